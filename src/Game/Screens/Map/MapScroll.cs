using Pelloria.Game.Shell.Scenes;
using Pelloria.Platform.Core;
using Pelloria.Platform.Input;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Screens.Map;

/// <summary>
/// Scrolls the map's content up and down: drag it, flick it and it glides on and slows down,
/// or turn the mouse wheel. Presses that start on a popup or the top bar do not scroll. A press
/// that moved more than a few pixels is a drag, not a tap, so the level button under it stays shut.
/// Only the strips and buttons near the screen are kept active, so a long map costs no more to
/// draw than a short one.
/// </summary>
public sealed class MapScroll : Component
{
    public const float TapSlop = 14f;
    public const float Friction = 3.2f;
    public const float WheelImpulse = 2600f;

    /// <summary>The scrolled content; its local y is the offset of its bottom edge.</summary>
    public SceneObject? content;

    public float contentHeight;

    /// <summary>Set by a press that moved beyond <see cref="TapSlop"/>; level buttons ignore their click then.</summary>
    public bool dragged { get; private set; }

    public bool dragging { get; private set; }

    public float velocity;

    /// <summary>Objects to cull, each with the height range of content it covers.</summary>
    public readonly List<(SceneObject obj, float bottom, float top)> cullables = [];

    private float _pressY;
    private float _lastY;
    private float _culledAt = float.NaN;

    public float Offset
    {
        get => content?.LocalPosition.Y ?? 0f;
        set
        {
            if (content is null)
                return;
            (float min, float max) = Limits;
            content.LocalPosition = new System.Numerics.Vector3(0f, Math.Clamp(value, min, max), 0f);
        }
    }

    public (float min, float max) Limits => MapLayout.OffsetLimits(contentHeight, CanvasHeight);

    public float CanvasHeight => SceneObject.Size.Y > 0 ? SceneObject.Size.Y : 1280f;

    public override void Update()
    {
        if (content is null)
            return;
        InputState input = Engine.Input;
        float dt = Engine.Time.deltaTime;
        bool covered = Transition.IsRunning(Engine);

        if (input.GetMouseButtonDown(0))
        {
            dragged = false;
            dragging = !covered && StartsOnMap(input.mousePosition);
            _pressY = _lastY = input.mousePosition.Y;
            if (dragging)
                velocity = 0f;
        }
        if (dragging && input.GetMouseButton(0))
        {
            float y = input.mousePosition.Y;
            // Screen y grows downwards, content y upwards: the content follows the finger.
            float moved = _lastY - y;
            _lastY = y;
            Offset += moved;
            if (MathF.Abs(y - _pressY) > TapSlop)
                dragged = true;
            if (dt > 0f)
                velocity = (velocity * 0.6f) + (moved / dt * 0.4f);
        }
        else
        {
            if (dragging)
                dragging = false;
            if (input.wheelDelta != 0f && !covered && StartsOnMap(input.mousePosition))
                velocity -= input.wheelDelta * WheelImpulse;
            if (velocity != 0f)
            {
                float before = Offset;
                Offset = before + (velocity * dt);
                velocity *= MathF.Exp(-Friction * dt);
                if (MathF.Abs(velocity) < 8f || Offset == before)
                    velocity = 0f;
            }
        }
        Cull();
    }

    /// <summary>Stops any glide or drag (the map moves the content itself).</summary>
    public void Stop()
    {
        velocity = 0f;
        dragging = false;
    }

    /// <summary>Activates what is within a screen of the visible part and deactivates the rest; only when the content moved.</summary>
    public void Cull(bool force = false)
    {
        float offset = Offset;
        if (!force && offset == _culledAt)
            return;
        _culledAt = offset;
        float h = CanvasHeight;
        float low = -offset - h, high = -offset + h;
        foreach ((SceneObject obj, float bottom, float top) in cullables)
        {
            bool visible = top >= low && bottom <= high;
            if (obj.ActiveSelf != visible)
                obj.SetActive(visible);
        }
    }

    private bool StartsOnMap(System.Numerics.Vector2 screen)
    {
        Graphic? hit = Physics2D.RaycastUi(Engine, screen);
        return hit is not null && (hit.SceneObject == SceneObject || hit.SceneObject.IsChildOf(SceneObject));
    }
}
