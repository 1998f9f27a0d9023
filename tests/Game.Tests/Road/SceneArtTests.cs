using Pelloria.Game.Screens.LevelStart;
using Pelloria.Game.Screens.Map;
using Pelloria.Game.Screens.Play;
using Pelloria.Game.Screens.Splash;
using Pelloria.Game.Shell.Popups;

namespace Pelloria.Game.Tests.Road;

/// <summary>
/// The window keeps on the GPU only the art the loaded scenes (and the one coming) say they can
/// show: a picture drawn outside its scene's list would be put on the GPU in the middle of a frame.
/// </summary>
public sealed class SceneArtTests
{
    [Fact]
    public void Every_picture_drawn_on_the_way_from_the_splash_through_a_level_back_to_the_map_is_art_of_a_scene_loaded_or_coming()
    {
        using var road = new RoadHost();
        var strays = new SortedSet<string>(StringComparer.Ordinal);
        road.Host.Renderer.Drawing = t =>
        {
            if (t.SvgPath is not null && !road.Engine.Scenes.MayShow(t.Key))
                strays.Add($"{t.Key} in {string.Join('+', road.Engine.Scenes.LoadedScenes)}");
        };

        road.Host.RunFor(1f);
        road.ToMap();
        road.TapLevel(1);
        road.Host.RunFor(0.6f);
        road.Find(OpenPopups.InstanceName(PopupNames.LevelPopup))!.GetComponent<UILevelPopup>()!.PlayButtonClick();
        road.Settle();
        Assert.Equal(PlayScene.Name, road.Scene);
        road.Host.RunFor(3f);
        // The map's and the splash's big pictures are let go in a level.
        Assert.False(road.Engine.Scenes.MayShow(MapArt.Strip(0)));
        Assert.False(road.Engine.Scenes.MayShow(SplashScene.BackgroundArt));

        Assert.True(MapScene.GoToMap(road.Engine));
        road.Settle();
        road.Host.RunFor(1f);
        Assert.Equal(MapScene.SceneName, road.Scene);
        Assert.Empty(strays);
    }
}
