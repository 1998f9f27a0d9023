using System.Globalization;
using Microsoft.Extensions.Primitives;

namespace Pelloria.Server.Score;

/// <summary>
/// Strict readers of the score requests' parameters. Anything that is not exactly one value of the
/// expected shape is refused, so a malformed request never reaches the database.
/// </summary>
public static class ScoreQuery
{
    public const int MaxLevel = 9999;
    public const int MaxScore = int.MaxValue;
    public const int MaxStar = 3;
    public const int MaxIdsPerRead = 200;

    /// <summary>A player id: 1 to 20 decimal digits that fit an unsigned 64-bit number.</summary>
    public static bool TryPlayerId(string? text, out string id)
    {
        id = "";
        if (string.IsNullOrEmpty(text) || text.Length > 20 || !text.All(char.IsAsciiDigit))
            return false;
        if (!ulong.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out ulong value))
            return false;
        // One spelling per number, so "007" and "7" never become two players.
        id = value.ToString(CultureInfo.InvariantCulture);
        return id == text;
    }

    public static bool TryNumber(StringValues values, int min, int max, out int number)
    {
        number = 0;
        if (values.Count != 1 || values[0] is not { Length: > 0 and <= 10 } text || !text.All(char.IsAsciiDigit))
            return false;
        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out number) && number >= min && number <= max
            && number.ToString(CultureInfo.InvariantCulture) == text;
    }

    public static bool TryHash(StringValues values, out string hash)
    {
        hash = values.Count == 1 ? values[0] ?? "" : "";
        return hash.Length == 32 && hash.All(char.IsAsciiHexDigit);
    }

    public static bool TrySingle(StringValues values, out string? text)
    {
        text = values.Count == 1 ? values[0] : null;
        return text is not null;
    }

    /// <summary>Ids joined with "_": each a valid player id, no repeats, at most <see cref="MaxIdsPerRead"/>.</summary>
    public static bool TryPlayerIds(StringValues values, out List<string> ids)
    {
        ids = [];
        if (!TrySingle(values, out string? joined) || joined!.Length == 0)
            return false;
        string[] parts = joined.Split('_');
        if (parts.Length > MaxIdsPerRead)
            return false;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (string part in parts)
        {
            if (!TryPlayerId(part, out string id))
                return false;
            if (seen.Add(id))
                ids.Add(id);
        }
        return true;
    }
}
