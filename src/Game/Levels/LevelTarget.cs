namespace Pelloria.Game.Levels;

/// <summary>
/// One target slot of a level: what to collect, how many, and the extra number (the colour of a
/// <see cref="TARGET_TYPE.COOKIE"/> target, the collectible number of a
/// <see cref="TARGET_TYPE.COLLECTIBLE"/> target, otherwise 0).
/// </summary>
public readonly record struct LevelTarget(TARGET_TYPE type, int amount, int color)
{
    public static LevelTarget Empty => default;

    /// <summary>The target kind of a type number in a level file: 1–13 as they are, anything else empty.</summary>
    public static TARGET_TYPE TypeOf(int data) =>
        data is >= (int)TARGET_TYPE.SCORE and <= (int)TARGET_TYPE.ROCK_CANDY ? (TARGET_TYPE)data : TARGET_TYPE.NONE;
}
