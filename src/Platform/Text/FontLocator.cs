using Pelloria.Platform.Services;
using SkiaSharp;

namespace Pelloria.Platform.Text;

/// <summary>
/// Finds the font the game draws with, so that text works on a fresh machine of any system:
/// <list type="number">
/// <item>the font bundled in resources/fonts (<see cref="BundledFiles"/> first, then any other
/// font file there, in name order);</item>
/// <item>the system's font manager, asked for the rounded or friendly bold families of
/// <see cref="SystemFamilies"/> in that order, then for any font that has the Turkish letters;</item>
/// <item>DejaVu Sans or Noto Sans, by family and at the places <see cref="LastResortFiles"/> lists.</item>
/// </list>
/// A candidate is taken only if it is a single TrueType/OpenType file that has every character of
/// <see cref="GlyphSet.Required"/>. The italic face is a real italic file of the same family when
/// one exists, else the upright one slanted by the backend; a system italic is looked for only
/// when it is first needed (or ahead, see <see cref="FontSelection.FindItalicAhead"/>).
/// </summary>
public sealed class FontLocator
{
    public static readonly string[] BundledFiles = ["Comfortaa-Bold.ttf"];

    /// <summary>Families asked of the system, best first: rounded designs, then clear bold sans that most systems ship.</summary>
    public static readonly string[] SystemFamilies =
    [
        "Comfortaa", "Quicksand", "Nunito", "Varela Round", "M PLUS Rounded 1c", "Fredoka", "Baloo 2",
        "Arial Rounded MT Bold", "Ubuntu", "Cantarell", "Segoe UI", "Trebuchet MS", "Verdana", "Helvetica Neue",
    ];

    public static readonly string[] LastResortFamilies = ["DejaVu Sans", "Noto Sans"];

    public static readonly string[] LastResortFiles =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/noto/NotoSans-Bold.ttf",
        "/usr/share/fonts/google-noto/NotoSans-Bold.ttf",
        @"C:\Windows\Fonts\segoeuib.ttf",
        @"C:\Windows\Fonts\arialbd.ttf",
        "/System/Library/Fonts/Supplemental/Arial Rounded Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
    ];

    private static readonly string[] FontExtensions = [".ttf", ".otf"];

    private readonly ILog _log;
    private readonly string? _bundledFolder;
    private readonly bool _useSystemFonts;

    /// <param name="bundledFolder">The folder of bundled fonts (resources/fonts), or null.</param>
    /// <param name="useSystemFonts">False to look only in the bundled folder (tests).</param>
    public FontLocator(ILog log, string? bundledFolder, bool useSystemFonts = true)
    {
        _log = log;
        _bundledFolder = bundledFolder;
        _useSystemFonts = useSystemFonts;
    }

    /// <summary>The fonts to draw with, or null (after an error in the log) when no usable font exists.</summary>
    public FontSelection? Locate()
    {
        FontSelection? chosen = FromBundled() ?? (_useSystemFonts ? FromSystem() : null);
        if (chosen is null)
            _log.Error("No font with every English, Turkish and German letter was found; text is not drawn. Install fonts-dejavu-core or keep resources/fonts/.");
        else if (chosen.ItalicKnown)
            _log.Info("Font: " + chosen.Describe());
        else
            _log.Info($"Font: {chosen.Regular}; its italic is looked for when first needed");
        return chosen;
    }

    private FontSelection? FromBundled()
    {
        if (_bundledFolder is null || !Directory.Exists(_bundledFolder))
        {
            _log.Warning($"The bundled font folder {_bundledFolder ?? "(none)"} is missing; looking for a system font.");
            return null;
        }
        var files = new List<string>();
        foreach (string name in BundledFiles)
        {
            string path = Path.Combine(_bundledFolder, name);
            if (File.Exists(path))
                files.Add(path);
        }
        files.AddRange(Directory.EnumerateFiles(_bundledFolder)
            .Where(f => FontExtensions.Contains(Path.GetExtension(f).ToLowerInvariant()) && !files.Contains(f))
            .Order(StringComparer.Ordinal));

        var loaded = new List<FontFile>();
        foreach (string path in files)
        {
            string origin = "bundled " + Path.Combine("resources", "fonts", Path.GetFileName(path));
            FontFile? font = FontFile.LoadFile(path, origin, out string? whyNot);
            if (font is null)
                _log.Warning($"Font file {path} is not used: {whyNot}.");
            else
                loaded.Add(font);
        }
        FontFile? regular = loaded.FirstOrDefault(f => !f.IsItalic);
        if (regular is null)
        {
            if (files.Count == 0)
                _log.Warning($"No font file in {_bundledFolder}; looking for a system font.");
            return null;
        }
        FontFile? italic = loaded.FirstOrDefault(f => f.IsItalic && f.FamilyName == regular.FamilyName);
        if (italic is not null || !_useSystemFonts)
            return new FontSelection(regular, italic ?? regular);
        return WithItalic(regular);
    }

    private FontSelection? FromSystem()
    {
        SKFontManager manager = SKFontManager.Default;
        foreach (string family in SystemFamilies)
            if (FromFamily(manager, family) is FontFile f)
                return WithItalic(f);

        // Any installed font that has the hardest letters, then the well-known complete families.
        foreach (char probe in "ĞİŞ")
        {
            using SKTypeface? match = manager.MatchCharacter(null, SKFontStyle.Bold, null, probe);
            if (match is not null && FromTypeface(match, "system font") is FontFile f)
                return WithItalic(f);
        }
        foreach (string family in LastResortFamilies)
            if (FromFamily(manager, family) is FontFile f)
                return WithItalic(f);
        foreach (string path in LastResortFiles)
            if (File.Exists(path) && FontFile.LoadFile(path, "system file " + path, out _) is FontFile f)
                return WithItalic(f);
        return null;
    }

    /// <summary>The face and, looked for on first use, a system italic of its family.</summary>
    private FontSelection WithItalic(FontFile regular)
    {
        ILog log = _log;
        return new FontSelection(regular, () =>
        {
            FontFile? italic = SystemItalic(regular.FamilyName);
            log.Info("Italic font: " + (italic is null ? $"slanted from {regular.FamilyName}" : italic.ToString()));
            return italic;
        });
    }

    private static FontFile? FromFamily(SKFontManager manager, string family)
    {
        using SKTypeface? typeface = manager.MatchFamily(family, SKFontStyle.Bold);
        // A font manager answers an unknown family with its default font; that is not a match.
        if (typeface is null || !string.Equals(typeface.FamilyName, family, StringComparison.OrdinalIgnoreCase))
            return null;
        return FromTypeface(typeface, "system font");
    }

    private static FontFile? SystemItalic(string family)
    {
        using SKTypeface? typeface = SKFontManager.Default.MatchFamily(family, SKFontStyle.BoldItalic);
        if (typeface is null || !string.Equals(typeface.FamilyName, family, StringComparison.OrdinalIgnoreCase))
            return null;
        FontFile? italic = FromTypeface(typeface, "system font");
        return italic is { IsItalic: true } ? italic : null;
    }

    private static FontFile? FromTypeface(SKTypeface typeface, string originKind)
    {
        using SKStreamAsset? stream = typeface.OpenStream(out int collectionIndex);
        if (stream is null || collectionIndex != 0 || !stream.HasLength || stream.Length <= 0)
            return null;
        byte[] data = new byte[stream.Length];
        if (stream.Read(data, data.Length) != data.Length)
            return null;
        return FontFile.Load(data, $"{originKind} \"{typeface.FamilyName}\"", out _);
    }
}
