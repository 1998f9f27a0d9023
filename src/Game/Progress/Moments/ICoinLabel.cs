namespace Pelloria.Game.Progress.Moments;

/// <summary>A label that shows the player's coins (the map's top bar, a shop); refreshed after every change of coins.</summary>
public interface ICoinLabel
{
    void UpdateCoinAmountLabel();
}
