using System.Data.Common;
using Pelloria.Server.Storage;
using System.Globalization;

namespace Pelloria.Server.Score;

/// <summary>Best results per player and level. A post only ever raises the score or the stars, each on its own.</summary>
public sealed class ScoreStore(Database database)
{
    private readonly string _upsert =
        "INSERT INTO scores (player_id, level, score, star) VALUES (@id, @level, @score, @star) " +
        "ON CONFLICT (player_id, level) DO UPDATE SET " +
        $"score = {database.Greatest("scores.score", "excluded.score")}, star = {database.Greatest("scores.star", "excluded.star")}";

    public void Post(string playerId, int level, int score, int star)
    {
        database.Write(connection =>
            Database.Execute(connection, _upsert, ("@id", playerId), ("@level", level), ("@score", (long)score), ("@star", star)));
    }

    /// <summary>The records of the given players on the level, in the order asked; players without one are left out.</summary>
    public List<ScoreRecord> Read(IReadOnlyList<string> playerIds, int level)
    {
        var found = new Dictionary<string, ScoreRecord>(StringComparer.Ordinal);
        using DbConnection connection = database.Open();
        // One statement per chunk of ids, each id its own parameter.
        foreach (string[] chunk in playerIds.Chunk(50))
        {
            var parameters = new List<(string, object?)> { ("@level", level) };
            var names = new List<string>();
            for (int i = 0; i < chunk.Length; i++)
            {
                names.Add("@p" + i);
                parameters.Add(("@p" + i, chunk[i]));
            }
            using DbCommand command = Database.Command(connection,
                $"SELECT player_id, score, star FROM scores WHERE level = @level AND player_id IN ({string.Join(", ", names)})",
                [.. parameters]);
            using DbDataReader reader = command.ExecuteReader();
            while (reader.Read())
            {
                var record = new ScoreRecord(reader.GetString(0), Convert.ToInt64(reader.GetValue(1), CultureInfo.InvariantCulture), Convert.ToInt32(reader.GetValue(2), CultureInfo.InvariantCulture));
                found[record.PlayerId] = record;
            }
        }
        var ordered = new List<ScoreRecord>();
        foreach (string id in playerIds)
            if (found.TryGetValue(id, out ScoreRecord r))
                ordered.Add(r);
        return ordered;
    }

    public int Count()
    {
        using DbConnection connection = database.Open();
        return Convert.ToInt32(Database.Scalar(connection, "SELECT COUNT(*) FROM scores"), CultureInfo.InvariantCulture);
    }
}
