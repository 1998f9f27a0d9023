/*
 * Shows a list of templates as cards grouped under folder headings, in one of two modes chosen by
 * replaySeconds. At zero, Build makes each copy at once and Show measures it and scales it to its
 * card. Above zero, Build only prepares an empty holder at a fixed scale and notes when it is due;
 * Update then makes the copy and replaces it each time the interval has passed. Leave empties that
 * schedule.
 */
using System.Numerics;
using Pelloria.Platform.Core;
using Pelloria.Platform.Mathematics;
using Pelloria.Platform.UI;

namespace Pelloria.Gallery;

/// <summary>
/// A copy of every template of a list, each built inside a card and scaled to fit it. Effect
/// templates are made again every <paramref name="replaySeconds"/> so they keep playing.
/// </summary>
internal sealed class TemplatePage(string title, IReadOnlyList<string> paths, float replaySeconds = 0f) : GalleryPage
{
    private const float CardHeight = 200f;

    /// <summary>Scale of effects, whose size is not known before they play: canvas units per world unit (a board cell is about 0.96).</summary>
    private const float EffectScale = 56f;

    /// <summary>
    /// Due times are in seconds of engine time; the list stays empty when nothing is replayed.
    /// </summary>
    private readonly List<(SceneObject holder, string path, float due)> _replays = [];

    public override string Title => title;

    private string Nothing => replaySeconds > 0 ? "No effect templates are registered yet." : "No templates are registered yet.";

    public override string Hint => paths.Count == 0
        ? Nothing
        : replaySeconds > 0 ? $"{paths.Count} effects, replayed every {replaySeconds:0.#} s" : $"{paths.Count} templates, each scaled to fit";

    public override float Build(GalleryPageContent content)
    {
        if (paths.Count == 0)
        {
            GalleryUi.Text(content.Root, Nothing, 0, 40, content.Width, 60, 26, GalleryStyle.InkSoft, TextAlign.MiddleCenter);
            return 120;
        }
        var grid = new CardGrid(content);
        string? folder = null;
        float now = (float)content.Engine.Time.time;
        for (int i = 0; i < paths.Count; i++)
        {
            string path = paths[i];
            string f = ArtCatalog.Folder(path);
            // Compares with the previous path only, so paths of one folder must be adjacent or its
            // heading appears again. The null start gives the first path a heading even when its
            // folder is empty.
            if (f != folder)
            {
                folder = f;
                grid.Section(folder.Length == 0 ? "(no folder)" : folder);
            }
            SceneObject card = grid.Card(ArtCatalog.FileName(path), CardHeight);
            (float x, float y, float w, float h) = CardGrid.PictureArea(CardHeight);
            SceneObject area = GalleryUi.Box(card, "Picture", x, y, w, h);
            // A separate object takes the scale and offset, so the picture box and its card keep
            // their own size.
            SceneObject holder = content.Engine.CreateObject("Fit", area);
            if (replaySeconds > 0)
            {
                // Particles fly where they like; the card keeps them to itself.
                area.AddComponent<Mask>();
                holder.LocalScale = new Vector3(EffectScale, EffectScale, 1);
                // Staggers the starts across four steps: with a 4-second interval, cards begin
                // after 0, 1, 2 and 3 seconds, then 0 again.
                _replays.Add((holder, path, now + (i % 4 * (replaySeconds / 4))));
            }
            else
            {
                Show(holder, path, w, h);
            }
        }
        return grid.Height;
    }

    public override void Update(GalleryPageContent content)
    {
        float now = (float)content.Engine.Time.time;
        for (int i = 0; i < _replays.Count; i++)
        {
            (SceneObject holder, string path, float due) = _replays[i];
            if (now < due || holder.IsDestroyed)
                continue;
            // Loops over a copy of the list, since destroying a child may change the one being
            // enumerated.
            foreach (SceneObject old in holder.Children.ToArray())
                old.Destroy();
            content.Engine.Templates.Instantiate(path, holder);
            // The tuple is a copy, so the new due time must be written back. It counts from now,
            // so a long frame causes one replay and no burst to catch up.
            _replays[i] = (holder, path, now + replaySeconds);
        }
    }

    public override void Leave() => _replays.Clear();

    private static void Show(SceneObject holder, string path, float w, float h)
    {
        SceneObject? copy = holder.Engine.Templates.Instantiate(path, holder);
        RectF? bounds = copy is null ? null : TemplateBounds.Measure(copy);
        // An empty width or height is turned away here because the scale below divides by both.
        if (bounds is not RectF b || b.Width <= 0 || b.Height <= 0)
        {
            // Goes into the picture box, the holder's parent, whose size is w by h.
            GalleryUi.Text(holder.Parent!, "draws nothing", 0, 0, w, h, 16, GalleryStyle.InkSoft, TextAlign.MiddleCenter);
            return;
        }
        // The smaller ratio keeps the proportions and fits both sides: bounds of 2 by 1 in an area
        // of 300 by 160 give min(150, 160) = 150.
        float s = MathF.Min(w / b.Width, h / b.Height);
        holder.LocalScale = new Vector3(s, s, 1);
        // Brings the centre of the drawing to the parent's origin. The position applies after the
        // scale, so the offset is scaled too: a centre at x = 1 with scale 150 needs -150.
        holder.LocalPosition = new Vector3(-b.Center.X * s, -b.Center.Y * s, 0);
    }
}
