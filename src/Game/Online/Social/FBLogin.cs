/*
 * Wraps the social network's two log-in requests and a check for the publish permission. Each
 * prompt fetches the engine's social service, starts the request with its permission list and runs
 * the caller's callback from the result handler, whatever the outcome. The callback gets no
 * result, so a caller has to read the log-in state or HavePublishActions afterwards.
 */
using Pelloria.Platform.Core;
using Pelloria.Platform.Social;

namespace Pelloria.Game.Online.Social;

/// <summary>Log-in with the read permissions (identity, friends) or the publish permission.</summary>
public static class FBLogin
{
    public static readonly IReadOnlyList<string> readPermissions = ["public_profile", "user_friends"];
    public static readonly IReadOnlyList<string> publishPermissions = ["publish_actions"];

    /// <summary>Logs in for reading; <paramref name="callback"/> runs in every case, after a failure is logged.</summary>
    public static void PromptForLogin(Engine engine, Action callback)
    {
        ISocialNetwork social = OnlineServices.For(engine).Social;
        social.LogInWithReadPermissions(readPermissions, result =>
        {
            if (!social.IsLoggedIn)
            {
                // The warning needs an error text; without one, a failed log-in logs just the line
                // below.
                if (!string.IsNullOrEmpty(result.Error))
                    engine.Log.Warning(result.Error);
                engine.Log.Info("Not Logged In");
            }
            callback();
        });
    }

    public static void PromptForPublish(Engine engine, Action callback)
    {
        ISocialNetwork social = OnlineServices.For(engine).Social;
        social.LogInWithPublishPermissions(publishPermissions, result =>
        {
            engine.Log.Info("LogInWithPublishPermissionsCallback");
            // Being logged in is not enough here: a player already logged in for reading can still
            // get an error from the publish request.
            if (!social.IsLoggedIn || result.Error is not null)
            {
                if (!string.IsNullOrEmpty(result.Error))
                    engine.Log.Warning(result.Error);
                engine.Log.Info("Not Logged In");
            }
            else if (social.CurrentToken is { } token)
            {
                engine.Log.Info($"Logged in with ID: {token.UserId}\nGranted Permissions: {string.Join(",", token.Permissions)}");
            }
            callback();
        });
    }

    public static bool HavePublishActions(Engine engine)
    {
        ISocialNetwork social = OnlineServices.For(engine).Social;
        // Without a token the comparison is null == true, which gives false.
        return social.IsLoggedIn && social.CurrentToken?.Permissions.Contains("publish_actions") == true;
    }
}
