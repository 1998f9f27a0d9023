namespace Pelloria.Tests;

/// <summary>Tests that redirect the process's console or environment run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ConsoleCollection
{
    public const string Name = "Console and environment";
}
