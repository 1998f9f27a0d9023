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

    public async Task PostAsync(string playerId, int level, int score, int star)
    {
        if (_sqliteWriter is not null)
        {
            await _sqliteWriter.Post(playerId, level, score, star);
            return;
        }
        // PostgreSQL writes run side by side, across every instance of the server.
        await using DbConnection connection = await _database.OpenAsync();
        await using DbCommand command = Database.Command(connection, _upsert, ("@id", playerId), ("@level", level), ("@score", (long)score), ("@star", star));
        await command.ExecuteNonQueryAsync();
    }

    /// <summary>The records of the given players on the level, in the order asked; players without one are left out.</summary>
    public async Task<List<ScoreRecord>> ReadAsync(IReadOnlyList<string> playerIds, int level)
    {
        await using DbConnection connection = await _database.OpenAsync();
        await using DbCommand command = _sqliteWriter is null
            ? Database.Command(connection, _read, ("@level", level), ("@ids", playerIds.ToArray()))
            : SqliteRead(connection, playerIds, level);
        var found = new Dictionary<string, ScoreRecord>(playerIds.Count, StringComparer.Ordinal);
        await using (DbDataReader reader = await command.ExecuteReaderAsync())
        {
            while (await reader.ReadAsync())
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
