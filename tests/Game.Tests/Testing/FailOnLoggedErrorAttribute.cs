using System.Reflection;
using Pelloria.Platform.Services;
using Xunit.Sdk;

namespace Pelloria.Game.Tests.Testing;

/// <summary>
/// Fails every test during which the game logged an error, unless the test carries
/// <see cref="ExpectsLoggedErrorsAttribute"/>. A watchdog that fires logs an error, so a turn that
/// lost an animation cannot pass just because the board reopened. Errors are collected per test:
/// the log is written on the test's own flow, so tests running side by side never see each
/// other's lines.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class FailOnLoggedErrorAttribute : BeforeAfterTestAttribute
{
    private static readonly AsyncLocal<List<string>?> Current = new();

    static FailOnLoggedErrorAttribute()
    {
        Log.ErrorWritten += message => Current.Value?.Add(message);
    }

    public override void Before(MethodInfo methodUnderTest) => Current.Value = [];

    public override void After(MethodInfo methodUnderTest)
    {
        List<string>? errors = Current.Value;
        Current.Value = null;
        if (errors is not { Count: > 0 } || methodUnderTest.GetCustomAttribute<ExpectsLoggedErrorsAttribute>() is not null)
            return;
        throw new XunitException($"The game logged {errors.Count} error(s) during the test:\n" + string.Join("\n", errors));
    }
}
