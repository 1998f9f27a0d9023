using System.Numerics;
using Pelloria.Game.Progress;
using Pelloria.Game.Shell.Popups;
using Pelloria.Game.Shell.UiKit;
using Pelloria.Platform.Ads;
using Pelloria.Platform.Core;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Videos;

/// <summary>
/// A self-opening video offer: a question, a Yes that starts the video and a No that declines.
/// Both answers close the popup, and closing it in any way clears "an offer is open", so a video
/// that is skipped or fails never blocks the later offers of the run.
/// </summary>
public abstract class VideoOfferPopup : Component
{
    public Label? text;
    public Label? yes;
    public Label? no;

    private bool _answered;

    protected abstract string QuestionText { get; }
    protected abstract string YesText { get; }
    protected abstract string NoText { get; }
    protected abstract string Picture { get; }

    /// <summary>Pays the finished video; called once with the service's result.</summary>
    protected abstract void OnResult(Engine engine, RewardedVideoResult result);

    /// <summary>What the No answer (or a Yes with no video ready) does besides closing.</summary>
    protected abstract void OnDeclined(Engine engine);

    /// <summary>A Yes while no video is ready; by default nothing more than closing.</summary>
    protected virtual void OnNoVideo(Engine engine)
    {
    }

    public override void Start()
    {
        if (text is not null)
            text.text = QuestionText;
        if (yes is not null)
            yes.text = YesText;
        if (no is not null)
            no.text = NoText;
    }

    public void YesButtonClick()
    {
        if (_answered)
            return;
        _answered = true;
        Engine engine = Engine;
        if (!RewardedVideo.Play(engine, result => HandleShowResult(engine, result)))
            OnNoVideo(engine);
        Close();
    }

    public void NoButtonClick()
    {
        if (_answered)
            return;
        _answered = true;
        OnDeclined(Engine);
        Close();
    }

    public void HandleShowResult(Engine engine, RewardedVideoResult result)
    {
        OnResult(engine, result);
        ClearActive();
    }

    public override void OnDestroy() => ClearActive();

    private void Close()
    {
        ClearActive();
        GetComponent<Popup>()?.Close();
    }

    private static void ClearActive()
    {
        if (Configure.instance is { } c)
            c.videoPopupActive = false;
    }

    /// <summary>Builds an offer popup's template around <typeparamref name="T"/>.</summary>
    public static void Build<T>(SceneObject root) where T : VideoOfferPopup, new()
    {
        PopupBuilder p = PopupBuilder.Create(root, new Vector2(600f, 700f));
        T offer = root.AddComponent<T>();
        p.Title(Localized.VideoTitle);
        UiFactory.CloseButton(p.Panel, p.Popup).onClick.AddListener(offer.NoButtonClick);
        p.Icon(offer.Picture, new Vector2(0f, 160f), 180f, "Picture");
        VideoPlayButton.Attach(p.Panel, new Vector2(110f, 100f), 72f);
        offer.text = p.Text(offer.QuestionText, -20f, 150f, UiStyle.BodyFontSize, "Question");
        var buttons = p.Buttons(-220f,
            new ButtonSpec(offer.NoText, ButtonColor.Blue, offer.NoButtonClick, "No"),
            new ButtonSpec(offer.YesText, ButtonColor.Green, offer.YesButtonClick, "Yes"));
        offer.no = buttons[0].SceneObject.Find("Text")?.GetComponent<Label>();
        offer.yes = buttons[1].SceneObject.Find("Text")?.GetComponent<Label>();
    }
}
