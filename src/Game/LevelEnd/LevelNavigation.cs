using Pelloria.Game.Economy;
using Pelloria.Game.Screens.Map;
using Pelloria.Platform.Core;

namespace Pelloria.Game.LevelEnd;

/// <summary>
/// Where the result and pause popups lead: back to the map, which opens the level popup of
/// <c>autoPopup</c> by itself when a popup set it (the next level after a win or a skip, the same
/// level after a replay); and the coin shop when a payment falls short.
/// </summary>
public static class LevelNavigation
{
    public static void ToMap(Engine engine) => MapScene.GoToMap(engine);

    /// <summary>Opens the coin shop over the play screen; false when it could not open.</summary>
    public static bool OpenCoinShop(Engine engine) => EconomyPopups.OpenCoinShop(engine) is not null;
}
