using System.Data.Common;
using Microsoft.Data.Sqlite;
using Npgsql;
using Pelloria.Server.Settings;
using System.Globalization;

namespace Pelloria.Server.Storage;

/// <summary>
/// Opens connections to the server's one database, SQLite in the data folder or PostgreSQL, and
/// brings its schema up to date at start. Every statement is parameterised; the few spots where the
/// two dialects differ ask <see cref="Greatest"/>.
/// </summary>
public sealed class Database : IDisposable
{
    private readonly string _connectionString;
    private readonly NpgsqlDataSource? _postgres;

    public Database(ServerOptions options)
    {
        Provider = options.Provider;
        if (Provider == DatabaseProvider.PostgreSQL)
        {
            if (string.IsNullOrEmpty(options.ConnectionString))
                throw new InvalidOperationException("Database:Provider is PostgreSQL but Database:ConnectionString is not set.");
            _connectionString = options.ConnectionString;
            var builder = new NpgsqlDataSourceBuilder(_connectionString);
            // The server runs a handful of statements over and over: prepare each once per connection.
            if (builder.ConnectionStringBuilder.MaxAutoPrepare == 0)
                builder.ConnectionStringBuilder.MaxAutoPrepare = 20;
            _postgres = builder.Build();
        }
        else
        {
            _connectionString = new SqliteConnectionStringBuilder
            {
                DataSource = Path.Combine(options.DataFolder, "pelloria.db"),
                Pooling = true,
                DefaultTimeout = 30,
            }.ToString();
        }
    }

    public DatabaseProvider Provider { get; }

    /// <summary>The larger of two values in this dialect's SQL.</summary>
    public string Greatest(string a, string b) => Provider == DatabaseProvider.PostgreSQL ? $"GREATEST({a}, {b})" : $"MAX({a}, {b})";

    public DbConnection Open()
    {
        DbConnection connection = _postgres is not null ? _postgres.CreateConnection() : new SqliteConnection(_connectionString);
        connection.Open();
        // SQLite itself retries a busy database every few milliseconds; left to the driver, a busy
        // answer sleeps 150 ms at a time.
        if (connection is SqliteConnection)
            Execute(connection, "PRAGMA busy_timeout = 30000;");
        return connection;
    }

    public void Dispose() => _postgres?.Dispose();

    public static DbCommand Command(DbConnection connection, string sql, params (string name, object? value)[] parameters)
    {
        DbCommand command = connection.CreateCommand();
        command.CommandText = sql;
        foreach ((string name, object? value) in parameters)
        {
            DbParameter p = command.CreateParameter();
            p.ParameterName = name;
            p.Value = value ?? DBNull.Value;
            command.Parameters.Add(p);
        }
        return command;
    }

    public static int Execute(DbConnection connection, string sql, params (string name, object? value)[] parameters)
    {
        using DbCommand command = Command(connection, sql, parameters);
        return command.ExecuteNonQuery();
    }

    public static object? Scalar(DbConnection connection, string sql, params (string name, object? value)[] parameters)
    {
        using DbCommand command = Command(connection, sql, parameters);
        object? value = command.ExecuteScalar();
        return value is DBNull ? null : value;
    }

    /// <summary>Applies every schema step newer than the stored version, each in its own transaction.</summary>
    public void Migrate()
    {
        using DbConnection connection = Open();
        if (connection is SqliteConnection)
            Execute(connection, "PRAGMA journal_mode = WAL;");
        Execute(connection, "CREATE TABLE IF NOT EXISTS schema_version (version INTEGER NOT NULL)");
        long current = Convert.ToInt64(Scalar(connection, "SELECT COALESCE(MAX(version), 0) FROM schema_version") ?? 0L, CultureInfo.InvariantCulture);
        for (int step = (int)current; step < Migrations.Steps.Count; step++)
        {
            using DbTransaction transaction = connection.BeginTransaction();
            foreach (string sql in Migrations.Steps[step])
            {
                using DbCommand command = Command(connection, sql);
                command.Transaction = transaction;
                command.ExecuteNonQuery();
            }
            using (DbCommand mark = Command(connection, "INSERT INTO schema_version (version) VALUES (@v)", ("@v", step + 1)))
            {
                mark.Transaction = transaction;
                mark.ExecuteNonQuery();
            }
            transaction.Commit();
        }
    }
}
