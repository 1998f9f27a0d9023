/*
 * Builds the level popup as a template and wires it to a UILevelPopup component. Register stores
 * Build under the popup's path, and Build lays everything out on the PopupBuilder panel, calling
 * BuildSlot for the three begin boosters. The created labels, images and openers go into the
 * component's public fields, which are its link to the tree. Texts are left empty or at
 * placeholders here, because UILevelPopup.Start fills them from the loaded level and the player's
 * progress.
 */
using System.Numerics;
using Pelloria.Game.Match3;
using Pelloria.Game.Screens.Play;
using Pelloria.Game.Shell.Buttons;
using Pelloria.Game.Shell.Popups;
using Pelloria.Game.Shell.Scenes;
using Pelloria.Game.Shell.UiKit;
using Pelloria.Platform.Core;
using Pelloria.Platform.Mathematics;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Screens.LevelStart;

/// <summary>The level popup's template: ribbon with the level, stars, cake, target text, the three begin boosters and Play.</summary>
public static class LevelPopupTemplate
{
    public const string SlotArt = "LevelStart/slot";
    public const string AddArt = "LevelStart/add";
    public const string TickArt = "LevelStart/tick";
    public const string FiveMovesArt = "LevelStart/five_moves";
    public const string RainbowArt = "Prefabs/Cookies/rainbow";
    public const string BombArt = "Prefabs/Items/generic_bomb_breaker";
    public const string BadgeArt = "Map/badge";

    /// <summary>
    /// The map's PopupOpener derives its path from the same PopupNames constant, so both sides have
    /// to keep using it for the popup to be found.
    /// </summary>
    public static void Register(Engine engine) => engine.Templates.Register(PopupNames.Path(PopupNames.LevelPopup), Build);

    private static void Build(SceneObject root)
    {
        Engine engine = root.Engine;
        PopupBuilder p = PopupBuilder.Create(root, new Vector2(640f, 900f));
        UILevelPopup popup = root.AddComponent<UILevelPopup>();
        popup.levelText = p.Title("");
        p.CloseButton();

        float top = p.Top;
        for (int i = 0; i < 3; i++)
        {
            // i = 0, 1, 2 gives x = -120, 0, 120; the middle star sits 22 units higher and is 120
            // wide instead of 100.
            float x = (i - 1) * 120f, y = top - 150f + (i == 1 ? 22f : 0f), size = i == 1 ? 120f : 100f;
            SceneObject slot = UiFactory.Icon(p.Panel, UiArt.StarEmpty, new Vector2(x, y), size, "StarSlot" + (i + 1)).SceneObject;
            // The gold star lies on the empty one at the same size, so Start can hide the gold
            // image alone and the empty star shows in its place.
            Image gold = UiFactory.Icon(slot, UiArt.StarGold, Vector2.Zero, size, "Star");
            if (i == 0) popup.star1 = gold;
            else if (i == 1) popup.star2 = gold;
            else popup.star3 = gold;
        }

        popup.cake = UiFactory.Icon(p.Panel, "Cakes/cake_1_4", new Vector2(-170f, top - 320f), 170f, "Cake");
        // ShowTargets centres its icons on this rectangle, 96 units apart and 84 wide: four of
        // them take 3 * 96 + 84 = 372 of the 380 units.
        popup.targets = UiFactory.Rect(p.Panel, "Targets", new Vector2(90f, top - 320f), new Vector2(380f, 150f));
        popup.targetText = p.Text("", top - 470f, 100f, UiStyle.BodyFontSize, "TargetText");

        for (int k = 1; k <= 3; k++)
            BuildSlot(engine, p, popup, k, -150f);

        AnimatedButton play = p.Button("", ButtonColor.Green, p.Bottom + 120f, popup.PlayButtonClick, 340f, "PlayButton");
        // The caption is found by its child name; if that child is missing, playText stays null
        // and Start skips it.
        popup.playText = play.SceneObject.Find("Text")?.GetComponent<Label>();

        // Stays an empty holder until ShowLeaderboard fills it. It must be a direct child of the
        // panel, since that method lifts the holder's parent to make room.
        popup.FBLeaderboard = UiFactory.Rect(p.Panel, "FBLeaderboard", new Vector2(0f, p.Bottom - 130f), new Vector2(640f, 200f));

        SceneTransition toPlay = root.AddComponent<SceneTransition>();
        toPlay.scene = PlayScene.Name;
        toPlay.color = ColorF.Black;
        // PlayButtonClick returns without spending a life when this is null or refuses to start.
        popup.transition = toPlay;

        popup.beginBooster1Popup = root.AddComponent(new PopupOpener { popupTemplate = PopupNames.Path(PopupNames.BeginBooster1Popup) });
        popup.beginBooster2Popup = root.AddComponent(new PopupOpener { popupTemplate = PopupNames.Path(PopupNames.BeginBooster2Popup) });
        popup.beginBooster3Popup = root.AddComponent(new PopupOpener { popupTemplate = PopupNames.Path(PopupNames.BeginBooster3Popup) });
    }

    private static void BuildSlot(Engine engine, PopupBuilder p, UILevelPopup popup, int k, float y)
    {
        BeginBoosterSlot slot = popup.slots[k - 1];
        // k = 1, 2, 3 gives x = -170, 0, 170, which leaves 20 units between the 150-wide faces.
        float x = (k - 2) * 170f;
        Image face = UiFactory.Image(p.Panel, "Booster" + k, engine.Assets.UiSprite(SlotArt), new Vector2(x, y), new Vector2(150f), catchesPointer: true);
        SceneObject obj = face.SceneObject;
        AnimatedButton button = obj.AddComponent<AnimatedButton>();
        // k is this call's own parameter, so each handler keeps its number; capturing Build's loop
        // variable instead would leave all three handlers with 4.
        button.onClick.AddListener(() => popup.BeginBoosterClick(k));

        // The order must match UILevelPopup.Owned and BeginBoosterClick: 1 five moves, 2 rainbow,
        // 3 bomb breaker.
        slot.booster = UiFactory.Icon(obj, k switch { 1 => FiveMovesArt, 2 => RainbowArt, _ => BombArt }, new Vector2(0f, 4f), 104f, "Icon");
        Image badge = UiFactory.Image(obj, "Badge", engine.Assets.UiSprite(BadgeArt), new Vector2(50f, 50f), new Vector2(58f));
        slot.number = UiFactory.OutlinedText(badge.SceneObject, "0", new Vector2(0f, 2f), new Vector2(50f, 40f), 32f, ColorF.FromHex("#8E1D3E"), 3f, name: "Number");
        slot.add = UiFactory.Icon(obj, AddArt, new Vector2(50f, 50f), 60f, "Add");
        slot.tick = UiFactory.Icon(obj, TickArt, new Vector2(50f, 50f), 64f, "Tick");

        // Lock and text share this parent, so switching the one object shows or hides both.
        SceneObject locked = UiFactory.Rect(obj, "Locked", Vector2.Zero, new Vector2(150f));
        UiFactory.Icon(locked, UiArt.Lock, new Vector2(0f, 22f), 70f, "Lock");
        slot.lockedText = UiFactory.Text(locked, "", new Vector2(0f, -38f), new Vector2(124f, 60f), 20f, TextAlign.MiddleCenter, "LockedText");
        slot.locked = locked;
    }
}
