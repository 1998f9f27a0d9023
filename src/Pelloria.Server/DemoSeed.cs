/*
 * Fills the database with demo data from the command line, without starting the web server.
 * RunAsync sorts its arguments, builds the configuration, migrates the database, resolves the
 * friend code, then creates each player with ten results and, if asked, a friendship. The number
 * returned becomes the process exit code: 0 when done, 1 for an unknown friend code.
 */
using Pelloria.Server.Score;
using Pelloria.Server.Settings;
using Pelloria.Server.Social;
using Pelloria.Server.Storage;

namespace Pelloria.Server;

/// <summary>
/// "demo-seed [--friend-of CODE] [configuration...]": makes a few fictional players with results on
/// the first levels, and makes them friends of the profile with that friend code, so one person can
/// try the leaderboard alone.
/// </summary>
public static class DemoSeed
{
    private static readonly (string name, int skill)[] Players = [("Maple Crumble", 9), ("Nutmeg Fairweather", 7), ("Toffee Lark", 5)];

    public static async Task<int> RunAsync(string[] args)
    {
        string? code = null;
        var rest = new List<string>();
        for (int i = 0; i < args.Length; i++)
        {
            // As the last argument the option has no value to take, so it goes to the
            // configuration arguments instead; when repeated, the last code wins.
            if (args[i] == "--friend-of" && i + 1 < args.Length)
                code = args[++i];
            else
                rest.Add(args[i]);
        }
        // Later sources override earlier ones: the command line beats the environment, which beats
        // the JSON file.
        IConfiguration config = new ConfigurationBuilder()
            .SetBasePath(AppContext.BaseDirectory)
            .AddJsonFile("appsettings.json", optional: true)
            .AddEnvironmentVariables()
            .AddCommandLine([.. rest])
            .Build();
        ServerOptions options = ServerOptions.Read(config);
        var database = new Database(options);
        database.Migrate();
        var social = new SocialStore(database, options);
        await using var scores = new ScoreStore(database);
        Profile? owner = code is null ? null : social.FindByCode(code);
        // Checked before the first player is created, so a mistyped code adds no demo players.
        if (code is not null && owner is null)
        {
            await Console.Error.WriteLineAsync($"No profile has the friend code {code}.");
            return 1;
        }
        foreach ((string name, int skill) in Players)
        {
            (Profile p, _) = social.Create(name, null);
            // Skill 9 on level 2 gives 5706 % 4000 = 1706, so score 2706, and 1 + 11 % 3 = 3
            // stars. Scores stay within 1000 to 4999.
            for (int level = 1; level <= 10; level++)
                await scores.PostAsync(p.Id, level, 1000 + (skill * 317 * level % 4000), Math.Min(3, 1 + ((skill + level) % 3)));
            if (owner is not null)
                social.MakeFriends(owner.Id, p.Id);
            Console.WriteLine($"Made {name} (friend code {p.FriendCode}){(owner is null ? "" : $", now a friend of {owner.Name}")}.");
        }
        return 0;
    }
}
