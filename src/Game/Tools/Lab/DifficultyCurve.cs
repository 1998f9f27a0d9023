/*
 * Draws level summaries as one SVG string on a fixed canvas. Svg derives the plot area and two
 * local mappings, X from list index to column centre and Y from a 0 to 1 rate to a height, and
 * places the shapes with them. Later shapes cover earlier ones, so the order runs from band and
 * grid through star bars and win-rate line to the dots. Write saves the string for LevelLab.Run,
 * and the dots' tooltips take their wording from LabTable.Verdict.
 */
using System.Globalization;
using System.Text;

namespace Pelloria.Game.Tools.Lab;

/// <summary>
/// The difficulty curve as an SVG picture: win rate per level as a line over the band the hardest
/// levels should sit in, mean stars as bars, and levels still waiting for obstacle rules greyed out,
/// so a designer sees steps, breathers and cliffs at a glance.
/// </summary>
public static class DifficultyCurve
{
    private const double Width = 1200, Height = 460, Left = 60, Right = 60, Top = 50, Bottom = 60;

    /// <summary>
    /// Replaces any file already at the path and returns the path for the report's list of written
    /// files. The folder must exist; LevelLab.Run creates it first.
    /// </summary>
    public static string Write(IReadOnlyList<LevelSummary> levels, string path)
    {
        File.WriteAllText(path, Svg(levels));
        return path;
    }

    public static string Svg(IReadOnlyList<LevelSummary> levels)
    {
        // SVG needs a point as decimal separator; a culture that writes 65,4 would corrupt the
        // coordinates.
        var inv = CultureInfo.InvariantCulture;
        double plotW = Width - Left - Right, plotH = Height - Top - Bottom;
        // Keeps the slot width finite for an empty list.
        int n = Math.Max(1, levels.Count);
        double slot = plotW / n;
        // The plot is 1080 by 350, so with 100 levels a slot is 10.8 wide and X(0) is 65.4. SVG's
        // y grows downwards, hence 1 - rate: a rate of 1 lies at 50, 0.4 at 260 and 0 at 400.
        double X(int k) => Left + (slot * (k + 0.5));
        double Y(double rate) => Top + (plotH * (1 - rate));

        var svg = new StringBuilder();
        svg.Append(inv, $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{Width}\" height=\"{Height}\" viewBox=\"0 0 {Width} {Height}\" font-family=\"sans-serif\" font-size=\"12\">\n");
        svg.Append("<rect width=\"100%\" height=\"100%\" fill=\"#fff8ef\"/>\n");
        svg.Append(inv, $"<text x=\"{Left}\" y=\"28\" font-size=\"18\" fill=\"#5a3a22\">Difficulty curve: win rate (line) and mean stars (bars) per level</text>\n");
        // The band the hardest levels aim for.
        svg.Append(inv, $"<rect x=\"{Left}\" y=\"{Y(0.4):0.#}\" width=\"{plotW}\" height=\"{Y(0.2) - Y(0.4):0.#}\" fill=\"#f3d9c4\"/>\n");
        for (int pct = 0; pct <= 100; pct += 20)
        {
            double y = Y(pct / 100.0);
            svg.Append(inv, $"<line x1=\"{Left}\" y1=\"{y:0.#}\" x2=\"{Left + plotW}\" y2=\"{y:0.#}\" stroke=\"#e2c9b3\"/>");
            svg.Append(inv, $"<text x=\"{Left - 8}\" y=\"{y + 4:0.#}\" text-anchor=\"end\" fill=\"#5a3a22\">{pct}%</text>");
            // The right axis reads the same grid lines as stars, 20% being 0.6 and 100% being 3,
            // which matches bars scaled by MeanStars / 3.
            svg.Append(inv, $"<text x=\"{Left + plotW + 8}\" y=\"{y + 4:0.#}\" fill=\"#a0522d\">{3 * pct / 100.0:0.#}★</text>\n");
        }
        for (int k = 0; k < levels.Count; k++)
        {
            LevelSummary s = levels[k];
            double h = plotH * s.MeanStars / 3;
            const string fill = "#e8a06a";
            svg.Append(inv, $"<rect x=\"{X(k) - (slot * 0.35):0.##}\" y=\"{Top + plotH - h:0.##}\" width=\"{slot * 0.7:0.##}\" height=\"{h:0.##}\" fill=\"{fill}\" opacity=\"0.7\"><title>level {s.Level}: {s.MeanStars:0.00} stars</title></rect>\n");
            if (s.Level % 10 == 0 || k == 0 || levels.Count <= 20)
                svg.Append(inv, $"<text x=\"{X(k):0.##}\" y=\"{Top + plotH + 18}\" text-anchor=\"middle\" fill=\"#5a3a22\">{s.Level}</text>\n");
        }
        // The line joins the levels that were played; an unreadable level breaks it.
        var segment = new List<string>();
        // Runs one step past the last level so that a segment still open at the end is drawn too.
        for (int k = 0; k <= levels.Count; k++)
        {
            if (k < levels.Count && Measured(levels[k]))
            {
                segment.Add(string.Create(inv, $"{X(k):0.##},{Y(levels[k].WinRate):0.##}"));
                continue;
            }
            // A lone point makes no line; its dot below still shows it.
            if (segment.Count > 1)
                svg.Append(inv, $"<polyline points=\"{string.Join(" ", segment)}\" fill=\"none\" stroke=\"#7b3f9e\" stroke-width=\"2.5\"/>\n");
            segment.Clear();
            if (k < levels.Count)
                svg.Append(inv, $"<rect x=\"{X(k) - (slot * 0.5):0.##}\" y=\"{Top}\" width=\"{slot:0.##}\" height=\"{plotH}\" fill=\"#9a948e\" opacity=\"0.18\"/>\n");
        }
        for (int k = 0; k < levels.Count; k++)
        {
            LevelSummary s = levels[k];
            string dot = s.Verdict switch
            {
                LevelVerdict.Ok when s.Faults == 0 => "#7b3f9e",
                _ => "#d62828",
            };
            svg.Append(inv, $"<circle cx=\"{X(k):0.##}\" cy=\"{Y(s.WinRate):0.##}\" r=\"3.5\" fill=\"{dot}\"><title>level {s.Level}: {100 * s.WinRate:0}% won, {LabTable.Verdict(s)}</title></circle>\n");
        }
        svg.Append(inv, $"<text x=\"{Left + (plotW / 2)}\" y=\"{Height - 18}\" text-anchor=\"middle\" fill=\"#5a3a22\">level (grey column: level file unreadable, red dot: never won or a faulty game)</text>\n");
        svg.Append("</svg>\n");
        return svg.ToString();
    }

    /// <summary>
    /// Levels never won or with faults still count as measured and stay on the line.
    /// </summary>
    private static bool Measured(LevelSummary s) => s.Verdict != LevelVerdict.Unreadable;
}
