using System.Numerics;
using Pelloria.Game.Shell.Buttons;
using Pelloria.Game.Shell.Popups;
using Pelloria.Platform.Animation;
using Pelloria.Platform.Core;
using Pelloria.Platform.Graphics;
using Pelloria.Platform.Mathematics;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Shell.UiKit;

/// <summary>
/// Makes the pieces of the interface on a canvas: panels, title ribbons, candy buttons, text, icons
/// with counts and the sound switches. Positions are offsets from the parent's centre, y up.
/// Every piece is a child object named so that screens can find it again ("Panel/Buttons/Play").
/// </summary>
public static class UiFactory
{
    /// <summary>An empty rectangle: a container or a layout anchor.</summary>
    public static SceneObject Rect(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        SceneObject obj = parent.Engine.CreateObject(name, parent);
        obj.LocalPosition = new Vector3(position, 0f);
        obj.Size = size;
        return obj;
    }

    /// <summary>A picture filling its rectangle (a flat tint without one); it lets the pointer through unless <paramref name="catchesPointer"/>.</summary>
    public static Image Image(SceneObject parent, string name, Sprite? sprite, Vector2 position, Vector2 size, bool sliced = false, bool catchesPointer = false)
    {
        Image image = Rect(parent, name, position, size).AddComponent<Image>();
        image.sprite = sprite;
        image.type = sliced ? ImageType.Sliced : ImageType.Simple;
        image.raycastTarget = catchesPointer;
        return image;
    }

    /// <summary>The cream panel with its caramel rim. It catches the pointer, so taps on it go nowhere else.</summary>
    public static Image Panel(SceneObject parent, Vector2 size, Vector2 position = default, string name = "Panel") =>
        Image(parent, name, UiArt.PanelSprite(parent.Engine), position, size, sliced: true, catchesPointer: true);

    public static Image Icon(SceneObject parent, string art, Vector2 position, float size, string name = "Icon")
    {
        Image icon = Image(parent, name, UiArt.Icon(parent.Engine, art), position, new Vector2(size));
        icon.preserveAspect = true;
        return icon;
    }

    /// <summary>Cocoa text on the panel, wrapped to the rectangle's width.</summary>
    public static Label Text(SceneObject parent, string text, Vector2 position, Vector2 size,
        float fontSize = UiStyle.BodyFontSize, TextAlign alignment = TextAlign.MiddleCenter, string name = "Text")
    {
        Label label = Rect(parent, name, position, size).AddComponent<Label>();
        label.text = text;
        label.fontSize = fontSize;
        label.alignment = alignment;
        label.color = UiStyle.BodyText;
        label.bestFit = true;
        return label;
    }

    /// <summary>Light text with an outline, for ribbons, buttons and counters.</summary>
    public static Label OutlinedText(SceneObject parent, string text, Vector2 position, Vector2 size,
        float fontSize, ColorF outline, float outlineWidth, string name = "Text")
    {
        Label label = Text(parent, text, position, size, fontSize, TextAlign.MiddleCenter, name);
        label.wrap = false;
        label.color = UiStyle.LightText;
        label.outlineColor = outline;
        label.outlineWidth = outlineWidth;
        return label;
    }

    /// <summary>The title ribbon; long titles shrink to fit its band. Returns the title's text.</summary>
    public static Label Title(SceneObject parent, string text, Vector2 position, float width, string name = "Title")
    {
        Image ribbon = Image(parent, name, UiArt.RibbonSprite(parent.Engine), position, new Vector2(width, UiArt.RibbonHeight), sliced: true);
        // The band is the ribbon's middle minus its forked ends (96 px each, the inner 40 of them still band).
        Vector2 band = new(width - 112f, 64f);
        return OutlinedText(ribbon.SceneObject, text, new Vector2(0f, UiArt.RibbonBandOffset), band,
            UiStyle.TitleFontSize, UiStyle.RibbonOutline, UiStyle.TitleOutline);
    }

    /// <summary>
    /// A candy button with a caption: it squashes when pressed and clicks 0.1 s later, playing the
    /// click sound first and then <paramref name="onClick"/>.
    /// </summary>
    public static AnimatedButton Button(SceneObject parent, string text, ButtonColor color, Vector2 position,
        Vector2? size = null, Action? onClick = null, string name = "Button")
    {
        Vector2 s = size ?? new Vector2(280f, UiArt.ButtonHeight);
        AnimatedButton button = Face(parent, name, UiArt.ButtonSprite(parent.Engine, color), position, s, sliced: true, onClick);
        // The glossy face is the upper part of the picture; its lip takes the lowest tenth.
        OutlinedText(button.SceneObject, text, new Vector2(0f, s.Y * 0.04f), new Vector2(s.X - 48f, s.Y * 0.7f),
            UiStyle.ButtonFontSize, UiStyle.ButtonTextOutline(color), UiStyle.ButtonOutline);
        return button;
    }

    /// <summary>A square candy button with a white glyph on it (settings, pause, back).</summary>
    public static AnimatedButton IconButton(SceneObject parent, string iconArt, ButtonColor color, Vector2 position,
        float size = 120f, Action? onClick = null, string name = "IconButton")
    {
        AnimatedButton button = Face(parent, name, UiArt.ButtonSprite(parent.Engine, color), position, new Vector2(size), sliced: true, onClick);
        Icon(button.SceneObject, iconArt, new Vector2(0f, size * 0.03f), size * 0.62f);
        return button;
    }

    /// <summary>The round close button on the panel's upper right corner, bound to <see cref="Popup.Close"/>.</summary>
    public static AnimatedButton CloseButton(SceneObject panel, Popup popup, float size = 100f, string name = "CloseButton")
    {
        // On the rim of the corner, low enough to leave most of a title ribbon's band free.
        Vector2 corner = (panel.Size / 2f) - new Vector2(size * 0.26f, size * 0.64f);
        return Face(panel, name, UiArt.Icon(panel.Engine, UiArt.CloseButton), corner, new Vector2(size), sliced: false, popup.Close);
    }

    /// <summary>Buttons side by side, centred on <paramref name="y"/>, sharing <paramref name="width"/>.</summary>
    public static AnimatedButton[] ButtonRow(SceneObject parent, float y, float width, params ButtonSpec[] buttons)
    {
        int n = buttons.Length;
        if (n == 0)
            return [];
        float each = MathF.Min(300f, (width - (UiStyle.ButtonGap * (n - 1))) / n);
        float span = (each * n) + (UiStyle.ButtonGap * (n - 1));
        var made = new AnimatedButton[n];
        for (int i = 0; i < n; i++)
        {
            ButtonSpec b = buttons[i];
            float x = (-span / 2f) + (each / 2f) + (i * (each + UiStyle.ButtonGap));
            made[i] = Button(parent, b.Text, b.Color, new Vector2(x, y), new Vector2(each, UiArt.ButtonHeight), b.OnClick, b.Name ?? b.Text);
        }
        return made;
    }

    /// <summary>An icon with an outlined number to its right, the pair centred on <paramref name="position"/>.</summary>
    public static IconCounter IconCount(SceneObject parent, string iconArt, string count, Vector2 position,
        float iconSize = 72f, float countWidth = 150f, string name = "IconCount")
    {
        SceneObject box = Rect(parent, name, position, new Vector2(iconSize + 12f + countWidth, iconSize));
        float left = -box.Size.X / 2f;
        Image icon = Icon(box, iconArt, new Vector2(left + (iconSize / 2f), 0f), iconSize);
        Label label = OutlinedText(box, count, new Vector2(left + iconSize + 12f + (countWidth / 2f), 0f), new Vector2(countWidth, iconSize),
            UiStyle.CountFontSize, UiStyle.CountOutline, UiStyle.CountOutlineWidth, name: "Count");
        label.alignment = TextAlign.MiddleLeft;
        return new IconCounter(icon, label);
    }

    /// <summary>The music switch: a blue button whose note icon shows whether music is on.</summary>
    public static MusicButton MusicSwitch(SceneObject parent, Vector2 position, float size = 128f, string name = "MusicButton")
    {
        (AnimatedButton button, SpriteSwapper icon) = Switch(parent, name, position, size, UiArt.MusicOn, UiArt.MusicOff);
        MusicButton music = button.SceneObject.AddComponent<MusicButton>();
        button.onClick.AddListener(music.Toggle);
        button.onClick.AddListener(icon.SwapSprite);
        return music;
    }

    /// <summary>The sound switch: a blue button whose speaker icon shows whether effects are on.</summary>
    public static SoundButton SoundSwitch(SceneObject parent, Vector2 position, float size = 128f, string name = "SoundButton")
    {
        (AnimatedButton button, SpriteSwapper icon) = Switch(parent, name, position, size, UiArt.SoundOn, UiArt.SoundOff);
        SoundButton sound = button.SceneObject.AddComponent<SoundButton>();
        button.onClick.AddListener(sound.Toggle);
        button.onClick.AddListener(icon.SwapSprite);
        return sound;
    }

    private static (AnimatedButton, SpriteSwapper) Switch(SceneObject parent, string name, Vector2 position, float size, string onArt, string offArt)
    {
        AnimatedButton button = IconButton(parent, onArt, ButtonColor.Blue, position, size, onClick: null, name);
        SceneObject icon = button.SceneObject.Find("Icon")!;
        SpriteSwapper swapper = icon.AddComponent<SpriteSwapper>();
        swapper.enabledSprite = UiArt.Icon(parent.Engine, onArt);
        swapper.disabledSprite = UiArt.Icon(parent.Engine, offArt);
        return (button, swapper);
    }

    /// <summary>
    /// The pressable part of every button: a rectangle that catches the pointer, its picture
    /// ("Face"), the press animation and the click, which plays the click sound before the
    /// button's own action. Captions and icons go on top as further children.
    /// </summary>
    private static AnimatedButton Face(SceneObject parent, string name, Sprite sprite, Vector2 position, Vector2 size, bool sliced, Action? onClick)
    {
        Image hit = Image(parent, name, null, position, size, catchesPointer: true);
        hit.color = ColorF.Clear;
        SceneObject obj = hit.SceneObject;

        // A sliced face narrower than its picture is laid out at the picture's width and scaled
        // down as a whole: squeezing only the middle slice would blur it against the corners.
        float k = sliced ? MathF.Min(1f, MathF.Min(size.X / sprite.Source.Width, size.Y / sprite.Source.Height)) : 1f;
        Image face = Image(obj, "Face", sprite, Vector2.Zero, size / k, sliced);
        face.SceneObject.LocalScale = new Vector3(k, k, 1f);

        AnimatedButton button = obj.AddComponent<AnimatedButton>();
        // Added once the object is in place: the animator takes its rest pose when it wakes.
        AnimatorClips.AddButtonStates(obj.AddComponent<Animator>());
        button.onClick.AddListener(ButtonSounds.PlayClick);
        if (onClick is not null)
            button.onClick.AddListener(onClick);
        return button;
    }
}
