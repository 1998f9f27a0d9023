using Pelloria.Game.Progress;
using Pelloria.Platform.Core;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Screens.LevelStart;

/// <summary>One begin booster on the level popup: its icon, the count owned in a badge, the "buy" and "selected" marks and the locked overlay.</summary>
public sealed class BeginBoosterSlot(int index)
{
    public readonly int index = index;
    public bool available;
    public Image? booster;
    public Label? number;
    public Image? add;
    public Image? tick;
    public SceneObject? locked;
    public Label? lockedText;

    public int UnlockLevel(Configure? c) => c is null ? int.MaxValue : index switch
    {
        1 => c.beginFiveMovesLevel,
        2 => c.beginRainbowLevel,
        _ => c.beginBombBreakerLevel,
    };

    public void Show(int owned, string unlockText)
    {
        if (available)
        {
            ShowOwned(owned);
            return;
        }
        if (number is not null)
            number.text = "0";
        tick?.SceneObject.SetActive(false);
        number?.SceneObject.Parent?.SetActive(false);
        add?.SceneObject.SetActive(false);
        booster?.SceneObject.SetActive(false);
        locked?.SetActive(true);
        if (lockedText is not null)
            lockedText.text = unlockText;
    }

    /// <summary>An open slot with <paramref name="owned"/> in stock: the count, or the "add" mark when there is none.</summary>
    public void ShowOwned(int owned)
    {
        if (number is not null)
            number.text = owned > 0 ? owned.ToString(System.Globalization.CultureInfo.InvariantCulture) : "0";
        tick?.SceneObject.SetActive(false);
        locked?.SetActive(false);
        booster?.SceneObject.SetActive(true);
        number?.SceneObject.Parent?.SetActive(owned > 0);
        add?.SceneObject.SetActive(owned <= 0);
    }

    public void ShowSelected(bool selected)
    {
        tick?.SceneObject.SetActive(selected);
        number?.SceneObject.Parent?.SetActive(!selected);
    }
}
