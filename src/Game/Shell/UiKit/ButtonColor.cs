namespace Pelloria.Game.Shell.UiKit;

/// <summary>The candy colours of buttons: green to go on, pink to buy, blue for information and settings.</summary>
public enum ButtonColor
{
    Green,
    Pink,
    Blue,
}
