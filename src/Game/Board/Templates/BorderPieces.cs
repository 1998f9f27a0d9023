namespace Pelloria.Game.Match3;

/// <summary>
/// The names of the frame pieces around the playable area: per side, how the frame goes on at each
/// of its two ends (a bevel into the diagonal cell, straight on along the side, or a rounded corner).
/// </summary>
public static class BorderPieces
{
    public static readonly string[] Top = Names("top_", ["left_bevel_", "top_", "left_corner_"], ["right_bevel", "top", "right_corner"]);
    public static readonly string[] Bottom = Names("bottom_", ["left_bevel_", "bottom_", "left_corner_"], ["right_bevel", "bottom", "right_corner"]);
    public static readonly string[] Left = Names("left_", ["top_bevel_", "left_", "top_corner_"], ["bottom_bevel", "left", "bottom_corner"]);
    public static readonly string[] Right = Names("right_", ["top_bevel_", "right_", "top_corner_"], ["bottom_bevel", "right", "bottom_corner"]);

    private static string[] Names(string side, string[] starts, string[] ends)
    {
        var names = new List<string>(starts.Length * ends.Length);
        foreach (string s in starts)
            foreach (string e in ends)
                names.Add(side + s + e);
        return [.. names];
    }
}
