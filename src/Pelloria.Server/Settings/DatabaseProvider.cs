namespace Pelloria.Server.Settings;

/// <summary>The database the server keeps its data in: SQLite in its data folder, or a shared PostgreSQL.</summary>
public enum DatabaseProvider
{
    Sqlite,
    PostgreSQL,
}
