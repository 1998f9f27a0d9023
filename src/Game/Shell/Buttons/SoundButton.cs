using Pelloria.Platform.Core;

namespace Pelloria.Game.Shell.Buttons;

/// <summary>
/// The sound-effect switch: the master volume and "sound_on". Music sources ignore the master volume,
/// so this switch leaves the music playing.
/// </summary>
public sealed class SoundButton : Component
{
    private SpriteSwapper? m_spriteSwapper;
    private bool m_on;

    public override void Start()
    {
        m_spriteSwapper = SceneObject.GetComponentInChildren<SpriteSwapper>();
        m_on = PreferenceKeys.SoundOn.Get(Engine.Prefs) == 1;
        if (!m_on)
            m_spriteSwapper?.SwapSprite();
    }

    public void Toggle()
    {
        m_on = !m_on;
        Engine.Audio.MasterVolume = m_on ? 1f : 0f;
        PreferenceKeys.SoundOn.Set(Engine.Prefs, m_on ? 1 : 0);
    }

    /// <summary>Inverts the switch and its icon only; never bind it together with <see cref="Toggle"/>.</summary>
    public void ToggleSprite()
    {
        m_on = !m_on;
        m_spriteSwapper?.SwapSprite();
    }
}
