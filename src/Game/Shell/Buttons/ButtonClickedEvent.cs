namespace Pelloria.Game.Shell.Buttons;

/// <summary>The click of a button: a parameterless event whose listeners run in the order they were added.</summary>
public sealed class ButtonClickedEvent
{
    private readonly List<Action> _listeners = [];

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        // Listeners often close their own popup or rewire the button; run over a copy so they may.
        Action[] listeners = [.. _listeners];
        foreach (Action listener in listeners)
            listener();
    }
}
