/*
 * Turns the JSON of one level into a checked, fully copied LevelDefinition. Both Parse overloads
 * open a JsonDocument and hand its root to a new Reader, which walks the file once, gathering
 * lists, names and side notes in its own fields. The order inside Read matters: width, height and
 * tileset must be known before the layers, because cells are counted against the size and resolved
 * through the tileset. Values pass through a few small helpers that turn missing keys and bad
 * numbers into a LevelLoadException. Unknown target types and misplaced tile names do not stop the
 * read; they are collected in the result.
 */
using System.Globalization;
using System.Text.Json;

namespace Pelloria.Game.Levels;

/// <summary>
/// Reads a level file (the tile-map editor's older JSON export: the tileset's "tiles" is an object
/// keyed by local id, "properties" a plain object) into a <see cref="LevelDefinition"/>. Every
/// defect throws a <see cref="LevelLoadException"/> naming the level and the member or key at
/// fault; nothing is kept from a file that fails.
/// </summary>
public static class LevelParser
{
    /// <summary>
    /// These names are matched exactly, case included. LevelFileBuilder writes its layers with the
    /// same constants, so the writer and this reader stay in step when one changes.
    /// </summary>
    public const string TileLayer = "tile_layer";
    public const string WaffleLayer = "waffle_layer";
    public const string ItemLayer = "item_layer";
    public const string CageLayer = "cage_layer";

    /// <summary>Layer lists are made this big at most before their entries are read (a damaged size must not reserve gigabytes).</summary>
    private const int MaxPresizedCells = 4096;

    /// <summary>
    /// Serves both as the filter for layers worth reading and as the list of layers that must be
    /// present. A name added here also needs its own case in the switch of ReadLayers, since the
    /// default branch there takes whatever is left as the cage layer.
    /// </summary>
    private static readonly string[] LayerNames = [TileLayer, WaffleLayer, ItemLayer, CageLayer];

    /// <summary>
    /// Parses <paramref name="json"/> as level <paramref name="level"/>. Tile ids are looked up in
    /// <paramref name="knownNames"/> first (the names recorded by earlier loads win), then in the
    /// file's own tileset. <paramref name="language"/> picks the target text ("tr": Turkish).
    /// </summary>
    public static LevelDefinition Parse(int level, string json, IReadOnlyDictionary<string, string> knownNames, string language)
    {
        JsonDocument doc;
        try
        {
            // Only the JSON parse sits inside the try, so a failure found later by the Reader
            // keeps its own message instead of being reported as invalid JSON.
            doc = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            throw NotJson(level, e);
        }
        // The elements the Reader walks are valid only until the document is disposed. Read
        // therefore returns nothing but numbers, enum values and strings of its own, and has to
        // finish before this using ends.
        using (doc)
            return new Reader(level, knownNames).Read(doc.RootElement, language);
    }

    /// <summary>The same from the file's UTF-8 bytes, as the loader reads them (no text made of the whole file).</summary>
    public static LevelDefinition Parse(int level, ReadOnlyMemory<byte> utf8Json, IReadOnlyDictionary<string, string> knownNames, string language)
    {
        JsonDocument doc;
        try
        {
            // The document reads straight from the caller's memory, so those bytes must not change
            // until the using below has ended.
            doc = JsonDocument.Parse(utf8Json);
        }
        catch (JsonException e)
        {
            throw NotJson(level, e);
        }
        using (doc)
            return new Reader(level, knownNames).Read(doc.RootElement, language);
    }

    /// <summary>
    /// The JsonException must stay as the inner exception: LevelLoader.ParseFile recognises bad
    /// JSON by it and then reads the file again as decoded text. Without it that second attempt
    /// would not happen.
    /// </summary>
    private static LevelLoadException NotJson(int level, JsonException e) => new(level, $"the file is not valid JSON ({e.Message})", e);

    /// <summary>The text form of a JSON value, as level files write numbers either way (20 or "20").</summary>
    internal static string TextOf(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString()!,
        JsonValueKind.True => "True",
        JsonValueKind.False => "False",
        JsonValueKind.Null or JsonValueKind.Undefined => "",
        _ => value.GetRawText(),
    };

    /// <summary>
    /// Holds the state of one read. The collections only grow, so each parse needs a new Reader;
    /// using one twice would mix two levels.
    /// </summary>
    private sealed class Reader(int level, IReadOnlyDictionary<string, string> knownNames)
    {
        private readonly Dictionary<string, string> _fileTiles = new(StringComparer.Ordinal);
        /// <summary>
        /// Keyed by layer value, which is tile id + 1, while _fileTiles is keyed by the id as text.
        /// It is shared by the four layers, as a value means the same tile name on each of them.
        /// </summary>
        private readonly Dictionary<int, string> _valueNames = [];
        private readonly List<KeyValuePair<string, string>> _fileTileOrder = [];
        private readonly List<IgnoredTile> _ignored = [];
        private readonly List<(int slot, int type)> _unknownTargets = [];
        /// <summary>
        /// Filled by both calls of ReadColours, so cookie and gingerbread weights stand together,
        /// told apart by their key.
        /// </summary>
        private readonly List<(string key, int weight)> _weights = [];

        public LevelDefinition Read(JsonElement root, string language)
        {
            if (root.ValueKind != JsonValueKind.Object)
                throw Fail("the file is not a JSON object");

            int column = Int(Required(root, "width", "from the file"), "\"width\"");
            int row = Int(Required(root, "height", "from the file"), "\"height\"");

            ReadTileset(Required(root, "tilesets", "from the file"));

            // The product is taken as a long because two ints can overflow: 100000 × 100000 gives
            // 10000000000, which is then clamped to 4096. A negative product becomes 0 here and
            // fails the entry count in ReadLayers. This number only sets the starting capacity;
            // the lists still grow as needed.
            int cells = (int)Math.Clamp(column * (long)row, 0, MaxPresizedCells);
            var tiles = new List<TILE_TYPE>(cells);
            var waffles = new List<WAFFLE_TYPE>(cells);
            var items = new List<ITEM_TYPE>(cells);
            var cages = new List<CAGE_TYPE>(cells);
            ReadLayers(Required(root, "layers", "from the file"), column * (long)row, tiles, waffles, items, cages);

            JsonElement props = Required(root, "properties", "from the file");
            if (props.ValueKind != JsonValueKind.Object)
                throw Fail("\"properties\" is not an object");

            var usingCookies = new List<ITEM_TYPE>();
            var usingColors = new List<int>();
            var cookieWeight = new List<int>();
            // The step of 4 is the distance between the basic cookies of neighbouring colours in
            // ITEM_TYPE, so index 2 gives COOKIE_1 + 8. LevelLoader.RandomCookie relies on the
            // same spacing. The gingerbreads below lie side by side, hence their step of 1.
            ReadColours(props, "cookies", "cookies_weight", ITEM_TYPE.COOKIE_1, 4, usingCookies, usingColors, cookieWeight);

            var usingGingerbreads = new List<ITEM_TYPE>();
            var gingerbreadWeight = new List<int>();
            if (props.TryGetProperty("gingerbread", out JsonElement gingerbread) && ListText(gingerbread, "gingerbread").Length > 0)
            {
                // Once the gingerbread flags hold text, the weights key must exist, though its
                // text may be empty. Empty text on either side leaves both lists empty, and
                // RandomGingerbread then falls back to the colour of a new cookie.
                JsonElement weights = Required(props, "gingerbread_weight", "from the properties");
                if (ListText(weights, "gingerbread_weight").Length > 0)
                    ReadColours(props, "gingerbread", "gingerbread_weight", ITEM_TYPE.GINGERBREAD_1, 1, usingGingerbreads, null, gingerbreadWeight);
            }

            int maxGingerbread = OptionalScalar(props, "gingerbread_max_on_board");
            IReadOnlyList<int> gingerbreadMarkers = OptionalList(props, "gingerbread_generate_marker");
            int moves = Int(Required(props, "moves", "from the properties"), "\"moves\"");

            // All four keys must be present, even for unused slots, which hold "0". The array
            // always has four entries, and LevelLoader.Apply indexes 0 to 3 without checking.
            var targets = new LevelTarget[4];
            for (int t = 0; t < 4; t++)
                targets[t] = Target(Required(props, "target_" + (t + 1), "from the properties"), t + 1);

            int score1 = Int(Required(props, "score_1_star", "from the properties"), "\"score_1_star\"");
            int score2 = Int(Required(props, "score_2_star", "from the properties"), "\"score_2_star\"");
            int score3 = Int(Required(props, "score_3_star", "from the properties"), "\"score_3_star\"");
            int cake = Int(Required(props, "cake", "from the properties"), "\"cake\"");

            // Only the key for the chosen language is required; the other text is not looked at.
            string textKey = language == "tr" ? "target_text_tr" : "target_text";
            string targetText = TextOf(Required(props, textKey, "from the properties"));

            IReadOnlyList<int> collectColumns = OptionalList(props, "collectible_collect_marker");
            IReadOnlyList<int> collectNodes = OptionalList(props, "collectible_collect_node_marker");
            IReadOnlyList<int> generateColumns = OptionalList(props, "collectible_generate_marker");
            int collectibleMax = OptionalScalar(props, "collectible_max_on_board");
            int marshmallowMore = OptionalScalar(props, "marshmallow_more_than_target");

            return new LevelDefinition
            {
                level = level,
                column = column,
                row = row,
                moves = moves,
                tileLayerData = tiles,
                waffleLayerData = waffles,
                itemLayerData = items,
                cageLayerData = cages,
                usingCookies = usingCookies,
                usingColors = usingColors,
                cookieWeight = cookieWeight,
                usingGingerbreads = usingGingerbreads,
                gingerbreadWeight = gingerbreadWeight,
                gingerbreadMarkers = gingerbreadMarkers,
                maxGingerbread = maxGingerbread,
                targets = targets,
                score1Star = score1,
                score2Star = score2,
                score3Star = score3,
                targetText = targetText,
                collectibleCollectColumnMarkers = collectColumns,
                collectibleCollectNodeMarkers = collectNodes,
                collectibleGenerateMarkers = generateColumns,
                collectibleMaxOnBoard = collectibleMax,
                marshmallowMoreThanTarget = marshmallowMore,
                cake = cake,
                tileset = _fileTileOrder,
                ignoredTiles = _ignored,
                unknownTargetTypes = _unknownTargets,
                allWeights = _weights,
            };
        }

        private void ReadTileset(JsonElement tilesets)
        {
            if (tilesets.ValueKind != JsonValueKind.Array)
                throw Fail("\"tilesets\" is not an array");
            if (tilesets.GetArrayLength() == 0)
                throw Fail("\"tilesets\" is empty");
            // Only the first tileset is read, and its "firstgid" is not consulted: TileName always
            // takes the id as the layer value minus 1.
            JsonElement tiles = Required(tilesets[0], "tiles", "from the first tileset");
            if (tiles.ValueKind != JsonValueKind.Object)
                throw Fail("\"tiles\" of the first tileset is not an object keyed by tile id");
            int count = tiles.GetPropertyCount();
            _fileTiles.EnsureCapacity(count);
            _fileTileOrder.Capacity = count;
            foreach (JsonProperty tile in tiles.EnumerateObject())
            {
                if (tile.Value.ValueKind != JsonValueKind.Object || !tile.Value.TryGetProperty("image", out JsonElement image)
                    || image.ValueKind != JsonValueKind.String)
                    throw Fail($"tile {tile.Name} of the tileset has no \"image\"");
                string name = TileNames.FromImagePath(image.GetString()!);
                // If an id occurs twice, the first name stays, and the ordered list gets an entry
                // only when the dictionary does, so the two always agree. Ids are kept as the text
                // in the file; a key such as "05" is never found, because lookups use the plain
                // decimal form "5".
                if (_fileTiles.TryAdd(tile.Name, name))
                    _fileTileOrder.Add(new(tile.Name, name));
            }
        }

        private void ReadLayers(JsonElement layers, long cells, List<TILE_TYPE> tiles, List<WAFFLE_TYPE> waffles,
            List<ITEM_TYPE> items, List<CAGE_TYPE> cages)
        {
            if (layers.ValueKind != JsonValueKind.Array)
                throw Fail("\"layers\" is not an array");
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (JsonElement layer in layers.EnumerateArray())
            {
                JsonElement nameValue = Required(layer, "name", "from a layer");
                string name = TextOf(nameValue);
                if (Array.IndexOf(LayerNames, name) < 0)
                    continue; // other layers (notes, guides) are the designer's own
                // A second layer of the same name would append to the same list and push its cells
                // out of node order.
                if (!seen.Add(name))
                    throw Fail($"layer \"{name}\" appears twice");
                JsonElement data = Required(layer, "data", $"from layer \"{name}\"");
                if (data.ValueKind != JsonValueKind.Array)
                    throw Fail($"\"data\" of layer \"{name}\" is not an array of numbers");
                // Checked before any cell is added, so each list ends with exactly width × height
                // entries and its index can serve as the node number.
                if (data.GetArrayLength() != cells)
                    throw Fail($"layer \"{name}\" has {data.GetArrayLength()} entries; width × height is {cells}");
                int cell = 0;
                // Values that are not plain 32-bit numbers take the slower path through Int, which
                // accepts "5" written as text but rejects 2.5 or null, naming the cell.
                foreach (JsonElement entry in data.EnumerateArray())
                {
                    // Most cells are plain numbers: read them without making a text or a message per cell.
                    if (entry.ValueKind != JsonValueKind.Number || !entry.TryGetInt32(out int value))
                        value = Int(entry, $"layer \"{name}\" cell {cell}");
                    string? tileName = TileName(value, name, cell);
                    switch (name)
                    {
                        case TileLayer:
                            tiles.Add(tileName is null ? TILE_TYPE.NONE : TileNames.ToTileType(tileName));
                            Note(tileName, TileNames.IsTileName, name, cell);
                            break;
                        case WaffleLayer:
                            waffles.Add(tileName is null ? WAFFLE_TYPE.NONE : TileNames.ToWaffleType(tileName));
                            Note(tileName, TileNames.IsWaffleName, name, cell);
                            break;
                        case ItemLayer:
                            items.Add(tileName is null ? ITEM_TYPE.NONE : TileNames.ToItemType(tileName));
                            Note(tileName, TileNames.IsItemName, name, cell);
                            break;
                        default:
                            cages.Add(tileName is null ? CAGE_TYPE.NONE : TileNames.ToCageType(tileName));
                            Note(tileName, TileNames.IsCageName, name, cell);
                            break;
                    }
                    cell++;
                }
            }
            // Done after the loop because the file may hold the layers in any order.
            foreach (string name in LayerNames)
                if (!seen.Contains(name))
                    throw Fail($"layer \"{name}\" is missing");
        }

        /// <summary>The name of the tile a layer value stands for; null for 0 (nothing on this layer).</summary>
        private string? TileName(int value, string layer, int cell)
        {
            if (value == 0)
                return null;
            // A level uses a few dozen values over its four layers: look each up once.
            if (_valueNames.TryGetValue(value, out string? known))
                return known;
            // Subtracting 1L keeps the arithmetic in long, so even the smallest int does not wrap.
            // Value 5 looks up id "4". A negative value skips both lookups and goes to the failure
            // below.
            string id = (value - 1L).ToString(CultureInfo.InvariantCulture);
            if (value > 0 && (knownNames.TryGetValue(id, out string? name) || _fileTiles.TryGetValue(id, out name)))
            {
                _valueNames.Add(value, name);
                return name;
            }
            throw Fail($"layer \"{layer}\" cell {cell} uses tile {value}, but the tileset has no tile id {id}");
        }

        /// <summary>
        /// Records a named tile that its layer does not list. Empty cells arrive as null and are
        /// not recorded.
        /// </summary>
        private void Note(string? tileName, Func<string, bool> listed, string layer, int cell)
        {
            if (tileName is not null && !listed(tileName))
                _ignored.Add(new IgnoredTile(layer, cell, tileName));
        }

        /// <summary>
        /// A flags list and its weights list. Flag 1 at index i puts colour i + 1 in play with weight i;
        /// any other flag leaves it out. Every weight up to the length of the flags list must parse.
        /// </summary>
        private void ReadColours(JsonElement props, string flagsKey, string weightsKey, ITEM_TYPE first, int step,
            List<ITEM_TYPE> types, List<int>? colours, List<int> weights)
        {
            // Splitting an empty text yields one empty piece, which fails as a number. Empty
            // cookie flags are therefore an error, while Read skips this call for empty
            // gingerbread texts.
            string[] flags = ListText(Required(props, flagsKey, "from the properties"), flagsKey).Split(',');
            string[] weightPieces = ListText(Required(props, weightsKey, "from the properties"), weightsKey).Split(',');
            if (flags.Length > 6)
                throw Fail($"\"{flagsKey}\" has {flags.Length} entries; a level has six colours");
            for (int i = 0; i < flags.Length; i++)
            {
                int flag = Int(flags[i], $"\"{flagsKey}\" entry {i + 1}");
                if (i >= weightPieces.Length)
                    throw Fail($"\"{weightsKey}\" has {weightPieces.Length} entries but \"{flagsKey}\" has {flags.Length}");
                int weight = Int(weightPieces[i], $"\"{weightsKey}\" entry {i + 1}");
                // Recorded before the flag is tested, so weights of colours left out are kept too.
                // Flags "1,0,1" with weights "5,9,2" record 5, 9 and 2, but put only colours 1 and
                // 3 in play, with weights 5 and 2.
                _weights.Add((weightsKey, weight));
                if (flag != 1)
                    continue;
                // The lists are extended together, so one index means the same colour in each; the
                // weighted draws depend on that.
                types.Add(first + (step * i));
                colours?.Add(i + 1);
                weights.Add(weight);
            }
        }

        /// <summary>
        /// A target slot: "type,amount" or "type,amount,extra". One piece (0, or nothing) leaves the
        /// slot empty; an unknown type reads as NONE; a fourth piece makes the extra number 0.
        /// </summary>
        private LevelTarget Target(JsonElement value, int slot)
        {
            string key = "target_" + slot;
            string[] pieces = TextOf(value).Split(',');
            if (pieces.Length < 2)
                return LevelTarget.Empty;
            int type = Int(pieces[0], $"\"{key}\" type");
            // The number of NONE itself is a valid way to say nothing; only other numbers that
            // TypeOf maps to NONE are noted as unknown.
            if (type != (int)TARGET_TYPE.NONE && LevelTarget.TypeOf(type) == TARGET_TYPE.NONE)
                _unknownTargets.Add((slot, type));
            int amount = Int(pieces[1], $"\"{key}\" amount");
            // "1,1000" gives an extra of 0. With a trailing comma, "1,1000,", there are three
            // pieces and the empty third fails. With four pieces the third is not parsed at all.
            int extra = pieces.Length == 3 ? Int(pieces[2], $"\"{key}\" extra number") : 0;
            return new LevelTarget(LevelTarget.TypeOf(type), amount, extra);
        }

        /// <summary>An optional scalar; absent or an empty string reads as 0.</summary>
        private int OptionalScalar(JsonElement props, string key)
        {
            if (!props.TryGetProperty(key, out JsonElement value))
                return 0;
            // A JSON null also becomes empty text here and so reads as 0.
            string text = TextOf(value);
            return text.Length == 0 ? 0 : Int(text, $"\"{key}\"");
        }

        /// <summary>An optional list of numbers; absent or empty reads as an empty list, empty pieces are skipped.</summary>
        private List<int> OptionalList(JsonElement props, string key)
        {
            var list = new List<int>();
            if (!props.TryGetProperty(key, out JsonElement value))
                return list;
            // "3,,5" gives 3 and 5, and an error in the 5 is reported as entry 3, since skipped
            // pieces still count. Unlike OptionalScalar, a present value that is not a string,
            // null included, fails.
            string[] pieces = ListText(value, key).Split(',');
            for (int i = 0; i < pieces.Length; i++)
                if (pieces[i].Length > 0)
                    list.Add(Int(pieces[i], $"\"{key}\" entry {i + 1}"));
            return list;
        }

        private string ListText(JsonElement value, string key) =>
            value.ValueKind == JsonValueKind.String
                ? value.GetString()!
                : throw Fail($"\"{key}\" must be a text of comma-separated numbers, not a JSON {value.ValueKind.ToString().ToLowerInvariant()}");

        /// <summary>
        /// The kind is tested first because TryGetProperty throws its own exception on anything but
        /// an object. A key holding null counts as present and is left to the caller's conversion
        /// to judge.
        /// </summary>
        private JsonElement Required(JsonElement obj, string key, string where)
        {
            if (obj.ValueKind == JsonValueKind.Object && obj.TryGetProperty(key, out JsonElement value))
                return value;
            throw Fail($"\"{key}\" is missing {where}");
        }

        private int Int(JsonElement value, string what) => Int(TextOf(value), what);

        /// <summary>
        /// Spaces around the number and a leading sign are allowed, so "1, 1" splits into two good
        /// entries. Decimals, empty text and values beyond the int range fail.
        /// </summary>
        private int Int(string text, string what) =>
            int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)
                ? n
                : throw Fail($"{what}: \"{text}\" is not a whole number");

        /// <summary>
        /// Returns the exception rather than throwing it, so callers can write throw Fail(…) inside
        /// an expression and the compiler knows the path ends there.
        /// </summary>
        private LevelLoadException Fail(string problem) => new(level, problem);
    }
}
