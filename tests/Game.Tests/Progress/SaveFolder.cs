using System.Formats.Nrbf;
using System.Text.Json;
using Pelloria.Game.Progress;
using Pelloria.Platform.Hosting;

namespace Pelloria.Game.Tests.Progress;

/// <summary>
/// A data folder that outlives single runs of the game, so a test can start the game, quit, damage
/// the save file and start again on the same folder.
/// </summary>
internal sealed class SaveFolder : IDisposable
{
    /// <summary>Starting values that differ from each other and from any saved test value, so a mix-up shows.</summary>
    public static readonly NewPlayerSettings Starting = new()
    {
        startCoins = 200,
        singleBreaker = 11,
        rowBreaker = 12,
        columnBreaker = 13,
        rainbowBreaker = 14,
        ovenBreaker = 15,
        beginFiveMoves = 16,
        beginRainbow = 17,
        beginBombBreaker = 18,
    };

    public SaveFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "pelloria-save-" + Guid.NewGuid().ToString("N"));

    public string SavePath => File("cookie.dat");

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public string[] FileNames() => Directory.GetFiles(Path).Select(System.IO.Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    /// <summary>Starts the game on this folder: a host with the game data store awake.</summary>
    public Run Start() => new(Path);

    /// <summary>The save document in the file, read the way any other program would: NRBF decoder, then JSON.</summary>
    public JsonElement ReadDocument()
    {
        using FileStream stream = System.IO.File.OpenRead(SavePath);
        var text = (PrimitiveTypeRecord<string>)NrbfDecoder.Decode(stream);
        using JsonDocument json = JsonDocument.Parse(text.Value);
        return json.RootElement.Clone();
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>One run of the game.</summary>
    internal sealed class Run : IDisposable
    {
        public Run(string folder)
        {
            Host = new HeadlessHost(new HeadlessOptions { DataFolder = folder });
            Data = Host.Engine.CreateObject("GameData").AddComponent(new GameData(Starting));
        }

        public HeadlessHost Host { get; }

        public GameData Data { get; }

        public void Dispose()
        {
            Data.SceneObject.Destroy();
            Host.Step();
            Host.Dispose();
        }
    }
}
