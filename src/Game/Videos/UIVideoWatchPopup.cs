using System.Numerics;
using Pelloria.Game.Economy;
using Pelloria.Game.Progress;
using Pelloria.Game.Shell;
using Pelloria.Game.Shell.Buttons;
using Pelloria.Game.Shell.Localization;
using Pelloria.Game.Shell.UiKit;
using Pelloria.Platform.Core;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Videos;

/// <summary>
/// Watch and earn, opened from the map on request: a life button (while lives are low) and a spin
/// button, each available once its wait since the last video of that kind is over and a video is
/// ready. It ignores the Freebies switch and leaves the self-opening offers' state alone.
/// </summary>
public sealed class UIVideoWatchPopup : Component
{
    public Label? title;
    public AnimatedButton? life;
    public AnimatedButton? spin;
    public SceneObject? lifeAd;
    public SceneObject? lifeNoAd;
    public SceneObject? spinAd;
    public SceneObject? spinNoAd;
    public Label? lifeCaption;
    public Label? spinCaption;

    // The buttons' faces, dimmed while a button waits; found once, as the buttons are checked every frame.
    private Image? _lifeFace;
    private Image? _spinFace;

    // The captions, looked up when the popup opens: the buttons are relabelled every frame.
    private string _lifeText = "";
    private string _spinText = "";
    private string _waitText = "";

    private static TextTable Texts => TextTable.Of(VideoOfferPopup.Table);

    public override void Start()
    {
        SetLanguage();
        Toggle();
    }

    public override void Update() => Toggle();

    public void SetLanguage()
    {
        TextTable texts = Texts;
        if (title is not null)
            title.text = texts["watch_title"];
        _lifeText = texts["watch_life"];
        _spinText = texts["watch_spin"];
        _waitText = texts["watch_later"];
    }

    public void Toggle()
    {
        ToggleLife();
        ToggleSpin();
    }

    public bool LifeAvailable()
    {
        Configure? c = Configure.instance;
        return c is not null && RewardedVideo.IsReady(Engine) && c.life <= c.maxLife / 2
            && VideoMoments.Passed(Engine, VideoMoments.Read(Engine, PreferenceKeys.LastVideoLifeTime), c.videoLifeYes);
    }

    public bool SpinAvailable()
    {
        Configure? c = Configure.instance;
        return c is not null && RewardedVideo.IsReady(Engine)
            && VideoMoments.Passed(Engine, VideoMoments.Read(Engine, PreferenceKeys.LastVideoLuckySpinTime), c.videoLuckySpinYes);
    }

    public void ToggleLife() => Show(life, _lifeFace ??= Face(life), lifeAd, lifeNoAd, lifeCaption, LifeAvailable(), _lifeText);

    public void ToggleSpin() => Show(spin, _spinFace ??= Face(spin), spinAd, spinNoAd, spinCaption, SpinAvailable(), _spinText);

    public void LifeButtonClick()
    {
        if (!LifeAvailable())
            return;
        Engine engine = Engine;
        RewardedVideo.Play(engine, result => HandleShowResultLife(engine, result));
    }

    public void SpinButtonClick()
    {
        if (!SpinAvailable())
            return;
        Engine engine = Engine;
        RewardedVideo.Play(engine, result => HandleShowResultSpin(engine, result));
    }

    // The results work on shared state only, so a video that ends after the popup closed still pays.
    public static void HandleShowResultLife(Engine engine, Platform.Ads.RewardedVideoResult result) => VideoOffers.LifeVideoResult(engine, result);

    public static void HandleShowResultSpin(Engine engine, Platform.Ads.RewardedVideoResult result) => VideoOffers.SpinVideoResult(engine, result);

    private static Image? Face(AnimatedButton? button) => button?.SceneObject.Find("Face")?.GetComponent<Image>();

    private void Show(AnimatedButton? button, Image? face, SceneObject? ad, SceneObject? noAd, Label? caption, bool available, string text)
    {
        if (button is not null)
            button.interactable = available;
        if (ad is not null && ad.ActiveSelf != available)
            ad.SetActive(available);
        if (noAd is not null && noAd.ActiveSelf == available)
            noAd.SetActive(!available);
        string shown = available ? text : _waitText;
        if (caption is not null && caption.text != shown)
            caption.text = shown;
        if (face is not null)
            face.alpha = available ? 1f : 0.55f;
    }

    public static void Build(SceneObject root)
    {
        PopupBuilder p = PopupBuilder.Create(root, new Vector2(620f, 640f));
        UIVideoWatchPopup ui = root.AddComponent<UIVideoWatchPopup>();
        ui.SetLanguage();
        ui.title = p.Title(Texts["watch_title"]);
        p.CloseButton();
        p.Text(Texts["watch_info"], 180f, 100f, UiStyle.CaptionFontSize, "Info");
        (ui.life, ui.lifeAd, ui.lifeNoAd, ui.lifeCaption) = Choice(p, "Life", UiArt.Heart, -140f, ui._lifeText, ui.LifeButtonClick);
        (ui.spin, ui.spinAd, ui.spinNoAd, ui.spinCaption) = Choice(p, "Spin", EconomyArt.Wheel, 140f, ui._spinText, ui.SpinButtonClick);
    }

    private static (AnimatedButton, SceneObject, SceneObject, Label) Choice(PopupBuilder p, string name, string art, float x, string text, Action onClick)
    {
        AnimatedButton button = UiFactory.Button(p.Panel, "", ButtonColor.Green, new Vector2(x, -40f), new Vector2(240f, 300f), onClick, name);
        UiFactory.Icon(button.SceneObject, art, new Vector2(0f, 50f), 130f, "Icon");
        Label caption = button.SceneObject.Find("Text")!.GetComponent<Label>()!;
        caption.SceneObject.LocalPosition = new Vector3(0f, -80f, 0f);
        // Under the picture there is room for two lines: a long caption breaks rather than shrinks.
        caption.SceneObject.Size = new Vector2(210f, 100f);
        caption.wrap = true;
        caption.text = text;
        VideoPlayButton mark = VideoPlayButton.Attach(button.SceneObject, new Vector2(80f, 110f), 64f);
        // This popup decides the marks itself (the wait and the lives count, not only a ready video).
        mark.Enabled = false;
        return (button, mark.ad!, mark.noAd!, caption);
    }
}
