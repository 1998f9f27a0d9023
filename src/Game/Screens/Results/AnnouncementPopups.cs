using System.Numerics;
using Pelloria.Game.LevelEnd;
using Pelloria.Game.Levels;
using Pelloria.Game.Shell.Popups;
using Pelloria.Game.Shell.UiKit;
using Pelloria.Platform.Core;
using Pelloria.Platform.Mathematics;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Screens.Results;

/// <summary>
/// The short announcements of a level: its targets at the start, "Completed!" before the bonus play,
/// the words of praise after long cascades and the five-extra-moves notice. Each has an English and
/// a Turkish template; both open under the same instance name.
/// </summary>
public static class AnnouncementPopups
{
    public const float WordFontSize = 92f;

    /// <summary>A light dimming: the board stays in view behind the word.</summary>
    public static readonly ColorF LightDimming = new(10f / 255f, 10f / 255f, 10f / 255f, 0.25f);

    private static readonly ColorF[] WordOutlines =
    [
        ColorF.FromHex("#C2336E"), ColorF.FromHex("#1F5FBF"), ColorF.FromHex("#23802F"), ColorF.FromHex("#B86A00"),
    ];

    public static void Register(Engine engine)
    {
        engine.Templates.Register(PopupNames.Path(PopupNames.TargetPopup), BuildTargets);
        foreach (bool tr in new[] { false, true })
        {
            engine.Templates.Register(PopupNames.Path(PopupNames.CompletedPopup, tr),
                root => Word(root, ResultTexts.Completed(tr), ColorF.FromHex("#C2336E"), UiArt.StarGold));
            engine.Templates.Register(PopupNames.Path(PopupNames.Plus5MovesPopup, tr),
                root => Word(root, ResultTexts.Plus5Moves(tr), ColorF.FromHex("#1F5FBF"), null));
            for (int i = 0; i < Encouragement.Names.Length; i++)
            {
                int index = i;
                engine.Templates.Register(PopupNames.Path(Encouragement.Names[i], tr),
                    root => Word(root, ResultTexts.Encouraging(index, tr), WordOutlines[index], null));
            }
        }
    }

    /// <summary>One big outlined word, with a pair of gold stars beside it when <paramref name="art"/> is given.</summary>
    private static void Word(SceneObject root, string text, ColorF outline, string? art)
    {
        PopupBuilder p = PopupBuilder.CreateBare(root, new Vector2(640f, 200f)).Dimming(LightDimming);
        Label word = UiFactory.OutlinedText(p.Panel, text, Vector2.Zero, new Vector2(560f, 150f), WordFontSize, outline, 7f, "Word");
        word.bestFit = true;
        root.AddComponent<PassThroughDimming>();
        if (art is null)
            return;
        UiFactory.Icon(p.Panel, art, new Vector2(-300f, 40f), 80f, "StarLeft");
        UiFactory.Icon(p.Panel, art, new Vector2(300f, 40f), 80f, "StarRight");
    }

    /// <summary>The level's targets, each picture with its amount, and the moves to reach them in.</summary>
    private static void BuildTargets(SceneObject root)
    {
        PopupBuilder p = PopupBuilder.Create(root, new Vector2(600f, 470f));
        p.Title(ResultTexts.Target);
        var shown = new List<int>();
        for (int slot = 1; slot <= LevelTargets.SlotCount; slot++)
            if (LevelTargets.IsCounted(LevelTargets.Type(slot)) || LevelTargets.Type(slot) == TARGET_TYPE.SCORE)
                shown.Add(slot);
        const float gap = 130f;
        for (int k = 0; k < shown.Count; k++)
        {
            int slot = shown[k];
            TARGET_TYPE type = LevelTargets.Type(slot);
            string? art = type == TARGET_TYPE.SCORE ? UiArt.StarGold : TargetPictures.Art(type, LevelTargets.Color(slot));
            float x = (k - ((shown.Count - 1) / 2f)) * gap;
            if (art is not null && root.Engine.Assets.HasArt(art))
                p.Icon(art, new Vector2(x, 40f), 100f * TargetPictures.Scale(type), "Target" + slot.ToString(System.Globalization.CultureInfo.InvariantCulture));
            UiFactory.OutlinedText(p.Panel, LevelTargets.Amount(slot).ToString(System.Globalization.CultureInfo.InvariantCulture),
                new Vector2(x, -42f), new Vector2(gap, 56f), UiStyle.CountFontSize, UiStyle.CountOutline, UiStyle.CountOutlineWidth,
                "Amount" + slot.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        p.Text(ResultTexts.MovesToDo(LevelLoader.instance?.moves ?? 0), -140f, 70f, UiStyle.CaptionFontSize, "Moves");
    }
}
