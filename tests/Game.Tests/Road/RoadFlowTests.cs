/*
 * Follows the player's road from the title over the map to a board and back, checking button
 * states, stars, lives, scrolling and the popups on the way. Progress is written to GameData first
 * and the map then loaded again with MapScene.GoToMap, followed by Settle, so that the new map
 * shows it; road.Map is read again after such a reload. Centred works out the scroll offset a
 * level should end up with. The test of a missing level file runs on its own copy of the
 * resources.
 */
using Pelloria.Game.Tests.Testing;
using System.Numerics;
using Pelloria.Game.Match3;
using Pelloria.Game.Progress;
using Pelloria.Game.Progress.Lives;
using Pelloria.Game.Screens.LevelStart;
using Pelloria.Game.Screens.Map;
using Pelloria.Game.Shell.Popups;
using Pelloria.Game.Shell.Scenes;
using Pelloria.Platform.Hosting;
using Pelloria.Platform.Input;
using Pelloria.Platform.Storage;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Tests.Road;

public sealed class RoadFlowTests
{
    private static readonly string LevelPopup = OpenPopups.InstanceName(PopupNames.LevelPopup);

    [Fact]
    public void A_new_player_goes_from_the_title_to_the_map_to_level_1_and_spends_one_life()
    {
        using var road = new RoadHost();
        Assert.Equal("Splash", road.Scene);
        road.ToMap();

        MapScene map = road.Map;
        Assert.Equal(MAP_LEVEL_STATUS.CURRENT, map.buttons[0].status);
        Assert.All(map.buttons.Skip(1), b => Assert.Equal(MAP_LEVEL_STATUS.LOCKED, b.status));
        // The total is three stars for each level opened so far, and a new player has opened one.
        Assert.Equal("0/3", map.starText!.text);
        Assert.Equal(5, road.Configure.life);
        // Level 1 sits in the middle of the screen.
        Assert.Equal(Centred(map, 1), map.Scroll!.Offset, 1f);

        road.TapLevel(1);
        road.Host.RunFor(0.6f);
        SceneObjectAssert.Open(road, LevelPopup);
        UILevelPopup opened = road.Find(LevelPopup)!.GetComponent<UILevelPopup>()!;
        Assert.Equal("Level 1", opened.levelText!.text);
        // Level 1 asks for 12 blue and 12 red sweets: two pictures with their amounts.
        Assert.Equal(["12", "12"], opened.targets!.Children.Where(c => c.Name == "Amount").Select(c => c.GetComponent<Pelloria.Platform.UI.Label>()!.text));

        // A double click on Play spends one life and loads the board once.
        var play = road.Find(LevelPopup)!.GetComponentInChildren<UILevelPopup>()!;
        play.PlayButtonClick();
        // Together with the call before and the tap after it, Play is pressed three times before
        // the scene changes. Five lives must become 4, not 2.
        play.PlayButtonClick();
        road.Host.TapObject(road.Find(LevelPopup)!.Find("Panel/PlayButton")!);
        road.Settle();
        Assert.Equal(PlayScene.Name, road.Scene);
        Assert.Equal(4, road.Configure.life);
        // The saved count must match the one in memory, or the life would come back at the next
        // start.
        Assert.Equal(4, PreferenceKeys_StringLife(road.Prefs));
        Assert.NotNull(road.Find("Board"));
    }

    [Fact]
    public void Back_on_the_map_the_level_just_played_is_centred_and_the_next_popup_opens_by_itself()
    {
        using var road = new RoadHost();
        road.ToMap();
        GameData.instance!.SaveOpendedLevel(7);
        GameData.instance.SaveLevelStatistics(2, 900, 2);
        MapScene.GoToMap(road.Engine);
        road.Settle();
        // Three different levels are in play: 6 is the one played, 7 the current one and 2 the one
        // to open by itself. A mix-up between them shows in the checks below.
        road.TapLevel(6);
        road.Host.RunFor(0.6f);
        road.Find(LevelPopup)!.GetComponent<UILevelPopup>()!.PlayButtonClick();
        road.Settle();

        Assert.True(MapScene.GoToMap(road.Engine, autoPopupLevel: 2));
        // The first change of scene is still under way, so this request is refused and the popup
        // asked for stays level 2.
        Assert.False(MapScene.GoToMap(road.Engine, autoPopupLevel: 3));
        road.Settle();
        MapScene map = road.Map;
        Assert.Equal(Centred(map, 6), map.Scroll!.Offset, 1f);
        // Makes sure the check above means something: if the map's end limited both levels to the
        // same offset, centring the wrong one would pass unnoticed.
        Assert.NotEqual(Centred(map, 7), map.Scroll!.Offset, 1f);
        Assert.Equal(MAP_LEVEL_STATUS.OPENED, map.buttons[1].status);
        Assert.Equal(MAP_LEVEL_STATUS.CURRENT, map.buttons[6].status);
        // Seven opened levels make 21 possible stars, and level 2 brought 2 of them.
        Assert.Equal("2/21", map.starText!.text);
        road.Host.RunFor(0.6f);
        SceneObjectAssert.Open(road, LevelPopup);
        Assert.Equal("Level 2", road.Find(LevelPopup)!.GetComponent<UILevelPopup>()!.levelText!.text);
        // The request is used up once its popup is open, so a later visit to the map does not open
        // it again.
        Assert.Equal(0, road.Configure.autoPopup);

        // Escape closes the popup first, then quits.
        road.Host.PressKey(Keys.Escape);
        road.Host.Step();
        road.Host.RunFor(0.6f);
        Assert.Null(road.Find(LevelPopup));
        Assert.False(road.QuitAsked);
        road.Host.PressKey(Keys.Escape);
        road.Host.Step();
        Assert.True(road.QuitAsked);
    }

    [Theory]
    [InlineData(999)]
    [InlineData(250)]
    public void Coming_back_from_a_level_the_map_has_no_button_for_centres_the_current_level(int level)
    {
        using var road = new RoadHost();
        road.ToMap();
        // Set directly on the loader, since a level without a button cannot be tapped. The player
        // is new, so the current level is 1.
        Pelloria.Game.Levels.LevelLoader.instance!.level = level;
        MapScene.GoToMap(road.Engine);
        road.Settle();
        Assert.Equal(Centred(road.Map, 1), road.Map.Scroll!.Offset, 1f);
    }

    [Fact]
    public void On_the_last_level_its_won_stars_show_and_a_popup_for_the_level_after_it_never_opens()
    {
        using var road = new RoadHost();
        road.ToMap();
        GameData.instance!.SaveOpendedLevel(100);
        GameData.instance.SaveLevelStatistics(100, 2500, 2);
        road.Configure.autoPopup = 101;
        MapScene.GoToMap(road.Engine);
        road.Settle();

        UILevel last = road.Map.buttons[99];
        Assert.Equal(MAP_LEVEL_STATUS.CURRENT, last.status);
        Assert.Same(last.currentBackgroundSprite, last.background!.sprite);
        Image?[] stars = [last.star1, last.star2, last.star3];
        Assert.All(stars, s => Assert.True(s!.SceneObject.ActiveSelf));
        // The sprite's name tells a won star from an empty one. Two stars won out of three give
        // gold, gold, empty, in that order.
        Assert.Equal(["gold", "gold", "empty"], stars.Select(s => s!.sprite!.Name.Contains("gold", StringComparison.Ordinal) ? "gold" : "empty"));

        road.Host.RunFor(1.5f);
        Assert.Null(road.Find(LevelPopup));
        // No popup opened, so the request is still there, unlike after a successful opening, which
        // sets it to 0.
        Assert.Equal(101, road.Configure.autoPopup);
    }

    [Fact, ExpectsLoggedErrors]
    public void A_level_without_a_file_is_locked_and_opens_no_popup()
    {
        // The game's resources without level 9's file.
        string root = Path.Combine(Path.GetTempPath(), "pelloria-road-" + Guid.NewGuid().ToString("N"));
        string from = Pelloria.Platform.Services.FolderResources.DefaultRoot();
        // Works on a copy in a folder with a unique name, so the real resources keep their level 9
        // and parallel runs do not meet.
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string to = Path.Combine(root, Path.GetRelativePath(from, file));
            // File.Copy does not create folders, so each target folder must exist first. Creating
            // one that is already there does nothing.
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
        File.Delete(Path.Combine(root, "Levels", "9.json"));
        try
        {
            MissingLevelNine(root);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// The host lives only inside this method, so it is disposed before the caller deletes the
    /// folder it reads from.
    /// </summary>
    private static void MissingLevelNine(string root)
    {
        using var road = new RoadHost(resourcesRoot: root);
        road.ToMap();
        // With 20 levels opened, level 9 would be playable by progress alone; only its missing
        // file can lock it.
        GameData.instance!.SaveOpendedLevel(20);
        MapScene.GoToMap(road.Engine);
        road.Settle();
        UILevel missing = road.Map.buttons[8];
        Assert.False(missing.playable);
        Assert.Equal(MAP_LEVEL_STATUS.LOCKED, missing.status);
        Assert.False(road.Map.OpenLevel(9));
        road.Host.RunFor(0.6f);
        Assert.Null(road.Find(LevelPopup));
    }

    [Fact]
    public void Without_lives_Play_opens_the_lives_popup_and_stays_on_the_map()
    {
        using var road = new RoadHost();
        road.ToMap();
        road.Configure.life = 0;
        road.TapLevel(1);
        road.Host.RunFor(0.6f);
        road.Find(LevelPopup)!.GetComponent<UILevelPopup>()!.PlayButtonClick();
        // Waits longer than a popup needs, so a wrongly started change to the board would have
        // time to show.
        road.Host.RunFor(1.5f);
        Assert.Equal(MapScene.SceneName, road.Scene);
        SceneObjectAssert.Open(road, OpenPopups.InstanceName(PopupNames.LifePopup));
    }

    [Fact]
    public void Dragging_scrolls_the_map_without_opening_the_level_under_the_finger_and_a_flick_glides_on()
    {
        using var road = new RoadHost();
        road.ToMap();
        MapScroll scroll = road.Map.Scroll!;
        float start = scroll.Offset;
        float markerStart = road.Host.Get("Person").Position.Y;
        // The list counts from 0, so index 1 is level 2's button. The drag starts right on it, so
        // a drag mistaken for a tap would open a popup.
        Vector2 onLevel1 = HeadlessHost.CanvasToScreen(road.Map.buttons[1].SceneObject.WorldTransform.Apply(Vector2.Zero));
        road.Host.Drag(onLevel1, onLevel1 + new Vector2(0f, 300f), frames: 4);
        float released = scroll.Offset;
        // Dragging by 300 lowers the offset; the limit of 250 leaves room for a part of the way
        // lost at the start of the drag.
        Assert.True(released < start - 250f, $"content moved from {start} to {released}");
        // The marker on the current level travels with the map.
        Assert.True(road.Host.Get("Person").Position.Y < markerStart - 200f);
        road.Host.RunFor(0.5f);
        Assert.True(scroll.Offset < released - 20f, "the flick glides on after release");
        road.Host.RunFor(3f);
        // The speed must reach exactly 0, not just become small, so the glide truly ends.
        Assert.Equal(0f, scroll.velocity);
        Assert.Null(road.Find(LevelPopup));

        // The wheel turned away from the player shows the levels further up, and glides to a stop.
        float before = scroll.Offset;
        road.Host.Wheel(new Vector2(360f, 640f), 1f);
        road.Host.RunFor(1f);
        Assert.True(scroll.Offset < before - 100f, $"wheel moved the content from {before} to {scroll.Offset}");

        // The found-target button shows far away and glides back in about a second.
        scroll.Offset = scroll.Limits.min;
        // The offset was just set to its lower limit, the end with the highest levels and so far
        // from level 1. One step lets the map notice.
        road.Host.Step();
        Assert.True(road.Map.foundTarget!.ActiveSelf);
        road.Map.FoundTargetButtonClick();
        road.Host.RunFor(1.2f);
        Assert.Equal(Centred(road.Map, 1), scroll.Offset, 1f);
        road.Host.Step();
        Assert.False(road.Map.foundTarget.ActiveSelf);
    }

    [Theory]
    [InlineData("not ticks", false)]
    [InlineData("-1", false)]
    [InlineData("24h", true)]
    [InlineData("23h59", false)]
    public void The_free_spin_badge_shows_a_day_after_the_last_spin_and_a_damaged_time_shows_none(string stored, bool shown)
    {
        using var road = new RoadHost();
        road.ToMap();
        DateTime now = road.Host.Clock.Now;
        string text = stored switch
        {
            "24h" => now.AddHours(-24).Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "23h59" => now.AddMinutes(-(24 * 60) + 1).Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture),
            _ => stored,
        };
        Pelloria.Game.Common.PreferenceKeys.LastFreeTurnTimeTicks.Set(road.Prefs, text);
        var badge = road.Engine.CreateObject("LuckySpinNotification");
        // Puts a plain object in the badge's place, so the map itself must switch it on or off
        // within the wait below.
        road.Map.luckySpinNotification = badge;
        road.Host.RunFor(1.1f);
        Assert.Equal(shown, badge.ActiveSelf);
    }

    /// <summary>The offset that centres a level, as far as the map's ends allow (the first levels sit near its bottom edge).</summary>
    private static float Centred(MapScene map, int level)
    {
        (float min, float max) = map.Scroll!.Limits;
        // The content moves against the level's position, hence the minus. With limits of -900 and
        // 0, a level at 300 gives -300, while one at -50 would give 50 and is held at 0.
        return Math.Clamp(-MapLayout.LevelPosition(level).Y, min, max);
    }

    /// <summary>
    /// The fallback of -1 is no possible number of lives, so a missing entry cannot pass for a
    /// saved count.
    /// </summary>
    private static int PreferenceKeys_StringLife(MemoryPreferences prefs) => Pelloria.Game.Common.PreferenceKeys.StringLife.Get(prefs, -1);
}

internal static class SceneObjectAssert
{
    /// <summary>
    /// Names the popup in the failure message, which a plain null check would not do.
    /// </summary>
    public static void Open(RoadHost road, string instance) => Assert.True(road.Find(instance) is not null, $"\"{instance}\" is not open.");
}
