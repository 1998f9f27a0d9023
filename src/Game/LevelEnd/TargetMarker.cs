using System.Numerics;
using Pelloria.Game.Hud;
using Pelloria.Game.Match3;
using Pelloria.Platform.Core;
using Pelloria.Platform.Timing;

namespace Pelloria.Game.LevelEnd;

/// <summary>
/// A small picture of a counted thing flying from the board to its target slot on a random
/// sideways arc; on landing the slot's count goes down by one. It moves on the fixed step. A marker
/// that starts while others fly is slower, so a burst of them arrives as a trickle.
/// </summary>
public sealed class TargetMarker : Component
{
    /// <summary>Flight parameter at which the marker reaches its slot (the arc's top sits halfway).</summary>
    public const float Arrival = 0.4f;

    public Board? board;
    public int order;

    private bool _counted;
    private bool _landed;
    private TargetMarkerPool? _pool;

    /// <summary>Starts a flight; a landed marker goes back to <paramref name="pool"/> (it is destroyed without one).</summary>
    public void Launch(Board owner, int slot, Vector2 worldStart, TargetMarkerPool? pool = null)
    {
        board = owner;
        order = slot;
        _counted = false;
        _landed = false;
        _pool = pool;
        StartRoutine(Fly(worldStart), nameof(Fly));
    }

    /// <summary>Seconds of the flight when <paramref name="flying"/> markers are in flight, this one included.</summary>
    public static float FlightSeconds(int flying) => Arrival * (2f + (0.25f * flying));

    /// <summary>Where the marker is at <paramref name="d"/> on the smooth curve through the three keys at 0, 0.2 and 0.4.</summary>
    public static Vector2 PointOnArc(Vector2 start, Vector2 top, Vector2 end, float d)
    {
        float u = Math.Clamp(d / Arrival, 0f, 1f);
        float l0 = 2f * (u - 0.5f) * (u - 1f);
        float l1 = -4f * u * (u - 1f);
        float l2 = 2f * u * (u - 0.5f);
        return (start * l0) + (top * l1) + (end * l2);
    }

    private IEnumerator<Wait> Fly(Vector2 worldStart)
    {
        yield return Wait.FixedStep;
        if (board is null)
            yield break;
        board.flyingItems++;
        _counted = true;

        Vector2 start = CanvasSpace.WorldToCanvas(Engine.Camera, worldStart);
        Vector2 end = SlotPosition() ?? start;
        float perUnit = CanvasSpace.UnitsPerWorldUnit(Engine.Camera);
        var top = new Vector2(
            start.X + (Engine.Random.Range(-2f, 2f) * perUnit),
            start.Y + (Engine.Random.Range(-1f, 0f) * perUnit));
        double t0 = Engine.Time.time;
        float speed = 2f + (0.25f * board.flyingItems);
        float previous = 0f;
        while (previous < Arrival)
        {
            float d = (float)((Engine.Time.time - t0) / speed);
            Vector2 p = PointOnArc(start, top, end, d);
            SceneObject.LocalPosition = new Vector3(p, 0f);
            previous = d;
            yield return Wait.FixedStep;
        }
        Land();
    }

    private Vector2? SlotPosition()
    {
        SceneObject? icon = board is null ? null : BoardHud.Of(board).TargetIcon(order);
        return icon is { IsDestroyed: false } ? new Vector2(icon.Position.X, icon.Position.Y) : null;
    }

    private void Land()
    {
        _landed = true;
        board?.Sounds?.CollectTargetAudio();
        if (board is not null && BoardHud.Of(board).UITarget is UITarget display)
            display.UpdateTargetAmount(order);
        if (board is not null)
            board.flyingItems = Math.Max(0, board.flyingItems - 1);
        if (_pool is { IsDestroyed: false } pool)
            pool.Return(this);
        else
            SceneObject.Destroy();
    }

    /// <summary>A marker removed before it landed (the scene closing) gives its count back.</summary>
    public override void OnDestroy()
    {
        if (_counted && !_landed && board is { IsDestroyed: false })
            board.flyingItems = Math.Max(0, board.flyingItems - 1);
    }
}
