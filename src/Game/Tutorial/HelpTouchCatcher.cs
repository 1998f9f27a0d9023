using Pelloria.Game.Progress;
using Pelloria.Platform.Core;
using Pelloria.Platform.Input;

namespace Pelloria.Game.Tutorial;

/// <summary>
/// On a step's mask, bubble and buttons: a press there belongs to the tutorial, so the board ignores
/// the touch until the finger lifts (<see cref="Help"/> clears the flag on any release).
/// </summary>
public sealed class HelpTouchCatcher : Component, IPointerDownHandler
{
    public void OnPointerDown(PointerEventData eventData)
    {
        if (Configure.instance is { } c)
            c.touchIsSwallowed = true;
    }
}
