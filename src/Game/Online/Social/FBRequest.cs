/*
 * Sends the challenge through the social service's app request and only logs the outcome, so the
 * caller gets no sign of success or failure.
 */
using Pelloria.Platform.Core;

namespace Pelloria.Game.Online.Social;

/// <summary>The map's challenge: an app request to the player's friends.</summary>
public static class FBRequest
{
    public static void RequestChallenge(Engine engine)
    {
        OnlineServices.For(engine).Social.AppRequest(SocialTexts.ChallengeMessage, SocialTexts.ChallengeTitle, result =>
        {
            engine.Log.Info("AppRequestCallback");
            if (result.Error is not null)
            {
                engine.Log.Warning(result.Error);
                return;
            }
            string raw = result.RawResult ?? "";
            engine.Log.Info(raw);
            // The raw text decides; "cancelled" is tested first and wins when both words occur,
            // and a text with neither adds no line.
            if (raw.Contains("cancelled", StringComparison.Ordinal))
                engine.Log.Info("Request cancelled");
            else if (raw.Contains("request", StringComparison.Ordinal))
                engine.Log.Info("Request sent");
        });
    }
}
