using Pelloria.Game.Levels;
using Pelloria.Game.Match3;
using Pelloria.Game.Screens.Play;
using Pelloria.Game.Shell.Sounds;
using Pelloria.Platform.Audio;
using Pelloria.Platform.Core;
using Pelloria.Platform.Services;

namespace Pelloria.Game;

/// <summary>
/// Installs the game into an engine: every subsystem registers its templates and scenes here, one
/// call each, before the first scene is loaded.
/// </summary>
public static class GameSetup
{
    /// <summary>
    /// The synthesised effects and music do not depend on the resources folder, so one rendering
    /// serves every engine of the process (the game makes one engine; the tests make hundreds).
    /// Each clip is rendered on its first request.
    /// </summary>
    private static readonly Dictionary<string, Lazy<AudioClip>> Synthesised = SynthesisedClips();

    /// <summary>
    /// The same clips for engines that play nothing (no sound card, headless, the level tools):
    /// rendered once for their length, kept without their samples, so the game keeps the same time.
    /// </summary>
    private static readonly Dictionary<string, Lazy<AudioClip>> SilentStandIns = SynthesisedClips(silent: true);

    /// <summary>Renders the music tracks, which need nothing from the resources folder.</summary>
    private static readonly SoundBank MusicBank = new(FolderResources.DefaultRoot());

    public static void Install(Engine engine, GameStartOptions options)
    {
        InterfaceLanguage.LoadStored(engine);
        RegisterSounds(engine);
        BoardTemplates.Register(engine);
        EffectTemplates.Register(engine);
        Screens.Results.ResultPopups.Register(engine);
        Tutorial.HelpTemplates.Register(engine);
        PlayScene.Register(engine, options.Level, options.CannotPlay);
        Economy.EconomyPopups.Register(engine);
        Hints.NoMovesPopup.Register(engine);
        RegisterRoad(engine, options);
        Boosters.BeginBoosterRequest.Store(engine, options.BeginBoosters);
        if (options.Server is { } server)
            Online.OnlineServices.UseServer(engine, server);
    }

    /// <summary>The screens around the board: title, map, the fade between scenes and the map's popups.</summary>
    private static void RegisterRoad(Engine engine, GameStartOptions options)
    {
        Screens.Splash.SplashScene.Register(engine);
        Screens.Map.MapSceneBuilder.Register(engine, options.Quit);
        Shell.Scenes.LoadingPicture.Register(engine);
        Screens.LevelStart.LevelPopupTemplate.Register(engine);
        Progress.Lives.LifePopupTemplate.Register(engine);
        Shell.Localization.LanguagePopupTemplate.Register(engine);
        Screens.Menu.MenuPopups.Register(engine);
    }

    /// <summary>The scene to load first.</summary>
    public static string FirstScene(GameStartOptions options) =>
        options.Level is null ? Screens.Splash.SplashScene.SceneName : PlayScene.Name;

    /// <summary>Every clip of the sound bank, by name; the voices are read from this engine's resources.</summary>
    private static void RegisterSounds(Engine engine)
    {
        bool audible = engine.Audio.Device.IsAudible;
        foreach ((string name, Lazy<AudioClip> clip) in audible ? Synthesised : SilentStandIns)
            engine.Assets.RegisterClip(name, () => clip.Value);
        // Music is made per request, only when it will be heard, and kept only by the source playing it.
        foreach (string name in SoundBank.MusicNames)
            engine.Assets.RegisterLongClip(name, () => MusicBank.Render(name), () => AudioClip.Silent(
                name, MusicBank.MusicSampleRate, 2, MusicLengths.Of(name, MusicBank.MusicSampleRate)));
        string root = engine.Resources.Root;
        foreach (string name in SoundBank.VoiceNames)
            engine.Assets.RegisterClip(name, () => Voice(root, name, audible));
    }

    /// <summary>
    /// Voice clips decoded once per resources folder (for a silent device, their stand-ins without
    /// samples) and shared by every engine of the process, like the synthesised effects: the level
    /// tools run thousands of games, and each decoding its own copies of the same recordings kept the
    /// collector busy with large arrays.
    /// </summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(string root, string name, bool audible), Lazy<AudioClip>> Voices = new();

    private static AudioClip Voice(string root, string name, bool audible) =>
        Voices.GetOrAdd((root, name, audible), static key => new Lazy<AudioClip>(() =>
        {
            AudioClip clip = new SoundBank(key.root).Render(key.name);
            return key.audible ? clip : StandIn(clip);
        })).Value;

    private static AudioClip StandIn(AudioClip clip) => AudioClip.Silent(clip.Name, clip.SampleRate, clip.Channels, clip.FrameCount);

    private static Dictionary<string, Lazy<AudioClip>> SynthesisedClips(bool silent = false)
    {
        // Render bypasses the bank's own cache, so clips made for different engines never share it.
        var bank = new SoundBank(Platform.Services.FolderResources.DefaultRoot());
        var clips = new Dictionary<string, Lazy<AudioClip>>(StringComparer.Ordinal);
        foreach (string name in SoundBank.EffectNames)
            clips[name] = new Lazy<AudioClip>(silent ? () => StandIn(bank.Render(name)) : () => bank.Render(name));
        return clips;
    }

    /// <summary>
    /// Plays a few turns of the test level with the bot in a headless engine of its own, touching
    /// nothing of the running game, so that the board's code (matches, specials, cascades, effects,
    /// tweens, the counting renderer) has run once before the player's first move needs it: the
    /// executable runs this on a worker a moment after its first frame.
    /// </summary>
    public static void WarmUpPlay(string resourcesRoot) =>
        _ = Tools.Simulation.LevelSimulator.Run(LevelLoader.TestLevel, seed: 1, maxTurns: 4, resourcesRoot, render: true);
}
