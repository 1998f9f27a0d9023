/*
 * Builds the map's coin shop popup and runs its two follow buttons. Build lays out the panel and
 * adds the component, whose Start then picks the button to show for each network from the stored
 * follow flags. A tap goes through Follow, which pays at most once per stored flag and reports
 * whether it paid, and then opens the page in the browser.
 */
using System.Numerics;
using Pelloria.Game.Progress;
using Pelloria.Game.Shell;
using Pelloria.Game.Shell.Audio;
using Pelloria.Game.Shell.Buttons;
using Pelloria.Game.Shell.UiKit;
using Pelloria.Platform.Core;
using Pelloria.Platform.Storage;
using Pelloria.Platform.UI;
using Pelloria.Game.Progress.Moments;

namespace Pelloria.Game.Economy.Shop;

/// <summary>
/// The coin shop on the map: the balance, the coin video and the two one-time rewards for
/// following the studio's pages (every tap opens the page, quick repeats too; only the first one pays).
/// </summary>
public sealed class UIShopPopupMap : Component
{
    public Label? socialMedia;
    public SceneObject? facebookPassive;
    public SceneObject? facebookActive;
    public SceneObject? instagramPassive;
    public SceneObject? instagramActive;

    public override void Start()
    {
        if (socialMedia is not null)
            socialMedia.text = ShopTexts.Follow;
        // A missing button object is skipped by ShowFollow, and any stored value other than 0
        // counts as followed.
        ShowFollow(facebookPassive, facebookActive, PreferenceKeys.FacebookFollow.Get(Engine.Prefs) != 0);
        ShowFollow(instagramPassive, instagramActive, PreferenceKeys.InstagramFollow.Get(Engine.Prefs) != 0);
    }

    public void FacebookButtonClick()
    {
        // The buttons are swapped only when Follow has just paid; the page opens after that
        // whatever the result.
        if (Follow(PreferenceKeys.FacebookFollow, c => c.facebookFollow, (c, v) => c.facebookFollow = v))
            ShowFollow(facebookPassive, facebookActive, true);
        Engine.Browser.Open(EconomySettings.Current.facebookPageUrl);
    }

    public void InstagramButtonClick()
    {
        if (Follow(PreferenceKeys.InstagramFollow, c => c.instagramFollow, (c, v) => c.instagramFollow = v))
            ShowFollow(instagramPassive, instagramActive, true);
        Engine.Browser.Open(EconomySettings.Current.instagramPageUrl);
    }

    /// <summary>
    /// Does nothing when this object carries no ShopManager.
    /// </summary>
    public void UpdateCoinAmountLabel() => GetComponent<ShopManager>()?.UpdateCoinAmountLabel();

    // Pays the follow reward once per install: the stored flag decides, the configuration follows it.
    private bool Follow(PrefKey<int> key, Func<Configure, bool> get, Action<Configure, bool> set)
    {
        IPreferences prefs = Engine.Prefs;
        // Either record is enough to refuse the reward: a stored 0 with the configuration's flag
        // set still counts as followed.
        bool followed = key.Get(prefs) != 0 || (Configure.instance is { } c && get(c));
        // Without game data nothing is stored either, so a later tap can still earn the reward.
        if (followed || GameData.instance is not { } data)
            return false;
        // The flag is written and flushed before the coins are credited, so an interruption
        // between the two can lose the reward but not pay it twice.
        key.Set(prefs, 1);
        prefs.Flush();
        if (Configure.instance is { } configure)
            set(configure, true);
        CoinPurse.Credit(Engine, EconomySettings.Current.followReward);
        AudioManager.instance?.CoinAddAudio();
        return true;
    }

    /// <summary>
    /// Keeps the pair opposite: followed shows the active object and hides the passive one, and the
    /// reverse.
    /// </summary>
    private static void ShowFollow(SceneObject? passive, SceneObject? active, bool followed)
    {
        passive?.SetActive(!followed);
        active?.SetActive(followed);
    }

    public static void Build(SceneObject root)
    {
        PopupBuilder p = PopupBuilder.Create(root, new Vector2(640f, 960f));
        p.Title(ShopTexts.CoinShop);
        p.CloseButton();
        CoinShopContent.Build(p, inPlay: false, top: 350f);

        // The component must exist before the follow buttons are made, because their click
        // handlers are bound to it.
        UIShopPopupMap ui = root.AddComponent<UIShopPopupMap>();
        ui.socialMedia = p.Text(ShopTexts.Follow, -130f, 60f, UiStyle.BodyFontSize, "SocialMedia");
        (ui.facebookPassive, ui.facebookActive) = FollowButton(p, "Facebook", EconomyArt.FollowPage, -135f, ui.FacebookButtonClick);
        (ui.instagramPassive, ui.instagramActive) = FollowButton(p, "Instagram", EconomyArt.FollowPhoto, 135f, ui.InstagramButtonClick);
    }

    /// <summary>
    /// Puts two buttons on the same spot under one logo and returns both, so that ShowFollow can
    /// leave one of them visible.
    /// </summary>
    private static (SceneObject passive, SceneObject active) FollowButton(PopupBuilder p, string network, string art, float x, Action onClick)
    {
        SceneObject slot = UiFactory.Rect(p.Panel, network, new Vector2(x, -300f), new Vector2(250f, 200f));
        UiFactory.Icon(slot, art, new Vector2(0f, 50f), 96f, "Logo");
        AnimatedButton passive = UiFactory.Button(slot, "+" + EconomySettings.Current.followReward.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ButtonColor.Blue, new Vector2(0f, -50f), new Vector2(230f, UiArt.ButtonHeight), onClick, network + "Passive");
        UiFactory.Icon(passive.SceneObject, UiArt.Coin, new Vector2(70f, 6f), 48f, "Coin");
        // Takes the same handler as the passive button, so the page still opens after the reward
        // is paid.
        AnimatedButton active = UiFactory.Button(slot, ShopTexts.Followed, ButtonColor.Green, new Vector2(0f, -50f),
            new Vector2(230f, UiArt.ButtonHeight), onClick, network + "Active");
        return (passive.SceneObject, active.SceneObject);
    }
}
