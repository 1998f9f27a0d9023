/*
 * Maps each text of the result, pause and announcement popups to a key in one text table. The
 * table is asked for again at each access and not kept here, so a label holds whatever text was
 * current when it was set. Plain texts take no choice of language, while the announcements go
 * through Announcement, which can force Turkish.
 */
using Pelloria.Game.Shell.Localization;

namespace Pelloria.Game.Screens.Results;

/// <summary>The texts of the result, pause and announcement popups in the interface language.</summary>
public static class ResultTexts
{
    public const string Table = "results";

    private static TextTable Texts => TextTable.Of(Table);

    public static string Level(int level) => Texts.Format("level", level);
    public static string Score(int score) => Texts.Format("score", score);
    public static string Next => Texts["next"];
    public static string Share => Texts["share"];
    public static string Close => Texts["close"];
    public static string OutOfMoves => Texts["out_of_moves"];
    public static string KeepPlayingText => Texts["keep_playing_text"];
    public static string KeepPlaying => Texts["keep_playing"];
    public static string SkipLevelText => Texts["skip_level_text"];
    public static string SkipLevel => Texts["skip_level"];
    public static string Replay => Texts["replay"];
    public static string Exit => Texts["exit"];
    public static string Paused => Texts["paused"];
    public static string Quit => Texts["quit"];
    public static string Target => Texts["target"];
    public static string NotEnoughCoins => Texts["not_enough_coins"];
    public static string MovesToDo(int moves) => Texts.Format("moves_to_do", moves);
    public static string Music => Texts["music"];
    public static string Sound => Texts["sound"];

    // The short announcements; the Turkish templates say them in Turkish whatever the setting.
    public static string Completed(bool turkish) => Announcement("completed", turkish);
    public static string Plus5Moves(bool turkish) => Announcement("plus_5_moves", turkish);

    /// <summary>
    /// The order must follow Encouragement.Names, whose index AnnouncementPopups passes in: 0 gives
    /// "amazing", 2 gives "great", and 3 or any other number falls to "nice".
    /// </summary>
    public static string Encouraging(int index, bool turkish) => Announcement(index switch
    {
        0 => "amazing",
        1 => "excellent",
        2 => "great",
        _ => "nice",
    }, turkish);

    /// <summary>
    /// Completed(true) reads "completed" in Turkish; Completed(false) reads the same key in the
    /// table's own current language.
    /// </summary>
    private static string Announcement(string key, bool turkish)
    {
        TextTable texts = Texts;
        return texts.Get(key, turkish ? Languages.Turkish : texts.Language);
    }
}
