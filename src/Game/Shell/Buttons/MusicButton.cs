using Pelloria.Game.Shell.Audio;
using Pelloria.Platform.Audio;
using Pelloria.Platform.Core;

namespace Pelloria.Game.Shell.Buttons;

/// <summary>
/// The music switch. A click binds <see cref="Toggle"/> and the icon's own swap; the stored "music_on"
/// is the truth across screens and starts, <c>m_on</c> only mirrors it for this screen.
/// </summary>
public sealed class MusicButton : Component
{
    private SpriteSwapper? m_spriteSwapper;
    private bool m_on;

    public override void Start()
    {
        // The swapper sits on the button itself or on its icon child (the icon draws above the button face).
        m_spriteSwapper = SceneObject.GetComponentInChildren<SpriteSwapper>();
        m_on = PreferenceKeys.MusicOn.Get(Engine.Prefs) == 1;
        if (!m_on)
            m_spriteSwapper?.SwapSprite();
    }

    /// <summary>Inverts the switch, sets every music source to full or no volume and stores the new state.</summary>
    public void Toggle()
    {
        m_on = !m_on;
        if (Engine.Find(BackgroundMusic.ObjectName) is { } music)
        {
            var sources = new List<AudioSource>();
            music.GetComponents(sources);
            foreach (AudioSource source in sources)
                source.volume = m_on ? 1f : 0f;
        }
        PreferenceKeys.MusicOn.Set(Engine.Prefs, m_on ? 1 : 0);
    }

    /// <summary>Inverts the switch and its icon only; never bind it together with <see cref="Toggle"/>.</summary>
    public void ToggleSprite()
    {
        m_on = !m_on;
        m_spriteSwapper?.SwapSprite();
    }
}
