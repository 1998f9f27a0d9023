using System.Numerics;
using Pelloria.Game.Economy;
using Pelloria.Game.Shell.UiKit;
using Pelloria.Platform.Core;

namespace Pelloria.Game.Videos;

/// <summary>The mark on a video button: a play sign while a video is ready, a greyed one otherwise.</summary>
public sealed class VideoPlayButton : Component
{
    public SceneObject? ad;
    public SceneObject? noAd;

    public override void Start() => SetVisibility();

    public override void Update() => SetVisibility();

    public void SetVisibility()
    {
        bool ready = RewardedVideo.IsReady(Engine);
        if (ad is not null && ad.ActiveSelf != ready)
            ad.SetActive(ready);
        if (noAd is not null && noAd.ActiveSelf == ready)
            noAd.SetActive(!ready);
    }

    /// <summary>Puts the mark on <paramref name="parent"/> at <paramref name="position"/>.</summary>
    public static VideoPlayButton Attach(SceneObject parent, Vector2 position, float size)
    {
        SceneObject box = UiFactory.Rect(parent, "VideoMark", position, new Vector2(size));
        VideoPlayButton mark = box.AddComponent<VideoPlayButton>();
        mark.ad = UiFactory.Icon(box, EconomyArt.VideoReady, Vector2.Zero, size, "Ad").SceneObject;
        mark.noAd = UiFactory.Icon(box, EconomyArt.VideoNotReady, Vector2.Zero, size, "NoAd").SceneObject;
        return mark;
    }
}
