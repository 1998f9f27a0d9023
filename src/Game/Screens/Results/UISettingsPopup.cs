/*
 * Builds and runs the popup shown while a level is paused. Build creates the switches and buttons
 * and wires them to this component; Start writes the label texts. Closing hands the board back to
 * the player, while replay and quit claim a shared OneAction, reset the keep-playing offer and go
 * to the map.
 */
using System.Numerics;
using Pelloria.Game.LevelEnd;
using Pelloria.Game.Levels;
using Pelloria.Game.Match3;
using Pelloria.Game.Progress;
using Pelloria.Game.Shell.UiKit;
using Pelloria.Platform.Core;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Screens.Results;

/// <summary>The pause popup: music and sound switches, replay the level or quit it; closing it resumes play.</summary>
public sealed class UISettingsPopup : Component
{
    public Label? infoBg;
    public Label? replay;
    public Label? quit;

    /// <summary>
    /// Claimed by replay or quit; after that, both ignore further clicks and closing no longer
    /// touches the board.
    /// </summary>
    private readonly OneAction _action = new();

    public override void Start()
    {
        if (infoBg is not null)
            infoBg.text = ResultTexts.Paused;
        if (replay is not null)
            replay.text = ResultTexts.Replay;
        if (quit is not null)
            quit.text = ResultTexts.Quit;
    }

    /// <summary>Back to the level: the board takes swaps again.</summary>
    public void CloseButtonClick()
    {
        if (_action.Taken)
            return;
        // Only a board still in the popup state is switched back; one in any other state is left
        // as it is.
        if (Engine.Find("Board")?.GetComponent<Board>() is { state: GAME_STATE.OPENING_POPUP } board)
            board.state = GAME_STATE.WAITING_USER_SWAP;
    }

    public void Replay()
    {
        if (!_action.Take())
            return;
        ResetKeepPlaying();
        // Must be set before ToMap, since the map reads it to open this level's popup. Quit leaves
        // the value alone.
        if (Configure.instance is { IsDestroyed: false } config && config.Engine == Engine)
            config.autoPopup = LevelLoader.instance?.level ?? 0;
        LevelNavigation.ToMap(Engine);
    }

    public void GoToMap()
    {
        if (!_action.Take())
            return;
        ResetKeepPlaying();
        LevelNavigation.ToMap(Engine);
    }

    /// <summary>
    /// Makes the coin offer of five moves available again, because leaving ends this attempt at the
    /// level.
    /// </summary>
    public void ResetKeepPlaying()
    {
        if (Configure.instance is { IsDestroyed: false } config && config.Engine == Engine)
            config.keep_playing_coin = true;
    }

    public void ButtonClickAudio() => Shell.Audio.AudioManager.instance?.ButtonClickAudio();

    public static void Build(SceneObject root)
    {
        PopupBuilder p = PopupBuilder.Create(root, new Vector2(560f, 640f));
        UISettingsPopup pause = root.AddComponent<UISettingsPopup>();
        pause.infoBg = p.Title("");
        p.CloseButton().onClick.AddListener(pause.CloseButtonClick);
        UiFactory.MusicSwitch(p.Panel, new Vector2(-100f, 150f), 120f);
        UiFactory.SoundSwitch(p.Panel, new Vector2(100f, 150f), 120f);
        UiFactory.Text(p.Panel, ResultTexts.Music, new Vector2(-100f, 62f), new Vector2(180f, 40f), UiStyle.CaptionFontSize, name: "MusicCaption");
        UiFactory.Text(p.Panel, ResultTexts.Sound, new Vector2(100f, 62f), new Vector2(180f, 40f), UiStyle.CaptionFontSize, name: "SoundCaption");
        // The button's caption is a child label, looked up even if inactive so that Start can fill
        // it.
        pause.replay = p.Button("", ButtonColor.Green, -60f, pause.Replay, 320f, "Replay").SceneObject.GetComponentInChildren<Label>(includeInactive: true);
        pause.quit = p.Button("", ButtonColor.Pink, -200f, pause.GoToMap, 320f, "Quit").SceneObject.GetComponentInChildren<Label>(includeInactive: true);
    }
}
