using System.Numerics;
using Pelloria.Game.Match3;
using Pelloria.Game.Shell.Buttons;
using Pelloria.Game.Shell.Localization;
using Pelloria.Game.Shell.UiKit;
using Pelloria.Platform.Core;
using Pelloria.Platform.Graphics;
using Pelloria.Platform.Mathematics;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Tutorial;

/// <summary>
/// Lays out one step: the mask that dims all but what the step is about, the chef's speech bubble
/// with the message and its buttons, and the pointer. The mask only stands where the step waits for
/// one thing (a button, the taught swap); steps that merely comment leave the board free.
/// </summary>
public static class HelpStepBuilder
{
    public const string ArrowArt = "Tutorial/arrow";
    public const string ChefArt = "Tutorial/chef";

    public static readonly ColorF MaskColor = new(0.08f, 0.04f, 0.02f, 0.62f);
    public static readonly ColorF FrameColor = ColorF.FromHex("#FFF3C4");

    private const float BubbleWidth = 600f;
    private const float LineHeight = 40f;
    private const float ArrowSize = 104f;
    private const float Padding = 6f;

    private enum Cover
    {
        /// <summary>Nothing dimmed; the board takes every touch.</summary>
        None,

        /// <summary>Everything dimmed: the step waits for "Next".</summary>
        All,

        /// <summary>Everything dimmed but the focus, which alone takes touches.</summary>
        AllButFocus,
    }

    public static void Build(SceneObject root, int level, int step, bool onMap)
    {
        Engine engine = root.Engine;
        float height = Pelloria.Platform.Graphics.Camera.ScreenHeight;
        root.Size = new Vector2(Canvas.ReferenceWidth, height);
        root.AddComponent<HelpTouchCatcher>();
        HelpPopup popup = root.AddComponent(new HelpPopup { level = level, stepNumber = step, onMap = onMap });

        Board? board = onMap ? null : engine.Find("Board")?.GetComponent<Board>();
        (Cover cover, RectF? focus, RectF? pointAt, RectF? secondPointer) = Plan(engine, board, level, step, onMap);
        bool hasNext = !onMap && HelpLevels.NextShowsStep2(level, step);

        if (cover == Cover.All)
            Dim(root, new RectF(-Canvas.ReferenceWidth, -height, 0f, 0f), whole: true);
        else if (cover == Cover.AllButFocus && focus is { } hole)
            Dim(root, Pad(hole, Padding), whole: false);

        string text = TextTable.Load(engine, "tutorial")[HelpPopup.TextKey(level, step, onMap)];

        // The bubble keeps clear of what the step points at: against the top or the bottom edge,
        // over the heads-up display or the booster bar, so that the board stays in view.
        // The chef peeks out over the bubble's upper left corner: room for him above it.
        float half = BubbleHeight(text) / 2f, top = (height / 2f) - half - 60f, bottom = (-height / 2f) + half + 16f;
        float bubbleY;
        if (onMap)
            bubbleY = bottom;
        else if (pointAt is { } target)
            bubbleY = target.Center.Y < 0f ? top : bottom;
        else
            bubbleY = cover == Cover.All ? 0f : top;

        popup.message = Bubble(root, text, bubbleY, catchesPointer: cover != Cover.None, hasNext, popup);

        if (pointAt is { } p)
            popup.arrow = Arrow(root, p);
        if (secondPointer is { } q)
            Arrow(root, q);
    }

    /// <summary>What the step covers and where its pointers go.</summary>
    private static (Cover, RectF? Focus, RectF? PointAt, RectF? Second) Plan(Engine engine, Board? board, int level, int step, bool onMap)
    {
        if (onMap)
        {
            RectF? slot = HelpLevels.MapLevels.TryGetValue(level, out int k) && engine.Find(HelpFocus.BeginBoosterName(k)) is { } obj
                ? HelpFocus.Interface(obj) : null;
            return (Cover.None, null, slot, null);
        }
        if (HelpLevels.NextShowsStep2(level, step))
            return (Cover.All, null, null, null);
        if (board is null)
            return (Cover.None, null, null, null);
        if (HelpFocus.TaughtSwap(board, level, step) is var (both, dragged))
            return (Cover.AllButFocus, both, dragged, null);
        if (HelpLevels.BoosterLessons.TryGetValue(level, out BOOSTER_TYPE booster))
        {
            if (step == 1)
            {
                // Without its button on screen the booster cannot be tapped: then the step covers nothing.
                SceneObject? button = engine.Find(HelpFocus.BoosterButtonName(booster));
                RectF? rect = button is null ? null : HelpFocus.Interface(button);
                return (rect is null ? Cover.None : Cover.AllButFocus, rect, rect, null);
            }
            return level switch
            {
                7 => (Cover.None, null, HelpFocus.FirstCell(board, n => n.item?.IsGingerbread() == true) ?? HelpFocus.MiddleCell(board), null),
                25 => (Cover.None, null, HelpFocus.MiddleCell(board), HelpFocus.MiddleCell(board, columnsRight: 1)),
                _ => (Cover.None, null, HelpFocus.MiddleCell(board), null),
            };
        }
        RectF? about = level switch
        {
            9 => HelpFocus.FirstCell(board, n => n.waffle is not null),
            13 => HelpFocus.FirstCell(board, n => n.item?.IsCollectible() == true),
            16 => HelpFocus.FirstCell(board, n => n.item?.IsMarshmallow() == true),
            31 => HelpFocus.FirstCell(board, n => n.item?.IsChocolate() == true),
            61 => HelpFocus.FirstCell(board, n => n.cage is not null),
            76 => HelpFocus.FirstCell(board, n => n.item?.IsRockCandy() == true),
            _ => null,
        };
        return (Cover.None, null, about, null);
    }

    /// <summary>Four dark panes around <paramref name="hole"/> (or one over everything), with a light frame round the hole.</summary>
    private static void Dim(SceneObject root, RectF hole, bool whole)
    {
        float w = Canvas.ReferenceWidth, h = Pelloria.Platform.Graphics.Camera.ScreenHeight;
        Sprite dark = Solid(MaskColor), light = Solid(FrameColor);
        if (whole)
        {
            Pane(root, new RectF(-w / 2f, -h / 2f, w, h), dark);
            return;
        }
        float left = -w / 2f, right = w / 2f, bottom = -h / 2f, top = h / 2f;
        Pane(root, new RectF(left, hole.YMax, w, top - hole.YMax), dark);
        Pane(root, new RectF(left, bottom, w, hole.Y - bottom), dark);
        Pane(root, new RectF(left, hole.Y, hole.X - left, hole.Height), dark);
        Pane(root, new RectF(hole.XMax, hole.Y, right - hole.XMax, hole.Height), dark);

        const float t = 5f;
        Frame(root, new RectF(hole.X - t, hole.YMax, hole.Width + (2 * t), t), light);
        Frame(root, new RectF(hole.X - t, hole.Y - t, hole.Width + (2 * t), t), light);
        Frame(root, new RectF(hole.X - t, hole.Y, t, hole.Height), light);
        Frame(root, new RectF(hole.XMax, hole.Y, t, hole.Height), light);
    }

    private static void Pane(SceneObject root, RectF r, Sprite dark)
    {
        if (r.Width <= 0f || r.Height <= 0f)
            return;
        UiFactory.Image(root, "Mask", dark, r.Center, new Vector2(r.Width, r.Height), catchesPointer: true);
    }

    private static void Frame(SceneObject root, RectF r, Sprite light)
    {
        UiFactory.Image(root, "Frame", light, r.Center, new Vector2(r.Width, r.Height));
    }

    /// <summary>The chef with the speech bubble: the message, then "Next" (when the step has one) and "Skip".</summary>
    private static Label Bubble(SceneObject root, string text, float y, bool catchesPointer, bool hasNext, HelpPopup popup)
    {
        float textHeight = TextHeight(text);
        float height = BubbleHeight(text);
        Image panel = UiFactory.Panel(root, new Vector2(BubbleWidth, height), new Vector2(30f, y), "Bubble");
        // A bubble that covers nothing lets touches through to the board; only its buttons take them.
        panel.raycastTarget = catchesPointer;
        SceneObject bubble = panel.SceneObject;

        UiFactory.Icon(bubble, ChefArt, new Vector2((-BubbleWidth / 2f) - 10f, (height / 2f) - 10f), 130f, "Chef");
        Label message = UiFactory.Text(bubble, text, new Vector2(20f, (height / 2f) - 30f - (textHeight / 2f)),
            new Vector2(BubbleWidth - 120f, textHeight), UiStyle.BodyFontSize, TextAlign.MiddleCenter, "Message");
        message.raycastTarget = false;

        float buttonsY = (-height / 2f) + 62f;
        Vector2 size = new(220f, 84f);
        if (hasNext)
        {
            AnimatedButton next = UiFactory.Button(bubble, "", ButtonColor.Green, new Vector2(120f, buttonsY), size, popup.NextButtonUp, "Next");
            next.SceneObject.AddComponent<HelpTouchCatcher>();
            popup.next = next.SceneObject.Find("Text")?.GetComponent<Label>();
        }
        AnimatedButton skip = UiFactory.Button(bubble, "", ButtonColor.Pink, new Vector2(hasNext ? -120f : 0f, buttonsY), size, popup.SkipButtonUp, "Skip");
        skip.SceneObject.AddComponent<HelpTouchCatcher>();
        popup.skip = skip.SceneObject.Find("Text")?.GetComponent<Label>();
        return message;
    }

    private static float TextHeight(string text) => Math.Max(2, text.Split('\n').Length) * LineHeight;

    /// <summary>The message, then a row of buttons.</summary>
    private static float BubbleHeight(string text) => TextHeight(text) + 60f + 96f;

    /// <summary>The pointer, its tip just above <paramref name="target"/>'s centre, pointing down at it.</summary>
    private static Image Arrow(SceneObject root, RectF target)
    {
        Vector2 at = new(target.Center.X, target.Center.Y + (target.Height * 0.25f) + (ArrowSize / 2f) + HelpPopup.BobPixels);
        Image arrow = UiFactory.Icon(root, ArrowArt, at, ArrowSize, "Arrow");
        return arrow;
    }

    /// <summary>A flat colour as a picture, as the popups' dimmed backgrounds are made.</summary>
    private static Sprite Solid(ColorF color) => new(Texture.Solid(color), pivot: new Vector2(0.5f, 0.5f), pixelsPerUnit: 1f);

    private static RectF Pad(RectF r, float by) => new(r.X - by, r.Y - by, r.Width + (2 * by), r.Height + (2 * by));
}
