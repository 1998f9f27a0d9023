using Pelloria.Platform.Core;

namespace Pelloria.Game.Shell.Localization;

/// <summary>
/// The text tables an engine has read, by screen. Each file is read once per run, so a screen
/// can ask for its words whenever it opens or relabels without touching the disk again.
/// </summary>
internal sealed class TextTables
{
    private readonly Dictionary<string, TextTable> _byScreen = new(StringComparer.Ordinal);

    public static TextTable Of(Engine engine, string screen)
    {
        TextTables? tables = engine.Shared.Get<TextTables>();
        if (tables is null)
        {
            tables = new TextTables();
            engine.Shared.Set(tables);
        }
        if (!tables._byScreen.TryGetValue(screen, out TextTable? table))
        {
            table = TextTable.Read(engine, screen);
            tables._byScreen[screen] = table;
        }
        return table;
    }
}
