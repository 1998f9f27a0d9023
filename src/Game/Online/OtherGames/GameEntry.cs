namespace Pelloria.Game.Online.OtherGames;

/// <summary>One of the studio's other games in the list: id, titles, logo address and page address. Missing members stay empty.</summary>
public sealed record GameEntry(string bundleId, string title, string title_tr, string logo, string url)
{
    /// <summary>The title for the interface language: Turkish for "tr", English for every other code.</summary>
    public string TitleFor(string language) => language == "tr" && title_tr.Length > 0 ? title_tr : title;
}
