using Pelloria.Game.Progress;
using Pelloria.Platform.Core;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Economy;

/// <summary>
/// A label that always shows the player's coins: it follows the save data every frame, so no
/// purchase, reward or video can leave it behind. Screens put it on the label of their coin counter.
/// </summary>
public sealed class CoinLabel : Component
{
    private Label? _label;
    private int _shown = int.MinValue;

    public override void Start() => Refresh();

    public override void Update() => Refresh();

    public void Refresh()
    {
        _label ??= GetComponent<Label>();
        int coins = GameData.instance?.playerCoin ?? 0;
        if (_label is null || coins == _shown)
            return;
        _shown = coins;
        _label.text = coins.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
    }
}
