using Pelloria.Game.Levels;
using Pelloria.Game.Match3;
using Pelloria.Game.Progress;
using Pelloria.Game.Shell.Popups;
using Pelloria.Platform.Core;
using Pelloria.Platform.Timing;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Tutorial;

/// <summary>
/// The tutorial of one scene (the object "Help", a canvas over the board or the map). On the play
/// scene it shows the level's steps as the board settles, lets through only the swap a step
/// teaches, and ends when the lesson is over or the player skips it. On the map it points at a
/// begin booster in the level popup. Only the highest level opened teaches; replays show nothing.
/// </summary>
public sealed class Help : Component, ITouchGate
{
    public const string ObjectName = "Help";

    /// <summary>Above the play scene's and map's interface, below the shop popups and the scene fade.</summary>
    public const int CanvasOrder = 50;

    /// <summary>Number of the last step shown on this level; 0 when none yet.</summary>
    public int step;

    /// <summary>The step on show, if any.</summary>
    public SceneObject? current;

    /// <summary>The tutorial runs in this scene: the board asks for the next step instead of starting the idle hint.</summary>
    public bool help;

    /// <summary>This is the map's tutorial, which only points into the level popup.</summary>
    public bool onMap;

    private Board? _board;
    private bool _levelPopupWasOpen;

    /// <summary>The step was put away while a popup (pause, shop) is open over the board, to come back after it.</summary>
    private bool _hiddenForPopup;

    /// <summary>The tutorial of the current scene, or null.</summary>
    public static Help? instance => SharedInstance.Current<Help>();

    /// <summary>The tutorial has ended in this scene (skipped, or its lesson is over).</summary>
    public event Action? Ended;

    /// <summary>The level being played, or the one whose popup is open on the map.</summary>
    public int Level => LevelLoader.instance?.level ?? 0;

    /// <summary>A level already passed: replays teach nothing.</summary>
    public bool IsReplay => Level < (GameData.instance?.openedLevel ?? 0);

    /// <summary>A step is on screen; hints stay hidden meanwhile.</summary>
    public bool ShowsStep => help && current is { IsDestroyed: false, ActiveSelf: true } && SceneObject.ActiveSelf;

    /// <summary>Makes the scene's tutorial; on the play scene create it after the board so it can attach.</summary>
    public static Help Create(Engine engine, bool onMap = false)
    {
        Canvas canvas = Canvas.Create(engine, ObjectName, CanvasOrder);
        return canvas.SceneObject.AddComponent(new Help { onMap = onMap });
    }

    public override void Awake()
    {
        if (Engine.Shared.Get<Help>() is { IsDestroyed: false } other && other != this)
        {
            SceneObject.Destroy();
            return;
        }
        Engine.Shared.Set(this);
        if (onMap)
            return;
        _board = Engine.Find("Board")?.GetComponent<Board>();
        if (_board is null)
            return;
        _board.TouchGates.Add(this);
        _board.Events.PlayOpened += Show;
        _board.Events.TurnEnded += OnTurnEnded;
        _board.Events.SwapStarted += OnSwapStarted;
        _board.Events.SwapBackStarted += OnSwapBackStarted;
        _board.Events.CascadeEnded += OnCascadeEnded;
        // Decided now, not on the first frame: the board may open for play within its own start.
        if (HelpLevels.PlayLevels.Contains(Level) && !IsReplay)
            help = true;
        else
            SelfDisactive();
    }

    public override void OnDestroy()
    {
        if (_board is not null)
        {
            _board.TouchGates.Remove(this);
            _board.Events.PlayOpened -= Show;
            _board.Events.TurnEnded -= OnTurnEnded;
            _board.Events.SwapStarted -= OnSwapStarted;
            _board.Events.SwapBackStarted -= OnSwapBackStarted;
            _board.Events.CascadeEnded -= OnCascadeEnded;
        }
        SharedInstance.Release(this);
    }

    public override void Update()
    {
        // Any release lets the board take touches again, wherever the finger (or mouse) lifted.
        if (!Engine.Input.GetMouseButton(0) && Configure.instance is { touchIsSwallowed: true } c)
            c.touchIsSwallowed = false;
        if (onMap)
            WatchLevelPopup();
        else if (current is not null)
            KeepUnderPopups();
    }

    // ---- Play scene ---------------------------------------------------------------------------------

    private void OnTurnEnded()
    {
        if (help)
            Show();
    }

    private void OnSwapStarted(Swap swap) => Hide();

    /// <summary>The level is over (won or lost): a step still up would cover the result popups.</summary>
    private void OnCascadeEnded(int passes)
    {
        if (help && _board is { state: not GAME_STATE.WAITING_USER_SWAP })
            SelfDisactive();
    }

    /// <summary>A popup over the board (pause, a shop) takes the player's attention: the step waits behind it.</summary>
    private void KeepUnderPopups()
    {
        bool popupOpen = Engine.FindComponent<Popup>() is not null;
        if (popupOpen && current is { IsDestroyed: false, ActiveSelf: true })
        {
            current.SetActive(false);
            _hiddenForPopup = true;
        }
        else if (!popupOpen && _hiddenForPopup)
        {
            _hiddenForPopup = false;
            if (current is { IsDestroyed: false })
                current.SetActive(true);
        }
    }

    /// <summary>A refused swap ends some lessons as it starts to slide back.</summary>
    private void OnSwapBackStarted(Swap swap)
    {
        if (SceneObject.ActiveSelf)
            HideOnSwapBack();
    }

    /// <summary>Brings on the step that follows a settled board, if the level has one now.</summary>
    public void Show()
    {
        if (!help)
            return;
        if (IsReplay)
        {
            SelfDisactive();
            return;
        }
        if (HelpLevels.StepAfterSettle(Level, step) is not int next)
            return;
        if (HelpSwapRestrictions.RuleFor(Level, next) is { } rule && _board is not null && !TaughtSwap.Works(_board, rule))
        {
            // Earlier cascades moved the cookies this step was laid out for: teach nothing rather than lock the board.
            Engine.Log.Info($"Tutorial of level {Level} ends: the swap of step {next} no longer makes a match.");
            step = 0;
            SelfDisactive();
            return;
        }
        ShowStep(next);
    }

    /// <summary>Puts step <paramref name="k"/> of this level on screen and makes it the last step shown.</summary>
    public void ShowStep(int k)
    {
        if (current is { IsDestroyed: false })
            current.Destroy();
        _hiddenForPopup = false;
        current = Instantiate(HelpTemplates.StepPath(Level, k), $"Level {Level} Step {k}");
        step = k;
    }

    /// <summary>At the start of a swap and at a booster's tap or use: the step goes, and some lessons end here.</summary>
    public void Hide()
    {
        if (!help)
            return;
        int level = Level;
        if (HelpLevels.HidesAtSwap(level))
            HideCurrent();
        if (HelpLevels.EndsAtSwap(level, step))
        {
            step = 0;
            SelfDisactive();
        }
    }

    /// <summary>A swap slid back for lack of a match.</summary>
    public void HideOnSwapBack()
    {
        if (help && HelpLevels.EndsAtSwapBack(Level, step))
        {
            step = 0;
            SelfDisactive();
        }
    }

    /// <summary>
    /// The booster bar tells of a tap on <paramref name="type"/>: on its lesson level the first tap
    /// puts away step 1 and brings step 2, which shows how to use it on the board.
    /// </summary>
    public void BoosterTapped(BOOSTER_TYPE type)
    {
        if (!help || step != 1 || !HelpLevels.BoosterLessons.TryGetValue(Level, out BOOSTER_TYPE taught) || taught != type)
            return;
        Hide();
        ShowStep(2);
    }

    /// <summary>The booster bar tells that an armed booster was used on the board: its lesson is over.</summary>
    public void BoosterUsed() => Hide();

    /// <summary>"Next" on a step that has a second one.</summary>
    public void Next(SceneObject pressed)
    {
        if (!help || !HelpLevels.NextShowsStep2(Level, step))
            return;
        ShowStep(2);
        if (pressed != current && !pressed.IsDestroyed)
            pressed.SetActive(false);
    }

    /// <summary>"Skip": the tutorial of this level is over.</summary>
    public void Skip()
    {
        step = 0;
        SelfDisactive();
    }

    /// <summary>Ends the tutorial in this scene: the board may show idle hints again, every step goes.</summary>
    public void SelfDisactive()
    {
        bool wasRunning = help || SceneObject.ActiveSelf;
        help = false;
        if (Configure.instance is { } c)
            c.touchIsSwallowed = false;
        SceneObject.SetActive(false);
        if (wasRunning)
            Ended?.Invoke();
    }

    // ---- The board's gate ---------------------------------------------------------------------------

    public bool TakesTouch(Item touched) => false;

    public bool AllowsSwap(Swap swap) =>
        !help || !SceneObject.ActiveSelf || HelpSwapRestrictions.Allows(Level, step, swap.From.OrderOnBoard(), swap.Direction);

    // ---- Map ----------------------------------------------------------------------------------------

    /// <summary>Half a second after the level popup opens, the pointer at its begin booster; it goes when the popup closes.</summary>
    // Asked on every map frame: the instance name is made once.
    private static readonly string LevelPopupInstance = OpenPopups.InstanceName(PopupNames.LevelPopup);

    private void WatchLevelPopup()
    {
        bool open = Engine.Find(LevelPopupInstance) is not null;
        if (open && !_levelPopupWasOpen)
            StartRoutine(ShowOnMapSoon(), nameof(ShowOnMapSoon));
        else if (!open && _levelPopupWasOpen)
        {
            StopRoutine(nameof(ShowOnMapSoon));
            RemoveMapPointer();
        }
        _levelPopupWasOpen = open;
    }

    private IEnumerator<Wait> ShowOnMapSoon()
    {
        yield return Wait.Seconds(Screens.Map.MapScene.AutoPopupDelay);
        if (OpenPopups.IsOpen(Engine, PopupNames.LevelPopup))
            ShowOnMap();
    }

    /// <summary>On a begin-booster lesson level, points at that booster in the open level popup.</summary>
    public void ShowOnMap()
    {
        if (IsReplay || step != 0 || !HelpLevels.MapLevels.ContainsKey(Level))
            return;
        current = Instantiate(HelpTemplates.BeginStepPath(Level), $"Level {Level} Begin Step 1");
        step = 1;
    }

    /// <summary>The level popup calls this when a begin booster is tapped: the pointer has done its job.</summary>
    public void BeginBoosterTapped()
    {
        if (onMap && step == 1 && HelpLevels.MapLevels.ContainsKey(Level))
            SelfDisactive();
    }

    /// <summary>The level popup closed: its pointer goes with it, and the next popup may point again.</summary>
    private void RemoveMapPointer()
    {
        if (current is { IsDestroyed: false })
            current.Destroy();
        current = null;
        step = 0;
    }

    // ---- Steps --------------------------------------------------------------------------------------

    private SceneObject? Instantiate(string path, string name)
    {
        if (!Engine.Templates.Exists(path))
        {
            Engine.Log.Warning($"Tutorial step \"{path}\" has no template; the step is counted but not shown.");
            return null;
        }
        SceneObject? made = Engine.Templates.Instantiate(path, SceneObject);
        if (made is null)
            return null;
        made.Name = name;
        made.LocalScale = System.Numerics.Vector3.One;
        return made;
    }

    private void HideCurrent()
    {
        _hiddenForPopup = false;
        if (current is { IsDestroyed: false })
            current.SetActive(false);
        if (Configure.instance is { } c)
            c.touchIsSwallowed = false;
    }
}
