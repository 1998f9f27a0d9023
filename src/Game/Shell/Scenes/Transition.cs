using System.Numerics;
using Pelloria.Platform.Core;
using Pelloria.Platform.Graphics;
using Pelloria.Platform.Mathematics;
using Pelloria.Platform.Timing;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Shell.Scenes;

/// <summary>
/// One change of scene: the screen fades to a colour with the loading picture on top, the next
/// scene is built behind it, and the cover fades away. Only one runs at a time: while a cover is
/// on screen it swallows every tap and further requests are ignored, so a second tap never loads
/// twice (or spends a second life). A scene that cannot be loaded is logged and the cover fades
/// back over the current screen, never staying on.
/// </summary>
public sealed class Transition : Component
{
    public const string CanvasName = "TransitionCanvas";
    public const string ObjectName = "Transition";
    public const string OverlayName = "Background Layer";
    public const int CanvasOrder = 1000;

    /// <summary>The transition's own canvas, the latest one made.</summary>
    public SceneObject? m_canvas;

    /// <summary>The colour cover.</summary>
    public SceneObject? m_overlay;

    private enum Mode
    {
        Replace,
        Additive,
        Close,
    }

    private string _scene = "";
    private float _duration;
    private ColorF _color;
    private Mode _mode;
    private readonly List<Graphic> _faded = [];

    /// <summary>True while a transition covers the screen or is about to.</summary>
    public static bool IsRunning(Engine engine) => engine.Find(CanvasName) is not null;

    /// <summary>Fades, loads <paramref name="level"/> in place of the current scene, fades back. False when another transition is running.</summary>
    public static bool LoadLevel(Engine engine, string level, float duration, ColorF color) => Begin(engine, level, duration, color, Mode.Replace);

    /// <summary>The same, loading the scene on top of the current one.</summary>
    public static bool LoadLevelAdditive(Engine engine, string level, float duration, ColorF color) => Begin(engine, level, duration, color, Mode.Additive);

    /// <summary>The same, unloading the (added) scene instead.</summary>
    public static bool CloseAdditive(Engine engine, string level, float duration, ColorF color) => Begin(engine, level, duration, color, Mode.Close);

    private static bool Begin(Engine engine, string level, float duration, ColorF color, Mode mode)
    {
        if (IsRunning(engine))
        {
            engine.Log.Info($"A scene change is under way; \"{level}\" is not loaded a second time.");
            return false;
        }
        SceneObject canvasObject = Canvas.Create(engine, CanvasName, CanvasOrder).SceneObject;
        canvasObject.KeepAcrossScenes();
        SceneObject obj = engine.CreateObject(ObjectName, canvasObject);
        Transition t = obj.AddComponent<Transition>();
        t.m_canvas = canvasObject;
        t._scene = level;
        t._duration = MathF.Max(0f, duration);
        t._color = color;
        t._mode = mode;
        t.BuildCover();
        obj.SetAsLastSibling();
        // The scene's art is put on the GPU while the cover fades in.
        if (mode != Mode.Close && engine.Scenes.IsRegistered(level))
            engine.Scenes.Expect(level);
        t.StartRoutine(t.Fade(), nameof(Fade));
        return true;
    }

    private void BuildCover()
    {
        SceneObject canvas = m_canvas!;
        m_overlay = Engine.CreateObject(OverlayName, canvas);
        m_overlay.Size = new Vector2(900f, 1400f);
        m_overlay.SetAsFirstSibling();
        Image overlay = m_overlay.AddComponent<Image>();
        overlay.sprite = new Sprite(Texture.Solid(_color), pivot: new Vector2(0.5f, 0.5f), pixelsPerUnit: 1f);
        // The cover catches every press, so nothing under it can be tapped while it is there.
        overlay.raycastTarget = true;

        SceneObject? picture = Engine.Templates.Instantiate(LoadingPicture.TemplatePath);
        if (picture is not null)
        {
            picture.SetParent(canvas, worldPositionStays: false);
            picture.SetActive(true);
            picture.GetComponentsInChildren(_faded);
        }
        _faded.Add(overlay);
        SetOpacity(0f);
    }

    private IEnumerator<Wait> Fade()
    {
        float half = _duration * 0.5f;
        float t = 0f;
        while (t < half)
        {
            yield return Wait.EndOfFrame;
            t += Engine.Time.deltaTime;
            SetOpacity(Math.Clamp(t / half, 0f, 1f));
        }
        SetOpacity(1f);
        yield return Wait.EndOfFrame;

        if (!Engine.Scenes.IsRegistered(_scene) && _mode != Mode.Close)
            Engine.Log.Error($"Scene \"{_scene}\" cannot be loaded; staying on the current screen.");
        else if (_mode == Mode.Replace)
            Engine.Scenes.LoadScene(_scene);
        else if (_mode == Mode.Additive)
            Engine.Scenes.LoadSceneAdditive(_scene);
        else
            Engine.Scenes.UnloadScene(_scene);
        // The load happens at the end of this frame; the cover stays full over it.
        yield return Wait.NextFrame;

        t = 0f;
        while (t < half)
        {
            yield return Wait.EndOfFrame;
            t += Engine.Time.deltaTime;
            SetOpacity(1f - Math.Clamp(t / half, 0f, 1f));
        }
        SetOpacity(0f);
        yield return Wait.EndOfFrame;
        m_canvas?.Destroy();
    }

    /// <summary>A transition removed half-way (the app closing) takes its canvas along.</summary>
    public override void OnDestroy()
    {
        if (m_canvas is { IsDestroyed: false })
            m_canvas.Destroy();
    }

    private void SetOpacity(float alpha)
    {
        foreach (Graphic g in _faded)
            g.alpha = alpha;
    }

    /// <summary>Opacity of the cover now (0 clear, 1 covered).</summary>
    public float Opacity => m_overlay?.GetComponent<Image>()?.alpha ?? 0f;
}
