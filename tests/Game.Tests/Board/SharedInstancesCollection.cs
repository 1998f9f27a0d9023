namespace Pelloria.Game.Tests.Match3;

/// <summary>
/// The board reads the level loader through its class-wide instance, so tests that open a board
/// must not run beside other tests that make one.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SharedInstancesCollection
{
    public const string Name = "Shared game instances";
}
