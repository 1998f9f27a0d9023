using Pelloria.Game.Progress.SaveFile;
using Pelloria.Platform.Core;
using Pelloria.Platform.Storage;

namespace Pelloria.Game.Progress;

/// <summary>
/// The player's lasting progress: coins, the highest unlocked level, the stock of every booster and
/// the best score and stars of each finished level. Read once from "cookie.dat" when it wakes up and
/// rewritten whole, atomically, after every change, so the file always holds the latest state and a
/// crash during a save leaves the previous one.
/// <para>
/// One exists per engine for the whole run: the first to wake becomes <see cref="instance"/> and
/// survives scene loads; a later copy removes itself.
/// </para>
/// A damaged save file costs only what is really gone: it is copied aside as "cookie.dat.bad"
/// (numbered when one exists), every member still readable keeps its value, the others take their
/// starting values, the log says what happened, and a complete file is written at once.
/// </summary>
public sealed class GameData : Component
{
    /// <summary>The instance of the engine running on this thread (each engine has its own).</summary>
    public static GameData? instance => SharedInstance.Current<GameData>();

    public int playerCoin;
    public int openedLevel;
    public int singleBreaker;
    public int rowBreaker;
    public int columnBreaker;
    public int rainbowBreaker;
    public int ovenBreaker;
    public int beginFiveMoves;
    public int beginRainbow;
    public int beginBombBreaker;

    /// <summary>One record per finished level, in the order the levels were first finished.</summary>
    public List<LevelStatistic> levelStatistics = [];

    private readonly NewPlayerSettings? _startingStock;
    private readonly SaveDocumentWriter _writer = new();

    /// <summary>Starts a fresh install from the "newPlayer" section of the settings.</summary>
    public GameData()
    {
    }

    /// <summary>Starts a fresh install from <paramref name="startingStock"/> (tests, tools).</summary>
    public GameData(NewPlayerSettings startingStock) => _startingStock = startingStock;

    /// <summary>Full path of the save file in the data folder.</summary>
    public string SavePath => Engine.Files.PathOf(Configure.game_data);

    public override void Awake()
    {
        if (!SharedInstance.Claim(this))
            return;
        ApplyStartingValues(_startingStock ?? NewPlayerSettingsOfThisRun());
        if (LoadGameData() is null)
            SaveGameData(PrepareGameData());
    }

    public override void OnDestroy()
    {
        SharedInstance.Release(this);
    }

    // ---- Getters --------------------------------------------------------------------------------

    public int GetPlayerCoin() => playerCoin;
    public int GetOpendedLevel() => openedLevel;
    public int GetSingleBreaker() => singleBreaker;
    public int GetRowBreaker() => rowBreaker;
    public int GetColumnBreaker() => columnBreaker;
    public int GetRainbowBreaker() => rainbowBreaker;
    public int GetOvenBreaker() => ovenBreaker;
    public int GetBeginFiveMoves() => beginFiveMoves;
    public int GetBeginRainbow() => beginRainbow;
    public int GetBeginBombBreaker() => beginBombBreaker;

    /// <summary>Best score of the level; 0 when it was never finished.</summary>
    public int GetLevelScore(int level) => FindRecord(level)?.levelScore ?? 0;

    /// <summary>Best stars of the level; 0 when it was never finished.</summary>
    public int GetLevelStar(int level) => FindRecord(level)?.levelStar ?? 0;

    // ---- Savers: each sets a new total (not a difference) and rewrites the file ------------------

    public void SavePlayerCoin(int coin) => SaveField(ref playerCoin, coin);
    public void SaveOpendedLevel(int level) => SaveField(ref openedLevel, level);
    public void SaveSingleBreaker(int number) => SaveField(ref singleBreaker, number);
    public void SaveRowBreaker(int number) => SaveField(ref rowBreaker, number);
    public void SaveColumnBreaker(int number) => SaveField(ref columnBreaker, number);
    public void SaveRainbowBreaker(int number) => SaveField(ref rainbowBreaker, number);
    public void SaveOvenBreaker(int number) => SaveField(ref ovenBreaker, number);
    public void SaveBeginFiveMoves(int number) => SaveField(ref beginFiveMoves, number);
    public void SaveBeginRainbow(int number) => SaveField(ref beginRainbow, number);
    public void SaveBeginBombBreaker(int number) => SaveField(ref beginBombBreaker, number);

    /// <summary>
    /// Merges a finished level's result into its record: best score and best stars are kept
    /// separately, so a higher score with fewer stars raises only the score. A level without a
    /// record gets one at the end of the list. The file is rewritten either way.
    /// </summary>
    public void SaveLevelStatistics(int level, int score, int star)
    {
        LevelStatistic? record = FindRecord(level);
        if (record is null)
        {
            levelStatistics.Add(new LevelStatistic(level, score, star));
        }
        else
        {
            if (record.levelScore < score)
                record.levelScore = score;
            if (record.levelStar < star)
                record.levelStar = star;
        }
        SaveGameData(PrepareGameData());
    }

    // ---- The file -------------------------------------------------------------------------------

    /// <summary>
    /// Reads the save file into the fields. Returns the save document, or null when there is no file
    /// yet or when the file was damaged and a copy of it was kept (so a complete file should be
    /// written now). When a damaged file could not be copied, returns what was read (possibly
    /// empty) so nothing overwrites the file at start.
    /// </summary>
    public string? LoadGameData()
    {
        string path = SavePath;
        byte[]? file;
        try
        {
            if ((file = Engine.Files.ReadFile(Configure.game_data)) is null)
                return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Error($"{Configure.game_data} cannot be opened ({e.Message}); playing from the starting values without replacing it now.");
            return "";
        }

        string? text = SaveFileFrame.TryRead(file, out string frameProblem);
        SavedProgress progress;
        if (text is not null)
        {
            progress = SaveDocumentReader.Read(text);
        }
        else
        {
            progress = SaveDocumentReader.Read(SaveFileFrame.SalvageText(file, out bool whole), whole);
            progress.problems.Insert(0, frameProblem);
        }
        Apply(progress);
        if (progress.IsComplete)
            return text;

        string? copy = AtomicFile.ReportDamaged(
            path,
            string.Join("; ", progress.problems.Take(3)),
            Engine.Log,
            $"read {progress.MembersRead} of {SaveMembers.Count} members and {progress.levelStatistics.Count} level records, the rest start from their starting values");
        return copy is null ? text ?? "" : null;
    }

    /// <summary>The save document of the current fields (compact JSON). Level 0 is stored as 1 and the field follows.</summary>
    public string PrepareGameData()
    {
        if (openedLevel < 1)
            openedLevel = 1;
        return _writer.Write(this);
    }

    /// <summary>
    /// Replaces the save file with <paramref name="jsonString"/> in its frame. The old file stays
    /// whole until the new one is on the disk. A failed write is logged and leaves the fields as
    /// they are; the next change writes everything again.
    /// </summary>
    public void SaveGameData(string jsonString)
    {
        try
        {
            Engine.Files.WriteFile(Configure.game_data, SaveFileFrame.Frame(jsonString));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Error($"{Configure.game_data} could not be written ({e.Message}); the progress stays in memory until the next save.");
        }
    }

    // ---- Inside ---------------------------------------------------------------------------------

    private void SaveField(ref int field, int value)
    {
        field = value;
        SaveGameData(PrepareGameData());
    }

    private LevelStatistic? FindRecord(int level)
    {
        foreach (LevelStatistic record in levelStatistics)
            if (record.levelNumber == level)
                return record;
        return null;
    }

    private NewPlayerSettings NewPlayerSettingsOfThisRun()
    {
        if (Engine.Shared.Get<Configure>() is { IsDestroyed: false } configure)
            return configure.settings.newPlayer;
        return GameSettings.Load(Engine.Resources, Engine.Log).newPlayer;
    }

    private void ApplyStartingValues(NewPlayerSettings stock)
    {
        playerCoin = stock.startCoins;
        singleBreaker = stock.singleBreaker;
        rowBreaker = stock.rowBreaker;
        columnBreaker = stock.columnBreaker;
        rainbowBreaker = stock.rainbowBreaker;
        ovenBreaker = stock.ovenBreaker;
        beginFiveMoves = stock.beginFiveMoves;
        beginRainbow = stock.beginRainbow;
        beginBombBreaker = stock.beginBombBreaker;
    }

    private void Apply(SavedProgress progress)
    {
        void Take(string member, ref int field)
        {
            if (progress.TryGet(member, out int value))
                field = value;
        }

        Take(Configure.player_coin, ref playerCoin);
        if (progress.TryGet(Configure.opened_level, out int level))
            openedLevel = Math.Max(1, level);
        Take(Configure.single_breaker, ref singleBreaker);
        Take(Configure.row_breaker, ref rowBreaker);
        Take(Configure.column_breaker, ref columnBreaker);
        Take(Configure.rainbow_breaker, ref rainbowBreaker);
        Take(Configure.oven_breaker, ref ovenBreaker);
        Take(Configure.begin_five_moves, ref beginFiveMoves);
        Take(Configure.begin_rainbow, ref beginRainbow);
        Take(Configure.begin_bomb_breaker, ref beginBombBreaker);
        levelStatistics.AddRange(progress.levelStatistics);
    }
}
