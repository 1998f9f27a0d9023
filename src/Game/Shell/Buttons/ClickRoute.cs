namespace Pelloria.Game.Shell.Buttons;

/// <summary>An engine's own route for button clicks, held in its shared objects.</summary>
internal sealed record ClickRoute(Action Play);
