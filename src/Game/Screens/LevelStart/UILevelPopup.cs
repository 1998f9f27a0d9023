using Pelloria.Game.Levels;
using Pelloria.Game.Progress;
using Pelloria.Game.Progress.Lives;
using Pelloria.Game.Shell.Audio;
using Pelloria.Game.Shell.Localization;
using Pelloria.Game.Shell.Popups;
using Pelloria.Game.Shell.Scenes;
using Pelloria.Game.Shell.UiKit;
using Pelloria.Platform.Core;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Screens.LevelStart;

/// <summary>
/// The level popup: level number, stars won, the level's cake and target, the three begin boosters
/// to take along, and Play, which spends one life and goes to the board. Without lives Play opens
/// the lives popup instead. Play works once per popup, so a double click never costs two lives.
/// </summary>
public sealed class UILevelPopup : Component
{
    public Label? levelText;
    public Image? star1;
    public Image? star2;
    public Image? star3;
    public Image? cake;
    public Label? targetText;

    /// <summary>Row of the level's targets, each a picture with its amount.</summary>
    public SceneObject? targets;
    public Label? playText;
    public SceneTransition? transition;
    public SceneObject? FBLeaderboard;
    public readonly BeginBoosterSlot[] slots = [new(1), new(2), new(3)];
    public PopupOpener? beginBooster1Popup;
    public PopupOpener? beginBooster2Popup;
    public PopupOpener? beginBooster3Popup;

    public bool avaialbe1 => slots[0].available;
    public bool avaialbe2 => slots[1].available;
    public bool avaialbe3 => slots[2].available;

    // The parts of each slot by its number, beside the slot records above.
    public Image? booster1 => slots[0].booster;
    public Image? booster2 => slots[1].booster;
    public Image? booster3 => slots[2].booster;
    public Label? number1 => slots[0].number;
    public Label? number2 => slots[1].number;
    public Label? number3 => slots[2].number;
    public Image? add1 => slots[0].add;
    public Image? add2 => slots[1].add;
    public Image? add3 => slots[2].add;
    public Image? tick1 => slots[0].tick;
    public Image? tick2 => slots[1].tick;
    public Image? tick3 => slots[2].tick;
    public SceneObject? locked1 => slots[0].locked;
    public SceneObject? locked2 => slots[1].locked;
    public SceneObject? locked3 => slots[2].locked;
    public Label? lockedText1 => slots[0].lockedText;
    public Label? lockedText2 => slots[1].lockedText;
    public Label? lockedText3 => slots[2].lockedText;

    private bool _played;

    public override void Start()
    {
        TextTable texts = TextTable.Load(Engine, "level_popup");
        int level = LevelLoader.instance?.level ?? 0;
        Configure? c = Configure.instance;
        if (levelText is not null)
            levelText.text = texts.Format("level", level);
        if (playText is not null)
            playText.text = texts["play"];
        if (c is not null)
        {
            c.beginFiveMoves = false;
            c.beginRainbow = false;
            c.beginBombBreaker = false;
        }

        int stars = GameData.instance?.GetLevelStar(level) ?? 0;
        star1?.SceneObject.SetActive(stars is >= 1 and <= 3);
        star2?.SceneObject.SetActive(stars is >= 2 and <= 3);
        star3?.SceneObject.SetActive(stars == 3);

        int cakeNumber = LevelLoader.instance?.cake ?? 0;
        if (cake is not null)
            cake.sprite = Engine.Assets.UiSprite("Cakes/cake_" + (cakeNumber < 1 ? 1 : cakeNumber) + "_4");
        if (targetText is not null)
            targetText.text = LevelLoader.instance?.targetText ?? "";
        ShowTargets();

        foreach (BeginBoosterSlot slot in slots)
        {
            int unlock = slot.UnlockLevel(c);
            slot.available = level >= unlock;
            slot.Show(Owned(slot.index), texts.Format("unlocks_" + slot.index, unlock));
        }
        ShowLeaderboard();
    }

    /// <summary>The friends' scores on this level under the panel, when the leaderboard is switched on; hidden otherwise.</summary>
    private void ShowLeaderboard()
    {
        if (FBLeaderboard is null)
            return;
        bool on = Online.OnlineServices.For(Engine).Settings.leaderboard;
        if (on && FBLeaderboard.Children.Count == 0)
        {
            Online.Social.FBLeaderboardUI.Create(FBLeaderboard, System.Numerics.Vector2.Zero);
            // Popup and board together fill the screen's height: the panel moves up, the board sits under it a little smaller.
            if (FBLeaderboard.Parent is { } panel)
            {
                panel.LocalPosition += new System.Numerics.Vector3(0f, LeaderboardLift, 0f);
                float half = LeaderboardHeight * LeaderboardScale / 2f;
                FBLeaderboard.LocalPosition = new System.Numerics.Vector3(0f, (-panel.Size.Y / 2f) - 8f - half, 0f);
                FBLeaderboard.LocalScale = new System.Numerics.Vector3(LeaderboardScale, LeaderboardScale, 1f);
            }
        }
        FBLeaderboard.SetActive(on);
    }

    private const float LeaderboardLift = 130f;
    private const float LeaderboardScale = 0.8f;
    private const float LeaderboardHeight = 330f;

    private void ShowTargets()
    {
        if (targets is null || LevelLoader.instance?.definition is not { } level)
            return;
        var shown = level.targets.Where(t => TargetIcons.Art(t) is not null).ToList();
        float step = 96f, x = -(shown.Count - 1) * step / 2f;
        foreach (LevelTarget t in shown)
        {
            UiFactory.Icon(targets, TargetIcons.Art(t)!, new System.Numerics.Vector2(x, 16f), 84f, "Target");
            UiFactory.OutlinedText(targets, t.amount.ToString(System.Globalization.CultureInfo.InvariantCulture), new System.Numerics.Vector2(x, -48f),
                new System.Numerics.Vector2(96f, 40f), 32f, UiStyle.CountOutline, 3f, name: "Amount");
            x += step;
        }
    }

    public static int Owned(int slot) => GameData.instance is not { } d ? 0 : slot switch
    {
        1 => d.beginFiveMoves,
        2 => d.beginRainbow,
        3 => d.beginBombBreaker,
        _ => 0,
    };

    /// <summary>A tap on begin booster 1, 2 or 3: selects it for the coming attempt, or opens its shop when the player has none.</summary>
    public void BeginBoosterClick(int booster)
    {
        if (booster is < 1 or > 3 || !slots[booster - 1].available)
            return;
        AudioManager.instance?.ButtonClickAudio();
        Tutorial.Help.instance?.BeginBoosterTapped();
        BeginBoosterSlot slot = slots[booster - 1];
        if (Owned(booster) <= 0)
        {
            PopupOpener? shop = booster switch { 1 => beginBooster1Popup, 2 => beginBooster2Popup, _ => beginBooster3Popup };
            if (shop is not null && Engine.Templates.Exists(shop.popupTemplate)
                && shop.OpenIfClosed()?.GetComponent<Economy.Shop.UIBoosterPopup>() is { } purchase)
                purchase.onBought = (_, stock) => BoosterBought(booster, stock);
            return;
        }
        if (Configure.instance is not { } c)
            return;
        bool selected = booster switch { 1 => c.beginFiveMoves = !c.beginFiveMoves, 2 => c.beginRainbow = !c.beginRainbow, _ => c.beginBombBreaker = !c.beginBombBreaker };
        slot.ShowSelected(selected);
    }

    /// <summary>A begin booster bought from its slot: the slot shows the new stock and is taken along at once.</summary>
    private void BoosterBought(int booster, int stock)
    {
        if (IsDestroyed)
            return;
        slots[booster - 1].ShowOwned(stock);
        BeginBoosterClick(booster);
    }

    /// <summary>Spends a life and changes to the board; with no life left, opens the lives popup.</summary>
    public void PlayButtonClick()
    {
        if (_played)
            return;
        AudioManager.instance?.ButtonClickAudio();
        Configure? c = Configure.instance;
        if (c is null || c.life <= 0)
        {
            if (!OpenPopups.IsOpen(Engine, PopupNames.LifePopup) && !OpenPopups.IsOpen(Engine, PopupNames.ShopPopupMap))
                Engine.Find(Map.MapScene.ObjectName)?.GetComponent<Map.MapScene>()?.lifePopup?.OpenPopup();
            return;
        }
        if (transition is null || !transition.PerformTransition())
            return;
        _played = true;
        Life? bar = Engine.Find(Life.ObjectName)?.GetComponent<Life>();
        if (bar is not null)
            bar.ReduceLife(1);
        else
            c.life = Math.Max(0, c.life - 1);
    }

    public void ButtonClickAudio() => AudioManager.instance?.ButtonClickAudio();
}
