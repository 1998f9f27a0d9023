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
    private LabelLayout? _layout;
    private float _layoutWidth = -1;

    public Label() => raycastTarget = false;

    public string text
    {
        get => _text;
        set
        {
            value ??= "";
            if (_text == value)
                return;
            _text = value;
            _layout = null;
        }
    }

    /// <summary>Font size in canvas units (pixels of the 720-wide canvas).</summary>
    public float fontSize
    {
        get => _fontSize;
        set
        {
            if (_fontSize == value)
                return;
            _fontSize = value;
            _layout = null;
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
            _layout = null;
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
        if (_layout is not null && _layoutWidth == width)
            return _layout;
        IFontMetrics metrics = Engine.Services.FontMetrics;
        float size = _fontSize;
        LabelLayout layout = LabelLayout.Build(_text, size, _wrap && width > 0 ? width : float.PositiveInfinity, metrics, lineSpacing);
        if (bestFit && SceneObject.Size != Vector2.Zero)
        {
            while (size > _fontSize / 2 && (layout.Height > SceneObject.Size.Y || layout.Width > width))
            {
                size *= 0.92f;
                layout = LabelLayout.Build(_text, size, _wrap ? width : float.PositiveInfinity, metrics, lineSpacing);
            }
        }
        _layout = layout;
        _layoutWidth = width;
        return layout;
    }

    public override void Draw(RenderContext context, in Affine2 toScreen)
    {
        if (_text.Length == 0)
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
            IReadOnlyList<LabelRun> runs = line.Runs;
            for (int ri = 0; ri < runs.Count; ri++)
            {
                LabelRun run = runs[ri];
                Vector2 at = toScreen.Apply(new Vector2(left + run.X, y));
                ReadOnlySpan<char> s = _text.AsSpan(run.Start, run.Length);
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

public sealed record LabelLine(IReadOnlyList<LabelRun> Runs, float Width);

/// <summary>Lines of a label after markup, explicit breaks and word wrap.</summary>
public sealed class LabelLayout
{
    private LabelLayout(List<LabelLine> lines, float fontSize, float lineHeight)
    {
        Lines = lines;
        FontSize = fontSize;
        LineHeight = lineHeight;
        foreach (LabelLine l in lines)
            Width = MathF.Max(Width, l.Width);
        Height = lines.Count == 0 ? 0 : fontSize * lineHeight * lines.Count;
    }

    public IReadOnlyList<LabelLine> Lines { get; }
    public float FontSize { get; }
    public float LineHeight { get; }
    public float Width { get; }
    public float Height { get; }

    /// <summary>Concatenated visible text of each line (for tests).</summary>
    public IEnumerable<string> LineTexts(string source)
    {
        foreach (LabelLine l in Lines)
        {
            var sb = new System.Text.StringBuilder();
            foreach (LabelRun r in l.Runs)
                sb.Append(source, r.Start, r.Length);
            yield return sb.ToString();
        }
    }

    public static LabelLayout Build(string text, float fontSize, float maxWidth, IFontMetrics metrics, float lineSpacing)
    {
        // 1. Split into words with their face, keeping positions in the raw text.
        var words = new List<(int start, int length, bool italic, bool breakAfter)>();
        bool italic = false;
        int i = 0, wordStart = -1;
        void EndWord(int end, bool lineBreak)
        {
            if (wordStart >= 0 && end > wordStart)
                words.Add((wordStart, end - wordStart, italic, lineBreak));
            else if (lineBreak)
                words.Add((end, 0, italic, true));
            wordStart = -1;
        }
        while (i < text.Length)
        {
            if (string.CompareOrdinal(text, i, "<i>", 0, 3) == 0)
            {
                EndWord(i, false);
                italic = true;
                i += 3;
                continue;
            }
            if (string.CompareOrdinal(text, i, "</i>", 0, 4) == 0)
            {
                EndWord(i, false);
                italic = false;
                i += 4;
                continue;
            }
            char ch = text[i];
            if (ch == '\n')
            {
                EndWord(i, true);
            }
            else if (ch == ' ')
            {
                EndWord(i, false);
                words.Add((i, 1, italic, false)); // the space itself, so spacing follows the face
            }
            else if (wordStart < 0)
            {
                wordStart = i;
            }
            i++;
        }
        EndWord(text.Length, false);

        // 2. Flow words into lines.
        var lines = new List<LabelLine>();
        var runs = new List<LabelRun>();
        float x = 0;
        void FinishLine()
        {
            // Trailing spaces do not count towards the line's width.
            while (runs.Count > 0 && text[runs[^1].Start] == ' ' && runs[^1].Length == 1)
                runs.RemoveAt(runs.Count - 1);
            float width = runs.Count == 0 ? 0 : runs[^1].X + runs[^1].Width;
            lines.Add(new LabelLine([.. runs], width));
            runs.Clear();
            x = 0;
        }
        foreach ((int start, int length, bool it, bool breakAfter) in words)
        {
            if (length > 0)
            {
                bool isSpace = length == 1 && text[start] == ' ';
                FontFace face = it ? FontFace.Italic : FontFace.Regular;
                float w = metrics.MeasureWidth(face, text.AsSpan(start, length), fontSize);
                if (isSpace && runs.Count == 0 && lines.Count > 0)
                {
                    // no leading space on a wrapped line
                }
                else
                {
                    if (!isSpace && x > 0 && x + w > maxWidth)
                        FinishLine();
                    runs.Add(new LabelRun(start, length, it, x, w));
                    x += w;
                }
            }
            if (breakAfter)
                FinishLine();
        }
        if (runs.Count > 0 || lines.Count == 0 || (text.Length > 0 && text[^1] == '\n'))
            FinishLine();
        return new LabelLayout(lines, fontSize, metrics.LineHeight * lineSpacing);
    }
}
