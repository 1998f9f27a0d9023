using System.Globalization;
using System.Numerics;
using Pelloria.Game.Progress;
using Pelloria.Game.Progress.Moments;
using Pelloria.Game.Screens.Map;
using Pelloria.Game.Screens.Play;
using Pelloria.Game.Shell;
using Pelloria.Game.Shell.Audio;
using Pelloria.Game.Shell.Localization;
using Pelloria.Game.Shell.Scenes;
using Pelloria.Game.Shell.Sounds;
using Pelloria.Game.Shell.UiKit;
using Pelloria.Platform.Core;
using Pelloria.Platform.Input;
using Pelloria.Platform.Mathematics;
using Pelloria.Platform.Storage;
using Pelloria.Platform.Tweening;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Screens.Splash;

/// <summary>
/// The title screen. On its first frame it settles the interface language (the stored choice, or
/// the system's on the first start) and writes the first-run values; a tap anywhere goes to the map.
/// </summary>
public sealed class SplashScene : Component, IPointerDownHandler
{
    public const string SceneName = "Splash";
    public const string BackgroundArt = "Splash/background";
    public const string LogoArt = "Splash/logo";

    /// <summary>The start prompt; its text follows the interface language.</summary>
    public Label? playGame;

    /// <summary>The system's language as a two-letter code; the culture's by default.</summary>
    public Func<string> systemLanguage = static () => CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;

    /// <summary>What the splash can show: its own pictures, the language and life popups and the cover of the way out.</summary>
    public static readonly string[] Art = ["Splash/", "UI/", "Flags/", "LevelStart/", "Lives/", "Transition/"];

    public static void Register(Engine engine)
    {
        engine.Scenes.Register(SceneName, Build);
        engine.Scenes.Art.Declare(SceneName, Art, PlayScene.ArtLeftOut);
    }

    public override void Start()
    {
        IPreferences prefs = Engine.Prefs;
        FirstRunPreferences.Apply(prefs);
        if (PreferenceKeys.Language.Exists(prefs))
        {
            InterfaceLanguage.LoadStored(Engine);
        }
        else
        {
            Configure.language = Languages.FromSystem(systemLanguage());
            PreferenceKeys.Language.Set(prefs, Configure.language);
        }
        if (playGame is not null)
            playGame.text = TextTable.Load(Engine, "splash")["tap_to_play"];
        WriteFirstRunMoments(prefs, Engine.Clock.Now);
        Videos.VideoMoments.EnsureCreated(Engine);
        prefs.Flush();
        Online.OnlineServices.For(Engine).Social.Init(static () => { });
    }

    /// <summary>The video and free-spin times start a week back, so the first offers are due at once.</summary>
    public static void WriteFirstRunMoments(IPreferences prefs, DateTime now)
    {
        string weekAgo = StoredMoment.Write(now.AddDays(-7), MomentForm.Ticks);
        if (!PreferenceKeys.LastVideoLuckySpinTime.Exists(prefs))
            PreferenceKeys.LastVideoLuckySpinTime.Set(prefs, weekAgo);
        if (!PreferenceKeys.LastVideo5MoveTime.Exists(prefs))
            PreferenceKeys.LastVideo5MoveTime.Set(prefs, weekAgo);
        if (!PreferenceKeys.LastVideoLifeTime.Exists(prefs))
        {
            PreferenceKeys.LastVideoLifeTime.Set(prefs, weekAgo);
            PreferenceKeys.LastVideoTime.Set(prefs, weekAgo);
        }
        if (!PreferenceKeys.LastFreeTurnTimeTicks.Exists(prefs))
            PreferenceKeys.LastFreeTurnTimeTicks.Set(prefs, weekAgo);
    }

    public void OnPointerDown(PointerEventData eventData) => TouchStartClick();

    /// <summary>The tap anywhere on the title: click sound and the change to the map.</summary>
    public void TouchStartClick()
    {
        if (Transition.IsRunning(Engine))
            return;
        AudioManager.instance?.ButtonClickAudio();
        GetComponent<SceneTransition>()?.PerformTransition();
    }

    private static void Build(Engine engine)
    {
        SceneEssentials.Create(engine);
        BackgroundMusic.Create(engine, SoundNames.MusicSplash);
        Canvas canvas = Canvas.Create(engine, "Canvas");
        SceneObject root = canvas.SceneObject;

        Image background = UiFactory.Image(root, "Background", engine.Assets.UiSprite(BackgroundArt), Vector2.Zero, canvas.Size, catchesPointer: true);
        SplashScene splash = background.SceneObject.AddComponent<SplashScene>();
        SceneTransition toMap = background.SceneObject.AddComponent<SceneTransition>();
        toMap.scene = MapScene.SceneName;

        Image logo = UiFactory.Image(root, "Logo", engine.Assets.UiSprite(LogoArt), new Vector2(0f, 250f), new Vector2(620f, 420f));
        logo.preserveAspect = true;
        Label title = UiFactory.OutlinedText(logo.SceneObject, "Pelloria", new Vector2(0f, -10f), new Vector2(520f, 150f), 118f,
            ColorF.FromHex("#8E1D3E"), 6f, name: "Title");
        title.bestFit = true;
        logo.SceneObject.MoveBy(new Vector3(0f, 14f, 0f), 1.6f, Ease.EaseInOutQuad).InLocalSpace().SetLoops(-1, LoopType.PingPong);

        Label prompt = UiFactory.OutlinedText(root, "", new Vector2(0f, -420f), new Vector2(600f, 90f), 56f,
            ColorF.FromHex("#B2316A"), 4f, name: "PlayGame");
        prompt.SceneObject.ScaleTo(new Vector3(1.08f, 1.08f, 1f), 0.7f, Ease.EaseInOutQuad).SetLoops(-1, LoopType.PingPong);
        splash.playGame = prompt;
    }
}
