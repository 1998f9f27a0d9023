namespace Pelloria.Platform.Input;

/// <summary>
/// The input of one frame of a recording and of every later frame until the next entry: where the
/// pointer was, which buttons were held, which keys were pressed, what was typed, and the frame's game time.
/// </summary>
public readonly record struct RecordedInput(
    int Frame,
    float DeltaSeconds,
    float X,
    float Y,
    bool Primary,
    bool Secondary,
    Keys Keys,
    float Wheel,
    [property: System.Text.Json.Serialization.JsonIgnore(Condition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull)] string? Typed = null)
{
    public InputFrame ToInputFrame() => new(new System.Numerics.Vector2(X, Y), Primary, Secondary, Keys, Wheel, Typed);
}
