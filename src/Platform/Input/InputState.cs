using System.Numerics;
using Pelloria.Platform.Core;
using Pelloria.Platform.UI;

namespace Pelloria.Platform.Input;

/// <summary>
/// The pointer and keys as seen this frame, for polling from Update handlers, plus the dispatch of
/// pointer events to canvas elements (the canvas catches the pointer before the world does).
/// </summary>
public sealed class InputState
{
    private InputFrame _now;
    private InputFrame _before;
    private SceneObject? _pressTarget;
    private readonly PointerEventData _event = new();
    private Vector2 _lastDragPosition;

    /// <summary>Pointer position in logical screen pixels (y down).</summary>
    public Vector2 mousePosition => _now.PointerPosition;

    /// <summary>The pointer position in world units, through the main camera.</summary>
    public Vector2 MouseWorldPosition { get; private set; }

    /// <summary>Scroll wheel movement this frame (positive: away from the player).</summary>
    public float wheelDelta => _now.WheelDelta;

    public bool GetMouseButton(int button) => button == 0 ? _now.PrimaryDown : _now.SecondaryDown;

    public bool GetMouseButtonDown(int button) => button == 0
        ? _now.PrimaryDown && !_before.PrimaryDown
        : _now.SecondaryDown && !_before.SecondaryDown;

    public bool GetMouseButtonUp(int button) => button == 0
        ? !_now.PrimaryDown && _before.PrimaryDown
        : !_now.SecondaryDown && _before.SecondaryDown;

    public bool GetKeyDown(Keys key) => (_now.KeysPressed & key) != 0;

    /// <summary>The characters typed this frame, in order ("" when none).</summary>
    public string TypedText => _now.Typed ?? "";

    /// <summary>The back key (Escape) was pressed this frame.</summary>
    public bool BackPressed => GetKeyDown(Keys.Escape);

    /// <summary>True while the current press started on a canvas element that catches the pointer.</summary>
    public bool IsPointerOverUi { get; private set; }

    internal void BeginFrame(in InputFrame frame, Engine engine)
    {
        _before = _now;
        _now = frame;
        MouseWorldPosition = engine.Camera.ScreenToWorld(frame.PointerPosition);
    }

    internal void DispatchPointerEvents(Engine engine)
    {
        bool primaryPressed = GetMouseButtonDown(0), secondaryPressed = GetMouseButtonDown(1);
        if (primaryPressed || secondaryPressed)
        {
            Graphic? hit = Physics2D.RaycastUi(engine, _now.PointerPosition);
            IsPointerOverUi = hit is not null;
            _pressTarget = hit?.SceneObject;
            _lastDragPosition = _now.PointerPosition;
            if (hit is not null)
            {
                Prepare(primaryPressed ? PointerButton.Primary : PointerButton.Secondary);
                Bubble<IPointerDownHandler>(hit.SceneObject, static (h, e) => h.OnPointerDown(e));
            }
        }
        else if (_pressTarget is not null && GetMouseButton(0) && _now.PointerPosition != _lastDragPosition)
        {
            Vector2 delta = _now.PointerPosition - _lastDragPosition;
            _lastDragPosition = _now.PointerPosition;
            Prepare(PointerButton.Primary);
            for (SceneObject? o = _pressTarget; o is not null && !_event.used; o = o.Parent)
            {
                IReadOnlyList<Component> comps = o.Components;
                for (int i = 0; i < comps.Count; i++)
                    if (comps[i] is IDragHandler d && comps[i].IsActiveAndEnabled)
                        d.OnDrag(_event, delta);
            }
        }

        if ((GetMouseButtonUp(0) || GetMouseButtonUp(1)) && _pressTarget is not null)
        {
            SceneObject target = _pressTarget;
            _pressTarget = null;
            Prepare(GetMouseButtonUp(0) ? PointerButton.Primary : PointerButton.Secondary);
            Bubble<IPointerUpHandler>(target, static (h, e) => h.OnPointerUp(e));
            Graphic? now = Physics2D.RaycastUi(engine, _now.PointerPosition);
            if (now is not null && (now.SceneObject == target || now.SceneObject.IsChildOf(target)))
            {
                Prepare(_event.button);
                Bubble<IPointerClickHandler>(target, static (h, e) => h.OnPointerClick(e));
            }
        }
        if (!GetMouseButton(0) && !GetMouseButton(1) && !GetMouseButtonUp(0) && !GetMouseButtonUp(1))
            IsPointerOverUi = false;
    }

    private void Prepare(PointerButton button)
    {
        _event.button = button;
        _event.position = _now.PointerPosition;
        _event.used = false;
    }

    /// <summary>Hands the event to the first object, from the hit one up, that has a handler.</summary>
    private void Bubble<T>(SceneObject start, Action<T, PointerEventData> call) where T : class
    {
        for (SceneObject? o = start; o is not null; o = o.Parent)
        {
            bool handled = false;
            IReadOnlyList<Component> comps = o.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is T h && comps[i].IsActiveAndEnabled)
                {
                    handled = true;
                    try
                    {
                        call(h, _event);
                    }
                    catch (Exception e)
                    {
                        o.Engine.Log.Error($"{comps[i].GetType().Name} on \"{o.Name}\": {e}");
                    }
                }
            }
            if (handled || _event.used)
                return;
        }
    }
}
