/*
 * Runs the map scene in a headless host on a private copy of the game's resources, in which level
 * 10 borrows level 8's data. The constructor copies the files, installs the game and waits until
 * the map is showing. The tests then open the level popup through the map, let the host run and
 * look the pointer up by name. xUnit builds a new instance for each test, so the folder and host
 * are not shared, and Dispose removes both.
 */
using System.Numerics;
using Pelloria.Game.Levels;
using Pelloria.Game.Progress;
using Pelloria.Game.Screens.LevelStart;
using Pelloria.Game.Screens.Map;
using Pelloria.Game.Shell.Popups;
using Pelloria.Game.Shell.Scenes;
using Pelloria.Game.Tutorial;
using Pelloria.Platform.Core;
using Pelloria.Platform.Hosting;
using Pelloria.Platform.Services;

namespace Pelloria.Game.Tests.Tutorial;

/// <summary>The map's begin-booster lesson: a pointer into the level popup of level 10, 20 or 23.</summary>
public sealed class MapPointerTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "pelloria-map-help-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _host;

    public MapPointerTests()
    {
        // The game's own resources, with a playable level 10.
        string from = FolderResources.DefaultRoot();
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string to = Path.Combine(_root, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
        // File.Copy throws when the target exists unless overwrite is set, so this works whether
        // or not the copied set has its own 10.json.
        File.Copy(Path.Combine(_root, "Levels", "8.json"), Path.Combine(_root, "Levels", "10.json"), overwrite: true);

        _host = new HeadlessHost(new HeadlessOptions { ResourcesRoot = _root });
        var options = new GameStartOptions();
        GameSetup.Install(_host.Engine, options);
        _host.Engine.Scenes.LoadNow(MapScene.SceneName);
        _host.Step();
        _host.RunUntil(() => !Transition.IsRunning(_host.Engine), 10f, "the map to show");
    }

    private Engine Engine => _host.Engine;

    private MapScene Map => _host.Get(MapScene.ObjectName).GetComponent<MapScene>()!;

    private Help Help => Engine.Shared.Get<Help>()!;

    private void OpenLevelPopup(int level)
    {
        // Math.Max keeps progress from going backwards: with 11 saved, opening level 10 leaves 11
        // in place, which the passed-lesson test relies on.
        GameData.instance!.SaveOpendedLevel(Math.Max(GameData.instance.openedLevel, level));
        Map.buttons[level - 1].status = MAP_LEVEL_STATUS.OPENED;
        Assert.True(Map.OpenLevel(level));
    }

    private SceneObject? Pointer => _host.Find("Level 10 Begin Step 1");

    [Fact]
    public void The_pointer_comes_half_a_second_after_the_popup_and_goes_when_it_closes_or_a_begin_booster_is_tapped()
    {
        OpenLevelPopup(10);
        // 0.3 s falls short of the half-second delay; the further 0.4 s makes 0.7 s and passes it.
        _host.RunFor(0.3f);
        Assert.Null(Pointer);
        _host.RunFor(0.4f);
        Assert.NotNull(Pointer);
        Assert.NotNull(Pointer!.Find("Arrow"));

        // Closed with its close button: the pointer goes too, and comes back with the popup.
        OpenPopups.Close(Engine, PopupNames.LevelPopup);
        _host.RunFor(0.7f);
        Assert.Null(Pointer);
        OpenLevelPopup(10);
        _host.RunFor(0.7f);
        Assert.NotNull(Pointer);

        _host.Find(OpenPopups.InstanceName(PopupNames.LevelPopup))!.GetComponent<UILevelPopup>()!.BeginBoosterClick(1);
        _host.RunFor(0.1f);
        Assert.Null(Pointer);
        Assert.False(Help.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_passed_lesson_level_or_a_level_without_a_lesson_shows_no_pointer()
    {
        OpenLevelPopup(8);
        _host.RunFor(0.8f);
        Assert.Empty(Help.SceneObject.Children);
        OpenPopups.Close(Engine, PopupNames.LevelPopup);
        _host.RunFor(0.7f);

        // Progress at 11 makes level 10 a passed level, so its popup must open without the lesson.
        GameData.instance!.SaveOpendedLevel(11);
        OpenLevelPopup(10);
        _host.RunFor(0.8f);
        Assert.Null(Pointer);
    }

    public void Dispose()
    {
        _host.Dispose();
        // The loader is reached through a static, so a level left on it could be seen by a later
        // test.
        if (LevelLoader.instance is { } l)
            l.level = 0;
        try
        {
            Directory.Delete(_root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
