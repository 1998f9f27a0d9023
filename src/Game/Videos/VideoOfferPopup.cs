using System.Numerics;
using Pelloria.Game.Progress;
using Pelloria.Game.Shell.Localization;
using Pelloria.Game.Shell.Popups;
using Pelloria.Game.Shell.UiKit;
using Pelloria.Platform.Ads;
using Pelloria.Platform.Core;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Videos;

/// <summary>
/// A self-opening video offer: a question, a Yes that starts the video and a No that declines.
/// Both answers close the popup, and closing it in any way clears "an offer is open", so a video
/// that is skipped or fails never blocks the later offers of the run. Each offer names its texts
/// ("&lt;key&gt;_question", "_yes", "_no" in the videos' table), its picture, its decline counter and
/// what its video pays.
/// </summary>
public abstract class VideoOfferPopup : Component
{
    public Label? text;
    public Label? yes;
    public Label? no;

    private bool _answered;

    public const string Table = "videos";

    /// <summary>The start of the offer's keys in the videos' table.</summary>
    protected abstract string TextKey { get; }

    protected abstract string Picture { get; }

    /// <summary>The configuration's count of this offer's declines, which lengthens its next wait.</summary>
    protected abstract ref int Declines(Configure configure);

    /// <summary>Pays the finished video; called once with the service's result.</summary>
    protected abstract void OnResult(Engine engine, RewardedVideoResult result);

    /// <summary>What the No answer does besides closing: one more decline.</summary>
    protected virtual void OnDeclined(Engine engine)
    {
        if (Configure.instance is { } c)
            Declines(c)++;
    }

    /// <summary>A Yes while no video is ready; by default nothing more than closing.</summary>
    protected virtual void OnNoVideo(Engine engine)
    {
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
        TextTable texts = TextTable.Load(root.Engine, Table);
        p.Title(texts["offer_title"]);
        UiFactory.CloseButton(p.Panel, p.Popup).onClick.AddListener(offer.NoButtonClick);
        p.Icon(offer.Picture, new Vector2(0f, 160f), 180f, "Picture");
        VideoPlayButton.Attach(p.Panel, new Vector2(110f, 100f), 72f);
        string question = texts[offer.TextKey + "_question"];
        offer.text = p.Text(question, -20f, 150f, UiStyle.BodyFontSize, "Question");
        // A question with its own line breaks keeps them, a little smaller where a line is too wide.
        offer.text.wrap = !question.Contains('\n', StringComparison.Ordinal);
        offer.text.bestFit = true;
        var buttons = p.Buttons(-220f,
            new ButtonSpec(texts[offer.TextKey + "_no"], ButtonColor.Blue, offer.NoButtonClick, "No"),
            new ButtonSpec(texts[offer.TextKey + "_yes"], ButtonColor.Green, offer.YesButtonClick, "Yes"));
        offer.no = buttons[0].SceneObject.Find("Text")?.GetComponent<Label>();
        offer.yes = buttons[1].SceneObject.Find("Text")?.GetComponent<Label>();
    }
}
