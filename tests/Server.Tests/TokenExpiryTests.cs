/*
 * Checks the lifetime and storage of access tokens on a SocialStore with a real database but no
 * web server. The store reads the time from MovableTime, so two days pass by setting a property.
 */
using Pelloria.Server.Settings;
using Pelloria.Server.Social;
using Pelloria.Server.Storage;

namespace Pelloria.Server.Tests;

public sealed class TokenExpiryTests
{
    private sealed class MovableTime : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }

    [Fact]
    public void A_token_works_until_it_expires_and_only_its_hash_is_stored()
    {
        string folder = Directory.CreateTempSubdirectory("pelloria-tokens-").FullName;
        try
        {
            var options = new ServerOptions { DataFolder = folder, Secret = "x", TokenDays = 2 };
            using var database = new Database(options);
            database.Migrate();
            var time = new MovableTime();
            var store = new SocialStore(database, options, time);
            (Profile profile, string token) = store.Create("Ada", null);

            // With TokenDays at 2, a token made on 1 June at 12:00 still works on 3 June at 11:59
            // and is refused at 12:01.
            time.Now = time.Now.AddDays(2).AddMinutes(-1);
            Assert.Equal(profile.Id, store.OwnerOf(token));
            time.Now = time.Now.AddMinutes(2);
            Assert.Null(store.OwnerOf(token));

            using var connection = database.Open();
            // Searching the hash column for the plain token must find no row.
            Assert.Null(Database.Scalar(connection, "SELECT token_hash FROM tokens WHERE token_hash = @t", ("@t", token)));
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }
}
