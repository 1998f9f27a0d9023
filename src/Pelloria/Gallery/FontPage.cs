using Pelloria.Platform.Core;
using Pelloria.Platform.Mathematics;
using Pelloria.Platform.Text;
using Pelloria.Platform.UI;

namespace Pelloria.Gallery;

/// <summary>
/// The game's font at every size it is used at, upright, italic and outlined, with phrases that
/// need the Turkish and German letters, so a missing or misplaced glyph shows at a glance.
/// </summary>
internal sealed class FontPage : GalleryPage
{
    private static readonly float[] Sizes = [18, 24, 32, 40, 56, 72, 96, 120];

    public override string Title => "Fonts";

    public override string Hint => "English, Turkish and German letters at 18 to 120 px";

    public override float Build(GalleryPageContent content)
    {
        Engine engine = content.Engine;
        float w = content.Width;
        float y = 0;
        string font = engine.Services.FontMetrics is FontFileMetrics m ? m.Fonts.Describe() : "no font found: text is measured, not drawn";
        y = Block(content, y, "Font", 22, GalleryStyle.Section);
        y = Block(content, y, font, 18, GalleryStyle.InkSoft);
        y = Block(content, y, "ÇĞİıÖŞÜ çğöşü ÄÖÜ äöü ß  ×3  …  →  “ok”  1234567890", 32, GalleryStyle.Ink) + 8;

        foreach (float size in Sizes)
        {
            y = Block(content, y, $"{size:0} px", 18, GalleryStyle.Section);
            string phrases = string.Join("  ·  ", GlyphSet.SamplePhrases);
            y = Block(content, y, phrases, size, GalleryStyle.Ink);
            if (size is 32 or 72)
            {
                y = Block(content, y, "<i>" + phrases + "</i>", size, GalleryStyle.Ink);
                Label outlined = GalleryUi.Text(content.Root, phrases, 0, y, w, 0, size, ColorF.White);
                outlined.outlineColor = GalleryStyle.HeaderDark;
                outlined.outlineWidth = size / 14f;
                y = Fit(outlined, y);
            }
            y += 10;
        }
        return y;
    }

    private static float Block(GalleryPageContent content, float y, string text, float size, ColorF color)
    {
        Label label = GalleryUi.Text(content.Root, text, 0, y, content.Width, 0, size, color);
        return Fit(label, y);
    }

    /// <summary>Gives the label the height of its laid-out lines; returns the y below it.</summary>
    private static float Fit(Label label, float y)
    {
        float h = label.Layout.Height;
        label.SceneObject.Size = new System.Numerics.Vector2(label.SceneObject.Size.X, h);
        return y + h + 4;
    }
}
