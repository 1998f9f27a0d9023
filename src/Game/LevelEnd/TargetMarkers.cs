using System.Numerics;
using Pelloria.Game.Hud;
using Pelloria.Game.Levels;
using Pelloria.Game.Match3;
using Pelloria.Platform.Core;
using Pelloria.Platform.UI;

namespace Pelloria.Game.LevelEnd;

/// <summary>Starts the marker flights of counted things, on the canvas that draws above the heads-up display.</summary>
public static class TargetMarkers
{
    /// <summary>Edge of a marker on the canvas: a little smaller than a cell.</summary>
    public const float MarkerSize = 80f;

    /// <summary>
    /// A thing of <paramref name="kind"/> was counted for <paramref name="slot"/> (0: nothing was
    /// counted, so nothing flies) at <paramref name="worldPosition"/>; <paramref name="color"/> picks
    /// the cookie or collectible picture.
    /// </summary>
    public static TargetMarker? Launch(Board board, TARGET_TYPE kind, int slot, Vector3 worldPosition, int color)
    {
        if (slot is < 1 or > LevelTargets.SlotCount)
            return null;
        Engine engine = board.Engine;
        SceneObject canvas = PlayHud.MarkerCanvas(engine);
        TargetMarkerPool pool = TargetMarkerPool.Of(canvas);
        TargetMarker flight = pool.Take() ?? NewMarker(engine, canvas);
        SceneObject marker = flight.SceneObject;
        marker.Name = TargetPictures.MarkerName(kind);
        Image image = marker.GetComponent<Image>()!;
        string? art = TargetPictures.Art(kind, color);
        bool drawn = art is not null && engine.Assets.HasArt(art);
        image.sprite = drawn ? engine.Assets.UiSprite(art!) : null;
        image.color = drawn ? Platform.Mathematics.ColorF.White : Platform.Mathematics.ColorF.Clear;
        marker.LocalPosition = new Vector3(CanvasSpace.WorldToCanvas(engine.Camera, new Vector2(worldPosition.X, worldPosition.Y)), 0f);
        marker.SetActive(true);
        flight.Launch(board, slot, new Vector2(worldPosition.X, worldPosition.Y), pool);
        return flight;
    }

    private static TargetMarker NewMarker(Engine engine, SceneObject canvas)
    {
        SceneObject marker = engine.CreateObject("Marker", canvas);
        marker.Size = new Vector2(MarkerSize);
        Image image = marker.AddComponent<Image>();
        image.raycastTarget = false;
        image.preserveAspect = true;
        return marker.AddComponent<TargetMarker>();
    }
}
