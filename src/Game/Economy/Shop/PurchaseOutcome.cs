namespace Pelloria.Game.Economy.Shop;

/// <summary>What a tap on a buy button did.</summary>
public enum PurchaseOutcome
{
    Bought,
    NotEnoughCoins,

    /// <summary>A second tap within the click guard, or no save data to buy with.</summary>
    Ignored,
}
