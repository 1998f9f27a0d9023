using System.Numerics;
using Pelloria.Game.LevelEnd;
using Pelloria.Game.Levels;
using Pelloria.Platform.Core;
using Pelloria.Platform.Tweening;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Hud;

/// <summary>
/// The target panel: up to four slots, each with the picture of what is to be collected and the
/// count still missing, which becomes a tick once the slot is done. The count is kept as a number;
/// once it is hidden behind the tick a further landing still counts on (below 0), unseen. A score
/// slot shows a star and what the score still lacks; an empty slot is hidden.
/// </summary>
public sealed class UITarget : Component
{
    public Image? target1;
    public Image? target2;
    public Image? target3;
    public Image? target4;
    public Label? target1Amount;
    public Label? target2Amount;
    public Label? target3Amount;
    public Label? target4Amount;
    public Image? target1Tick;
    public Image? target2Tick;
    public Image? target3Tick;
    public Image? target4Tick;

    private readonly int[] _counts = new int[LevelTargets.SlotCount];
    private readonly TARGET_TYPE[] _types = new TARGET_TYPE[LevelTargets.SlotCount];

    public override void Start()
    {
        for (int slot = 1; slot <= LevelTargets.SlotCount; slot++)
            SetUpSlot(slot);
    }

    /// <summary>The count shown on <paramref name="slot"/> (1 to 4).</summary>
    public int Count(int slot) => slot is >= 1 and <= LevelTargets.SlotCount ? _counts[slot - 1] : 0;

    /// <summary>One thing of <paramref name="target"/>'s kind has landed on its slot.</summary>
    public void UpdateTargetAmount(int target)
    {
        if (target is < 1 or > LevelTargets.SlotCount)
            return;
        Show(target, _counts[target - 1] - 1);
        Picture(target)?.SceneObject.PunchScale(new Vector3(0.25f, 0.25f, 0f), 0.3f);
    }

    /// <summary>A score slot follows what the score still lacks.</summary>
    public void FollowScore(int score)
    {
        for (int slot = 1; slot <= LevelTargets.SlotCount; slot++)
            if (_types[slot - 1] == TARGET_TYPE.SCORE)
                Show(slot, Math.Max(0, LevelTargets.Amount(slot) - score));
    }

    private void SetUpSlot(int slot)
    {
        TARGET_TYPE type = LevelTargets.Type(slot);
        _types[slot - 1] = type;
        Image? picture = Picture(slot);
        bool shown = LevelTargets.IsCounted(type) || type == TARGET_TYPE.SCORE;
        // The slot container holds picture, count and tick.
        picture?.SceneObject.Parent?.SetActive(shown);
        if (!shown || picture is null)
            return;
        string? art = type == TARGET_TYPE.SCORE ? Shell.UiKit.UiArt.StarGold : TargetPictures.Art(type, LevelTargets.Color(slot));
        if (art is not null && Engine.Assets.HasArt(art))
            picture.sprite = Engine.Assets.UiSprite(art);
        float scale = TargetPictures.Scale(type);
        picture.SceneObject.LocalScale = new Vector3(scale, scale, 1f);
        Show(slot, LevelTargets.Amount(slot));
    }

    private void Show(int slot, int count)
    {
        bool changed = _counts[slot - 1] != count;
        _counts[slot - 1] = count;
        Label? amount = Amount(slot);
        Image? tick = Tick(slot);
        if (amount is not null)
        {
            if (changed || amount.text.Length == 0)
                amount.text = CountText.Of(count);
            amount.SceneObject.SetActive(count > 0);
        }
        tick?.SceneObject.SetActive(count <= 0);
    }

    private Image? Picture(int slot) => slot switch { 1 => target1, 2 => target2, 3 => target3, _ => target4 };

    private Label? Amount(int slot) => slot switch { 1 => target1Amount, 2 => target2Amount, 3 => target3Amount, _ => target4Amount };

    private Image? Tick(int slot) => slot switch { 1 => target1Tick, 2 => target2Tick, 3 => target3Tick, _ => target4Tick };
}
