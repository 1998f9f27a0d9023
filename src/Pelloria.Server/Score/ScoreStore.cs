using System.Data.Common;
using Pelloria.Server.Settings;
using Pelloria.Server.Storage;

namespace Pelloria.Server.Score;

/// <summary>Best results per player and level. A post only ever raises the score or the stars, each on its own.</summary>
public sealed class ScoreStore : IAsyncDisposable
{
    private readonly Database _database;
    private readonly string _upsert;
    private readonly string _read;
    private readonly SqliteScoreWriter? _sqliteWriter;

    public ScoreStore(Database database)
    {
        _database = database;
        _upsert =
            "INSERT INTO scores (player_id, level, score, star) VALUES (@id, @level, @score, @star) " +
            "ON CONFLICT (player_id, level) DO UPDATE SET " +
            $"score = {database.Greatest("scores.score", "excluded.score")}, star = {database.Greatest("scores.star", "excluded.star")}";
        // PostgreSQL takes the ids as one array, so every read is the same statement and is prepared once per connection.
        _read = "SELECT player_id, score, star FROM scores WHERE level = @level AND player_id = ANY(@ids)";
        if (database.Provider == DatabaseProvider.Sqlite)
            _sqliteWriter = new SqliteScoreWriter(database, _upsert);
    }

    /// <summary>Keeps the result; the task ends once it is stored.</summary>
    public Task PostAsync(string playerId, int level, int score, int star)
    {
        if (_sqliteWriter is not null)
            return _sqliteWriter.Post(playerId, level, score, star);
        PostgresPost(playerId, level, score, star);
        return Task.CompletedTask;
    }

    /// <summary>
    /// PostgreSQL writes run side by side, across every instance of the server. The driver's
    /// blocking calls are used on purpose: under load they kept a far shorter latency tail than its
    /// asynchronous ones (the load test's maximum 30-80 ms against 180-320 ms).
    /// </summary>
    private void PostgresPost(string playerId, int level, int score, int star)
    {
        using DbConnection connection = _database.Open();
        using DbCommand command = Database.Command(connection, _upsert, ("@id", playerId), ("@level", level), ("@score", (long)score), ("@star", star));
        command.ExecuteNonQuery();
    }

    /// <summary>The records of the given players on the level, in the order asked; players without one are left out.</summary>
    public List<ScoreRecord> Read(IReadOnlyList<string> playerIds, int level)
    {
        using DbConnection connection = _database.Open();
        using DbCommand command = _sqliteWriter is null
            ? Database.Command(connection, _read, ("@level", level), ("@ids", playerIds.ToArray()))
            : SqliteRead(connection, playerIds, level);
        var found = new Dictionary<string, ScoreRecord>(playerIds.Count, StringComparer.Ordinal);
        using (DbDataReader reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                var record = new ScoreRecord(reader.GetString(0), reader.GetInt64(1), reader.GetInt32(2));
                found[record.PlayerId] = record;
            }
        }
        var ordered = new List<ScoreRecord>(found.Count);
        foreach (string id in playerIds)
            if (found.TryGetValue(id, out ScoreRecord r))
                ordered.Add(r);
        return ordered;
    }

    /// <summary>SQLite has no arrays: each id is its own parameter, and the statement for each count is made once.</summary>
    private static DbCommand SqliteRead(DbConnection connection, IReadOnlyList<string> playerIds, int level)
    {
        DbCommand command = Database.Command(connection, SqliteReadSql(playerIds.Count), ("@level", level));
        for (int i = 0; i < playerIds.Count; i++)
        {
            DbParameter p = command.CreateParameter();
            p.ParameterName = ParameterNames[i];
            p.Value = playerIds[i];
            command.Parameters.Add(p);
        }
        return command;
    }

    private static readonly string[] ParameterNames = [.. Enumerable.Range(0, ScoreQuery.MaxIdsPerRead).Select(i => "@p" + i.ToString(System.Globalization.CultureInfo.InvariantCulture))];
    private static readonly string?[] SqliteReads = new string?[ScoreQuery.MaxIdsPerRead + 1];

    private static string SqliteReadSql(int count) => SqliteReads[count] ??=
        $"SELECT player_id, score, star FROM scores WHERE level = @level AND player_id IN ({string.Join(", ", ParameterNames.Take(count))})";

    public int Count()
    {
        using DbConnection connection = _database.Open();
        return Convert.ToInt32(Database.Scalar(connection, "SELECT COUNT(*) FROM scores"), System.Globalization.CultureInfo.InvariantCulture);
    }

    public async ValueTask DisposeAsync()
    {
        if (_sqliteWriter is not null)
            await _sqliteWriter.DisposeAsync();
    }
}
