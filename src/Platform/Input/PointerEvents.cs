using System.Numerics;

namespace Pelloria.Platform.Input;

public enum PointerButton
{
    Primary,
    Secondary,
}

/// <summary>A pointer event delivered to canvas elements.</summary>
public sealed class PointerEventData
{
    public PointerButton button { get; internal set; }

    /// <summary>Position in logical screen pixels (y down).</summary>
    public Vector2 position { get; internal set; }

    /// <summary>Set by a handler to stop the event reaching objects further up the tree.</summary>
    public bool used { get; set; }
}

/// <summary>Receives a press on the element's rectangle (top-most raycast target first, then up the tree).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}

/// <summary>Receives the release of a press that began on this element.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}

/// <summary>Receives a press and release both on this element.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}

/// <summary>Receives drags of a press that began on this element (scrolling lists).</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData, Vector2 deltaScreen);
}
