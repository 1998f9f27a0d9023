using Pelloria.Game.Match3;
using Pelloria.Platform.Core;

namespace Pelloria.Game.Hud;

/// <summary>
/// The display's panels kept beside the board they show: the top bar, the target slots and the
/// four target icons the markers fly to. Made on first use, so code that runs without a display
/// (the simulator, a bare board) finds empty panels instead of failing.
/// </summary>
public sealed class BoardHud : Component
{
    public UITop? UITop;
    public UITarget? UITarget;
    public SceneObject? target1;
    public SceneObject? target2;
    public SceneObject? target3;
    public SceneObject? target4;

    public static BoardHud Of(Board board) =>
        board.SceneObject.GetComponent<BoardHud>() ?? board.SceneObject.AddComponent<BoardHud>();

    /// <summary>The icon of target <paramref name="slot"/> (1-4), if the display has one.</summary>
    public SceneObject? TargetIcon(int slot) => slot switch
    {
        1 => target1,
        2 => target2,
        3 => target3,
        4 => target4,
        _ => null,
    };
}
