using System.Security.Cryptography;
using System.Text.Json;

namespace Pelloria.Server.Settings;

/// <summary>
/// The check secret: taken from the configuration when set there; otherwise read from "secret.json"
/// in the data folder, and made there at the first start. A new secret is shown once on the console
/// with how to give it to the game; it is never written to the log afterwards.
/// </summary>
public static class SecretBootstrap
{
    public const string FileName = "secret.json";

    public static (string secret, bool isNew) Resolve(string? configured, string folder)
    {
        if (!string.IsNullOrEmpty(configured))
            return (configured, false);
        string path = Path.Combine(folder, FileName);
        if (File.Exists(path))
        {
            using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(path));
            if (doc.RootElement.TryGetProperty("secret", out JsonElement s) && s.GetString() is { Length: > 0 } stored)
                return (stored, false);
        }
        string made = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        string temp = path + ".tmp";
        File.WriteAllText(temp, JsonSerializer.Serialize(new { secret = made }));
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(temp, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        File.Move(temp, path, overwrite: true);
        return (made, true);
    }

    public static void Announce(ServerOptions options, ILogger logger)
    {
        if (!options.SecretIsNew)
            return;
        // Shown once, on the console only, so the operator can hand it to the game.
        Console.WriteLine($"A new check secret was made and kept in {Path.Combine(options.DataFolder, FileName)}.");
        Console.WriteLine("Give it to the game by writing this into online.json in the game's data folder:");
        Console.WriteLine($"  {{ \"secret\": \"{options.Secret}\" }}");
        logger.LogInformation("The check secret was made at this start; it is shown once on the console.");
    }
}
