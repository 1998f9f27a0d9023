using Pelloria.Game.Match3;
using Pelloria.Game.Progress;
using Pelloria.Game.Screens.Play;
using Pelloria.Game.Shell.Audio;
using Pelloria.Game.Videos;
using Pelloria.Platform.Core;

namespace Pelloria.Game.Economy;

/// <summary>
/// The economy's popups for the gallery, each opened live: with the configuration and the save
/// data in place (made when the gallery has none), so purchases, claims and spins really happen.
/// </summary>
public static class EconomyShowcase
{
    public static readonly (string Caption, Action<Engine> Open)[] Entries =
    [
        ("Daily rewards", e => EconomyPopups.OpenDailyRewards(Prepare(e))),
        ("Lucky spin", e => EconomyPopups.OpenLuckySpin(Prepare(e))),
        ("Booster shop", e => EconomyPopups.OpenBoosterShop(Prepare(e))),
        ("Buy a booster", e => EconomyPopups.OpenBoosterPopup(Prepare(e), BOOSTER_TYPE.RAINBOW_BREAKER)),
        ("Coin shop", e => EconomyPopups.OpenCoinShop(Prepare(e))),
        ("Watch & earn", e => EconomyPopups.Open(Prepare(e), EconomyPopupNames.VideoWatch)),
        ("Spin offer", e => EconomyPopups.Open(Prepare(e), EconomyPopupNames.VideoLuckySpin)),
        ("Life offer", e => EconomyPopups.Open(Prepare(e), EconomyPopupNames.VideoLife)),
        ("Five-moves offer", e => EconomyPopups.Open(Prepare(e), EconomyPopupNames.Video5Move)),
        ("Sponsor break", e => RewardedVideo.Play(Prepare(e), r => e.Log.Info($"Sponsor break: {r}"))),
        ("Sponsor break in play", SponsorBreakInPlay),
    ];

    /// <summary>Makes the configuration, the save data and the audio manager when the scene has none.</summary>
    public static Engine Prepare(Engine engine)
    {
        if (Configure.instance is not { IsDestroyed: false } c || c.Engine != engine)
            engine.CreateObject("Configure").AddComponent<Configure>();
        if (GameData.instance is not { IsDestroyed: false } d || d.Engine != engine)
            engine.CreateObject("GameData").AddComponent<GameData>();
        if (AudioManager.instance is not { IsDestroyed: false } a || a.Engine != engine)
            engine.CreateObject("AudioManager").AddComponent<AudioManager>();
        VideoMoments.EnsureCreated(engine);
        return engine;
    }

    /// <summary>Loads the play scene and starts a sponsor break over the board once it stands.</summary>
    public static void SponsorBreakInPlay(Engine engine)
    {
        SceneObject waiter = engine.CreateObject(nameof(Economy.SponsorBreakInPlay));
        waiter.KeepAcrossScenes();
        waiter.AddComponent<SponsorBreakInPlay>();
        engine.Scenes.LoadScene(PlayScene.Name);
    }
}
