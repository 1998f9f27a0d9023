using System.Globalization;
using System.Text;
using System.Text.Json;
using Pelloria.Platform.Core;
using Pelloria.Platform.Services;

namespace Pelloria.Game.Levels;

/// <summary>
/// Holds the chosen level: reads its file, keeps the four cell layers as board enumerations and the
/// level's rules, and makes the weighted colour draws for new items. One exists for the whole run
/// (it survives scene loads), so the level chosen on the map is still there when the play scene
/// starts.
/// </summary>
public sealed class LevelLoader : Component
{
    /// <summary>The level file of the test level, loaded when the play scene is opened directly.</summary>
    public const int TestLevel = 999;

    public const string MissingLevelMessage = "Can not load level data";

    /// <summary>The instance of the engine running on this thread (each engine has its own).</summary>
    public static LevelLoader? instance => SharedInstance.Current<LevelLoader>();

    public int level;
    public int column;
    public int row;
    public int moves;
    public readonly List<TILE_TYPE> tileLayerData = [];
    public readonly List<WAFFLE_TYPE> waffleLayerData = [];
    public readonly List<ITEM_TYPE> itemLayerData = [];
    public readonly List<CAGE_TYPE> cageLayerData = [];

    /// <summary>Tileset id → tile name. Kept across loads; the name first recorded for an id stays.</summary>
    public readonly Dictionary<string, string> names = new(StringComparer.Ordinal);

    public readonly List<ITEM_TYPE> usingCookies = [];
    public readonly List<int> usingColors = [];
    public readonly List<int> cookieWeight = [];
    public readonly List<ITEM_TYPE> usingGingerbreads = [];
    public readonly List<int> gingerbreadWeight = [];
    public readonly List<int> gingerbreadMarkers = [];
    public int maxGingerbread;
    public TARGET_TYPE target1Type;
    public TARGET_TYPE target2Type;
    public TARGET_TYPE target3Type;
    public TARGET_TYPE target4Type;
    public int target1Amount;
    public int target2Amount;
    public int target3Amount;
    public int target4Amount;
    public int target1Color;
    public int target2Color;
    public int target3Color;
    public int target4Color;
    public int score1Star;
    public int score2Star;
    public int score3Star;
    public string targetText = "";
    public readonly List<int> collectibleCollectColumnMarkers = [];
    public readonly List<int> collectibleCollectNodeMarkers = [];
    public readonly List<int> collectibleGenerateMarkers = [];
    public int collectibleMaxOnBoard;
    public int marshmallowMoreThanTarget;
    public int cake;

    /// <summary>The level last loaded successfully, as read from its file (null before the first load).</summary>
    public LevelDefinition? definition { get; private set; }

    /// <summary>Why the last <see cref="LoadLevel"/> left its level unloaded, in words; null after a load that worked.</summary>
    public string? loadProblem { get; private set; }

    public override void Awake()
    {
        if (!SharedInstance.Claim(this))
            return;
    }

    public override void OnDestroy()
    {
        SharedInstance.Release(this);
    }

    /// <summary>
    /// Loads the level numbered <see cref="level"/> (with <paramref name="debug"/>, the test level
    /// 999). A missing file is logged and changes nothing. A defective file is logged as an error
    /// and throws <see cref="LevelLoadException"/>, which ends the caller's action; the data of the
    /// previous level stays in place.
    /// </summary>
    public void LoadLevel(bool debug)
    {
        if (debug)
            level = TestLevel;
        loadProblem = null;
        string path = "Levels/" + level.ToString(CultureInfo.InvariantCulture);
        byte[]? file;
        try
        {
            file = Engine.Resources.LoadBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The file is there but cannot be read: the same as a missing one for the game.
            Engine.Log.Error($"{MissingLevelMessage}: {path} cannot be read ({e.Message})");
            loadProblem = $"its file {path}.json cannot be read";
            return;
        }
        if (file is null)
        {
            Engine.Log.Error(MissingLevelMessage);
            loadProblem = $"there is no level file {path}.json";
            return;
        }

        LevelDefinition read;
        try
        {
            read = ParseFile(file);
            // What the board cannot be built or played with never reaches it; the values a
            // designer rarely means are taken as they stand, with a warning below.
            IReadOnlyList<string> problems = LevelRules.Blockers(read);
            if (problems.Count > 0)
                throw new LevelLoadException(level, problems.Count == 1 ? problems[0] : $"{problems[0]} (and {problems.Count - 1} more; check-levels lists them)");
        }
        catch (LevelLoadException e)
        {
            Engine.Log.Error(e.Message);
            loadProblem = e.Problem;
            throw;
        }
        Apply(read);
        foreach (string slip in LevelRules.DesignSlips(read))
            Engine.Log.Warning($"Level {level}: {slip}");
        foreach (string advice in LevelRules.Advice(read))
            Engine.Log.Warning($"Level {level}: {advice}");
    }

    /// <summary>
    /// The level file parsed from its UTF-8 bytes as they are, without making a text of the whole
    /// file. A file marked as UTF-16 or UTF-32, with bytes that are not UTF-8, or one the JSON reader
    /// rejects, is decoded to text first as a text reader does (a stray byte becomes the replacement
    /// character), so it reads, or fails with the same message, as it always has.
    /// </summary>
    private LevelDefinition ParseFile(byte[] file)
    {
        string language = InterfaceLanguage.Of(Engine);
        if (FolderResources.TryUtf8(file, out ReadOnlyMemory<byte> utf8) && System.Text.Unicode.Utf8.IsValid(utf8.Span))
        {
            try
            {
                return LevelParser.Parse(level, utf8, names, language);
            }
            catch (LevelLoadException e) when (e.InnerException is JsonException)
            {
                // Read again as text below.
            }
        }
        using var reader = new StreamReader(new MemoryStream(file), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return LevelParser.Parse(level, reader.ReadToEnd(), names, language);
    }

    /// <summary>
    /// Loads level <paramref name="number"/> as <see cref="LoadLevel"/> does, but answers instead of
    /// throwing: false with the reason (already logged) when the level cannot be played.
    /// </summary>
    public bool TryLoadLevel(int number, out string problem)
    {
        level = number;
        try
        {
            LoadLevel(false);
        }
        catch (LevelLoadException)
        {
            // Logged and kept in loadProblem.
        }
        problem = loadProblem ?? "";
        return loadProblem is null;
    }

    /// <summary>Empties the layers, colour lists and markers and clears the targets and limits.</summary>
    public void Clear()
    {
        tileLayerData.Clear();
        waffleLayerData.Clear();
        itemLayerData.Clear();
        cageLayerData.Clear();
        usingCookies.Clear();
        usingColors.Clear();
        cookieWeight.Clear();
        usingGingerbreads.Clear();
        gingerbreadWeight.Clear();
        gingerbreadMarkers.Clear();
        collectibleCollectColumnMarkers.Clear();
        collectibleCollectNodeMarkers.Clear();
        collectibleGenerateMarkers.Clear();
        target1Type = target2Type = target3Type = target4Type = TARGET_TYPE.NONE;
        target1Amount = target2Amount = target3Amount = target4Amount = 0;
        target1Color = target2Color = target3Color = target4Color = 0;
        maxGingerbread = 0;
        collectibleMaxOnBoard = 0;
        marshmallowMoreThanTarget = 0;
    }

    private void Apply(LevelDefinition d)
    {
        Clear();
        foreach ((string id, string name) in d.tileset)
            names.TryAdd(id, name);
        column = d.column;
        row = d.row;
        moves = d.moves;
        tileLayerData.AddRange(d.tileLayerData);
        waffleLayerData.AddRange(d.waffleLayerData);
        itemLayerData.AddRange(d.itemLayerData);
        cageLayerData.AddRange(d.cageLayerData);
        usingCookies.AddRange(d.usingCookies);
        usingColors.AddRange(d.usingColors);
        cookieWeight.AddRange(d.cookieWeight);
        usingGingerbreads.AddRange(d.usingGingerbreads);
        gingerbreadWeight.AddRange(d.gingerbreadWeight);
        gingerbreadMarkers.AddRange(d.gingerbreadMarkers);
        maxGingerbread = d.maxGingerbread;
        (target1Type, target1Amount, target1Color) = d.targets[0];
        (target2Type, target2Amount, target2Color) = d.targets[1];
        (target3Type, target3Amount, target3Color) = d.targets[2];
        (target4Type, target4Amount, target4Color) = d.targets[3];
        score1Star = d.score1Star;
        score2Star = d.score2Star;
        score3Star = d.score3Star;
        targetText = d.targetText;
        collectibleCollectColumnMarkers.AddRange(d.collectibleCollectColumnMarkers);
        collectibleCollectNodeMarkers.AddRange(d.collectibleCollectNodeMarkers);
        collectibleGenerateMarkers.AddRange(d.collectibleGenerateMarkers);
        collectibleMaxOnBoard = d.collectibleMaxOnBoard;
        marshmallowMoreThanTarget = d.marshmallowMoreThanTarget;
        cake = d.cake;
        definition = d;
    }

    // ---- Layer values ---------------------------------------------------------------------------

    public TILE_TYPE DataToTileType(int key) => key == 0 ? TILE_TYPE.NONE : TileNames.ToTileType(NameOf(key));

    public WAFFLE_TYPE DataToWaffleType(int key) => key == 0 ? WAFFLE_TYPE.NONE : TileNames.ToWaffleType(NameOf(key));

    public ITEM_TYPE DataToItemType(int key) => key == 0 ? ITEM_TYPE.NONE : TileNames.ToItemType(NameOf(key));

    public CAGE_TYPE DataToCageType(int key) => key == 0 ? CAGE_TYPE.NONE : TileNames.ToCageType(NameOf(key));

    public TARGET_TYPE DataToTargetType(int data) => LevelTarget.TypeOf(data);

    private string NameOf(int key)
    {
        string id = (key - 1L).ToString(CultureInfo.InvariantCulture);
        return names.TryGetValue(id, out string? name)
            ? name
            : throw new LevelLoadException(level, $"layer value {key} refers to tile id {id}, which no tileset loaded so far defines");
    }

    // ---- Weighted draws -------------------------------------------------------------------------

    /// <summary>
    /// A basic cookie of a colour in play; each colour's chance is its weight over the sum of the
    /// weights in play. When no weight is positive the colours in play come up evenly, and with no
    /// colour in play at all any of the six does, so a faulty level never stalls the refill.
    /// </summary>
    public ITEM_TYPE RandomCookie()
    {
        if (usingCookies.Count == 0)
            return ITEM_TYPE.COOKIE_1 + (4 * Engine.Random.Range(0, 6));
        return WeightedDraw.Pick(usingCookies, cookieWeight, Engine.Random);
    }

    /// <summary>The colour number (1–6) of <see cref="RandomCookie"/>'s result.</summary>
    public int RandomColor() => RandomCookie() switch
    {
        ITEM_TYPE.COOKIE_1 => 1,
        ITEM_TYPE.COOKIE_2 => 2,
        ITEM_TYPE.COOKIE_3 => 3,
        ITEM_TYPE.COOKIE_4 => 4,
        ITEM_TYPE.COOKIE_5 => 5,
        ITEM_TYPE.COOKIE_6 => 6,
        _ => 0,
    };

    /// <summary>
    /// A gingerbread man of an allowed colour, drawn by <see cref="gingerbreadWeight"/>. Without
    /// allowed colours it takes the colour of a new cookie; without a positive weight the allowed
    /// colours come up evenly.
    /// </summary>
    public ITEM_TYPE RandomGingerbread()
    {
        if (usingGingerbreads.Count == 0)
            return ITEM_TYPE.GINGERBREAD_1 + (RandomColor() - 1);
        return WeightedDraw.Pick(usingGingerbreads, gingerbreadWeight, Engine.Random);
    }
}
