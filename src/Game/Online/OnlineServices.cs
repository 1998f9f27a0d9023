using System.Runtime.CompilerServices;
using Pelloria.Game.Online.Social;
using Pelloria.Game.Progress;
using Pelloria.Platform.Core;
using Pelloria.Platform.Social;

namespace Pelloria.Game.Online;

/// <summary>
/// The online settings and the social network of one engine. Made on first use from the settings
/// (with the player's online.json over them) and the companion server's social module; the
/// executable or a test may install others first.
/// </summary>
public sealed class OnlineServices
{
    private static readonly ConditionalWeakTable<Engine, OnlineServices> ByEngine = new();

    private OnlineServices(OnlineSettings settings, ISocialNetwork social)
    {
        Settings = settings;
        Social = social;
    }

    public OnlineSettings Settings { get; }
    public ISocialNetwork Social { get; }

    /// <summary>Set once the log has said that the server cannot be reached (it says so only once).</summary>
    public bool OfflineNoted { get; set; }

    public static OnlineServices For(Engine engine)
    {
        if (ByEngine.TryGetValue(engine, out OnlineServices? services))
            return services;
        OnlineSettings settings = DefaultSettings(engine);
        return Install(engine, settings, null);
    }

    /// <summary>Installs the settings and (optionally) the social network this engine uses.</summary>
    public static OnlineServices Install(Engine engine, OnlineSettings? settings = null, ISocialNetwork? social = null)
    {
        settings ??= DefaultSettings(engine);
        social ??= new CompanionSocialNetwork(engine.Http, engine.Files, engine.Log, settings.serverUrl);
        if (social is CompanionSocialNetwork companion)
            companion.Prompt ??= new SocialLoginDialog(engine);
        if (!engine.Templates.Exists(SocialLoginPopup.Template))
            OnlineTemplates.Register(engine);
        var services = new OnlineServices(settings, social);
        ByEngine.AddOrUpdate(engine, services);
        return services;
    }

    /// <summary>Points this engine's score server and social network at <paramref name="serverUrl"/> (the command line's --server).</summary>
    public static OnlineServices UseServer(Engine engine, string serverUrl) => Install(engine, DefaultSettings(engine).WithServer(serverUrl));

    private static OnlineSettings DefaultSettings(Engine engine)
    {
        Configure? configure = Configure.instance;
        GameSettings game = configure is not null && !configure.IsDestroyed && configure.Engine == engine
            ? configure.settings
            : GameSettings.Load(engine.Resources, engine.Log);
        return game.online.WithUserFile(engine.Files, engine.Log);
    }
}
