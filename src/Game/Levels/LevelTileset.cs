using System.Text.Json;

namespace Pelloria.Game.Levels;

/// <summary>
/// The one tileset every level file embeds (resources/Levels/tileset.json): local tile id →
/// picture path. The loader keeps the first name it sees for an id across loads, so all level
/// files must number their tiles exactly like this definition.
/// </summary>
public sealed class LevelTileset
{
    public const string FileName = "tileset.json";

    private LevelTileset(IReadOnlyList<KeyValuePair<string, string>> images) => Images = images;

    /// <summary>Tile id (decimal text) → picture path relative to the Levels folder, in file order.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Images { get; }

    /// <summary>Reads the "tiles" object of a tileset (a tileset file or the first tileset embedded in a level).</summary>
    public static LevelTileset FromTilesObject(JsonElement tileset)
    {
        if (tileset.ValueKind != JsonValueKind.Object || !tileset.TryGetProperty("tiles", out JsonElement tiles) || tiles.ValueKind != JsonValueKind.Object)
            throw new FormatException("the tileset has no \"tiles\" object");
        var images = new List<KeyValuePair<string, string>>();
        foreach (JsonProperty tile in tiles.EnumerateObject())
        {
            if (tile.Value.ValueKind != JsonValueKind.Object || !tile.Value.TryGetProperty("image", out JsonElement image) || image.ValueKind != JsonValueKind.String)
                throw new FormatException($"tile {tile.Name} has no \"image\"");
            images.Add(new(tile.Name, image.GetString()!));
        }
        return new LevelTileset(images);
    }

    /// <summary>Reads a tileset file's text.</summary>
    public static LevelTileset Parse(string json)
    {
        using JsonDocument doc = JsonDocument.Parse(json);
        return FromTilesObject(doc.RootElement);
    }

    /// <summary>The first difference from <paramref name="other"/>, or null when both number the same pictures alike.</summary>
    public string? FirstDifference(LevelTileset other)
    {
        Dictionary<string, string> mine = ById(Images);
        Dictionary<string, string> theirs = ById(other.Images);
        foreach ((string id, string image) in Images)
        {
            if (!theirs.TryGetValue(id, out string? otherImage))
                return $"tile id {id} ({image}) is missing";
            if (otherImage != image)
                return $"tile id {id} is {otherImage} instead of {image}";
        }
        foreach ((string id, string image) in other.Images)
            if (!mine.ContainsKey(id))
                return $"tile id {id} ({image}) is extra";
        return null;
    }

    private static Dictionary<string, string> ById(IReadOnlyList<KeyValuePair<string, string>> images)
    {
        var byId = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach ((string id, string image) in images)
            byId.TryAdd(id, image);
        return byId;
    }
}
