using Pelloria.Platform.Core;

namespace Pelloria.Platform.Timing;

/// <summary>A running timed routine; a handle to stop it or to wait for it.</summary>
public sealed class Routine
{
    internal readonly List<IEnumerator<Wait>> Stack = new(4);
    internal Wait Current;
    internal double WakeAt;

    /// <summary>Frame in which the routine reached its current wait.</summary>
    internal long WaitFrame;

    internal Routine(Component owner, IEnumerator<Wait> body, string? name)
    {
        Owner = owner;
        Name = name;
        Stack.Add(body);
    }

    public Component Owner { get; }

    /// <summary>The name it was started under, if any (for stopping by name).</summary>
    public string? Name { get; }

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }

    public void Stop() => Owner.Engine.Routines.Stop(this);
}
