using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Pelloria.Game.Progress.SaveFile;

/// <summary>
/// Writes the save document: compact JSON, the ten counters in their fixed order, then the level
/// records in first-creation order, each with number, score and stars in that order. Keeps its
/// buffer between saves, since the store rewrites the whole document on every change.
/// </summary>
internal sealed class SaveDocumentWriter
{
    private readonly ArrayBufferWriter<byte> _buffer = new(4096);
    private readonly Utf8JsonWriter _json;

    public SaveDocumentWriter() => _json = new Utf8JsonWriter(_buffer, new JsonWriterOptions { Indented = false });

    public string Write(GameData data)
    {
        _buffer.ResetWrittenCount();
        _json.Reset(_buffer);
        _json.WriteStartObject();
        _json.WriteNumber(Configure.player_coin, data.playerCoin);
        _json.WriteNumber(Configure.opened_level, data.openedLevel);
        _json.WriteNumber(Configure.single_breaker, data.singleBreaker);
        _json.WriteNumber(Configure.row_breaker, data.rowBreaker);
        _json.WriteNumber(Configure.column_breaker, data.columnBreaker);
        _json.WriteNumber(Configure.rainbow_breaker, data.rainbowBreaker);
        _json.WriteNumber(Configure.oven_breaker, data.ovenBreaker);
        _json.WriteNumber(Configure.begin_five_moves, data.beginFiveMoves);
        _json.WriteNumber(Configure.begin_rainbow, data.beginRainbow);
        _json.WriteNumber(Configure.begin_bomb_breaker, data.beginBombBreaker);
        _json.WriteStartArray(Configure.level_statistics);
        foreach (LevelStatistic record in data.levelStatistics)
        {
            _json.WriteStartObject();
            _json.WriteNumber(Configure.level_number, record.levelNumber);
            _json.WriteNumber(Configure.level_score, record.levelScore);
            _json.WriteNumber(Configure.level_star, record.levelStar);
            _json.WriteEndObject();
        }
        _json.WriteEndArray();
        _json.WriteEndObject();
        _json.Flush();
        return Encoding.UTF8.GetString(_buffer.WrittenSpan);
    }
}
