namespace Pelloria.Server.Settings;

/// <summary>The server's settings, read once from the configuration.</summary>
public sealed record ServerOptions
{
    /// <summary>Folder of the SQLite database and of the generated secret.</summary>
    public required string DataFolder { get; init; }

    public DatabaseProvider Provider { get; init; } = DatabaseProvider.Sqlite;

    /// <summary>PostgreSQL connection string (used when <see cref="Provider"/> is PostgreSQL).</summary>
    public string? ConnectionString { get; init; }

    /// <summary>The shared secret of the check values.</summary>
    public required string Secret { get; init; }

    /// <summary>True when the secret was made at this start (it is then shown once).</summary>
    public bool SecretIsNew { get; init; }

    /// <summary>Accept a post only with its owner's access token, reads only for the owner and friends.</summary>
    public bool RequireToken { get; init; }

    public int RatePermits { get; init; } = 120;
    public int RateWindowSeconds { get; init; } = 60;

    /// <summary>Days an access token stays valid.</summary>
    public int TokenDays { get; init; } = 60;

    /// <summary>Public address of this server, used in picture and logo addresses it hands out.</summary>
    public string? PublicUrl { get; init; }

    public static ServerOptions Read(IConfiguration config)
    {
        string folder = config["Database:Folder"] is { Length: > 0 } f ? f : DefaultDataFolder();
        Directory.CreateDirectory(folder);
        (string secret, bool isNew) = SecretBootstrap.Resolve(config["Score:Secret"], folder);
        return new ServerOptions
        {
            DataFolder = folder,
            Provider = Enum.TryParse(config["Database:Provider"], ignoreCase: true, out DatabaseProvider p) ? p : DatabaseProvider.Sqlite,
            ConnectionString = config["Database:ConnectionString"],
            Secret = secret,
            SecretIsNew = isNew,
            RequireToken = bool.TryParse(config["Score:RequireToken"], out bool t) && t,
            RatePermits = int.TryParse(config["RateLimit:Permits"], out int n) && n > 0 ? n : 120,
            RateWindowSeconds = int.TryParse(config["RateLimit:WindowSeconds"], out int w) && w > 0 ? w : 60,
            TokenDays = int.TryParse(config["Social:TokenDays"], out int d) && d > 0 ? d : 60,
            PublicUrl = config["PublicUrl"],
        };
    }

    private static string DefaultDataFolder()
    {
        string root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        if (string.IsNullOrEmpty(root))
            root = AppContext.BaseDirectory;
        return Path.Combine(root, "pelloria-server");
    }
}
