using Pelloria.Platform.Graphics;
using Pelloria.Platform.Services;
using Pelloria.Platform.Text;

namespace Pelloria.Platform.RaylibBackend;

/// <summary>
/// Atlases of the chosen fonts at a ladder of em sizes, each made the first time text needs it.
/// Text is drawn from the smallest atlas at least as large as its size on screen, so glyphs are
/// only ever shrunk a little (at most by the ladder's step of about √2) and stay sharp from
/// small captions to big titles, at any window size.
/// <para>
/// Rasterising an atlas takes milliseconds (tens for the large steps), so once a font has an
/// atlas, a further size is rasterised on a worker while its text is drawn, for those few frames,
/// from the nearest atlas there is (a little soft or a little coarse, never missing); a frame of
/// play never waits for glyphs. Only a font's very first atlas is made while the frame waits.
/// </para>
/// </summary>
internal sealed class FontAtlasSet : IDisposable
{
    /// <summary>Em sizes in screen pixels; text larger than the last is magnified from it.</summary>
    public static readonly float[] EmLadder = [14, 20, 28, 40, 56, 80, 112, 160, 224];

    private readonly ILog _log;
    private readonly Dictionary<(FontFile file, int step), FontAtlas?> _atlases = [];
    private readonly Dictionary<(FontFile file, int step), Task<FontAtlas.Glyphs?>> _rasterising = [];

    public FontAtlasSet(FontSelection fonts, ILog log)
    {
        Fonts = fonts;
        _log = log;
    }

    public FontSelection Fonts { get; }

    /// <summary>Milliseconds the drawing thread spent making atlases (rasterising a first one, or putting one on the GPU).</summary>
    public double BuildMilliseconds { get; private set; }

    private static int StepFor(float screenEmPixels)
    {
        int step = 0;
        while (step < EmLadder.Length - 1 && EmLadder[step] < screenEmPixels * 0.97f)
            step++;
        return step;
    }

    /// <summary>
    /// Starts rasterising, on a worker, the atlas that text of this face and screen em will be drawn
    /// from (before the first frame: the sizes a probe of the first scene found). An italic still
    /// being looked for is not waited for.
    /// </summary>
    public void PrepareAhead(FontFace face, float screenEmPixels)
    {
        if (face == FontFace.Italic && !Fonts.ItalicKnown)
            return;
        FontFile file = face == FontFace.Italic ? Fonts.Italic : Fonts.Regular;
        int step = StepFor(screenEmPixels);
        if (_atlases.ContainsKey((file, step)) || _rasterising.ContainsKey((file, step)))
            return;
        float em = EmLadder[step];
        _rasterising[(file, step)] = Task.Run(() => FontAtlas.Rasterise(file, em));
    }

    /// <summary>The atlas for text whose em is <paramref name="screenEmPixels"/> on screen, or null if none can be made.</summary>
    public FontAtlas? For(FontFile file, float screenEmPixels)
    {
        int step = StepFor(screenEmPixels);
        if (_atlases.TryGetValue((file, step), out FontAtlas? atlas))
            return atlas;
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        try
        {
            if (_rasterising.TryGetValue((file, step), out Task<FontAtlas.Glyphs?>? job))
            {
                // With no atlas of the font to stand in, the text waits for its own.
                if (!job.IsCompleted && Nearest(file, step) is FontAtlas meanwhile)
                    return meanwhile;
                ((IAsyncResult)job).AsyncWaitHandle.WaitOne();
                _rasterising.Remove((file, step));
                return Keep(file, step, Upload(job.IsCompletedSuccessfully ? job.Result : null));
            }
            if (Nearest(file, step) is FontAtlas standIn)
            {
                float em = EmLadder[step];
                _rasterising[(file, step)] = Task.Run(() => FontAtlas.Rasterise(file, em));
                return standIn;
            }
            return Keep(file, step, FontAtlas.Build(file, EmLadder[step]));
        }
        finally
        {
            BuildMilliseconds += System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
    }

    private static FontAtlas? Upload(FontAtlas.Glyphs? glyphs)
    {
        using (glyphs)
            return glyphs is null ? null : FontAtlas.Upload(glyphs);
    }

    private FontAtlas? Keep(FontFile file, int step, FontAtlas? atlas)
    {
        if (atlas is null)
            _log.Warning($"Glyphs of {file.FamilyName} at {EmLadder[step]} px could not be made; that text is not drawn.");
        _atlases[(file, step)] = atlas;
        return atlas;
    }

    /// <summary>The made atlas of the file closest to the step, larger ones first on a tie (shrunk glyphs stay smooth).</summary>
    private FontAtlas? Nearest(FontFile file, int step)
    {
        for (int d = 1; d < EmLadder.Length; d++)
        {
            if (step + d < EmLadder.Length && _atlases.GetValueOrDefault((file, step + d)) is FontAtlas larger)
                return larger;
            if (step - d >= 0 && _atlases.GetValueOrDefault((file, step - d)) is FontAtlas smaller)
                return smaller;
        }
        return null;
    }

    public void Dispose()
    {
        foreach (FontAtlas? a in _atlases.Values)
            a?.Dispose();
        _atlases.Clear();
        foreach (Task<FontAtlas.Glyphs?> job in _rasterising.Values)
        {
            // A picture still being made is let go of once it is done.
            _ = job.ContinueWith(static t =>
            {
                if (t.IsCompletedSuccessfully)
                    t.Result?.Dispose();
            }, TaskScheduler.Default);
        }
        _rasterising.Clear();
    }
}
