using System.Numerics;
using Pelloria.Game.Shell.Buttons;
using Pelloria.Game.Shell.Popups;
using Pelloria.Platform.Animation;
using Pelloria.Platform.Core;
using Pelloria.Platform.Mathematics;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Shell.UiKit;

/// <summary>
/// Builds a popup template in a few lines: the root gets its <see cref="Popup"/> and the "Open" /
/// "Close" animations, and a cream panel of the given size; the methods add the usual pieces on
/// that panel. Vertical positions are measured from the panel's centre, y up (<see cref="Top"/> is
/// its upper edge).
/// <code>
/// engine.Templates.Register(PopupNames.Path(PopupNames.LifePopup), root =>
/// {
///     PopupBuilder p = PopupBuilder.Create(root, new Vector2(600, 640));
///     p.Title("Lives");
///     p.CloseButton();
///     p.IconCount(UiArt.Heart, "5", new Vector2(0, 120));
///     p.Text("Next life in 12:00", 0);
///     p.Buttons(-200, new ButtonSpec("Refill", ButtonColor.Pink, Name: "Refill"));
///     root.AddComponent&lt;LifePopup&gt;();
/// });
/// </code>
/// </summary>
public sealed class PopupBuilder
{
    private PopupBuilder(SceneObject root, Popup popup, SceneObject panel)
    {
        Root = root;
        Popup = popup;
        Panel = panel;
    }

    public SceneObject Root { get; }
    public Popup Popup { get; }

    /// <summary>The object the pieces go on: the cream panel, or the root of a bare popup.</summary>
    public SceneObject Panel { get; }

    public Vector2 Size => Panel.Size;
    public float Top => Size.Y / 2f;
    public float Bottom => -Size.Y / 2f;

    /// <summary>Width left for content between the panel's rims.</summary>
    public float InnerWidth => Size.X - (2f * UiStyle.PanelMargin);

    /// <summary>Makes <paramref name="root"/> a popup with a cream panel of <paramref name="size"/>.</summary>
    public static PopupBuilder Create(SceneObject root, Vector2 size)
    {
        Popup popup = MakePopup(root, size);
        Image panel = UiFactory.Panel(root, size);
        return new PopupBuilder(root, popup, panel.SceneObject);
    }

    /// <summary>A popup without a panel, for the short announcements that are only a word or a picture.</summary>
    public static PopupBuilder CreateBare(SceneObject root, Vector2 size) => new(root, MakePopup(root, size), root);

    private static Popup MakePopup(SceneObject root, Vector2 size)
    {
        root.Size = size;
        Popup popup = root.AddComponent<Popup>();
        AnimatorClips.AddPopupStates(root.AddComponent<Animator>());
        return popup;
    }

    /// <summary>Another colour (or strength) of the dimming panel behind this popup.</summary>
    public PopupBuilder Dimming(ColorF color)
    {
        Popup.backgroundColor = color;
        return this;
    }

    /// <summary>The ribbon across the panel's upper edge, a little wider than the panel.</summary>
    public Label Title(string text) => UiFactory.Title(Panel, text, new Vector2(0f, Top - 8f), Size.X + 64f);

    public AnimatedButton CloseButton() => UiFactory.CloseButton(Panel, Popup);

    /// <summary>A block of text across the panel, centred on <paramref name="y"/>.</summary>
    public Label Text(string text, float y, float height = 120f, float fontSize = UiStyle.BodyFontSize, string name = "Text") =>
        UiFactory.Text(Panel, text, new Vector2(0f, y), new Vector2(InnerWidth, height), fontSize, TextAlign.MiddleCenter, name);

    public AnimatedButton Button(string text, ButtonColor color, float y, Action? onClick = null, float width = 300f, string? name = null) =>
        UiFactory.Button(Panel, text, color, new Vector2(0f, y), new Vector2(width, UiArt.ButtonHeight), onClick, name ?? text);

    /// <summary>Buttons side by side across the panel, centred on <paramref name="y"/>.</summary>
    public AnimatedButton[] Buttons(float y, params ButtonSpec[] buttons) => UiFactory.ButtonRow(Panel, y, InnerWidth, buttons);

    /// <summary>A button that closes this popup after doing <paramref name="onClick"/> (the "OK" of a dialog).</summary>
    public AnimatedButton ClosingButton(string text, ButtonColor color, float y, Action? onClick = null, float width = 300f, string? name = null)
    {
        AnimatedButton button = Button(text, color, y, onClick, width, name);
        button.onClick.AddListener(Popup.Close);
        return button;
    }

    public IconCounter IconCount(string iconArt, string count, Vector2 position, string name = "IconCount") =>
        UiFactory.IconCount(Panel, iconArt, count, position, name: name);

    public Image Icon(string art, Vector2 position, float size, string name = "Icon") => UiFactory.Icon(Panel, art, position, size, name);
}
