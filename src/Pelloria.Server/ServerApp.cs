using System.Threading.RateLimiting;
using Pelloria.Server.OtherGames;
using Pelloria.Server.Score;
using Pelloria.Server.Settings;
using Pelloria.Server.Social;
using Pelloria.Server.Storage;

namespace Pelloria.Server;

/// <summary>
/// Builds the companion server: the score module, the social module and the other-games list in
/// one process, every setting through ASP.NET Core's configuration (appsettings.json, environment
/// variables, the command line). It keeps no state between requests except the rate limiter's
/// counters, so several instances can share one PostgreSQL database.
/// </summary>
public static class ServerApp
{
    public const string DefaultUrl = "http://127.0.0.1:5080";

    public static WebApplication Build(string[] args, Action<WebApplicationBuilder>? configure = null)
    {
        WebApplicationBuilder builder = WebApplication.CreateBuilder(new WebApplicationOptions
        {
            Args = args,
            ContentRootPath = AppContext.BaseDirectory,
        });
        if (string.IsNullOrEmpty(builder.Configuration["Urls"]) && string.IsNullOrEmpty(builder.Configuration["ASPNETCORE_URLS"]))
            builder.WebHost.UseUrls(DefaultUrl);
        // Query strings carry ids and hashes: keep request lines out of the information log.
        builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);
        configure?.Invoke(builder);

        ServerOptions options = ServerOptions.Read(builder.Configuration);
        builder.Services.AddSingleton(options);
        builder.Services.AddSingleton<Database>();
        builder.Services.AddSingleton<ScoreStore>();
        builder.Services.AddSingleton<SocialStore>();
        builder.Services.AddSingleton<PictureRenderer>();
        builder.Services.AddSingleton<GameCatalogue>();
        builder.Services.AddRateLimiter(limiter =>
        {
            limiter.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            limiter.AddPolicy(ScoreEndpoints.RatePolicy, context => RateLimitPartition.GetFixedWindowLimiter(
                PlayerPartition(context),
                _ => new FixedWindowRateLimiterOptions
                {
                    PermitLimit = options.RatePermits,
                    Window = TimeSpan.FromSeconds(options.RateWindowSeconds),
                    QueueLimit = 0,
                }));
        });

        WebApplication app = builder.Build();
        var database = app.Services.GetRequiredService<Database>();
        database.Migrate();
        SecretBootstrap.Announce(options, app.Logger);

        app.UseRateLimiter();
        app.MapScoreEndpoints();
        app.MapSocialEndpoints();
        app.MapOtherGamesEndpoints();
        app.MapGet("/", () => Results.Text("Pelloria companion server: /Games/Pelloria/api/score/, /social/, /games/list.json\n"));
        return app;
    }

    /// <summary>Posts are limited per player id (the load of one cheater), everything else per address.</summary>
    private static string PlayerPartition(HttpContext context)
    {
        string? id = context.Request.Query["fb_id"];
        return !string.IsNullOrEmpty(id) && id.Length <= 20
            ? "player:" + id
            : "address:" + (context.Connection.RemoteIpAddress?.ToString() ?? "unknown");
    }
}
