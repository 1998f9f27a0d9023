using System.Numerics;
using Pelloria.Platform.Animation;
using Pelloria.Platform.Core;
using Pelloria.Platform.Graphics;
using Pelloria.Platform.Mathematics;
using Pelloria.Platform.Timing;
using Pelloria.Platform.Tweening;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Shell.Popups;

/// <summary>
/// The root of every dialog. Opened by a <see cref="PopupOpener"/>, it scales in with its "Open"
/// animation over a dimming panel of its own; <see cref="Close"/> plays "Close", fades the panel
/// out and destroys both half a second later. Until then the popup is still found by its name.
/// </summary>
public sealed class Popup : Component
{
    public const string OpenState = AnimatorClips.Open;
    public const string CloseState = AnimatorClips.Close;
    public const string BackgroundName = "PopupBackground";
    public const float FadeInSeconds = 0.4f;
    public const float FadeOutSeconds = 0.2f;

    /// <summary>The closing animation must be over by then: panel and popup go at this moment.</summary>
    public const float DestroyDelaySeconds = 0.5f;

    /// <summary>Colour of the dimming panel: near-black at 60 % unless the template says otherwise.</summary>
    public ColorF backgroundColor = new(10f / 255f, 10f / 255f, 10f / 255f, 0.6f);

    /// <summary>The dimming panel of this instance, made when the popup opens.</summary>
    public SceneObject? m_background;

    /// <summary>For a popup placed without an opener: adds its dimming panel.</summary>
    public void Open() => AddBackground();

    /// <summary>Puts a full-canvas panel of <see cref="backgroundColor"/> directly below this popup and fades it in.</summary>
    public void AddBackground()
    {
        Texture texture = Texture.Solid(backgroundColor);
        SceneObject panel = Engine.CreateObject(BackgroundName);
        Image image = panel.AddComponent<Image>();
        image.sprite = new Sprite(texture, pivot: new Vector2(0.5f, 0.5f), pixelsPerUnit: 1f);
        m_background = panel;

        image.alpha = 0f;
        image.CrossFadeAlpha(1f, FadeInSeconds);

        Canvas? canvas = Engine.Find(PopupOpener.CanvasName)?.GetComponent<Canvas>();
        panel.LocalScale = Vector3.One;
        if (canvas is not null)
        {
            panel.Size = canvas.Size;
            panel.SetParent(canvas.SceneObject, worldPositionStays: false);
        }

        // Taking the popup's place pushes the popup one up: the panel lies right under it and
        // over everything that was on screen before.
        if (panel.Parent == SceneObject.Parent)
            panel.SiblingIndex = SceneObject.SiblingIndex;
    }

    /// <summary>Starts closing: the "Close" animation (only from "Open"), the fade-out, and the destruction 0.5 s later.</summary>
    public void Close()
    {
        Animator? animator = GetComponent<Animator>();
        if (animator is not null && animator.GetCurrentState(0).IsName(OpenState))
            animator.Play(CloseState);
        RemoveBackground();
        StartRoutine(RunPopupDestroy(), nameof(RunPopupDestroy));
    }

    public void RemoveBackground()
    {
        if (m_background is not { IsDestroyed: false } || m_background.GetComponent<Image>() is not { } image)
            return;
        // The fade-out takes over from a fade-in still running (a popup closed as it opens).
        m_background.StopTween(Graphic.CrossFadeTweenName);
        image.CrossFadeAlpha(0f, FadeOutSeconds);
    }

    private IEnumerator<Wait> RunPopupDestroy()
    {
        yield return Wait.Seconds(DestroyDelaySeconds);
        m_background?.Destroy();
        SceneObject.Destroy();
    }

    /// <summary>A popup removed in any other way (scene change, code) takes its panel along.</summary>
    public override void OnDestroy()
    {
        if (m_background is { IsDestroyed: false })
            m_background.Destroy();
    }
}
