using System.Numerics;
using Pelloria.Game.Economy;
using Pelloria.Game.Match3;
using Pelloria.Game.Screens.Play;
using Pelloria.Game.Shell.Buttons;
using Pelloria.Game.Shell.UiKit;
using Pelloria.Platform.Animation;
using Pelloria.Platform.Core;
using Pelloria.Platform.Mathematics;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Boosters;

/// <summary>
/// Builds the booster bar of the play scene on a canvas of its own along the bottom edge: a
/// caramel shelf with the five buttons (tray, icon, stock badge, the armed halo behind them), and
/// attaches the boosters to the scene's board: its touch gate and the begin boosters of its opening.
/// </summary>
public static class BoosterBar
{
    public const string CanvasName = "BoosterCanvas";
    public const string ObjectName = "BoosterBar";

    /// <summary>Drawn over the board, under the heads-up display's popups.</summary>
    public const int SortingOrder = 10;

    public const float ButtonSize = 116f;
    public const float HaloSize = 156f;
    public const float BadgeSize = 50f;

    /// <summary>The bar for the scene's board; null when the scene has no board.</summary>
    public static Booster? Build(Engine engine)
    {
        if (engine.Find("Board")?.GetComponent<Board>() is not { } board)
            return null;
        BeginBoosterRequest.Apply(engine);
        // Before the target announcement: the level starts with its begin boosters in place.
        board.OpeningSteps.Insert(0, new BeginBoosters());

        Canvas canvas = Canvas.Create(engine, CanvasName, SortingOrder);
        float barY = (-canvas.Height / 2f) + (PlayScene.BoosterBarHeight / 2f) + 10f;
        Image shelf = UiFactory.Image(canvas.SceneObject, "Shelf", engine.Assets.UiSprite(BoosterArt.Shelf, new Vector4(BoosterArt.ShelfSlice)),
            new Vector2(0f, barY - 4f), new Vector2(700f, 132f), sliced: true, catchesPointer: true);
        SceneObject bar = UiFactory.Rect(canvas.SceneObject, ObjectName, new Vector2(0f, barY), new Vector2(700f, 140f));
        shelf.SceneObject.SiblingIndex = 0;

        var play = new BoosterPlay(board);
        board.TouchGates.Add(play);
        Booster booster = bar.AddComponent<Booster>();
        booster.board = board;
        booster.play = play;
        foreach (InPlayBooster b in InPlayBooster.All)
            AddButton(booster, bar, b);
        return booster;
    }

    private static void AddButton(Booster booster, SceneObject bar, InPlayBooster entry)
    {
        Engine engine = bar.Engine;
        Image hit = UiFactory.Image(bar, entry.ObjectName, null, Vector2.Zero, new Vector2(ButtonSize), catchesPointer: true);
        hit.color = ColorF.Clear;
        SceneObject button = hit.SceneObject;

        // The halo is the button's first child, so it is drawn behind the tray.
        SceneObject halo = UiFactory.Image(button, Booster.ActiveName, engine.Assets.UiSprite(BoosterArt.Armed), Vector2.Zero, new Vector2(HaloSize)).SceneObject;
        UiFactory.Image(button, "Tray", engine.Assets.UiSprite(BoosterArt.Tray), Vector2.Zero, new Vector2(ButtonSize));
        UiFactory.Icon(button, EconomyArt.Booster(entry.Type), new Vector2(0f, 2f), ButtonSize * 0.7f);
        Image badge = UiFactory.Image(button, Booster.BadgeName, engine.Assets.UiSprite(BoosterArt.CountBadge),
            new Vector2(ButtonSize * 0.36f, ButtonSize * 0.34f), new Vector2(BadgeSize));
        Label amount = UiFactory.OutlinedText(badge.SceneObject, "", new Vector2(0f, 1f), new Vector2(BadgeSize - 8f, BadgeSize - 12f),
            30f, UiStyle.CountOutline, 2.5f, Booster.AmountName);

        AnimatedButton pressable = button.AddComponent<AnimatedButton>();
        AnimatorClips.AddButtonStates(button.AddComponent<Animator>());
        pressable.onClick.AddListener(() => booster.BoosterClick(entry.Type));

        switch (entry.Type)
        {
            case BOOSTER_TYPE.SINGLE_BREAKER: (booster.singleBooster, booster.singleActive, booster.singleAmount) = (button, halo, amount); break;
            case BOOSTER_TYPE.ROW_BREAKER: (booster.rowBooster, booster.rowActive, booster.rowAmount) = (button, halo, amount); break;
            case BOOSTER_TYPE.COLUMN_BREAKER: (booster.columnBooster, booster.columnActive, booster.columnAmount) = (button, halo, amount); break;
            case BOOSTER_TYPE.RAINBOW_BREAKER: (booster.rainbowBooster, booster.rainbowActive, booster.rainbowAmount) = (button, halo, amount); break;
            case BOOSTER_TYPE.OVEN_BREAKER: (booster.ovenBooster, booster.ovenActive, booster.ovenAmount) = (button, halo, amount); break;
        }
    }
}
