using System.Numerics;
using Pelloria.Game.Progress;
using Pelloria.Game.Progress.Moments;
using Pelloria.Game.Screens.Results;
using Pelloria.Game.Shell.Audio;
using Pelloria.Game.Shell.Buttons;
using Pelloria.Game.Shell.UiKit;
using Pelloria.Platform.Core;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Screens.Menu;

/// <summary>
/// The map's request for a rating. "Great!" records the answer (it holds from the next start on)
/// and pays the promised coins the first time; "Not Now" makes the next request wait longer.
/// Either answer, or the popup going without one, lets the other self-opening popups come again.
/// </summary>
public sealed class UIRatePopup : Component
{
    /// <summary>The coins the question promises.</summary>
    public const int RewardCoins = 100;

    public Label? text;
    public Label? yes;
    public Label? no;

    private readonly OneAction _answer = new();

    public override void Start()
    {
        if (text is not null)
            text.text = MenuTexts.RateQuestion;
        if (yes is not null)
            yes.text = MenuTexts.RateYes;
        if (no is not null)
            no.text = MenuTexts.RateNo;
    }

    public void YesButtonClick()
    {
        if (!_answer.Take())
            return;
        // Paid once per player: within a run the question comes again, but the coins do not.
        bool firstYes = PreferenceKeys.RatePopup.Get(Engine.Prefs) == 0;
        PreferenceKeys.RatePopup.Set(Engine.Prefs, 1);
        Engine.Prefs.Flush();
        if (firstYes)
            CoinPurse.Credit(Engine, RewardCoins);
        ReleasePacing();
    }

    public void NoButtonClick()
    {
        if (!_answer.Take())
            return;
        if (Config() is { } c)
            c.rateNoCount = Math.Max(0, c.rateNoCount) + 1;
        ReleasePacing();
    }

    public void ButtonClickAudio() => AudioManager.instance?.ButtonClickAudio();

    /// <summary>Closed without an answer (the scene changed): the other offers must not wait for it forever.</summary>
    public override void OnDestroy()
    {
        if (_answer.Take())
            ReleasePacing();
    }

    private void ReleasePacing()
    {
        if (Config() is { } c)
            c.videoPopupActive = false;
    }

    private Configure? Config() => Configure.instance is { IsDestroyed: false } c && c.Engine == Engine ? c : null;

    public static void Build(SceneObject root)
    {
        PopupBuilder p = PopupBuilder.Create(root, new Vector2(600f, 600f));
        UIRatePopup rate = root.AddComponent<UIRatePopup>();
        float top = p.Top;
        for (int i = 0; i < 5; i++)
            p.Icon(UiArt.StarGold, new Vector2((i - 2) * 92f, top - 100f - (Math.Abs(i - 2) * 14f)), 96f, "Star" + (i + 1));
        rate.text = p.Text("", -5f, 220f, UiStyle.CaptionFontSize, "Question");
        AnimatedButton[] row = p.Buttons(p.Bottom + 110f,
            new ButtonSpec("", ButtonColor.Pink, rate.NoButtonClick, "NotNowButton"),
            new ButtonSpec("", ButtonColor.Green, rate.YesButtonClick, "GreatButton"));
        foreach (AnimatedButton button in row)
            button.onClick.AddListener(p.Popup.Close);
        rate.no = row[0].SceneObject.GetComponentInChildren<Label>(includeInactive: true);
        rate.yes = row[1].SceneObject.GetComponentInChildren<Label>(includeInactive: true);
    }
}
