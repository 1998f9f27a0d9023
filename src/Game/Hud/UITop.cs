using System.Globalization;
using System.Numerics;
using Pelloria.Game.Levels;
using Pelloria.Game.Progress;
using Pelloria.Platform.Core;
using Pelloria.Platform.Graphics;
using Pelloria.Platform.Tweening;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Hud;

/// <summary>
/// The top bar of the play screen: level title, moves left, the score counting up to its new value,
/// and the star bar whose three marks turn gold (and whose cake grows a tier) as the score passes
/// each threshold. It only displays: the board owns the real moves and score and tells it of changes.
/// </summary>
public sealed class UITop : Component
{
    /// <summary>Seconds of the score count-up, of the bar's movement and of the delay before a mark turns gold.</summary>
    public const float duration = 0.5f;

    public Label? levelText;
    public Label? scoreText;
    public Label? movesText;
    public Image? progess;
    public Image? cake;
    public Image? progressStar1;
    public Image? progressStar2;
    public Image? progressStar3;
    public Label? txtTarget;
    public Label? txtScore;
    public Label? txtMoves;

    /// <summary>Fill the bar is moving to.</summary>
    public float progress;

    public int star1;
    public int star2;
    public int star3;

    /// <summary>Where the bar stands at the first, second and third star's score.</summary>
    public float progress1 = StarProgress.Progress1;
    public float progress2 = StarProgress.Progress2;
    public float progress3 = StarProgress.Progress3;
    public bool greeting1;
    public bool greeting2;
    public bool greeting3;

    /// <summary>Score the count-up starts from.</summary>
    public int start;

    /// <summary>Moves shown.</summary>
    public int moves;

    private int _scoreTarget;
    private int _scoreShown;
    private float _scoreTimer = duration;
    private float _barFrom;
    private float _barTimer = duration;
    private int _cakeNumber = 1;
    private Sprite? _goldStar;

    public override void Start()
    {
        LevelLoader? loader = LevelLoader.instance;
        if (levelText is not null)
            levelText.text = HudTexts.Level(loader?.level ?? 0);
        if (txtTarget is not null)
            txtTarget.text = HudTexts.Target;
        if (txtScore is not null)
            txtScore.text = HudTexts.Score;
        if (txtMoves is not null)
            txtMoves.text = HudTexts.Moves;
        if (scoreText is not null)
            scoreText.text = "0";
        Configure? config = Configure.instance is { IsDestroyed: false } c && c.Engine == Engine ? c : null;
        moves = (loader?.moves ?? 0) + (config is { beginFiveMoves: true } ? config.plusMoves : 0);
        ShowMoves();
        star1 = loader?.score1Star ?? 0;
        star2 = loader?.score2Star ?? 0;
        star3 = loader?.score3Star ?? 0;
        if (progess is not null)
            progess.fillAmount = 0f;
        _cakeNumber = Math.Max(1, loader?.cake ?? 1);
        // Of the cakes, a level shows its own (here and on the win popup): the others stay off the GPU.
        if (SceneObject.Scene == Screens.Play.PlayScene.Name)
            Engine.Scenes.Art.Declare(Screens.Play.PlayScene.Name, [.. Screens.Play.PlayScene.Art, HudArt.CakePrefix(_cakeNumber)], Screens.Play.PlayScene.ArtLeftOut);
        SetCake(1);
        PreparePictures();
    }

    /// <summary>The gold star and the cake's later pictures are read now, not in the middle of play when the bar reaches a star.</summary>
    private void PreparePictures()
    {
        _goldStar = Engine.Assets.UiSprite(Shell.UiKit.UiArt.StarGold);
        for (int picture = 2; picture <= HudArt.CakePictures; picture++)
        {
            string art = HudArt.Cake(_cakeNumber, picture);
            if (Engine.Assets.HasArt(art))
                Engine.Assets.UiSprite(art);
        }
    }

    /// <summary>Counts the score display up (or down) to <paramref name="score"/> from what it shows now.</summary>
    public void UpdateScoreAmount(int score)
    {
        if (score == _scoreTarget)
            return;
        start = _scoreShown;
        _scoreTarget = score;
        _scoreTimer = 0f;
    }

    /// <summary>Moves the bar for the new score; the first score in a star's band marks that star.</summary>
    public void UpdateProgressBar(int score)
    {
        progress = StarProgress.Fill(score, star1, star2, star3, progress1, progress2, progress3);
        int band = StarProgress.Band(score, star1, star2, star3);
        if (band == 1 && !greeting1)
        {
            greeting1 = true;
            StarStep(1, progressStar1);
        }
        else if (band == 2 && !greeting2)
        {
            greeting2 = true;
            StarStep(2, progressStar2);
        }
        else if (band == 3 && !greeting3)
        {
            greeting3 = true;
            StarStep(3, progressStar3);
        }
        _barFrom = progess?.fillAmount ?? 0f;
        _barTimer = 0f;
    }

    /// <summary>One move less on the counter (never below 0); with <paramref name="effect"/> the counter rings first.</summary>
    public void DecreaseMoves(bool effect)
    {
        if (effect)
            MovesRing();
        if (moves > 0)
            moves--;
        ShowMoves();
    }

    /// <summary>The counter rings and shows five moves (a bought continue).</summary>
    public void Set5Moves()
    {
        MovesRing();
        moves = 5;
        ShowMoves();
    }

    /// <summary>Shows exactly <paramref name="count"/> moves (the board's own count after a change).</summary>
    public void SetMoves(int count, bool effect)
    {
        if (effect)
            MovesRing();
        moves = Math.Max(0, count);
        ShowMoves();
    }

    public int ShownScore => _scoreShown;

    public override void Update()
    {
        float dt = Engine.Time.deltaTime;
        if (_scoreTimer < duration)
        {
            _scoreTimer += dt;
            int value = _scoreTimer >= duration
                ? _scoreTarget
                : (int)(start + ((_scoreTarget - start) * (_scoreTimer / duration)));
            if (_scoreTimer >= duration)
                start = _scoreTarget;
            ShowScore(value);
        }
        if (_barTimer < duration && progess is not null)
        {
            _barTimer += dt;
            // The last frame lands exactly on the target, so the bar never stops short of it.
            float t = Math.Min(1f, _barTimer / duration);
            progess.fillAmount = _barFrom + ((progress - _barFrom) * t);
        }
    }

    private void ShowScore(int value)
    {
        if (value == _scoreShown || scoreText is null)
            return;
        _scoreShown = value;
        // The score counts up every frame after a match: shown as digits, without a text per frame.
        scoreText.SetNumber(value);
    }

    private void ShowMoves()
    {
        if (movesText is not null)
            movesText.text = CountText.Of(moves);
    }

    private void StarStep(int step, Image? mark)
    {
        SetCake(step + 1);
        if (cake is not null)
        {
            cake.SceneObject.StopTween("CakePunch");
            cake.SceneObject.LocalScale = Vector3.One;
            cake.SceneObject.PunchScale(new Vector3(0.5f, 0.5f, 0f), 2f).SetName("CakePunch");
        }
        if (mark is not null)
            StartRoutine(Star2Gold(mark), nameof(Star2Gold));
    }

    /// <summary>After the bar has reached it, the mark turns gold.</summary>
    public IEnumerator<Platform.Timing.Wait> Star2Gold(Image progressStar)
    {
        yield return Platform.Timing.Wait.Seconds(duration);
        progressStar.sprite = _goldStar ?? Engine.Assets.UiSprite(Shell.UiKit.UiArt.StarGold);
        progressStar.SceneObject.PunchScale(new Vector3(0.35f, 0.35f, 0f), 0.6f);
    }

    private void SetCake(int picture)
    {
        if (cake is null)
            return;
        string art = HudArt.Cake(_cakeNumber, picture);
        if (Engine.Assets.HasArt(art))
            cake.sprite = Engine.Assets.UiSprite(art);
    }

    private void MovesRing()
    {
        if (movesText is null)
            return;
        MovesRingEffect.Play(movesText.SceneObject);
    }
}
