/*
 * Polls raylib once per frame for an InputFrame: Read combines held mouse buttons, key presses
 * looked up through KeyMap and the text that ReadTyped drains from raylib's character queue.
 */
using System.Text;
using Pelloria.Platform.Input;
using Raylib_cs;

namespace Pelloria.Platform.RaylibBackend;

/// <summary>Reads this frame's mouse and keys from Raylib, with the pointer mapped into logical pixels.</summary>
internal static class RaylibInput
{
    /// <summary>
    /// With repeats true, a held key fires again at the system's repeat rate; the others fire once
    /// per press. Both Enter keys share one flag.
    /// </summary>
    private static readonly (KeyboardKey key, Keys mapped, bool repeats)[] KeyMap =
    [
        (KeyboardKey.Escape, Keys.Escape, false),
        (KeyboardKey.F11, Keys.F11, false),
        (KeyboardKey.Left, Keys.Left, true),
        (KeyboardKey.Right, Keys.Right, true),
        (KeyboardKey.Up, Keys.Up, true),
        (KeyboardKey.Down, Keys.Down, true),
        (KeyboardKey.Enter, Keys.Enter, false),
        (KeyboardKey.KpEnter, Keys.Enter, false),
        (KeyboardKey.Space, Keys.Space, false),
        (KeyboardKey.PageUp, Keys.PageUp, true),
        (KeyboardKey.PageDown, Keys.PageDown, true),
        (KeyboardKey.S, Keys.S, false),
        (KeyboardKey.P, Keys.P, false),
        (KeyboardKey.Backspace, Keys.Backspace, true),
    ];

    /// <summary>
    /// The letterbox must match the current window size, or the pointer lands on the wrong logical
    /// pixel.
    /// </summary>
    public static InputFrame Read(in Letterbox letterbox)
    {
        Keys pressed = Keys.None;
        foreach ((KeyboardKey key, Keys mapped, bool repeats) in KeyMap)
            if (Raylib.IsKeyPressed(key) || (repeats && Raylib.IsKeyPressedRepeat(key)))
                pressed |= mapped;
        return new InputFrame(
            letterbox.ToLogical(Raylib.GetMousePosition()),
            Raylib.IsMouseButtonDown(MouseButton.Left),
            Raylib.IsMouseButtonDown(MouseButton.Right),
            pressed,
            Raylib.GetMouseWheelMove(),
            ReadTyped());
    }

    /// <summary>The characters typed since the last frame; null (nothing made) when there were none.</summary>
    private static string? ReadTyped()
    {
        int first = Raylib.GetCharPressed();
        if (first == 0)
            return null;
        var typed = new System.Text.StringBuilder();
        // Reading until 0 empties the queue, so no character is left for the next frame. The Rune
        // constructor throws on invalid code points such as 0xD800, so those are skipped; alone,
        // one gives an empty string, not null.
        for (int c = first; c != 0; c = Raylib.GetCharPressed())
            if (Rune.IsValid(c))
                typed.Append(new Rune(c).ToString());
        return typed.ToString();
    }
}
