using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Pelloria.Game.Progress.SaveFile;

/// <summary>
/// Reads the save document member by member, in any order and with any whitespace. Each value is
/// taken as text and parsed as a decimal 32-bit integer, so 250 and "250" both read as 250, and
/// 2.5, true or 1e3 do not.
/// <para>
/// The reader never gives up on the whole document: a member that is missing or unreadable is
/// noted and left out, and when the JSON breaks or the text ends early, everything read before that
/// point is kept. Only level records read to their closing brace count, so a cut never invents a
/// record.
/// </para>
/// </summary>
internal static class SaveDocumentReader
{
    /// <param name="utf8">The document's UTF-8 bytes.</param>
    /// <param name="whole">False when the text is known to be cut short (a damaged file).</param>
    public static SavedProgress Read(ReadOnlySpan<byte> utf8, bool whole = true)
    {
        var progress = new SavedProgress();
        var reader = new Utf8JsonReader(utf8, isFinalBlock: whole, state: default);
        try
        {
            ReadDocument(ref reader, progress);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // InvalidOperationException: a member name that is not valid UTF-8.
            progress.problems.Add($"the text breaks off as JSON at byte {reader.BytesConsumed} ({e.Message})");
        }
        NoteMissingMembers(progress);
        return progress;
    }

    public static SavedProgress Read(string document) => Read(Encoding.UTF8.GetBytes(document));

    private static void ReadDocument(ref Utf8JsonReader reader, SavedProgress progress)
    {
        if (!reader.Read())
        {
            progress.problems.Add("the text is empty");
            return;
        }
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            progress.problems.Add("the text is not a JSON object");
            return;
        }
        while (reader.Read())
        {
            if (reader.TokenType == JsonTokenType.EndObject)
                return;
            string member = reader.GetString()!;
            if (!reader.Read())
                break;
            if (member == Configure.level_statistics)
            {
                if (!ReadLevelStatistics(ref reader, progress))
                    break;
                continue;
            }
            if (Array.IndexOf(SaveMembers.Counters, member) < 0)
            {
                // A member of a later version: ignored, and not written back.
                if (!reader.TrySkip())
                    break;
                continue;
            }
            int? value = ReadInt(ref reader, member, progress, out bool cut);
            if (cut)
                break;
            if (value is int v)
                progress.counters[member] = v;
        }
        progress.problems.Add("the text ends before the document does");
    }

    /// <summary>Reads the record list; false when the text ends inside it.</summary>
    private static bool ReadLevelStatistics(ref Utf8JsonReader reader, SavedProgress progress)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            progress.problems.Add($"\"{Configure.level_statistics}\" is not a list");
            return reader.TrySkip();
        }
        while (reader.Read())
        {
            if (reader.TokenType == JsonTokenType.EndArray)
            {
                progress.levelStatisticsComplete = true;
                return true;
            }
            if (reader.TokenType != JsonTokenType.StartObject)
            {
                progress.problems.Add($"record {progress.levelStatistics.Count + 1} of \"{Configure.level_statistics}\" is not an object");
                if (!reader.TrySkip())
                    return false;
                continue;
            }
            if (!ReadLevelRecord(ref reader, progress))
                return false;
        }
        return false;
    }

    /// <summary>Reads one record from its opening brace; false when the text ends inside it.</summary>
    private static bool ReadLevelRecord(ref Utf8JsonReader reader, SavedProgress progress)
    {
        int? number = null, score = null, star = null;
        while (reader.Read())
        {
            if (reader.TokenType == JsonTokenType.EndObject)
            {
                if (number is null)
                {
                    progress.problems.Add($"a record of \"{Configure.level_statistics}\" has no level number");
                    return true;
                }
                if (score is null || star is null)
                    progress.problems.Add($"the record of level {number} lacks its score or stars");
                progress.levelStatistics.Add(new LevelStatistic(number.Value, score ?? 0, star ?? 0));
                return true;
            }
            string member = reader.GetString()!;
            if (!reader.Read())
                return false;
            int? value = ReadInt(ref reader, member, progress, out bool cut);
            if (cut)
                return false;
            if (member == Configure.level_number)
                number = value ?? number;
            else if (member == Configure.level_score)
                score = value ?? score;
            else if (member == Configure.level_star)
                star = value ?? star;
        }
        return false;
    }

    /// <summary>
    /// The value under the reader as a whole number, or null (noted) when it is not one. <paramref name="cut"/>
    /// is set when the text ends inside a value that had to be skipped.
    /// </summary>
    private static int? ReadInt(ref Utf8JsonReader reader, string member, SavedProgress progress, out bool cut)
    {
        cut = false;
        switch (reader.TokenType)
        {
            case JsonTokenType.Number:
                if (int.TryParse(reader.ValueSpan, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n))
                    return n;
                break;
            case JsonTokenType.String:
                if (int.TryParse(reader.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int s))
                    return s;
                break;
            case JsonTokenType.StartObject or JsonTokenType.StartArray:
                progress.problems.Add($"\"{member}\" is not a whole number");
                cut = !reader.TrySkip();
                return null;
            default:
                break;
        }
        progress.problems.Add($"\"{member}\" is not a whole number: {Encoding.UTF8.GetString(reader.ValueSpan)}");
        return null;
    }

    private static void NoteMissingMembers(SavedProgress progress)
    {
        bool Noted(string name) => progress.problems.Exists(p => p.Contains($"\"{name}\"", StringComparison.Ordinal));

        foreach (string name in SaveMembers.Counters)
            if (!progress.counters.ContainsKey(name) && !Noted(name))
                progress.problems.Add($"\"{name}\" is missing");
        if (!progress.levelStatisticsComplete && !Noted(Configure.level_statistics))
            progress.problems.Add($"\"{Configure.level_statistics}\" is missing or cut short");
    }
}
