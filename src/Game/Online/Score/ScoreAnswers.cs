using System.Globalization;

namespace Pelloria.Game.Online.Score;

/// <summary>
/// Reads the score server's answers strictly. A record is accepted only when it is the one asked
/// for (its id is the player's, or one of the friends asked about) with a score of at least 0 and
/// 0 to 3 stars; an answer with any other record is refused whole, like a transport error.
/// </summary>
public static class ScoreAnswers
{
    public const int MaxStar = 3;

    /// <summary>The player's own record: empty body → (true, null); one good record → (true, record); anything else → false.</summary>
    public static bool TryReadOwn(string body, string playerId, out (int score, int star)? record)
    {
        record = null;
        string text = body.Trim();
        if (text.Length == 0)
            return true;
        string[] fields = text.Split('_');
        if (fields.Length != 3 || fields[0] != playerId)
            return false;
        if (!TryInt(fields[1], out int score) || !TryInt(fields[2], out int star) || star > MaxStar)
            return false;
        record = (score, star);
        return true;
    }

    /// <summary>Friends' records (id, score), one per id, only ids that were asked about; false when any record is malformed.</summary>
    public static bool TryReadFriends(string body, IReadOnlyCollection<string> askedIds, out List<(ulong id, ulong score)> records)
    {
        records = [];
        var asked = new HashSet<string>(askedIds, StringComparer.Ordinal);
        var seen = new HashSet<ulong>();
        foreach (string entry in body.Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] fields = entry.Split('_');
            if (fields[0].Length == 0)
                continue;
            if (fields.Length < 2 || !TryULong(fields[0], out ulong id) || !TryULong(fields[1], out ulong score))
                return false;
            if (fields.Length >= 3 && (!TryInt(fields[2], out int star) || star > MaxStar))
                return false;
            if (!asked.Contains(fields[0]))
                return false;
            if (seen.Add(id))
                records.Add((id, score));
        }
        return true;
    }

    private static bool TryInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);

    private static bool TryULong(string text, out ulong value) =>
        ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);
}
