/*
 * Runs a timed scene on its own canvas and hands the outcome to a callback. Open creates the
 * canvas, stores the callback and timings, then builds the contents. From there Update drives
 * everything from one elapsed time: the animation, the countdown, the skip button's appearance and
 * the end. Finishing and skipping both go through End, which reports and then destroys the canvas
 * object, while OnDestroy reports a failure if no result was given before.
 */
using System.Globalization;
using System.Numerics;
using Pelloria.Game.Economy;
using Pelloria.Game.Progress;
using Pelloria.Game.Shell.Audio;
using Pelloria.Game.Shell.Buttons;
using Pelloria.Game.Shell.Localization;
using Pelloria.Game.Shell.UiKit;
using Pelloria.Platform.Ads;
using Pelloria.Platform.Core;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Videos;

/// <summary>
/// The sponsor break: a full-window scene of hopping cookies over the bakery backdrop with a word
/// from the bakery, a countdown to the reward, and a skip button after a few seconds. It covers
/// everything and takes every tap. Watched to the end it reports Finished, skipped Skipped, and
/// removed any other way (a scene change) Failed; always exactly once.
/// </summary>
public sealed class SponsorBreakScreen : Component
{
    public const string CanvasName = "SponsorBreak";
    public const int SortingOrder = 1000;

    private static readonly string[] Cookies =
    [
        Configure.Cookie1(), Configure.Cookie2(), Configure.Cookie3(),
        Configure.Cookie4(), Configure.Cookie5(), Configure.Cookie6(),
    ];

    public float duration = 15f;
    public float skipAfter = 5f;
    public Label? countdown;
    public AnimatedButton? skipButton;
    public Label? message;

    private readonly List<SceneObject> _hoppers = [];
    private Action<RewardedVideoResult>? _onResult;
    private float _elapsed;
    /// <summary>
    /// Starts at -1 so that the first Update sees a changed second and writes the label.
    /// </summary>
    private int _shownSeconds = -1;

    public float Elapsed => _elapsed;

    /// <summary>The words from the bakery, one every five seconds; looked up when the break opens.</summary>
    private static readonly string[] MessageKeys = ["break_message_1", "break_message_2", "break_message_3"];

    /// <summary>
    /// Stays empty until Build fills it; Animate checks the length because it divides by it.
    /// </summary>
    private string[] _messages = [];

    private static TextTable Texts => TextTable.Of(VideoOfferPopup.Table);

    public static string TitleText => Texts["break_title"];

    public static string CountdownText(int seconds) => Texts.Format("break_countdown", seconds);

    public static string SkipText => Texts["break_skip"];

    /// <summary>Opens a break over everything; <paramref name="onResult"/> hears how it ended.</summary>
    public static SponsorBreakScreen Open(Engine engine, Action<RewardedVideoResult> onResult)
    {
        Canvas canvas = Canvas.Create(engine, CanvasName, SortingOrder);
        SponsorBreakScreen screen = canvas.SceneObject.AddComponent<SponsorBreakScreen>();
        screen._onResult = onResult;
        screen.duration = EconomySettings.Current.sponsorBreakSeconds;
        // The skip delay is capped at the duration: with 20 and 15 seconds it becomes 15, so the
        // button would appear only in the Update that ends the break.
        screen.skipAfter = Math.Min(EconomySettings.Current.sponsorBreakSkipAfter, screen.duration);
        // Build writes the first countdown from duration, so the timings must be set before it.
        screen.Build(canvas);
        AudioManager.instance?.SponsorJingleAudio();
        return screen;
    }

    public override void Update()
    {
        // Unscaled time keeps the break running even if the game's time scale is slowed or zero.
        float dt = Engine.Time.unscaledDeltaTime;
        _elapsed += dt;
        Animate();
        // Rounding up keeps 15 on show until a full second has passed, and 0 appears only once the
        // time is up. A long last frame can overshoot, for example 15 - 16.2 gives -1, which is
        // why the text is clamped to 0.
        int left = (int)MathF.Ceiling(duration - _elapsed);
        if (left != _shownSeconds && countdown is not null)
        {
            _shownSeconds = left;
            countdown.text = CountdownText(Math.Max(0, left));
        }
        if (skipButton is not null && !skipButton.SceneObject.ActiveSelf && _elapsed >= skipAfter)
            skipButton.SceneObject.SetActive(true);
        // Comes last because End destroys the object this method works on.
        if (_elapsed >= duration)
            End(RewardedVideoResult.Finished);
    }

    public void Skip() => End(RewardedVideoResult.Skipped);

    public override void OnDestroy() => Report(RewardedVideoResult.Failed);

    private void End(RewardedVideoResult result)
    {
        // The result goes out before the destruction; the other way round, OnDestroy could report
        // Failed first and use up the callback.
        Report(result);
        SceneObject.Destroy();
    }

    private void Report(RewardedVideoResult result)
    {
        Action<RewardedVideoResult>? callback = _onResult;
        // Cleared before the call, so a callback that itself leads to the removal of this screen
        // cannot be called a second time.
        _onResult = null;
        callback?.Invoke(result);
    }

    private void Animate()
    {
        for (int i = 0; i < _hoppers.Count; i++)
        {
            SceneObject cookie = _hoppers[i];
            // Each cookie runs 0.9 radians ahead of the one before, so the hops travel along the
            // row as a wave. The absolute sine keeps the hop between 0 (landed) and 1 (top), with
            // a landing about every 1.3 seconds.
            float phase = (_elapsed * 2.4f) + (i * 0.9f);
            float hop = MathF.Abs(MathF.Sin(phase));
            // Centres the row: six cookies sit at -2.5 to 2.5 steps of 104, so from -260 to 260,
            // and all sway together by up to 20.
            float x = ((i - ((_hoppers.Count - 1) / 2f)) * 104f) + (MathF.Sin(_elapsed * 0.7f) * 20f);
            cookie.LocalPosition = new Vector3(x, -150f + (hop * 120f), 0f);
            // On landing a cookie is 1.18 wide and 0.82 high; at the top of the hop both are 1.
            // Width and height always add up to 2.
            float squash = 1f + ((1f - hop) * 0.18f);
            cookie.LocalScale = new Vector3(squash, 2f - squash, 1f);
            cookie.LocalEulerAngles = new Vector3(0f, 0f, MathF.Sin(phase) * 12f);
        }
        if (message is not null && _messages.Length > 0)
        {
            // Five seconds for each message, then round again: at 7 seconds the index is 1, and at
            // 15 it is back to 0 with three messages.
            string text = _messages[(int)(_elapsed / 5f) % _messages.Length];
            if (message.text != text)
                message.text = text;
        }
    }

    private void Build(Canvas canvas)
    {
        Vector2 size = canvas.Size;
        SceneObject root = canvas.SceneObject;
        Image backdrop = UiFactory.Image(root, "Backdrop", Engine.Assets.UiSprite(EconomyArt.SponsorBackdrop), Vector2.Zero, size, catchesPointer: true);
        // The picture is stretched to the canvas size, whatever the window's shape, so no edge
        // stays uncovered.
        backdrop.preserveAspect = false;

        TextTable texts = Texts;
        // Looked up once here, since Animate reads the messages every frame.
        _messages = Array.ConvertAll(MessageKeys, key => texts[key]);
        UiFactory.Title(root, TitleText, new Vector2(0f, (size.Y / 2f) - 150f), 560f);
        Image card = UiFactory.Panel(root, new Vector2(600f, 300f), new Vector2(0f, 210f), "Card");
        UiFactory.Icon(card.SceneObject, EconomyArt.Gift, new Vector2(0f, 80f), 110f, "Gift");
        message = UiFactory.Text(card.SceneObject, _messages[0], new Vector2(0f, -50f), new Vector2(540f, 150f), UiStyle.BodyFontSize, name: "Message");
        // Each word from the bakery is written in its own lines: a long one shrinks rather than breaks again.
        message.wrap = false;
        message.bestFit = true;

        SceneObject stage = UiFactory.Rect(root, "Stage", new Vector2(0f, -120f), new Vector2(size.X, 400f));
        for (int i = 0; i < Cookies.Length; i++)
            _hoppers.Add(UiFactory.Icon(stage, Cookies[i], Vector2.Zero, 96f, "Cookie" + (i + 1).ToString(CultureInfo.InvariantCulture)).SceneObject);
        // The icons are all created at the same point, so they are spread out now instead of
        // waiting for the first Update.
        Animate();

        countdown = UiFactory.OutlinedText(root, CountdownText((int)duration), new Vector2(0f, (-size.Y / 2f) + 260f), new Vector2(600f, 70f),
            UiStyle.CountFontSize, UiStyle.CountOutline, UiStyle.CountOutlineWidth, "Countdown");
        skipButton = UiFactory.Button(root, SkipText, ButtonColor.Blue, new Vector2(0f, (-size.Y / 2f) + 140f),
            new Vector2(300f, UiArt.ButtonHeight), Skip, "Skip");
        // Hidden until Update finds that skipAfter has passed; Update uses the active state to
        // show it just once.
        skipButton.SceneObject.SetActive(false);
    }
}
