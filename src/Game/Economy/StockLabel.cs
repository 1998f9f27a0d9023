/*
 * Polls the save data every frame and rewrites the Label beside it only when the stock has
 * changed.
 */
using System.Globalization;
using Pelloria.Game.Match3;
using Pelloria.Game.Progress;
using Pelloria.Platform.Core;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Economy;

/// <summary>A label that always shows one booster's stock as "x" + the stock.</summary>
public sealed class StockLabel : Component
{
    public BOOSTER_TYPE booster;

    private Label? _label;
    /// <summary>
    /// Starts at a value other than 0, so that even a stock of 0 is written at the first refresh.
    /// </summary>
    private int _shown = int.MinValue;

    public override void Start() => Refresh();

    public override void Update() => Refresh();

    public void Refresh()
    {
        _label ??= GetComponent<Label>();
        int stock = GameData.instance is { } data ? BoosterStock.Get(data, booster) : 0;
        if (_label is null || stock == _shown)
            return;
        _shown = stock;
        _label.text = "x" + stock.ToString(CultureInfo.InvariantCulture);
    }
}
