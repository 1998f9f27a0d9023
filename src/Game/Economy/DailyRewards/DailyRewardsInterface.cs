/*
 * Builds and runs the popup over the DailyRewards component, which holds the claim state and the
 * clock. Build lays out the template and wires the buttons; Start then checks the rewards,
 * subscribes to the claim events and draws the tiles. After anything that can change the claim
 * state, CheckRewards has to run before UpdateUI, because UpdateUI reads the results that
 * CheckRewards left behind. Update keeps the countdown going and switches to the claim button when
 * the wait is over.
 */
using System.Globalization;
using System.Numerics;
using Pelloria.Game.Shell.Buttons;
using Pelloria.Game.Shell.Localization;
using Pelloria.Game.Shell.UiKit;
using Pelloria.Platform.Core;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Economy.DailyRewards;

/// <summary>
/// The daily-rewards popup: a tile per day of the list, the claim button while a day waits, the
/// countdown to the next one otherwise, and a panel with the coins just claimed.
/// </summary>
public sealed class DailyRewardsInterface : Component
{
    public SceneObject? dailyRewardsGroup;
    public SceneObject? panelReward;
    public Label? txtReward;
    public AnimatedButton? btnClaim;
    public Label? txtTimeDue;
    public Label? infoBg;
    public Label? txtClaim;
    public SceneObject? testControls;

    private readonly ClickGuard _claimGuard = new();
    private DailyRewards? _rewards;
    /// <summary>
    /// Whole seconds in the countdown text now on screen; -1 matches no running countdown and so
    /// forces the text to be written.
    /// </summary>
    private long _shownSeconds = -1;

    /// <summary>
    /// Found or created on first use, then kept. OnDestroy reads the field instead, so that closing
    /// a popup that never started does not create the component.
    /// </summary>
    public DailyRewards Rewards => _rewards ??= DailyRewards.For(Engine);

    public const string Table = "daily_rewards";

    private static TextTable Texts => TextTable.Of(Table);

    public static string TitleText => Texts["title"];
    public static string ClaimText => Texts["claim"];
    public static string ReturnText(string time) => Texts.Format("return_in", time);
    public static string GotText(int amount) => Texts.Format("got_coins", amount);

    public override void Start()
    {
        if (infoBg is not null)
            infoBg.text = TitleText;
        if (txtClaim is not null)
            txtClaim.text = ClaimText;
        testControls?.SetActive(DeveloperOptions.economyTestControls);
        panelReward?.SetActive(false);
        // Runs before UpdateUI, since availableReward and lastReward are worked out there from the
        // stored keys.
        Rewards.CheckRewards();
        Rewards.onClaimPrize += OnClaimPrize;
        Rewards.onPrizeAlreadyClaimed += OnPrizeAlreadyClaimed;
        UpdateUI();
    }

    public override void OnDestroy()
    {
        if (_rewards is null)
            return;
        // The DailyRewards component sits on an object of its own and can outlive the popup;
        // without this its events would go on calling a destroyed one.
        _rewards.onClaimPrize -= OnClaimPrize;
        _rewards.onPrizeAlreadyClaimed -= OnPrizeAlreadyClaimed;
    }

    public override void Update()
    {
        // UpdateUI hides the countdown while a day can be claimed, so nothing is polled then.
        if (txtTimeDue is null || !txtTimeDue.SceneObject.ActiveSelf)
            return;
        TimeSpan left = Rewards.TimeLeft();
        if (left <= TimeSpan.Zero)
        {
            // The wait ended with the popup open: the check makes the next day claimable, and
            // UpdateUI swaps the countdown for the claim button.
            Rewards.CheckRewards();
            UpdateUI();
            return;
        }
        // The text changes once a second; building it only then keeps the frames free of garbage.
        long seconds = (long)Math.Ceiling(left.TotalSeconds);
        // Rounded up just as CountdownText does, so the number changes exactly when the text does:
        // 59.2 seconds left counts as 60 and reads "00:01:00".
        if (seconds == _shownSeconds)
            return;
        _shownSeconds = seconds;
        txtTimeDue.text = ReturnText(DailyRewards.CountdownText(left));
    }

    public void OnClaimClick()
    {
        if (!_claimGuard.TryPass(Engine))
            return;
        // With no day waiting this passes 0, which ClaimPrize neither pays nor reports. ClaimPrize
        // ends with CheckRewards, so UpdateUI can follow directly.
        Rewards.ClaimPrize(Rewards.availableReward);
        UpdateUI();
    }

    public void OnCloseRewardsClick() => panelReward?.SetActive(false);

    public void OnResetClick()
    {
        if (!DeveloperOptions.economyTestControls)
            return;
        // Deletes the two stored keys but leaves the clock offset alone; the check that follows
        // finds no claim and offers day 1.
        Rewards.Reset();
        Rewards.CheckRewards();
        UpdateUI();
    }

    public void OnAdvanceDayClick() => AdvanceClock(TimeSpan.FromDays(1));

    public void OnAdvanceHourClick() => AdvanceClock(TimeSpan.FromHours(1));

    /// <summary>
    /// Steps add up in the offset of the shared component, so they outlast the popup. One day's
    /// step after claiming day 1 offers day 2; a second step without a claim counts as a missed day
    /// and restarts at day 1.
    /// </summary>
    private void AdvanceClock(TimeSpan by)
    {
        if (!DeveloperOptions.economyTestControls)
            return;
        Rewards.clockOffset += by;
        Rewards.CheckRewards();
        UpdateUI();
    }

    public void UpdateUI()
    {
        DailyRewards r = Rewards;
        bool anyAvailable = false;
        if (dailyRewardsGroup is not null)
        {
            List<SceneObject> tiles = [.. dailyRewardsGroup.Children];
            // The child at index i stands for day i + 1, so the order of the children matters. The
            // shorter of the two lists ends the loop.
            for (int i = 0; i < r.rewards.Count && i < tiles.Count; i++)
            {
                if (tiles[i].GetComponent<DailyRewardUI>() is not { } tile)
                    continue;
                tile.day = i + 1;
                tile.reward = r.rewards[i];
                tile.isAvailable = tile.day == r.availableReward;
                // Days are claimed in order, so the last one marks all before it: with lastReward
                // 3, tiles 1 to 3 are claimed and tile 4 may be available. A restarted cycle sets
                // it to 0 and clears the marks.
                tile.isClaimed = tile.day <= r.lastReward;
                anyAvailable |= tile.isAvailable;
                tile.Refresh();
            }
        }
        // The flag comes from the tiles, so a waiting day without a tile leaves the countdown
        // showing.
        btnClaim?.SceneObject.SetActive(anyAvailable);
        txtTimeDue?.SceneObject.SetActive(!anyAvailable);
        _shownSeconds = -1;
    }

    /// <summary>
    /// Called from within ClaimPrize before the day is stored and the coins are credited, so it
    /// relies on the day passed in, which ClaimPrize has already checked against the list.
    /// </summary>
    private void OnClaimPrize(int day)
    {
        panelReward?.SetActive(true);
        if (txtReward is not null)
            txtReward.text = GotText(Rewards.rewards[day - 1]);
    }

    private void OnPrizeAlreadyClaimed(int day)
    {
    }

    /// <summary>Builds the popup's template.</summary>
    public static void Build(SceneObject root)
    {
        int count = EconomySettings.Current.dailyRewards.Count;
        const int columns = 4;
        const float gap = 14f, width = 640f;
        // Rounds up, so 7 days in 4 columns take (7 + 3) / 4 = 2 rows.
        int rows = (count + columns - 1) / columns;
        float tileW = (width - (2f * UiStyle.PanelMargin) - (gap * (columns - 1))) / columns;
        // Tiles stay 170 high up to three rows; four rows shrink them to 680 / 4 - 14 = 156, which
        // keeps the grid from outgrowing the popup.
        float tileH = MathF.Min(170f, (680f / rows) - gap);
        float gridH = (rows * tileH) + ((rows - 1) * gap);
        bool controls = DeveloperOptions.economyTestControls;
        // Title band, the grid, the claim row, the developer row when shown, the rim.
        float height = 120f + gridH + 60f + 130f + (controls ? 110f : 0f) + 50f;

        PopupBuilder p = PopupBuilder.Create(root, new Vector2(width, height));
        DailyRewardsInterface ui = root.AddComponent<DailyRewardsInterface>();
        ui.infoBg = p.Title(TitleText);
        p.CloseButton();

        float gridTop = p.Top - 120f;
        SceneObject group = UiFactory.Rect(p.Panel, "DailyRewardsGroup", new Vector2(0f, gridTop - (gridH / 2f)), new Vector2(p.InnerWidth, gridH));
        ui.dailyRewardsGroup = group;
        for (int i = 0; i < count; i++)
        {
            int row = i / columns, col = i % columns;
            // The last row may be short and is centred by its own width: with three tiles, the
            // middle one lands at x = 0.
            int inRow = Math.Min(columns, count - (row * columns));
            float rowWidth = (inRow * tileW) + ((inRow - 1) * gap);
            float x = (-rowWidth / 2f) + (tileW / 2f) + (col * (tileW + gap));
            float y = (gridH / 2f) - (tileH / 2f) - (row * (tileH + gap));
            BuildTile(group, i + 1, new Vector2(x, y), new Vector2(tileW, tileH));
        }

        // The claim button and the countdown share this place, as UpdateUI shows one or the other.
        float claimY = gridTop - gridH - 60f - 56f;
        ui.btnClaim = p.Button(ClaimText, ButtonColor.Green, claimY, ui.OnClaimClick, name: "ClaimButton");
        ui.txtClaim = ui.btnClaim.SceneObject.Find("Text")?.GetComponent<Label>();
        ui.txtTimeDue = p.Text("", claimY, 110f, UiStyle.BodyFontSize, "TimeDue");

        // Built whether or not the developer option is on; Start hides the row when it is off, and
        // the panel height allows for it just when it is on.
        SceneObject dev = UiFactory.Rect(p.Panel, "TestControls", new Vector2(0f, claimY - 120f), new Vector2(p.InnerWidth, 90f));
        UiFactory.ButtonRow(dev, 0f, p.InnerWidth,
            new ButtonSpec("Reset", ButtonColor.Blue, ui.OnResetClick, "Reset"),
            new ButtonSpec("+1 day", ButtonColor.Blue, ui.OnAdvanceDayClick, "AdvanceDay"),
            new ButtonSpec("+1 hour", ButtonColor.Blue, ui.OnAdvanceHourClick, "AdvanceHour"));
        foreach (SceneObject b in dev.Children)
            b.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        ui.testControls = dev;

        Image reward = UiFactory.Panel(p.Panel, new Vector2(520f, 340f), new Vector2(0f, gridTop - (gridH / 2f)), "PanelReward");
        UiFactory.Icon(reward.SceneObject, EconomyArt.CoinPile, new Vector2(0f, 80f), 120f, "RewardCoin");
        ui.txtReward = UiFactory.Text(reward.SceneObject, "", new Vector2(0f, -20f), new Vector2(440f, 80f), UiStyle.BodyFontSize, name: "RewardText");
        UiFactory.Button(reward.SceneObject, "OK", ButtonColor.Green, new Vector2(0f, -105f), new Vector2(220f, UiArt.ButtonHeight), ui.OnCloseRewardsClick, "RewardOk");
        ui.panelReward = reward.SceneObject;
    }

    private static void BuildTile(SceneObject group, int day, Vector2 position, Vector2 size)
    {
        Image bg = UiFactory.Image(group, "Day" + day.ToString(CultureInfo.InvariantCulture), group.Engine.Assets.UiSprite(EconomyArt.DayTile), position, size);
        DailyRewardUI tile = bg.SceneObject.AddComponent<DailyRewardUI>();
        tile.imgBackground = bg;
        // The offsets and font sizes below fit a tile 180 high and shrink with it: a height of 156
        // gives a factor of about 0.87.
        float k = size.Y / 180f;
        tile.txtDay = UiFactory.Text(bg.SceneObject, DailyRewardUI.DayText(day), new Vector2(0f, 56f * k), new Vector2(size.X - 16f, 40f * k), UiStyle.CaptionFontSize * k, name: "Day");
        UiFactory.Icon(bg.SceneObject, EconomyArt.CoinPile, new Vector2(0f, 4f * k), 72f * k, "Coins");
        tile.txtReward = UiFactory.OutlinedText(bg.SceneObject, "", new Vector2(0f, -52f * k), new Vector2(size.X - 16f, 44f * k),
            UiStyle.CountFontSize * 0.8f * k, UiStyle.CountOutline, UiStyle.CountOutlineWidth, "Reward");
        tile.imgClaimed = UiFactory.Icon(bg.SceneObject, EconomyArt.Check, new Vector2(size.X * 0.3f, -size.Y * 0.08f), 58f * k, "Claimed");
    }
}
