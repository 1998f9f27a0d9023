using Pelloria.Platform.Core;

namespace Pelloria.Platform.Timing;

/// <summary>A running timed routine; a handle to stop it or to wait for it.</summary>
public sealed class Routine
{
    /// <summary>
    /// The routine's body with the nested routines it waits for on top; lent by the scheduler while
    /// the routine runs and taken back (null) once it is done.
    /// </summary>
    internal List<IEnumerator<Wait>>? Stack;

    internal Wait Current;
    internal double WakeAt;

    /// <summary>Frame in which the routine reached its current wait.</summary>
    internal long WaitFrame;

    internal Routine(Component owner, string? name)
    {
        Owner = owner;
        Name = name;
    }

    public Component Owner { get; }

    /// <summary>The name it was started under, if any (for stopping by name).</summary>
    public string? Name { get; }

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }

    public void Stop() => Owner.Engine.Routines.Stop(this);
}
