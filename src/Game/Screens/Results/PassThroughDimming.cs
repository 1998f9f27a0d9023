using Pelloria.Game.Shell.Popups;
using Pelloria.Platform.Core;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Screens.Results;

/// <summary>
/// For the announcements shown while the player may play (praise, the five-moves notice): their
/// light dimming panel lets touches through to the board.
/// </summary>
public sealed class PassThroughDimming : Component
{
    public override void Start()
    {
        if (GetComponent<Popup>()?.m_background?.GetComponent<Image>() is { } panel)
            panel.raycastTarget = false;
    }
}
