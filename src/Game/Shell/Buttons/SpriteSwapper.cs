using Pelloria.Platform.Core;
using Pelloria.Platform.Graphics;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Shell.Buttons;

/// <summary>An icon with an "on" and an "off" picture, shown on the image of the same object.</summary>
public sealed class SpriteSwapper : Component
{
    /// <summary>The "on" icon; the image starts with it.</summary>
    public Sprite? enabledSprite;

    public Sprite? disabledSprite;

    private bool m_swapped = true;
    private Image? m_image;

    public override void Awake() => m_image = GetComponent<Image>();

    public void SwapSprite()
    {
        m_image ??= GetComponent<Image>();
        m_swapped = !m_swapped;
        if (m_image is not null)
            m_image.sprite = m_swapped ? enabledSprite : disabledSprite;
    }

    /// <summary>True while the "on" icon shows.</summary>
    public bool IsEnabled() => m_swapped;
}
