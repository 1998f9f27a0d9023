using System.Numerics;
using System.Runtime.CompilerServices;
using Pelloria.Platform.Core;
using Pelloria.Platform.Effects;
using Pelloria.Platform.Graphics;
using Pelloria.Platform.Hosting;
using Pelloria.Platform.Input;
using Pelloria.Platform.Mathematics;
using Pelloria.Platform.Timing;
using Pelloria.Platform.Tweening;
using Pelloria.Platform.UI;

namespace Pelloria.Benchmarks;

/// <summary>
/// A busy play screen on the headless backend: 1,000 sprites (a 25 x 40 field of cookies under a
/// board object), 300 endless tweens on them, 50 routines that wake every 0.1 s, two looping
/// particle emitters and a small canvas with images and labels. Built once; frames then repeat
/// the same work forever, which is the steady state the goals are about.
/// </summary>
public sealed class FrameLoopScene : IDisposable
{
    public const int Sprites = 1000;
    public const int Tweens = 300;
    public const int Routines = 50;

    private static readonly string[] Colours = ["blue", "green", "orange", "purple", "red", "yellow"];

    public FrameLoopScene()
    {
        Host = new HeadlessHost(new HeadlessOptions { FrameSeconds = 1f / 60f, ResourcesRoot = ResourcesRoot(), Render = true });
        Engine e = Host.Engine;

        SceneObject board = e.CreateObject("Board");
        var items = new List<SceneObject>(Sprites);
        for (int i = 0; i < Sprites; i++)
        {
            SceneObject item = e.CreateObject($"Item {i}", board);
            item.LocalPosition = new Vector3(-6 + (i % 25) * 0.5f, -9 + (i / 25) * 0.45f, 0);
            SpriteRenderer r = item.AddComponent<SpriteRenderer>();
            r.sprite = e.Assets.Sprite("Prefabs/Cookies/" + Colours[i % Colours.Length]);
            r.sortingLayerName = "Item";
            r.sortingOrder = i % 3;
            item.AddComponent<BoxCollider2D>().size = new Vector2(0.9f, 0.9f);
            items.Add(item);
        }

        // Every kind of steady tween a play screen runs: bobs, spins and pulses, all endless.
        for (int i = 0; i < Tweens; i++)
        {
            SceneObject item = items[i * 3];
            switch (i % 3)
            {
                case 0:
                    item.MoveBy(new Vector3(0, 0.2f, 0), 1f, Ease.Linear).SetLoops(-1, LoopType.PingPong).InLocalSpace();
                    break;
                case 1:
                    item.RotateBy(new Vector3(0, 0, 360), 2f, Ease.Linear).SetLoops(-1, LoopType.Restart);
                    break;
                default:
                    item.ScaleTo(new Vector3(1.2f, 1.2f, 1), 0.5f, Ease.EaseInOutSine).SetLoops(-1, LoopType.PingPong).SetName("Pulse");
                    break;
            }
        }

        for (int i = 0; i < Routines; i++)
            items[(i * 7) + 1].AddComponent<Ticker>();

        for (int i = 0; i < 2; i++)
        {
            SceneObject fx = e.CreateObject($"Sparkles {i}");
            fx.Position = new Vector3(-3 + (6 * i), 4, 0);
            ParticleSystem ps = fx.AddComponent<ParticleSystem>();
            ps.loop = true;
            ps.rateOverTime = 40;
            ps.maxParticles = 64;
            ps.gravity = new Vector2(0, -3);
            ps.sortingLayerName = "Effect";
            ps.SetSprites(e.Assets.Sprite("Prefabs/Cookies/yellow"));
        }

        Canvas canvas = Canvas.Create(e, "Canvas");
        for (int i = 0; i < 10; i++)
        {
            SceneObject panel = e.CreateObject($"Panel {i}", canvas.SceneObject);
            panel.Size = new Vector2(120, 60);
            panel.LocalPosition = new Vector3(-300 + (i * 60), 560, 0);
            panel.AddComponent<Image>().color = new ColorF(1, 1, 1, 0.8f);
        }
        for (int i = 0; i < 4; i++)
        {
            SceneObject text = e.CreateObject($"Label {i}", canvas.SceneObject);
            text.Size = new Vector2(200, 40);
            text.LocalPosition = new Vector3(-240 + (i * 160), 600, 0);
            Label label = text.AddComponent<Label>();
            label.text = "Score 12345";
            label.fontSize = 28;
        }

        e.Templates.Register(Crumbs, root =>
        {
            ParticleSystem ps = root.AddComponent<ParticleSystem>();
            ps.duration = 0.2f;
            ps.startLifetime = new FloatRange(0.3f, 0.5f);
            ps.AddBurst(0f, 10, 14);
            ps.gravity = new Vector2(0, -9.8f);
            ps.sortingLayerName = "Effect";
            ps.SetSprites(e.Assets.Sprite("Prefabs/Cookies/orange"));
        });
        _churn = board.AddComponent<Churn>();
        _churn.Items = items;

        // Let every Start, first layout, pool and first-use cache fill before measuring.
        for (int i = 0; i < 240; i++)
            ChurnFrame();
        for (int i = 0; i < 120; i++)
            Frame();
    }

    public const string Crumbs = "Effects/Benchmark Crumbs";

    private readonly Churn _churn;
    private int _frame;

    public HeadlessHost Host { get; }

    /// <summary>A frame where only the standing work runs.</summary>
    public void Frame()
    {
        _churn.Busy = false;
        Host.Step();
    }

    /// <summary>
    /// A frame of a busy turn on top of the standing work: a new tween every frame, an effect from
    /// the pool every sixth frame and a tap (press, release) every half second, hit-tested on the
    /// canvas and in the world.
    /// </summary>
    public void ChurnFrame()
    {
        _churn.Busy = true;
        Vector2 at = Host.WorldToScreen(new Vector2(-6, -9));
        switch (++_frame % 30)
        {
            case 0:
                Host.PointerDown(at);
                break;
            case 1:
                Host.PointerUp(at);
                break;
            default:
                Host.Step();
                break;
        }
    }

    public void Dispose() => Host.Dispose();

    /// <summary>The repository's resources folder, found above wherever the benchmark runs from.</summary>
    private static string ResourcesRoot()
    {
        foreach (string start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory(), SourceFolder() })
            for (string? dir = start; dir is not null; dir = Path.GetDirectoryName(dir))
                if (File.Exists(Path.Combine(dir, "Pelloria.sln")) && Directory.Exists(Path.Combine(dir, "resources")))
                    return Path.Combine(dir, "resources");
        throw new DirectoryNotFoundException("resources/ not found above " + AppContext.BaseDirectory);
    }

    private static string SourceFolder([CallerFilePath] string file = "") => Path.GetDirectoryName(file) ?? "";

    /// <summary>Starts short tweens, takes effects from the pool and hit-tests presses, as a turn does.</summary>
    private sealed class Churn : Component
    {
        private static readonly Action<Tween> Landed = static t => ((SceneObject)t.UserData!).LocalScale = Vector3.One;

        public List<SceneObject> Items = [];
        public bool Busy;
        private int _n;

        public override void Update()
        {
            if (!Busy)
                return;
            SceneObject item = Items[(_n * 13) % Items.Count];
            item.PunchScale(new Vector3(0.2f, 0.2f, 0), 0.25f).OnComplete(Landed).UserData = item;
            if (_n % 6 == 0)
                Engine.Effects.Get(Crumbs, item.Position);
            if (Engine.Input.GetMouseButtonDown(0) && !Engine.Input.IsPointerOverUi)
                _ = Physics2D.OverlapPoint(Engine, Engine.Input.MouseWorldPosition);
            _n++;
        }
    }

    /// <summary>Wakes every 0.1 s of game time and does a little work, like the board's counter polls.</summary>
    private sealed class Ticker : Component
    {
        public int Ticks;

        public override void Start() => StartRoutine(Poll(), "Poll");

        private IEnumerator<Wait> Poll()
        {
            while (true)
            {
                yield return Wait.Seconds(0.1f);
                Ticks++;
            }
        }
    }
}
