using Pelloria.Game.Progress;
using Pelloria.Game.Shell;
using Pelloria.Game.Shell.Audio;
using Pelloria.Game.Videos;
using Pelloria.Platform.Ads;
using Pelloria.Platform.Core;
using Pelloria.Game.Progress.Moments;

namespace Pelloria.Game.Economy.Shop;

/// <summary>
/// The shop operations both coin shops share: the coin video and the social-login reward. Rewards
/// are credited to the save data, never to a popup, so one that arrives after its shop closed is
/// still paid. <see cref="instance"/> is the live shop popup (the newest), or null when none is open.
/// </summary>
public sealed class ShopManager : Component
{
    public static ShopManager? instance => SharedInstance.Current<ShopManager>();

    /// <summary>True for the play-scene coin shop.</summary>
    public bool inPlay;

    private readonly ClickGuard _guard = new();

    public bool clicking => _guard.Holding(Engine);

    public override void Awake() => Engine.Shared.Set(this);

    public override void OnDestroy() => SharedInstance.Release(this);

    /// <summary>Starts the coin video; two taps within a second start one.</summary>
    public void WatchVideoForCoinButtonClick()
    {
        if (!_guard.TryPass(Engine))
            return;
        Engine engine = Engine;
        RewardedVideo.Play(engine, result => HandleShowResult(engine, result));
    }

    /// <summary>Pays the coin video when it was watched to the end.</summary>
    public static void HandleShowResult(Engine engine, RewardedVideoResult result)
    {
        if (result != RewardedVideoResult.Finished || GameData.instance is not { } data)
            return;
        int coins = Configure.instance?.watchVideoCoin ?? EconomySettings.Current.watchVideoCoin;
        CoinPurse.Credit(engine, coins);
        AudioManager.instance?.CoinAddAudio();
        instance?.UpdateCoinAmountLabel();
    }

    /// <summary>The coin labels follow the save data by themselves (<see cref="CoinLabel"/>); this brings them up to date at once.</summary>
    public void UpdateCoinAmountLabel()
    {
        var labels = new List<CoinLabel>();
        SceneObject.GetComponentsInChildren(labels);
        foreach (CoinLabel label in labels)
            label.Refresh();
    }

    public void FbLoginPlusCoin() => PayLoginReward(Engine);

    /// <summary>The social-login reward, payable with or without a shop open.</summary>
    public static void PayLoginReward(Engine engine)
    {
        if (GameData.instance is not { } data)
            return;
        CoinPurse.Credit(engine, Configure.instance?.FBLoginCoin ?? EconomySettings.Current.FBLoginCoin);
        AudioManager.instance?.CoinAddAudio();
        instance?.UpdateCoinAmountLabel();
    }
}
