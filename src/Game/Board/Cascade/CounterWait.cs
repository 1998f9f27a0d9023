using System.Collections;
using Pelloria.Platform.Timing;

namespace Pelloria.Game.Match3;

/// <summary>
/// A routine step that waits until one of the cascade's counters is down to 0: it polls every
/// <see cref="Cascade.CounterPollSeconds"/>, puts a counter right that stays up past
/// <see cref="Cascade.MaxCounterWaitSeconds"/> (an animation was lost), then waits for the next
/// frame or its end. Every pass of every cascade waits like this twice or more, so the waits are
/// reused: the scheduler disposes a wait once it is done or its routine is stopped, and that hands
/// it back to the cascade for the next one.
/// </summary>
internal sealed class CounterWait : IEnumerator<Wait>
{
    private readonly Board _board;
    private readonly List<CounterWait> _spares;
    private Func<int> _counter = null!;
    private Action _putRight = null!;
    private string _name = "";
    private bool _endOfFrame;
    private double _giveUpAt;
    private Step _step;

    private enum Step
    {
        NotBegun,
        Polling,
        LastFrame,
        Done,
        HandedBack,
    }

    private CounterWait(Board board, List<CounterWait> spares)
    {
        _board = board;
        _spares = spares;
    }

    /// <summary>A wait on <paramref name="counter"/>, reused from <paramref name="spares"/> when one is there.</summary>
    public static CounterWait Take(Board board, List<CounterWait> spares, Func<int> counter, Action putRight, string name, bool endOfFrame)
    {
        CounterWait wait;
        if (spares.Count > 0)
        {
            wait = spares[^1];
            spares.RemoveAt(spares.Count - 1);
        }
        else
        {
            wait = new CounterWait(board, spares);
        }
        wait._counter = counter;
        wait._putRight = putRight;
        wait._name = name;
        wait._endOfFrame = endOfFrame;
        wait._step = Step.NotBegun;
        return wait;
    }

    public Wait Current { get; private set; }

    object IEnumerator.Current => Current;

    public bool MoveNext()
    {
        switch (_step)
        {
            case Step.NotBegun:
                // The time limit counts from the wait's first step, when its routine reaches it.
                _giveUpAt = _board.Engine.Time.time + Cascade.MaxCounterWaitSeconds;
                return Poll();
            case Step.Polling:
                return Poll();
            case Step.LastFrame:
                _step = Step.Done;
                return false;
            default:
                return false;
        }
    }

    private bool Poll()
    {
        if (_counter() > 0)
        {
            if (_board.Engine.Time.time < _giveUpAt)
            {
                _step = Step.Polling;
                Current = Wait.Seconds(Cascade.CounterPollSeconds);
                return true;
            }
            _board.Engine.Log.Error($"{_name} stayed at {_counter()} for {Cascade.MaxCounterWaitSeconds} s; an animation was lost, so it is set to 0.");
            _putRight();
        }
        _step = Step.LastFrame;
        Current = _endOfFrame ? Wait.EndOfFrame : Wait.NextFrame;
        return true;
    }

    public void Reset() => throw new NotSupportedException();

    /// <summary>Hands the wait back for reuse, once: the routine that ran it never touches it again.</summary>
    public void Dispose()
    {
        if (_step == Step.HandedBack)
            return;
        _step = Step.HandedBack;
        _counter = null!;
        _putRight = null!;
        _spares.Add(this);
    }
}
