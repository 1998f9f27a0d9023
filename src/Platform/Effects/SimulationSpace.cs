namespace Pelloria.Platform.Effects;

/// <summary>Where live particles are kept.</summary>
public enum SimulationSpace
{
    /// <summary>In the system's own space: they move along when the object moves.</summary>
    Local,

    /// <summary>In the space of the object's root (the world, or the canvas): they stay where they were emitted, leaving trails.</summary>
    World,
}
