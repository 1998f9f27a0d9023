/*
 * Checks how SecretBootstrap.Resolve settles on a secret, with one temporary folder shared by the
 * calls. Their order matters: the first call has nothing configured and makes the secret, and the
 * second must find that same one again.
 */
using Pelloria.Server.Settings;

namespace Pelloria.Server.Tests;

public sealed class SecretBootstrapTests
{
    [Fact]
    public void The_secret_is_made_once_kept_private_and_a_configured_one_wins()
    {
        string folder = Directory.CreateTempSubdirectory("pelloria-secret-").FullName;
        try
        {
            (string made, bool isNew) = SecretBootstrap.Resolve(null, folder);
            Assert.True(isNew);
            Assert.Matches("^[0-9a-f]{32}$", made);
            // An empty setting counts as none, so the stored secret comes back with isNew false.
            Assert.Equal((made, false), SecretBootstrap.Resolve("", folder));
            Assert.Equal(("from-config", false), SecretBootstrap.Resolve("from-config", folder));
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(folder, SecretBootstrap.FileName)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
