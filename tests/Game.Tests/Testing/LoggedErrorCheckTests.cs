using Pelloria.Platform.Hosting;

namespace Pelloria.Game.Tests.Testing;

/// <summary>The test-wide error check sees errors logged on the test's flow.</summary>
public sealed class LoggedErrorCheckTests
{
    [Fact, ExpectsLoggedErrors]
    public void An_expected_error_lets_the_test_pass()
    {
        using var host = new HeadlessHost(new HeadlessOptions());
        host.Engine.Log.Error("deliberate");
        Assert.True(host.Log.Contains("deliberate"));
    }
}
