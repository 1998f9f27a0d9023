using Pelloria.Platform.Core;
using Pelloria.Platform.Input;

namespace Pelloria.Gallery;

/// <summary>Runs an action when its object's graphic is clicked.</summary>
internal sealed class ClickAction : Component, IPointerClickHandler
{
    public Action? OnClick { get; set; }

    public void OnPointerClick(PointerEventData eventData)
    {
        OnClick?.Invoke();
        eventData.used = true;
    }
}
