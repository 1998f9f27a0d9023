using Pelloria.Platform.Animation;
using Pelloria.Platform.Core;
using Pelloria.Platform.Input;

namespace Pelloria.Game.Shell.Buttons;

/// <summary>
/// A button that clicks <see cref="ClickDelay"/> seconds after the finger goes down, not on release,
/// so the press animation reads before the screen reacts. Every press schedules its own click: two
/// presses within the delay click twice, and screens that must not act twice guard themselves.
/// </summary>
public abstract class DelayedClickButton : Component, IPointerDownHandler
{
    public const float ClickDelay = 0.1f;

    /// <summary>While false every press is ignored: no animation, no click.</summary>
    public bool interactable = true;

    private ButtonClickedEvent m_OnClick = new();

    /// <summary>The button's animation state machine, taken from the same object on the first frame.</summary>
    protected Animator? m_animator;

    public ButtonClickedEvent onClick
    {
        get => m_OnClick;
        set => m_OnClick = value;
    }

    public override void Start() => m_animator = GetComponent<Animator>();

    /// <summary>Only the primary button (left mouse button or a touch) presses, and only while interactable.</summary>
    public void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Primary || !interactable)
            return;
        Press();
    }

    public void Press()
    {
        if (!IsActiveAndEnabled)
            return;
        OnPressed();
        Invoke(InvokeOnClickAction, ClickDelay);
    }

    public void InvokeOnClickAction() => m_OnClick.Invoke();

    /// <summary>What a press shows before its click; nothing by default.</summary>
    protected virtual void OnPressed()
    {
    }
}
