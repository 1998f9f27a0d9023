namespace Pelloria.Game.Shell.Popups;

/// <summary>
/// Template names of the popups that code looks up by instance name (<see cref="OpenPopups.InstanceName"/>).
/// Templates live under <see cref="Folder"/>; a Turkish variant lives under <see cref="TurkishFolder"/>
/// with the same name, so it opens under the same instance name as the English one.
/// </summary>
public static class PopupNames
{
    public const string Folder = "Popups/";
    public const string TurkishFolder = "Popups/tr/";

    public const string LevelPopup = "LevelPopup";
    public const string WinPopup = "WinPopup";
    public const string LosePopup = "LosePopup";
    public const string MenuPopup = "MenuPopup";
    public const string AboutPopup = "AboutPopup";
    public const string CreditsPopup = "CreditsPopup";
    public const string LanguagePopup = "LanguagePopup";
    public const string ShopPopupMap = "ShopPopupMap";
    public const string PackagePopup = "PackagePopup";
    public const string SingleBoosterPopup = "SingleBoosterPopup";
    public const string RowBoosterPopup = "RowBoosterPopup";
    public const string ColumnBoosterPopup = "ColumnBoosterPopup";
    public const string RainbowBoosterPopup = "RainbowBoosterPopup";
    public const string OvenBoosterPopup = "OvenBoosterPopup";
    public const string BeginBooster1Popup = "BeginBooster1Popup";
    public const string BeginBooster2Popup = "BeginBooster2Popup";
    public const string BeginBooster3Popup = "BeginBooster3Popup";
    public const string LifePopup = "LifePopup";
    public const string DailyRewardsPopup = "DailyRewardsPopup";
    public const string LuckySpinPopup = "LuckySpinPopup";
    public const string VideoWatchPopup = "VideoWatchPopup";
    public const string VideoLuckySpinPopup = "VideoLuckySpinPopup";
    public const string TargetPopup = "TargetPopup";
    public const string Plus5MovesPopup = "Plus5MovesPopup";
    public const string CompletedPopup = "CompletedPopup";
    public const string NicePopup = "NicePopup";
    public const string GreatPopup = "GreatPopup";
    public const string ExcellentPopup = "ExcellentPopup";
    public const string AmazingPopup = "AmazingPopup";

    /// <summary>Spelled as the game has always spelled it.</summary>
    public const string NoMatchesdPopup = "NoMatchesdPopup";

    public const string FacebookPermissionPopup = "FacebookPermissionPopup";

    /// <summary>The template path of a popup: "Popups/LevelPopup", or "Popups/tr/LevelPopup" for the Turkish variant.</summary>
    public static string Path(string name, bool turkish = false) => (turkish ? TurkishFolder : Folder) + name;
}
