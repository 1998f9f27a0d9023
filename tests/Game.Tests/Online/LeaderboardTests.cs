/*
 * Drives the friends' leaderboard and the social calls around it against faked graph, HTTP and
 * platform answers. The constructor prepares a stage with level 3 loaded; a test then sets the
 * answers, opens the panel and lets the host run until it reports itself filled. Answers must be
 * in place before the panel opens or a friend is added, as that is when they are fetched. Login
 * state and friends live in static fields of FBController, so each test resets them at both ends.
 */
using System.Numerics;
using System.Text.Json;
using Pelloria.Game.Levels;
using Pelloria.Game.Match3;
using Pelloria.Game.Online.Social;
using Pelloria.Game.Shell;
using Pelloria.Game.Shell.Popups;
using Pelloria.Game.Tests.Match3;
using Pelloria.Platform.Core;
using Pelloria.Platform.Graphics;
using Pelloria.Platform.Input;
using Pelloria.Platform.Social;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Tests.Online;

public sealed class LeaderboardTests : IDisposable
{
    private const string MePicture = "http://pictures.test/me.png";
    private readonly OnlineStage _stage = new();
    private readonly LevelLoader _loader;

    /// <summary>
    /// Builds what the panel looks up: a loader that says which level's scores to read, the popup
    /// canvas it hangs on and an object with the map scene's name. The player is Ann with id 1000,
    /// which is why the read addresses below use 1000 and level 3.
    /// </summary>
    public LeaderboardTests()
    {
        FBController.ResetSession();
        _loader = _stage.Host.Engine.CreateObject("LevelLoader").AddComponent<LevelLoader>();
        _loader.level = 3;
        Canvas.Create(_stage.Host.Engine, PopupOpener.CanvasName, sortingOrder: 100);
        _stage.Host.Engine.CreateObject(FBController.MapSceneName);
        _stage.Social.GraphAnswers["/me"] = JsonSerializer.Serialize(new { id = "1000", first_name = "Ann", picture = new { data = new { url = MePicture } } });
        _stage.Host.Http.Answers[MePicture] = TestPictures.Png();
    }

    /// <summary>
    /// Clears the static session too, so that a login made here does not reach tests in other
    /// classes.
    /// </summary>
    public void Dispose()
    {
        FBController.ResetSession();
        _stage.Dispose();
    }

    /// <summary>
    /// Replaces the whole answer, and only for later requests: a panel already open keeps its rows
    /// until it fetches again. Without arguments it gives an empty list, not a missing answer.
    /// </summary>
    private void Friends(params (string id, string name)[] friends) =>
        _stage.Social.GraphAnswers["/me/friends"] = JsonSerializer.Serialize(new { data = friends.Select(f => new { id = f.id, first_name = f.name }) });

    private FBLeaderboardUI OpenPanel()
    {
        FBLeaderboardUI panel = FBLeaderboardUI.Create(_stage.Host.Get(PopupOpener.CanvasName), new Vector2(0f, 0f));
        _stage.Host.RunFrames(2);
        return panel;
    }

    /// <summary>
    /// The frame after Destroy lets the old panel really go before the new one is built.
    /// </summary>
    private FBLeaderboardUI ReopenPanel(FBLeaderboardUI panel)
    {
        _stage.Host.Engine.Destroy(panel.SceneObject);
        _stage.Host.RunFrames(1);
        return OpenPanel();
    }

    /// <summary>
    /// Rows without a player are inactive and left out, so comparing the list also checks how many
    /// are shown.
    /// </summary>
    private static List<string> Rows(FBLeaderboardUI panel) =>
        [.. panel.fbTopPlayerUI.Where(r => r.SceneObject.ActiveSelf).Select(r => $"{r.playerNameText!.text} {r.scoreText!.text}")];

    /// <summary>
    /// A server answer is a list of id_score_stars entries parted by spaces. In the second case
    /// Bo's 1500 and Cy's 900 fall either side of Ann's 1200. In the third Di's 1000 beats Ann's
    /// 500 but is dropped, since the player always keeps one of the three rows. On a tie the friend
    /// comes first, and an empty answer leaves Ann alone.
    /// </summary>
    public static TheoryData<string, int, string[]> Rankings => new()
    {
        { "", 1200, ["1. Ann 1200"] },
        { "111_900_2 222_1500_3", 1200, ["1. Bo 1500", "2. Ann 1200", "3. Cy 900"] },
        { "111_3000_3 222_2000_2 333_1000_1", 500, ["1. Cy 3000", "2. Bo 2000", "3. Ann 500"] },
        { "111_1200_1", 1200, ["1. Cy 1200", "2. Ann 1200"] },
    };

    [Theory]
    [MemberData(nameof(Rankings))]
    public void The_board_shows_me_and_the_two_best_friends_by_score(string friendAnswer, int myScore, string[] rows)
    {
        _stage.Social.IsLoggedIn = true;
        Friends(("111", "Cy"), ("222", "Bo"), ("333", "Di"));
        // Saved locally with the same score the server reports, so the two sources cannot disagree
        // about Ann's row.
        _stage.Data.SaveLevelStatistics(3, myScore, 1);
        _stage.Answer(OnlineStage.ReadUrl("1000", 3), $"1000_{myScore}_1");
        // The friends are read in a single request, their ids joined by underscores in list order.
        _stage.Answer(OnlineStage.ReadUrl("111_222_333", 3), friendAnswer);

        FBLeaderboardUI panel = OpenPanel();
        _stage.Host.RunUntil(() => panel.Filled, 20f, "the leaderboard");

        Assert.Equal(rows, Rows(panel));
        Assert.False(panel.loadingText!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Each_row_gets_its_own_friends_picture_and_a_missing_one_gives_way_to_the_placeholder()
    {
        // Pictures are held back so that the test decides when each arrives. Only Cy has one; Bo's
        // never turns up, and the empty answer for id 1000 gives Ann a score of 0.
        _stage.Social.IsLoggedIn = true;
        _stage.Social.HoldPictures = true;
        Friends(("111", "Cy"), ("222", "Bo"));
        _stage.Social.Pictures["111"] = TestPictures.Texture("cy");
        _stage.Answer(OnlineStage.ReadUrl("1000", 3), "");
        _stage.Answer(OnlineStage.ReadUrl("111_222", 3), "111_900_2 222_1500_3");

        // Rows are served from the top, one request at a time, so the first one held is Bo's, as
        // the best score.
        FBLeaderboardUI panel = OpenPanel();
        _stage.Host.RunUntil(() => _stage.Social.HeldPictureCount == 1, 5f, "Bo's picture request");
        // Bo's picture never comes; the row waits a bounded time, then Cy's is asked for and answered.
        _stage.Host.RunUntil(() => _stage.Social.GraphRequests.Count(q => q.StartsWith("/111/", StringComparison.Ordinal)) == 1, 10f, "Cy's picture request");
        // Cy's answer comes first and Bo's late one after it, so a picture put into whichever row
        // is waiting, and not into its own friend's row, would show up here.
        _stage.Social.ReleasePicture("111");
        _stage.Social.ReleasePicture("222");
        _stage.Host.RunUntil(() => panel.Filled, 20f, "the leaderboard");

        Assert.Equal(["1. Bo 1500", "2. Cy 900", "3. Ann 0"], Rows(panel));
        Texture Picture(int row) => panel.fbTopPlayerUI[row].profileImage!.sprite!.Texture;
        Assert.Contains("avatar_placeholder", Picture(0).Key, StringComparison.Ordinal);
        Assert.Equal("cy", Picture(1).Key);
        // The player's own picture comes over HTTP from the address in the /me answer, not through
        // the friends' picture requests.
        Assert.Equal(MePicture, Picture(2).Key);
    }

    [Fact]
    public void The_first_log_in_pays_its_coins_once_and_cancelling_the_consent_changes_nothing()
    {
        Friends();
        _stage.Answer(OnlineStage.ReadUrl("1000", 3), "");
        FBLeaderboardUI panel = OpenPanel();
        Assert.True(panel.loginButton!.ActiveSelf);
        Assert.Equal("And get 200 coins", panel.getCoinText!.text);

        // The button first opens a consent dialog, which gets 0.8 seconds to appear. No login
        // attempt may be made until Yes is tapped, hence the count of 0 after No.
        _stage.Host.TapObject(panel.loginButton);
        _stage.Host.RunFor(0.8f);
        _stage.Host.TapObject(_stage.Host.Get("NoButton"));
        _stage.Host.RunFor(1f);
        Assert.Equal(0, _stage.Social.LoginAttempts);
        Assert.True(panel.loginButton.ActiveSelf);
        Assert.Equal(100, _stage.Data.playerCoin);

        _stage.Host.TapObject(panel.loginButton);
        _stage.Host.RunFor(0.8f);
        _stage.Host.TapObject(_stage.Host.Get("YesButton"));
        _stage.Host.RunUntil(() => panel.Filled, 20f, "the leaderboard");
        _stage.Host.RunFor(0.6f);
        // The starting 100 coins plus the 200 promised. The saved preference key records that the
        // reward has been paid.
        Assert.Equal(300, _stage.Data.playerCoin);
        Assert.True(_stage.Host.Engine.Prefs.HasKey(PreferenceKeys.FirstTimeFbLogin.Name));

        // The session is still open, so the second panel fills without a tap. The coins must stay
        // at 300 and the reward line must be hidden.
        _stage.Host.Engine.Destroy(panel.SceneObject);
        _stage.Host.RunFrames(1);
        FBLeaderboardUI again = OpenPanel();
        _stage.Host.RunUntil(() => again.Filled, 20f, "the leaderboard again");
        _stage.Host.RunFor(0.6f);
        Assert.Equal(300, _stage.Data.playerCoin);
        Assert.False(again.getCoinText!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_declined_log_in_shows_the_button_again_and_an_unreachable_server_makes_it_unavailable()
    {
        // Status 0 stands for a server that gives no answer at all, which is what makes the panel
        // switch its login button off.
        _stage.Social.LoginSucceeds = false;
        _stage.Host.Http.FailWithStatus[OnlineStage.Server] = 0;
        FBLeaderboardUI panel = OpenPanel();
        _stage.Host.RunFrames(2);
        Assert.False(panel.loginButton!.GetComponent<Pelloria.Game.Shell.Buttons.AnimatedButton>()!.interactable);
        Assert.True(_stage.Host.Log.Contains("cannot be reached; playing offline"));

        // The server answers again, but the button of this panel was already disabled, so the
        // click handler is called directly to reach the declined login.
        _stage.Host.Http.FailWithStatus.Clear();
        panel.SceneObject.GetComponent<FBController>()!.OnLoginClick();
        _stage.Host.RunFor(0.8f);
        _stage.Host.TapObject(_stage.Host.Get("YesButton"));
        _stage.Host.RunFor(0.5f);
        Assert.Equal(1, _stage.Social.LoginAttempts);
        Assert.True(panel.loginButton.ActiveSelf);
        Assert.False(panel.loadingText!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("tr")]
    [InlineData("de")]
    public void The_coin_stands_just_before_the_reward_line_and_is_hidden_when_the_friends_are_offline(string language)
    {
        // Set before the panel opens, as the reward text and its width depend on the language and
        // the coin is placed by that width.
        InterfaceLanguage.Set(_stage.Host.Engine, language);
        FBLeaderboardUI panel = OpenPanel();
        Label line = panel.getCoinText!;
        Assert.True(panel.coinIcon!.SceneObject.ActiveSelf);
        // Panel x of the coin's edges and of the centred text's ends: the coin comes just before the
        // first letter, and coin and text together sit in the middle.
        float coinRight = line.SceneObject.LocalPosition.X + panel.coinIcon.SceneObject.LocalPosition.X + (panel.coinIcon.SceneObject.Size.X / 2f);
        // The icon's position is relative to the text line, so the line's own position was added
        // to bring the coin into panel coordinates, the same as the text ends below.
        float coinLeft = coinRight - panel.coinIcon.SceneObject.Size.X;
        float textLeft = line.SceneObject.LocalPosition.X - (line.Layout.Width / 2f);
        float textRight = textLeft + line.Layout.Width;
        Assert.InRange(textLeft - coinRight, 0f, 16f);
        // Opposite ends cancel out when the pair is centred on x = 0: -120 and 120 add up to 0,
        // while a shift of 10 to the right would give 20.
        Assert.InRange(coinLeft + textRight, -1f, 1f);

        // Reopened because the panel finds out while opening that the server is gone. Without the
        // coin the text has to be centred by itself, near x = 0.
        _stage.Host.Http.FailWithStatus[OnlineStage.Server] = 0;
        FBLeaderboardUI offline = ReopenPanel(panel);
        Assert.Equal(SocialTexts.OfflineHint, offline.getCoinText!.text);
        Assert.False(offline.coinIcon!.SceneObject.ActiveSelf);
        Assert.InRange(offline.getCoinText.SceneObject.LocalPosition.X, -1f, 1f);
    }

    [Fact]
    public void The_plus_adds_a_friend_by_code_and_fills_the_rows_again_and_an_unknown_code_says_so()
    {
        _stage.Social.IsLoggedIn = true;
        Friends();
        _stage.Answer(OnlineStage.ReadUrl("1000", 3), "1000_700_1");
        FBLeaderboardUI panel = OpenPanel();
        _stage.Host.RunUntil(() => panel.Filled, 20f, "the leaderboard");
        Assert.Equal(["1. Ann 700"], Rows(panel));

        // The fake accepts any code not listed here, so NOPE has to be registered as unknown.
        _stage.Social.UnknownFriendCodes.Add("NOPE");
        AddFriend("NOPE");
        Assert.Equal(["1. Ann 700"], Rows(panel));
        Assert.Equal(SocialTexts.FriendCodeUnknown, panel.friendCodeText!.text);

        // The new friend and her score are put in place before the code is entered, because a
        // successful add fetches list and scores again.
        Friends(("222", "Bo"));
        _stage.Answer(OnlineStage.ReadUrl("222", 3), "222_900_2");
        AddFriend("BO7K");
        _stage.Host.RunUntil(() => panel.Filled, 20f, "the leaderboard with the new friend");
        Assert.Equal(["1. Bo 900", "2. Ann 700"], Rows(panel));
        Assert.Equal(["BO7K"], _stage.Social.AddedFriendCodes);

        // Enters the code as a player would, one tap per on-screen key; the keys are found by
        // name, so K is the object KeyK. The pauses let the dialog open and, after confirming,
        // close.
        void AddFriend(string code)
        {
            _stage.Host.TapObject(panel.addFriendButton!);
            _stage.Host.RunFor(0.8f);
            foreach (char key in code)
                _stage.Host.TapObject(_stage.Host.Get("Key" + key));
            _stage.Host.TapObject(_stage.Host.Get("ConfirmButton"));
            _stage.Host.RunFor(1f);
        }
    }

    [Fact]
    public void The_typing_dialog_takes_the_keyboard_codes_in_capitals_and_names_without_control_characters()
    {
        _stage.Social.IsLoggedIn = true;
        Friends();
        _stage.Answer(OnlineStage.ReadUrl("1000", 3), "1000_700_1");
        FBLeaderboardUI panel = OpenPanel();
        _stage.Host.RunUntil(() => panel.Filled, 20f, "the leaderboard");
        Friends(("222", "Bo"));
        _stage.Answer(OnlineStage.ReadUrl("222", 3), "222_900_2");

        _stage.Host.TapObject(panel.addFriendButton!);
        _stage.Host.RunFor(0.8f);
        Type("bo7k!x");              // a code takes letters and digits only, as capitals
        // The ! was refused, so the field holds BO7KX and one Backspace leaves BO7K.
        Press(Keys.Backspace);
        Press(Keys.Enter);
        _stage.Host.RunFor(1f);
        Assert.Equal(["BO7K"], _stage.Social.AddedFriendCodes);

        // Set by the dialog's callback, so it stays null unless the dialog really hands back a
        // choice.
        SocialLoginChoice? choice = null;
        SocialLoginPopup dialog = SocialLoginDialog.Open(_stage.Host.Engine)!;
        dialog.Ask(c => choice = c);
        dialog.ChooseCreate();
        _stage.Host.RunFor(0.8f);
        // The name field may open with text already in it, which would end up in front of the
        // typed name.
        while (dialog.Value.Length > 0)
            Press(Keys.Backspace);
        // The bell and the tab are control characters and are dropped; the space, the accented
        // letters and the ! belong to a name and stay.
        Type("Zo\u00eb\u0007 \u00dc\t!");
        Press(Keys.Enter);
        Assert.Equal(new SocialLoginChoice(SocialLoginKind.CreateProfile, Name: "Zo\u00eb \u00dc!"), choice);

        // Steps the host once per input, so that each text or key press is handled before the next
        // one arrives.
        void Type(string text)
        {
            _stage.Host.TypeText(text);
            _stage.Host.Step();
        }

        void Press(Keys key)
        {
            _stage.Host.PressKey(key);
            _stage.Host.Step();
        }
    }

    [Fact]
    public void Friends_answers_replace_the_list_and_names_stay_plain_text()
    {
        _stage.Social.IsLoggedIn = true;
        // Three entries that must end up as one friend: the second repeats id 111 and the first
        // one wins, and abc is not a numeric id. Asking twice shows that an answer replaces the
        // list and does not add to it.
        Friends(("111", "<i>Cy</i>\nthe Great and Powerful"), ("111", "Twin"), ("abc", "NotAnId"));
        FBGraph.GetFriends(_stage.Host.Engine);
        FBGraph.GetFriends(_stage.Host.Engine);
        FriendEntry only = Assert.Single(FBController.friends);
        // Angle brackets become similar-looking characters so the name cannot act as markup, the
        // line break becomes a space, and the whole is cut to 16 characters, the ellipsis
        // included.
        Assert.Equal("‹i›Cy‹/i› the G…", only.first_name);
    }

    [Fact]
    public void The_brag_share_names_the_stars_and_the_level_and_the_challenge_is_sent()
    {
        // The share text is put together from two places: the stars come from the Board object and
        // the level from the loader, which is moved here from 3 to 12.
        _stage.Social.IsLoggedIn = true;
        Board board = _stage.Host.Engine.CreateObject("Board").AddComponent<Board>();
        _stage.Host.RunFrames(1);
        board.star = 3;
        _loader.level = 12;

        FBShare.ShareBrag(_stage.Host.Engine);
        FBRequest.RequestChallenge(_stage.Host.Engine);

        (string title, string description) = Assert.Single(_stage.Social.Shares);
        Assert.Equal("Checkout my score!", title);
        Assert.Equal("I am on a roll! I earned 3 stars when completing level 12 in Pelloria! Play for free and see how you measure up!", description);
        Assert.Equal(("Bramblecrest is amazing! Check it out.", "Play Bramblecrest with me!"), Assert.Single(_stage.Social.Requests));
        Assert.True(_stage.Host.Log.Contains("Request sent"));
    }
}
