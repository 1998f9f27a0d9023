using Pelloria.Game.Progress;

namespace Pelloria.Game.Economy;

/// <summary>The tuning values in force: the configuration's, or the built-in ones before it exists.</summary>
internal static class EconomySettings
{
    public static GameSettings Current => Configure.instance?.settings ?? GameSettings.Defaults;
}
