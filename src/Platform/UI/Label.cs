using System.Numerics;
using Pelloria.Platform.Graphics;
using Pelloria.Platform.Mathematics;

namespace Pelloria.Platform.UI;

public enum TextAlign
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>
/// Text inside the object's rectangle: a size, an alignment, word wrap at the rectangle's width,
/// explicit line breaks ("\n"), italic spans marked &lt;i&gt;…&lt;/i&gt;, and an optional outline.
/// The layout is kept until the text, size or width changes, so a still label costs no allocation.
/// </summary>
public sealed class Label : Graphic
{
    private string _text = "";
    private float _fontSize = 36f;
    private bool _wrap = true;
    // One layout per label, rebuilt in place when the text, size or width changes, so a counter
    // that changes every frame lays itself out without allocating.
    private readonly LabelLayout _layout = new();
    private bool _layoutStale = true;
    private float _layoutWidth = -1;

    public Label() => raycastTarget = false;

    // A number shown through SetNumber: its digits, and its text made only when someone asks for it.
    private readonly char[] _digits = new char[11];
    private int _digitCount = -1;
    private int _number;

    public string text
    {
        get
        {
            if (_digitCount >= 0)
            {
                _text = new string(_digits, 0, _digitCount);
                _digitCount = -1;
            }
            return _text;
        }
        set
        {
            value ??= "";
            if (_digitCount < 0 && _text == value)
                return;
            _digitCount = -1;
            _text = value;
            _layoutStale = true;
        }
    }

    /// <summary>
    /// Shows a whole number (invariant digits) without making a text for it, for counters that change
    /// every frame; <see cref="text"/> reads it as usual.
    /// </summary>
    public void SetNumber(int value)
    {
        if (_digitCount >= 0 && value == _number)
            return;
        if (!value.TryFormat(_digits, out int written, default, System.Globalization.CultureInfo.InvariantCulture))
        {
            text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
            return;
        }
        _number = value;
        _digitCount = written;
        _layoutStale = true;
    }

    /// <summary>The characters shown: the number's digits or the text.</summary>
    private ReadOnlySpan<char> Shown => _digitCount >= 0 ? _digits.AsSpan(0, _digitCount) : _text.AsSpan();

    /// <summary>Font size in canvas units (pixels of the 720-wide canvas).</summary>
    public float fontSize
    {
        get => _fontSize;
        set
        {
            if (_fontSize == value)
                return;
            _fontSize = value;
            _layoutStale = true;
        }
    }

    public TextAlign alignment { get; set; } = TextAlign.MiddleCenter;

    /// <summary>Breaks lines at spaces to fit the rectangle's width.</summary>
    public bool wrap
    {
        get => _wrap;
        set
        {
            _wrap = value;
            _layoutStale = true;
        }
    }

    /// <summary>Shrinks the text (down to half size) until it fits the rectangle.</summary>
    public bool bestFit { get; set; }

    public ColorF outlineColor { get; set; } = ColorF.Clear;

    /// <summary>Outline thickness in canvas units; 0 for none.</summary>
    public float outlineWidth { get; set; }

    public float lineSpacing { get; set; } = 1f;

    /// <summary>The laid-out lines (for tests and for sizing around text).</summary>
    public LabelLayout Layout => GetLayout();

    private LabelLayout GetLayout()
    {
        float width = SceneObject.Size.X;
        LabelLayout layout = _layout;
        if (!_layoutStale && _layoutWidth == width)
            return layout;
        IFontMetrics metrics = Engine.Services.FontMetrics;
        float size = _fontSize;
        layout.Rebuild(Shown, size, _wrap && width > 0 ? width : float.PositiveInfinity, metrics, lineSpacing);
        if (bestFit && SceneObject.Size != Vector2.Zero)
        {
            while (size > _fontSize / 2 && (layout.Height > SceneObject.Size.Y || layout.Width > width))
            {
                size *= 0.92f;
                layout.Rebuild(Shown, size, _wrap ? width : float.PositiveInfinity, metrics, lineSpacing);
            }
        }
        _layoutStale = false;
        _layoutWidth = width;
        return layout;
    }

    public override void Draw(RenderContext context, in Affine2 toScreen)
    {
        ReadOnlySpan<char> shown = Shown;
        if (shown.Length == 0)
            return;
        LabelLayout layout = GetLayout();
        (float x0, float y0, float x1, float y1) = LocalRect;
        int col = (int)alignment % 3, row = (int)alignment / 3;
        float top = row switch
        {
            0 => y1,
            1 => (y0 + y1 + layout.Height) / 2,
            _ => y0 + layout.Height,
        };
        Vector2 scale = toScreen.Scale;
        // Under an uneven scale (a popup's squash and stretch) glyphs follow the smaller axis, so
        // words never run into each other; runs are still placed along the stretched line.
        float pxSize = layout.FontSize * MathF.Min(scale.X, scale.Y);
        float rotation = -toScreen.RotationDegrees;
        ColorF tint = EffectiveColor;
        ColorF outline = outlineColor.WithAlpha(outlineColor.A * tint.A);
        float lineStep = layout.FontSize * layout.LineHeight;

        for (int li = 0; li < layout.Lines.Count; li++)
        {
            LabelLine line = layout.Lines[li];
            float left = col switch
            {
                0 => x0,
                1 => (x0 + x1 - line.Width) / 2,
                _ => x1 - line.Width,
            };
            float y = top - (li * lineStep);
            // Indexed: a foreach over the IReadOnlyList would box an enumerator every frame.
            IReadOnlyList<LabelRun> runs = layout.Runs;
            for (int ri = line.FirstRun; ri < line.FirstRun + line.RunCount; ri++)
            {
                LabelRun run = runs[ri];
                Vector2 at = toScreen.Apply(new Vector2(left + run.X, y));
                ReadOnlySpan<char> s = shown.Slice(run.Start, run.Length);
                FontFace face = run.Italic ? FontFace.Italic : FontFace.Regular;
                if (outlineWidth > 0 && outline.A > 0)
                {
                    float o = outlineWidth * scale.X;
                    for (int k = 0; k < 8; k++)
                    {
                        float a = k * MathF.PI / 4;
                        context.DrawText(face, s, at + new Vector2(MathF.Cos(a) * o, MathF.Sin(a) * o), pxSize, rotation, outline);
                    }
                }
                context.DrawText(face, s, at, pxSize, rotation, tint);
            }
        }
    }
}

/// <summary>A piece of one line in one face; <see cref="Start"/> indexes the label's raw text.</summary>
public readonly record struct LabelRun(int Start, int Length, bool Italic, float X, float Width);

/// <summary>One line of a layout: <see cref="RunCount"/> of the layout's runs from <see cref="FirstRun"/> on.</summary>
public readonly record struct LabelLine(int FirstRun, int RunCount, float Width);

/// <summary>Lines of a label after markup, explicit breaks and word wrap; rebuilt in place, keeping its lists.</summary>
public sealed class LabelLayout
{
    private readonly List<(int start, int length, bool italic, bool breakAfter)> _words = [];
    private readonly List<LabelRun> _runs = [];
    private readonly List<LabelLine> _lines = [];

    public IReadOnlyList<LabelLine> Lines => _lines;

    /// <summary>The runs of every line, line after line.</summary>
    public IReadOnlyList<LabelRun> Runs => _runs;

    public float FontSize { get; private set; }
    public float LineHeight { get; private set; }
    public float Width { get; private set; }
    public float Height { get; private set; }

    /// <summary>Concatenated visible text of each line (for tests).</summary>
    public IEnumerable<string> LineTexts(string source)
    {
        foreach (LabelLine l in _lines)
        {
            var sb = new System.Text.StringBuilder();
            for (int r = l.FirstRun; r < l.FirstRun + l.RunCount; r++)
                sb.Append(source, _runs[r].Start, _runs[r].Length);
            yield return sb.ToString();
        }
    }

    public static LabelLayout Build(ReadOnlySpan<char> text, float fontSize, float maxWidth, IFontMetrics metrics, float lineSpacing)
    {
        var layout = new LabelLayout();
        layout.Rebuild(text, fontSize, maxWidth, metrics, lineSpacing);
        return layout;
    }

    /// <summary>Lays <paramref name="text"/> out again, replacing the previous lines.</summary>
    public void Rebuild(ReadOnlySpan<char> text, float fontSize, float maxWidth, IFontMetrics metrics, float lineSpacing)
    {
        _words.Clear();
        _runs.Clear();
        _lines.Clear();
        SplitWords(text);
        FlowLines(text, fontSize, maxWidth, metrics);
        FontSize = fontSize;
        LineHeight = metrics.LineHeight * lineSpacing;
        Width = 0;
        foreach (LabelLine l in _lines)
            Width = MathF.Max(Width, l.Width);
        Height = _lines.Count == 0 ? 0 : fontSize * LineHeight * _lines.Count;
    }

    /// <summary>Splits the text into words with their face, keeping positions in the raw text.</summary>
    private void SplitWords(ReadOnlySpan<char> text)
    {
        bool italic = false;
        int i = 0, wordStart = -1;
        while (i < text.Length)
        {
            if (text[i..].StartsWith("<i>", StringComparison.Ordinal))
            {
                EndWord(ref wordStart, i, italic, false);
                italic = true;
                i += 3;
                continue;
            }
            if (text[i..].StartsWith("</i>", StringComparison.Ordinal))
            {
                EndWord(ref wordStart, i, italic, false);
                italic = false;
                i += 4;
                continue;
            }
            char ch = text[i];
            if (ch == '\n')
            {
                EndWord(ref wordStart, i, italic, true);
            }
            else if (ch == ' ')
            {
                EndWord(ref wordStart, i, italic, false);
                _words.Add((i, 1, italic, false)); // the space itself, so spacing follows the face
            }
            else if (wordStart < 0)
            {
                wordStart = i;
            }
            i++;
        }
        EndWord(ref wordStart, text.Length, italic, false);
    }

    private void EndWord(ref int wordStart, int end, bool italic, bool lineBreak)
    {
        if (wordStart >= 0 && end > wordStart)
            _words.Add((wordStart, end - wordStart, italic, lineBreak));
        else if (lineBreak)
            _words.Add((end, 0, italic, true));
        wordStart = -1;
    }

    /// <summary>Flows the words into lines.</summary>
    private void FlowLines(ReadOnlySpan<char> text, float fontSize, float maxWidth, IFontMetrics metrics)
    {
        int lineStart = 0;
        float x = 0;
        foreach ((int start, int length, bool it, bool breakAfter) in _words)
        {
            if (length > 0)
            {
                bool isSpace = length == 1 && text[start] == ' ';
                FontFace face = it ? FontFace.Italic : FontFace.Regular;
                float w = metrics.MeasureWidth(face, text.Slice(start, length), fontSize);
                if (isSpace && _runs.Count == lineStart && _lines.Count > 0)
                {
                    // no leading space on a wrapped line
                }
                else
                {
                    if (!isSpace && x > 0 && x + w > maxWidth)
                        FinishLine(text, ref lineStart, ref x);
                    _runs.Add(new LabelRun(start, length, it, x, w));
                    x += w;
                }
            }
            if (breakAfter)
                FinishLine(text, ref lineStart, ref x);
        }
        if (_runs.Count > lineStart || _lines.Count == 0 || (text.Length > 0 && text[^1] == '\n'))
            FinishLine(text, ref lineStart, ref x);
    }

    private void FinishLine(ReadOnlySpan<char> text, ref int lineStart, ref float x)
    {
        // Trailing spaces do not count towards the line's width.
        while (_runs.Count > lineStart && text[_runs[^1].Start] == ' ' && _runs[^1].Length == 1)
            _runs.RemoveAt(_runs.Count - 1);
        float width = _runs.Count == lineStart ? 0 : _runs[^1].X + _runs[^1].Width;
        _lines.Add(new LabelLine(lineStart, _runs.Count - lineStart, width));
        lineStart = _runs.Count;
        x = 0;
    }
}
