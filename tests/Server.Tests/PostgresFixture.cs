namespace Pelloria.Server.Tests;

/// <summary>One cluster for all PostgreSQL tests of the run.</summary>
public sealed class PostgresFixture : IDisposable
{
    public PostgresFixture() => Server = PostgresServer.TryStart(out WhyNot);

    public PostgresServer? Server { get; }
    public readonly string WhyNot;

    public void Dispose() => Server?.Dispose();
}
