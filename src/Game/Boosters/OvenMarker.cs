using Pelloria.Game.Match3;
using Pelloria.Game.Progress;
using Pelloria.Platform.Core;
using Pelloria.Platform.Graphics;
using Pelloria.Platform.Tweening;

namespace Pelloria.Game.Boosters;

/// <summary>
/// The mark on a cell chosen with the oven: the pulse of the "booster active" effect with a golden
/// frame round the cell, made when the cell is chosen and removed again (never pooled).
/// </summary>
public static class OvenMarker
{
    public const string ObjectName = "OvenMarker";
    private const string FrameName = "Frame";
    private const string FramePulse = "OvenMarkerPulse";

    /// <summary>Puts a marker on <paramref name="cell"/>; a missing template still leaves the frame.</summary>
    public static SceneObject Add(Node cell)
    {
        Engine engine = cell.Engine;
        SceneObject marker = engine.Templates.Instantiate(Configure.BoosterActive(), cell.SceneObject) ?? engine.CreateObject(ObjectName, cell.SceneObject);
        marker.Name = ObjectName;
        marker.LocalPosition = cell.board.NodeLocalPosition(cell.i, cell.j);

        SceneObject frame = engine.CreateObject(FrameName, marker);
        SpriteRenderer picture = frame.AddComponent<SpriteRenderer>();
        picture.sprite = engine.Assets.Sprite(BoosterArt.OvenMarker);
        picture.sortingLayerName = BoardEffects.EffectLayer;
        frame.ScaleTo(new System.Numerics.Vector3(1.06f, 1.06f, 1f), 0.45f, Ease.EaseInOutSine).SetLoops(-1, LoopType.PingPong).SetName(FramePulse);
        return marker;
    }

    public static void Remove(SceneObject? marker)
    {
        if (marker is { IsDestroyed: false })
            marker.Destroy();
    }

    /// <summary>Marks <paramref name="cell"/> as chosen with the oven; the mark is its <see cref="Node.ovenActive"/>.</summary>
    public static void AddOvenBoosterActive(this Node cell)
    {
        Remove(cell.ovenActive);
        cell.ovenActive = Add(cell);
    }

    /// <summary>Takes the oven's mark off <paramref name="cell"/>, if it has one.</summary>
    public static void RemoveOvenBoosterActive(this Node cell)
    {
        Remove(cell.ovenActive);
        cell.ovenActive = null;
    }
}
