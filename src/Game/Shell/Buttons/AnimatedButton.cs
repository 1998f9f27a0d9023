using Pelloria.Platform.Animation;

namespace Pelloria.Game.Shell.Buttons;

/// <summary>The game's button: a press plays the "Pressed" animation (a squash) and clicks 0.1 s later.</summary>
public sealed class AnimatedButton : DelayedClickButton
{
    public const string PressedTrigger = AnimatorClips.Pressed;

    protected override void OnPressed() => m_animator?.SetTrigger(PressedTrigger);
}
