using Pelloria.Game.Match3;
using Pelloria.Game.Videos;
using Pelloria.Platform.Core;
using Pelloria.Platform.Timing;

namespace Pelloria.Game.Economy;

/// <summary>Waits for the play scene's board to take swaps, then starts a sponsor break over it (the gallery's demo).</summary>
internal sealed class SponsorBreakInPlay : Component
{
    public override void Start() => StartRoutine(Run(), nameof(Run));

    private IEnumerator<Wait> Run()
    {
        yield return Wait.Until(() => Engine.Find("Board")?.GetComponent<Board>() is { state: GAME_STATE.WAITING_USER_SWAP });
        yield return Wait.Seconds(1f);
        // A break that just ended leaves a cool-down; this one starts when it is over.
        yield return Wait.Until(() => RewardedVideo.IsReady(Engine));
        RewardedVideo.Play(Engine, r => Engine.Log.Info($"Sponsor break: {r}"));
        SceneObject.Destroy();
    }
}
