namespace Pelloria.Game.Shell.Buttons;

/// <summary>A button without press animation: it clicks 0.1 s after the finger goes down, like <see cref="AnimatedButton"/>.</summary>
public sealed class NormalButton : DelayedClickButton
{
}
