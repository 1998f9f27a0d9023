namespace Pelloria.Game.Shell.UiKit;

/// <summary>One button of a row: its caption, colour, what a click does and the object's name (for lookups).</summary>
public sealed record ButtonSpec(string Text, ButtonColor Color, Action? OnClick = null, string? Name = null);
