using Pelloria.Platform.Services;
using Pelloria.Platform.Text;

namespace Pelloria.Platform.RaylibBackend;

/// <summary>
/// Atlases of the chosen fonts at a ladder of em sizes, each made the first time text needs it.
/// Text is drawn from the smallest atlas at least as large as its size on screen, so glyphs are
/// only ever shrunk a little (at most by the ladder's step of about √2) and stay sharp from
/// small captions to big titles, at any window size.
/// </summary>
internal sealed class FontAtlasSet : IDisposable
{
    /// <summary>Em sizes in screen pixels; text larger than the last is magnified from it.</summary>
    public static readonly float[] EmLadder = [14, 20, 28, 40, 56, 80, 112, 160, 224];

    private readonly ILog _log;
    private readonly Dictionary<(FontFile file, int step), FontAtlas?> _atlases = [];

    public FontAtlasSet(FontSelection fonts, ILog log)
    {
        Fonts = fonts;
        _log = log;
    }

    public FontSelection Fonts { get; }

    /// <summary>The atlas for text whose em is <paramref name="screenEmPixels"/> on screen, or null if it cannot be made.</summary>
    public FontAtlas? For(FontFile file, float screenEmPixels)
    {
        int step = 0;
        while (step < EmLadder.Length - 1 && EmLadder[step] < screenEmPixels * 0.97f)
            step++;
        if (_atlases.TryGetValue((file, step), out FontAtlas? atlas))
            return atlas;
        atlas = FontAtlas.Build(file, EmLadder[step]);
        if (atlas is null)
            _log.Warning($"Glyphs of {file.FamilyName} at {EmLadder[step]} px could not be made; that text is not drawn.");
        _atlases[(file, step)] = atlas;
        return atlas;
    }

    public void Dispose()
    {
        foreach (FontAtlas? a in _atlases.Values)
            a?.Dispose();
        _atlases.Clear();
    }
}
