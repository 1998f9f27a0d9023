using System.Numerics;
using Pelloria.Game.Economy;
using Pelloria.Game.Levels;
using Pelloria.Game.Match3;
using Pelloria.Game.Progress;
using Pelloria.Game.Shell.Audio;
using Pelloria.Game.Shell.Sounds;
using Pelloria.Platform.Core;
using Pelloria.Platform.Graphics;

namespace Pelloria.Game.Screens.Play;

/// <summary>
/// The play scene: the bakery backdrop and the board, framed so the board sits in the middle of the
/// space between the heads-up display at the top and the booster bar at the bottom.
/// </summary>
public static class PlayScene
{
    public const string Name = "Play";

    /// <summary>Logical screen pixels kept free at the top for the heads-up display.</summary>
    public const float HudHeight = 200f;

    /// <summary>Logical screen pixels kept free at the bottom for the booster bar.</summary>
    public const float BoosterBarHeight = 150f;

    public const string BackgroundArt = "Backgrounds/PlayBackground";

    /// <param name="firstLevel">The level asked for on the command line, or null for the usual start.</param>
    /// <param name="cannotPlay">Called when neither that level nor the test level can be opened.</param>
    /// <summary>
    /// What a level can show: the board's sweets, obstacles and effects, the background, hints,
    /// the tutorial, the popups (the next level's badge among them) and the cover;
    /// not the map's or the splash's pictures. The HUD adds the level's own cake.
    /// </summary>
    /// <summary>
    /// Full-screen or map-only pictures among the UI's: the sponsor break's backdrop (put on the GPU
    /// when a break opens), the lucky wheel, the daily rewards and the shop's follow buttons.
    /// </summary>
    public static readonly string[] ArtLeftOut =
        [EconomyArt.SponsorBackdrop, EconomyArt.Wheel, EconomyArt.DayTile, EconomyArt.FollowPage, EconomyArt.FollowPhoto];

    public static readonly string[] Art = ["Prefabs/", "Effects/", "Backgrounds/", "Hints/", "Tutorial/", "UI/", "Lives/", "Flags/", "LevelStart/", "Transition/", "Map/badge"];

    public static void Register(Engine engine, int? firstLevel, Action? cannotPlay = null)
    {
        engine.Scenes.Art.Declare(Name, Art, ArtLeftOut);
        engine.Scenes.Register(Name, e =>
        {
            // A level asked for on the command line is played the first time the scene opens.
            Build(e, firstLevel, cannotPlay);
            firstLevel = null;
        });
    }

    public static void Build(Engine engine, int? level = null, Action? cannotPlay = null)
    {
        FrameCamera(engine.Camera);
        // The shared objects every scene carries; a copy made while one exists removes itself.
        engine.CreateObject("Configure").AddComponent<Configure>();
        engine.CreateObject("GameData").AddComponent<GameData>();
        engine.CreateObject("LevelLoader").AddComponent<LevelLoader>();
        engine.CreateObject("AudioManager").AddComponent<AudioManager>();
        string? nothingToPlay = LevelLoader.instance is { } loader ? LevelOpening.Prepare(engine, loader, level) : null;
        BackgroundMusic.Create(engine, SoundNames.MusicPlay1, SoundNames.MusicPlay2);
        EffectTemplates.Preload(engine);
        Obstacles.BoardObstacles.Create(engine);

        SceneObject background = engine.CreateObject("Background");
        background.LocalPosition = new Vector3(engine.Camera.Position, 0);
        SpriteRenderer backdrop = background.AddComponent<SpriteRenderer>();
        backdrop.sprite = engine.Assets.Sprite(BackgroundArt, engine.Camera.PixelsPerUnit);
        backdrop.sortingOrder = -100;

        if (nothingToPlay is not null)
        {
            LevelUnavailableNotice.Show(engine, nothingToPlay);
            cannotPlay?.Invoke();
            return;
        }
        Board board = engine.CreateObject("Board").AddComponent<Board>();
        board.SceneObject.AddComponent<Hints.BoardHints>();
        Hud.PlayHud.Build(engine, board);
        LevelEnd.LevelEndSetup.Install(board);
        Boosters.BoosterBar.Build(engine);
        // After the board, so the tutorial finds it to attach to.
        Tutorial.Help.Create(engine);
    }

    /// <summary>
    /// The board object stays at the world origin (its positions are world positions); the camera moves
    /// instead, so the grid's centre, 1.0 below the origin, lands in the middle of the free space.
    /// </summary>
    public static void FrameCamera(Camera camera)
    {
        float freeCentreFromTop = HudHeight + ((Camera.ScreenHeight - HudHeight - BoosterBarHeight) / 2f);
        float belowScreenCentre = (freeCentreFromTop - (Camera.ScreenHeight / 2f)) / camera.PixelsPerUnit;
        camera.Position = new Vector2(0, -Board.GridDrop + belowScreenCentre);
    }
}
