using Pelloria.Platform.Core;

namespace Pelloria.Platform.Graphics;

/// <summary>
/// A component that draws in the world (outside any canvas), ordered by sorting layer, then
/// sorting order, then creation order.
/// </summary>
public abstract class Renderer2D : Component
{
    private static long _nextSequence;

    private string _sortingLayerName = SortingLayers.Default;

    protected Renderer2D() => Sequence = Interlocked.Increment(ref _nextSequence);

    internal long Sequence { get; }

    internal int LayerIndex { get; private set; }

    public string sortingLayerName
    {
        get => _sortingLayerName;
        set
        {
            _sortingLayerName = value;
            LayerIndex = SceneObject is null ? 0 : Engine.SortingLayers.IndexOf(value);
        }
    }

    public int sortingOrder { get; set; }

    public override void Awake() => LayerIndex = Engine.SortingLayers.IndexOf(_sortingLayerName);

    /// <summary>Draws this renderer; <paramref name="toScreen"/> maps its object's local space to the screen.</summary>
    public abstract void Draw(RenderContext context, in Mathematics.Affine2 toScreen);
}
