using System.Globalization;
using System.Numerics;
using Pelloria.Game.Hud;
using Pelloria.Game.LevelEnd;
using Pelloria.Game.Levels;
using Pelloria.Game.Match3;
using Pelloria.Game.Progress;
using Pelloria.Game.Shell.Buttons;
using Pelloria.Game.Shell.UiKit;
using Pelloria.Platform.Core;
using Pelloria.Platform.Timing;
using Pelloria.Platform.Tweening;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Screens.Results;

/// <summary>
/// The win: level and score, the stars of this play lighting one by one, the finished cake and the
/// coins the new stars earned; the continue button appears once the stars are done. Opening it
/// gives back the life the level cost.
/// </summary>
public sealed class UIWinPopup : Component
{
    public const float FirstStarDelay = 1f;
    public const float StarGap = 0.5f;

    public Label? levelText;
    public Label? scoreText;
    public Label? bonusText;
    public Image? cake;
    public Image? star1;
    public Image? star2;
    public Image? star3;
    public Label? buttonText;
    public SceneObject? bonus;

    /// <summary>Stars and score shown when no board is in the scene (the gallery's sample).</summary>
    public const int SampleStars = 3;
    public const int SampleScore = 12_340;

    /// <summary>
    /// Null when no "Board" object is found; Start then shows the sample score and no coins, and
    /// ShowStars lights the sample stars.
    /// </summary>
    private Board? _board;
    private readonly OneAction _action = new();

    public override void Start()
    {
        _board = Engine.Find("Board")?.GetComponent<Board>();
        LevelLoader? loader = LevelLoader.instance;
        int level = loader?.level ?? 0;
        Configure? config = Configure.instance is { IsDestroyed: false } c && c.Engine == Engine ? c : null;

        if (levelText is not null)
            levelText.text = ResultTexts.Level(level);
        if (buttonText is not null)
            buttonText.text = level == (config?.maxLevel ?? 100) ? ResultTexts.Close : ResultTexts.Next;
        foreach (Image? s in new[] { star1, star2, star3 })
            s?.SceneObject.SetActive(false);
        buttonText?.SceneObject.Parent?.SetActive(false);
        StartRoutine(ShowStars(), nameof(ShowStars));

        // One, two or three stars more than the level had: their bonus shows; any other difference shows nothing.
        int newStars = _board is null ? 0 : _board.star - _board.initialStar;
        int coins = _board is null ? 0 : LevelResult.Bonus(_board);
        if (bonusText is not null)
            bonusText.text = coins.ToString(CultureInfo.InvariantCulture);
        bonus?.SetActive(newStars is >= 1 and <= 3);
        if (scoreText is not null)
            scoreText.text = ResultTexts.Score(_board?.score ?? SampleScore);
        string cakeArt = HudArt.Cake(Math.Max(1, loader?.cake ?? 1), 4);
        if (cake is not null && Engine.Assets.HasArt(cakeArt))
            cake.sprite = Engine.Assets.UiSprite(cakeArt);

        if (config is not null)
            config.life = Math.Min(config.life + 1, config.maxLife);
    }

    /// <summary>Stars of this play light 1.0, 1.5 and 2.0 s after the popup opens; the button follows 2 s after the last.</summary>
    public IEnumerator<Wait> ShowStars()
    {
        yield return Wait.Seconds(FirstStarDelay);
        int stars = _board?.star ?? SampleStars;
        Image?[] marks = [star1, star2, star3];
        // The bound of 3 protects the array if the board reports more stars. Two stars light at
        // 1.0 and 1.5 s and the button comes at 3.5 s; with none it comes at 3 s.
        for (int i = 0; i < 3 && i < stars; i++)
        {
            if (i > 0)
                yield return Wait.Seconds(StarGap);
            Light(marks[i], i + 1);
        }
        yield return Wait.Seconds(1f);
        yield return Wait.Seconds(1f);
        buttonText?.SceneObject.Parent?.SetActive(true);
    }

    /// <summary>The continue button: back to the map, which opens the next level's popup.</summary>
    public void MapAutoPopup()
    {
        // Every press schedules its own click, so two quick presses arrive here twice; a refused
        // Take leaves before autoPopup or the scene is touched.
        if (!_action.Take())
            return;
        if (Configure.instance is { IsDestroyed: false } config && config.Engine == Engine)
            config.autoPopup = (LevelLoader.instance?.level ?? 0) + 1;
        LevelNavigation.ToMap(Engine);
    }

    /// <summary>The share button: brags about this level's stars on the player's feed.</summary>
    public void ShareOnFacebook() => Online.Social.FBShare.ShareBrag(Engine);

    public void ButtonClickAudio() => Shell.Audio.AudioManager.instance?.ButtonClickAudio();

    private void Light(Image? star, int number)
    {
        if (star is null)
            return;
        star.SceneObject.SetActive(true);
        star.SceneObject.LocalScale = new Vector3(0.2f, 0.2f, 1f);
        star.SceneObject.ScaleTo(Vector3.One, 0.35f, Ease.EaseOutBack);
        AudioManagerOf()?.Invoke(number);
        Burst(star.SceneObject);
    }

    /// <summary>
    /// The gold burst of a star lighting, a child of the star: its particles are sized in world
    /// units, so it is scaled up to the canvas's units per world unit. The pool takes it back when
    /// its particles are gone (and unparents it then).
    /// </summary>
    private void Burst(SceneObject star)
    {
        if (Engine.Effects.Get(Configure.StarExplode()) is not { } burst)
            return;
        burst.SetParent(star, worldPositionStays: false);
        burst.LocalPosition = Vector3.Zero;
        float scale = CanvasSpace.UnitsPerWorldUnit(Engine.Camera);
        burst.LocalScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>
    /// Gives null when the manager is absent, destroyed or another engine's, so Light stays silent;
    /// otherwise the returned action picks the sound by star number.
    /// </summary>
    private Action<int>? AudioManagerOf()
    {
        if (Shell.Audio.AudioManager.instance is not { IsDestroyed: false } audio || audio.Engine != Engine)
            return null;
        return n =>
        {
            if (n == 1)
                audio.Star1Audio();
            else if (n == 2)
                audio.Star2Audio();
            else
                audio.Star3Audio();
        };
    }

    public static void Build(SceneObject root)
    {
        PopupBuilder p = PopupBuilder.Create(root, new Vector2(600f, 800f));
        UIWinPopup win = root.AddComponent<UIWinPopup>();
        win.levelText = p.Title("");
        float[] xs = [-160f, 0f, 160f];
        float[] ys = [226f, 262f, 226f];
        float[] sizes = [128f, 156f, 128f];
        for (int i = 0; i < 3; i++)
        {
            string n = (i + 1).ToString(CultureInfo.InvariantCulture);
            p.Icon(UiArt.StarEmpty, new Vector2(xs[i], ys[i]), sizes[i], "StarSlot" + n);
            Image gold = p.Icon(UiArt.StarGold, new Vector2(xs[i], ys[i]), sizes[i], "Star" + n);
            if (i == 0) win.star1 = gold; else if (i == 1) win.star2 = gold; else win.star3 = gold;
        }
        win.cake = p.Icon(UiArt.StarGold, new Vector2(0f, 50f), 210f, "Cake");
        win.scoreText = p.Text("", -100f, 60f, UiStyle.BodyFontSize, "Score");
        IconCounter coins = p.IconCount(UiArt.Coin, "0", new Vector2(20f, -170f), "Bonus");
        win.bonus = coins.Icon.SceneObject.Parent;
        win.bonusText = coins.Count;
        AnimatedButton[] row = p.Buttons(-300f,
            new ButtonSpec(ResultTexts.Share, ButtonColor.Blue, win.ShareOnFacebook, "ShareButton"),
            new ButtonSpec("", ButtonColor.Green, win.MapAutoPopup, "NextButton"));
        win.buttonText = row[1].SceneObject.GetComponentInChildren<Label>(includeInactive: true);
    }
}
