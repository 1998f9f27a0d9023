/*
 * Plays a whole leaderboard round with two game clients against one TestServer: log in, become
 * friends, post scores, restart the server, then read the board as each player. The theory runs it
 * with the server's token check off and on, and the clients send tokens only when it is on. Game
 * work advances only while a player's Run, RunUntil or Step is called, so each action is followed
 * by one of these.
 */
using System.Numerics;
using Pelloria.Game.Online.Social;
using Pelloria.Server.Social;

namespace Pelloria.Server.Tests;

/// <summary>Two players on one machine, each with a data folder of their own, against one real server.</summary>
[Collection(GameInstancesCollection.Name)]
public sealed class TwoPlayersTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Friends_see_each_other_on_the_level_leaderboard_with_picture_and_score_and_a_restart_keeps_it(bool tokenChecked)
    {
        await using TestServer server = await TestServer.StartAsync(tokenChecked ? ["--Score:RequireToken=true"] : []);
        using var alice = new GamePlayer("Alice Crumb", server.BaseAddress, sendToken: tokenChecked);
        using var bob = new GamePlayer("Bob Baker", server.BaseAddress, sendToken: tokenChecked);
        // The session is reset on the type, not on a player, so both players share it. It is
        // cleared here and again between the two leaderboard views.
        FBController.ResetSession();

        foreach (GamePlayer p in new[] { alice, bob })
        {
            bool answered = false;
            FBLogin.PromptForLogin(p.Engine, () => answered = true);
            p.RunUntil(() => answered, "log-in");
            Assert.True(p.Social.IsLoggedIn);
        }
        string aliceId = alice.Social.CurrentToken!.UserId, bobId = bob.Social.CurrentToken!.UserId;
        string bobCode = server.Services.GetRequiredService<SocialStore>().Find(bobId)!.FriendCode;
        // Null means success, so a text that is neither null nor a real answer marks the callback
        // as still outstanding.
        string? error = "pending";
        alice.Social.AddFriend(bobCode, e => error = e);
        alice.RunUntil(() => error != "pending", "adding Bob");
        Assert.Null(error);

        alice.Data.SaveLevelStatistics(1, 4200, 2);
        bob.Data.SaveLevelStatistics(1, 3100, 3);
        alice.Run(alice.Score.PostScoreStar(aliceId, 1, 4200, 2), "Alice's post");
        bob.Run(bob.Score.PostScoreStar(bobId, 1, 3100, 3), "Bob's post");
        Assert.DoesNotContain(alice.Log.Recent, l => l.text.Contains("error", StringComparison.OrdinalIgnoreCase));

        await server.RestartAsync();

        // Rows are ranked by score, not stars: Alice's 4200 with 2 stars beats Bob's 3100 with 3.
        // Only first names appear.
        AssertSees(alice, ["1. Alice 4200", "2. Bob 3100"]);
        FBController.ResetSession();
        AssertSees(bob, ["1. Alice 4200", "2. Bob 3100"]);
        FBController.ResetSession();
    }

    private static void AssertSees(GamePlayer player, string[] rows)
    {
        FBLeaderboardUI panel = FBLeaderboardUI.Create(player.Engine.Find("Canvas")!, Vector2.Zero);
        player.RunUntil(() => panel.Filled, "the leaderboard");
        Assert.Equal(rows, panel.fbTopPlayerUI.Where(r => r.SceneObject.ActiveSelf).Select(r => $"{r.playerNameText!.text} {r.scoreText!.text}"));
        // A row still showing the placeholder would mean that the friend's picture never arrived.
        foreach (FBTopPlayerUI row in panel.fbTopPlayerUI.Where(r => r.SceneObject.ActiveSelf))
            Assert.DoesNotContain("avatar_placeholder", row.profileImage!.sprite!.Texture.Key, StringComparison.Ordinal);
        player.Engine.Destroy(panel.SceneObject);
        player.Step();
    }
}
