using System.Numerics;
using Pelloria.Platform.Core;
using Pelloria.Platform.Mathematics;
using Pelloria.Platform.UI;

namespace Pelloria.Gallery;

/// <summary>
/// Small builders for the gallery's canvas objects. Positions are given from the parent's
/// top-left corner, x right and y down, which is how pages are laid out.
/// </summary>
internal static class GalleryUi
{
    /// <summary>An empty rectangle at (x, y) from the parent's top-left, <paramref name="w"/> x <paramref name="h"/>.</summary>
    public static SceneObject Box(SceneObject parent, string name, float x, float y, float w, float h)
    {
        SceneObject o = parent.Engine.CreateObject(name, parent);
        o.Anchor = new Vector2(0, 1);
        o.Pivot = new Vector2(0, 1);
        o.Size = new Vector2(w, h);
        o.LocalPosition = new Vector3(x, -y, 0);
        return o;
    }

    /// <summary>A flat (or rounded) coloured rectangle.</summary>
    public static Image Panel(SceneObject parent, string name, float x, float y, float w, float h, ColorF color, bool rounded = true, bool catchesPointer = false)
    {
        Image image = Box(parent, name, x, y, w, h).AddComponent<Image>();
        image.color = color;
        image.raycastTarget = catchesPointer;
        if (rounded)
        {
            image.sprite = RoundedPanel.Sprite;
            image.type = ImageType.Sliced;
        }
        return image;
    }

    public static Label Text(SceneObject parent, string text, float x, float y, float w, float h, float size, ColorF color,
        TextAlign align = TextAlign.UpperLeft, bool wrap = true)
    {
        Label label = Box(parent, "Text", x, y, w, h).AddComponent<Label>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = align;
        label.wrap = wrap;
        return label;
    }

    /// <summary>A rounded button with a centred caption that runs <paramref name="onClick"/>.</summary>
    public static Image Button(SceneObject parent, string caption, float x, float y, float w, float h, ColorF color, Action onClick, float textSize = 24f)
    {
        Image face = Panel(parent, "Button " + caption, x, y, w, h, color, catchesPointer: true);
        face.SceneObject.AddComponent<ClickAction>().OnClick = onClick;
        Text(face.SceneObject, caption, 0, 0, w, h, textSize, GalleryStyle.HeaderText, TextAlign.MiddleCenter, wrap: false);
        return face;
    }
}
