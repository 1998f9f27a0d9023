/*
 * Checks the level popup's begin boosters, buying one that is missing, and what a change of
 * language does to texts and to a waiting board. Languages are set through the host's before
 * callback or chosen in the popup, while progress, coins and unlock levels are changed after ToMap
 * and before the popup opens. OpenLevelPopup is the common way in for the level popup tests.
 * GameData and LevelLoader are reached through static instances, so they are used only once the
 * host has reached the map.
 */
using Pelloria.Game.Levels;
using Pelloria.Game.Match3;
using Pelloria.Game.Progress;
using Pelloria.Game.Screens.LevelStart;
using Pelloria.Game.Shell;
using Pelloria.Game.Shell.Localization;
using Pelloria.Game.Shell.Popups;

namespace Pelloria.Game.Tests.Road;

public sealed class PopupTests
{
    private static readonly string LevelPopup = OpenPopups.InstanceName(PopupNames.LevelPopup);

    /// <summary>The level popup of <paramref name="level"/> as the map opens it, with the level's definition loaded.</summary>
    private static UILevelPopup OpenLevelPopup(RoadHost road, int level)
    {
        // Max keeps progress from being lowered: opening level 2 for a player already at 8 leaves
        // 8 saved.
        GameData.instance!.SaveOpendedLevel(Math.Max(GameData.instance.openedLevel, level));
        // Levels count from 1, so 0 makes sure the loader does not already hold the level about to
        // be opened.
        LevelLoader.instance!.level = 0;
        // The map is not reloaded after the save above, so the button's status is set by hand. The
        // list counts from 0: level 8 is buttons[7].
        road.Map.buttons[level - 1].status = Screens.Map.MAP_LEVEL_STATUS.OPENED;
        Assert.True(road.Map.OpenLevel(level));
        road.Host.RunFor(0.6f);
        return road.Find(LevelPopup)!.GetComponent<UILevelPopup>()!;
    }

    /// <summary>
    /// The Turkish ending changes with the number (10'da, 23'te), so putting the number into one
    /// fixed text would not be enough.
    /// </summary>
    [Theory]
    [InlineData("en", "Unlocks at\nLevel 10", "Unlocks at\nLevel 23")]
    [InlineData("tr", "Seviye\n10'da açılır", "Seviye\n23'te açılır")]
    public void Below_their_unlock_levels_the_begin_boosters_are_locked_with_the_level_named(string language, string first, string third)
    {
        using var road = new RoadHost(before: p => PreferenceKeys.Language.Set(p, language));
        road.ToMap();
        UILevelPopup popup = OpenLevelPopup(road, 8);
        Assert.All(popup.slots, s => Assert.False(s.available));
        Assert.True(popup.slots[0].locked!.ActiveSelf);
        Assert.Equal(first, popup.slots[0].lockedText!.text);
        Assert.Equal(third, popup.slots[2].lockedText!.text);
        // Boosters are numbered from 1 here, so this is slots[0]. A click on a locked slot must
        // leave the choice off.
        popup.BeginBoosterClick(1);
        Assert.False(road.Configure.beginFiveMoves);
    }

    [Fact]
    public void An_owned_begin_booster_toggles_and_a_new_popup_clears_the_choice()
    {
        using var road = new RoadHost();
        road.ToMap();
        // Lowers the unlock level to 1 so that level 1's popup offers the booster. It has to come
        // before the popup opens, which is when the slot is checked below.
        road.Configure.settings = road.Configure.settings with { beginFiveMovesLevel = 1 };
        GameData.instance!.SaveBeginFiveMoves(2);
        UILevelPopup popup = OpenLevelPopup(road, 1);
        BeginBoosterSlot slot = popup.slots[0];
        Assert.True(slot.available);
        Assert.Equal("2", slot.number!.text);

        popup.BeginBoosterClick(1);
        Assert.True(road.Configure.beginFiveMoves);
        Assert.True(slot.tick!.SceneObject.ActiveSelf);
        // The tick takes the place of the amount, whose whole parent object is hidden, not just
        // the number.
        Assert.False(slot.number.SceneObject.Parent!.ActiveSelf);
        popup.BeginBoosterClick(1);
        Assert.False(road.Configure.beginFiveMoves);
        Assert.True(slot.number.SceneObject.Parent!.ActiveSelf);

        // The clicks so far went on, then off; this third one turns the choice on again, so the
        // next popup has something to clear.
        popup.BeginBoosterClick(1);
        OpenPopups.Close(road.Engine, PopupNames.LevelPopup);
        road.Host.RunFor(0.6f);
        OpenLevelPopup(road, 2);
        Assert.False(road.Configure.beginFiveMoves);
    }

    [Fact]
    public void Buying_a_missing_begin_booster_from_the_level_popup_fills_and_selects_its_slot()
    {
        using var road = new RoadHost();
        road.ToMap();
        road.Configure.settings = road.Configure.settings with { beginFiveMovesLevel = 1 };
        GameData.instance!.SaveBeginFiveMoves(0);
        // Coins to pay for the purchase below; without enough of them the stock could not rise.
        GameData.instance.SavePlayerCoin(1000);
        UILevelPopup popup = OpenLevelPopup(road, 1);
        BeginBoosterSlot slot = popup.slots[0];
        Assert.True(slot.add!.SceneObject.ActiveSelf);

        // With none in stock the click does not toggle the slot but opens the purchase popup over
        // the level popup.
        popup.BeginBoosterClick(1);
        road.Host.RunFor(0.6f);
        Platform.Core.SceneObject purchase = road.Find(OpenPopups.InstanceName(PopupNames.BeginBooster1Popup))!;
        road.Host.TapObject(purchase.Find("Panel/Buy1")!);
        road.Host.RunFor(0.6f);

        // The stock goes from 0 to 3 with one purchase, and the slot is updated and selected
        // without another click or a reopened popup.
        Assert.Equal(3, GameData.instance.beginFiveMoves);
        Assert.Equal("3", slot.number!.text);
        Assert.False(slot.add.SceneObject.ActiveSelf);
        Assert.True(road.Configure.beginFiveMoves);
        Assert.True(slot.tick!.SceneObject.ActiveSelf);
        Assert.False(OpenPopups.IsOpen(road.Engine, PopupNames.BeginBooster1Popup));
        Assert.True(OpenPopups.IsOpen(road.Engine, PopupNames.LevelPopup));
    }

    [Fact]
    public void Choosing_German_renames_the_language_popup_at_once_and_later_screens_on_their_next_opening()
    {
        using var road = new RoadHost();
        road.ToMap();
        road.Map.MenuButtonClick();
        // The menu stays open beneath the language popup, which lets the test see it being
        // rewritten.
        road.Map.LanguagesButtonClick();
        road.Host.RunFor(0.6f);
        UILanguagePopup popup = road.Find(OpenPopups.InstanceName(PopupNames.LanguagePopup))!.GetComponent<UILanguagePopup>()!;
        Assert.Equal("Languages", popup.title!.text);
        popup.ChangeLanguage("de");
        // Checked without running a frame, so the title must change within the call itself.
        Assert.Equal("Sprachen", popup.title.text);
        Assert.Equal("Andere Spiele", road.Host.Get(UILanguagePopup.OtherGamesTextName).GetComponent<Pelloria.Platform.UI.Label>()!.text);
        // The open menu is rewritten, and it has no German: English.
        Screens.Menu.UIMenuPopup menu = road.Find(OpenPopups.InstanceName(PopupNames.MenuPopup))!.GetComponent<Screens.Menu.UIMenuPopup>()!;
        Assert.Equal(("Menu", "Languages"), (menu.title!.text, menu.languages!.text));
        Assert.Equal("de", PreferenceKeys.Language.Get(road.Prefs));
        Assert.True(popup.selectedMarks["de"].ActiveSelf);
        Assert.False(popup.selectedMarks["en"].ActiveSelf);
        OpenPopups.Close(road.Engine, PopupNames.LanguagePopup);
        road.Host.RunFor(0.6f);

        UILevelPopup level = OpenLevelPopup(road, 1);
        // This popup is opened after the switch to German, and its texts come out in English.
        Assert.Equal("Level 1", level.levelText!.text);
        Assert.Equal("Play", level.playText!.text);
    }

    [Theory]
    [InlineData("en", "Other Games")]
    [InlineData("tr", "Diğer Oyunlar")]
    [InlineData("de", "Andere Spiele")]
    public void The_other_games_caption_names_itself_in_each_language(string language, string caption)
    {
        using var road = new RoadHost(before: p => PreferenceKeys.Language.Set(p, language));
        road.ToMap();
        Platform.Core.SceneObject label = road.Host.Get(UILanguagePopup.OtherGamesTextName);
        // The caption carries its own text component, so it has the right language as soon as the
        // map is up, without the language popup.
        Assert.NotNull(label.GetComponent<Pelloria.Game.Online.OtherGames.OtherGamesText>());
        Assert.Equal(caption, label.GetComponent<Platform.UI.Label>()!.text);
    }

    [Fact]
    public void Closing_the_language_popup_over_a_board_lets_the_board_wait_for_a_swap_again()
    {
        using var road = new RoadHost();
        road.Engine.Scenes.LoadNow(PlayScene.Name);
        road.Host.Step();
        Board board = road.Host.Get("Board").GetComponent<Board>()!;
        board.state = GAME_STATE.OPENING_POPUP;
        // The popup component sits on a bare object without its usual children, so closing it must
        // cope with nothing around it but the board.
        road.Engine.CreateObject("LanguagePopupHost").AddComponent<UILanguagePopup>().CloseButtonClick();
        Assert.Equal(GAME_STATE.WAITING_USER_SWAP, board.state);
    }
}
