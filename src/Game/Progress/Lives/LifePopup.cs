using Pelloria.Game.Progress.Moments;
using Pelloria.Game.Shell;
using Pelloria.Game.Shell.Audio;
using Pelloria.Game.Shell.Buttons;
using Pelloria.Game.Shell.Localization;
using Pelloria.Game.Shell.Popups;
using Pelloria.Platform.Core;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Progress.Lives;

/// <summary>
/// The lives popup: refill the missing lives, shorten the time per life to 15 minutes for good, or
/// raise the capacity to 10 for good, each for coins. The refill is priced when it is clicked, so
/// lives regained while the popup stood open are never paid for. Too few coins says so and opens
/// the coin shop where there is one.
/// </summary>
public sealed class LifePopup : Component
{
    public const int ReducedMinutes = 15;
    public const int RaisedCapacity = 10;

    public Label? title;
    public Label? lifeRemain;
    public Label? recoveryCost;
    public Label? message;
    public AnimatedButton? recoveryButton;
    public AnimatedButton? reduceTimeButton;
    public AnimatedButton? riseCapButton;
    public SceneObject? recoveryPrice;
    public SceneObject? reduceTimeButtonNotAvailable;

    /// <summary>Shown in the refill's place while no life is missing.</summary>
    public SceneObject? livesFull;
    public SceneObject? riseCapButtonNotAvailable;
    public Label? refillText;
    public Label? refillInfoText;
    public Label? reduceTimeText;
    public Label? reduceTimeInfoText;
    public Label? riseCapText;
    public Label? riseCapInfoText;

    /// <summary>The refill price as last shown; the click prices again.</summary>
    public int cost;
    public int reduceTimeCost = 3000;
    public int riseCapCost = 3000;

    private TextTable? _texts;
    private int _shownLife = -1;

    public override void Start()
    {
        _texts = TextTable.Load(Engine, "lives");
        Set(title, "title");
        Set(refillText, "refill");
        Set(refillInfoText, "refill_info");
        Set(reduceTimeText, "reduce_time");
        Set(reduceTimeInfoText, "reduce_time_info");
        Set(riseCapText, "rise_cap");
        Set(riseCapInfoText, "rise_cap_info");
        if (title is not null && Configure.language == "tr")
            title.fontSize *= 70f / 80f;
        message?.SceneObject.SetActive(false);
        ShowState();
    }

    /// <summary>Lives can come back while the popup is open: the lives line and the price follow.</summary>
    public override void Update()
    {
        if (Configure.instance is { } c && c.life != _shownLife)
            ShowState();
    }

    private void Set(Label? label, string key)
    {
        if (label is not null && _texts is not null)
            label.text = _texts[key];
    }

    public int RefillPrice => Configure.instance is not { } c ? 0 : Math.Max(0, c.maxLife - c.life) * c.recoveryCostPerLife;

    private void ShowState()
    {
        if (Configure.instance is not { } c || _texts is null)
            return;
        _shownLife = c.life;
        bool missing = c.life < c.maxLife;
        if (lifeRemain is not null)
            lifeRemain.text = _texts["life_prefix"] + (missing ? c.life : c.maxLife) + "/" + c.maxLife;
        cost = RefillPrice;
        if (recoveryCost is not null)
            recoveryCost.text = cost.ToString(System.Globalization.CultureInfo.InvariantCulture);
        recoveryButton?.SceneObject.SetActive(missing);
        recoveryPrice?.SetActive(missing);
        livesFull?.SetActive(!missing);
        bool reduced = c.lifeRecoveryMinute == ReducedMinutes;
        if (reduceTimeButton is not null)
            reduceTimeButton.interactable = !reduced;
        reduceTimeButtonNotAvailable?.SetActive(reduced);
        bool raised = c.maxLife == RaisedCapacity;
        if (riseCapButton is not null)
            riseCapButton.interactable = !raised;
        riseCapButtonNotAvailable?.SetActive(raised);
    }

    public void RecoveryButtonClick()
    {
        if (Configure.instance is not { } c)
            return;
        int price = RefillPrice;
        // Nothing missing (lives came back meanwhile): nothing to charge.
        if (price <= 0 && c.life >= c.maxLife)
        {
            ShowState();
            return;
        }
        if (!Pay(price))
            return;
        if (LifeBar() is { } bar)
            bar.AddLife(c.maxLife);
        else
        {
            c.life = c.maxLife;
            c.timer = 0f;
            c.SaveLifeInfo();
        }
        ShowState();
    }

    /// <summary>Shortens the time per life to 15 minutes for good; the running countdown starts again at 15:00.</summary>
    public void ReduceTimeButtonClick()
    {
        if (Configure.instance is not { } c || c.lifeRecoveryMinute == ReducedMinutes || !Pay(reduceTimeCost))
            return;
        PreferenceKeys.LifeRecoveryMinute.Set(Engine.Prefs, ReducedMinutes);
        c.lifeRecoveryMinute = ReducedMinutes;
        c.lifeRecoveryHour = 0;
        c.lifeRecoverySecond = 0;
        if (LifeBar() is { } bar)
            bar.oneLifeRecoveryTime = ReducedMinutes * 60f;
        if (c.life < c.maxLife)
            c.timer = ReducedMinutes * 60f;
        c.exitDateTime = StoredMoment.Write(Engine.Clock.Now, MomentForm.General);
        c.SaveLifeInfo();
        ShowState();
    }

    /// <summary>Raises the capacity to 10 for good and fills the lives.</summary>
    public void RiseCapButtonClick()
    {
        if (Configure.instance is not { } c || c.maxLife == RaisedCapacity || !Pay(riseCapCost))
            return;
        PreferenceKeys.MaxLife.Set(Engine.Prefs, RaisedCapacity);
        c.maxLife = RaisedCapacity;
        if (LifeBar() is { } bar)
            bar.AddLife(RaisedCapacity);
        else
        {
            c.life = RaisedCapacity;
            c.timer = 0f;
            c.SaveLifeInfo();
        }
        ShowState();
    }

    public void ButtonClickAudio() => AudioManager.instance?.ButtonClickAudio();

    /// <summary>Spends the coins, or says there are too few and opens the coin shop when this build has one.</summary>
    private bool Pay(int price)
    {
        if (CoinPurse.TrySpend(Engine, price))
        {
            AudioManager.instance?.CoinPayAudio();
            message?.SceneObject.SetActive(false);
            return true;
        }
        if (message is not null && _texts is not null)
        {
            message.text = _texts["not_enough_coins"];
            message.SceneObject.SetActive(true);
        }
        string shop = PopupNames.Path(PopupNames.ShopPopupMap);
        if (Engine.Templates.Exists(shop) && !OpenPopups.IsOpen(Engine, shop))
        {
            var openers = new List<PopupOpener>();
            Engine.FindComponents(openers);
            openers.Find(o => o.popupTemplate == shop)?.OpenPopup();
        }
        return false;
    }

    private Life? LifeBar() => Engine.Find(Life.ObjectName)?.GetComponent<Life>();
}
