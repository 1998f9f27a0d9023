using System.Numerics;

namespace Pelloria.Platform.Input;

/// <summary>Keys the game and its tools react to.</summary>
[Flags]
public enum Keys
{
    None = 0,
    Escape = 1 << 0,
    F11 = 1 << 1,
    Left = 1 << 2,
    Right = 1 << 3,
    Up = 1 << 4,
    Down = 1 << 5,
    Enter = 1 << 6,
    Space = 1 << 7,
    PageUp = 1 << 8,
    PageDown = 1 << 9,
    S = 1 << 10,
    P = 1 << 11,
    Backspace = 1 << 12,
}

/// <summary>
/// What the backend saw of the player's input this frame. Positions are logical screen pixels of the
/// 720 x 1280 screen (y down), already mapped through the letterbox. <paramref name="Typed"/> holds
/// the characters typed this frame, as the keyboard layout gives them (null when none).
/// </summary>
public readonly record struct InputFrame(
    Vector2 PointerPosition,
    bool PrimaryDown,
    bool SecondaryDown,
    Keys KeysPressed,
    float WheelDelta = 0f,
    string? Typed = null);
