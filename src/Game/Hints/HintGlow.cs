using System.Numerics;
using Pelloria.Game.Match3;
using Pelloria.Platform.Core;
using Pelloria.Platform.Graphics;
using Pelloria.Platform.Mathematics;
using Pelloria.Platform.Tweening;

namespace Pelloria.Game.Hints;

/// <summary>
/// A warm halo behind a hinted item while it wiggles, so the move reads at a glance even on a busy
/// board. It is a child of the item (it turns and falls with it), drawn on the item layer just
/// under the items, and fades out as the wiggle settles.
/// </summary>
public static class HintGlow
{
    public const string ObjectName = "HintGlow";
    public const string Art = "Hints/hint_glow";
    public const string FadeTweenName = "HintGlowFade";

    /// <summary>The art carries its own honey colour; this only sets how strongly it shows.</summary>
    public static readonly ColorF Tint = new(1f, 1f, 1f, 0.95f);

    public const float Scale = 1f;

    public static void Show(Item item, float seconds)
    {
        SceneObject glow = Find(item) ?? Create(item);
        glow.StopTween(FadeTweenName);
        if (glow.GetComponent<SpriteRenderer>() is { } r)
            r.color = Tint;
        // Fades over the wiggle's last part, so it is gone when the item stands still again.
        glow.FadeTo(0f, seconds * 0.5f)?.SetDelay(seconds * 0.6f).SetName(FadeTweenName);
    }

    public static void Hide(Item item)
    {
        if (Find(item) is { } glow)
        {
            glow.StopTween(FadeTweenName);
            glow.Destroy();
        }
    }

    private static SceneObject? Find(Item item)
    {
        foreach (SceneObject child in item.SceneObject.Children)
            if (child.Name == ObjectName && !child.IsDestroyed)
                return child;
        return null;
    }

    private static SceneObject Create(Item item)
    {
        SceneObject glow = item.Engine.CreateObject(ObjectName, item.SceneObject);
        glow.LocalPosition = Vector3.Zero;
        glow.LocalScale = new Vector3(Scale, Scale, 1f);
        SpriteRenderer r = glow.AddComponent<SpriteRenderer>();
        r.sortingLayerName = BoardSorting.ItemLayer;
        r.sortingOrder = BoardSorting.Item - 1;
        r.sprite = item.Engine.Assets.Sprite(Art);
        r.color = Tint;
        return glow;
    }
}
