namespace Pelloria.Server.Tests;

/// <summary>The game's shared instances and per-run player data are class-wide: these tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameInstancesCollection
{
    public const string Name = "Game instances";
}
