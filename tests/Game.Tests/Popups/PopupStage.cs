using System.Numerics;
using Pelloria.Game.Shell.Buttons;
using Pelloria.Game.Shell.Popups;
using Pelloria.Game.Shell.Popups.Samples;
using Pelloria.Game.Shell.UiKit;
using Pelloria.Platform.Core;
using Pelloria.Platform.Hosting;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Tests.Popups;

/// <summary>
/// A screen in a headless host: the scene's "Canvas" with a "Hud" on it, a "Screen" object with an
/// opener per test template, and the sample popups. Runs one frame so the openers have started.
/// </summary>
internal sealed class PopupStage : IDisposable
{
    /// <summary>A small dialog: title, close button and an "Ok" button that counts its clicks.</summary>
    public const string Dialog = "Popups/TestDialog";

    /// <summary>A popup whose template forgot its animations.</summary>
    public const string Still = "Popups/StillPopup";

    public PopupStage(Action<CountingPreferences>? preferences = null)
    {
        Prefs = new CountingPreferences();
        preferences?.Invoke(Prefs);
        Host = new HeadlessHost(new HeadlessOptions { EchoLog = false, Preferences = (_, _) => Prefs });
        Engine engine = Host.Engine;

        engine.Templates.Register(Dialog, root =>
        {
            PopupBuilder p = PopupBuilder.Create(root, new Vector2(560f, 520f));
            p.Title("Dialog");
            p.CloseButton();
            p.Button("Ok", ButtonColor.Green, -150f, () => OkClicks++, name: "Ok");
        });
        engine.Templates.Register(Still, root => root.AddComponent<Popup>());
        SamplePopups.Register(engine);

        Canvas = Canvas.Create(engine, PopupOpener.CanvasName);
        UiFactory.Rect(Canvas.SceneObject, "Hud", Vector2.Zero, new Vector2(720f, 200f)).AddComponent<Image>();
        SceneObject screen = engine.CreateObject("Screen");
        DialogOpener = screen.AddComponent(new PopupOpener { popupTemplate = Dialog });
        StillOpener = screen.AddComponent(new PopupOpener { popupTemplate = Still });
        SettingsOpener = screen.AddComponent(new PopupOpener { popupTemplate = SamplePopups.SettingsTemplate });
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public CountingPreferences Prefs { get; }
    public Canvas Canvas { get; }
    public PopupOpener DialogOpener { get; }
    public PopupOpener StillOpener { get; }
    public PopupOpener SettingsOpener { get; }
    public int OkClicks { get; private set; }

    public Engine Engine => Host.Engine;

    /// <summary>Names of the canvas's children in drawing order.</summary>
    public string[] CanvasOrder => [.. Canvas.SceneObject.Children.Where(c => !c.IsDestroyed).Select(c => c.Name)];

    public int Count(string name) => Canvas.SceneObject.Children.Count(c => c.Name == name && !c.IsDestroyed);

    public SceneObject Child(SceneObject popup, string path) =>
        popup.Find(path) ?? throw new InvalidOperationException($"\"{popup.Name}\" has no \"{path}\".");

    /// <summary>Runs until every popup on the canvas has finished its opening animation.</summary>
    public void LetItOpen() => Host.RunFor(0.6f);

    /// <summary>The centre of a canvas object in screen pixels, where a finger would press it.</summary>
    public static Vector2 ScreenCentre(SceneObject obj)
    {
        Vector2 s = obj.Size, p = obj.Pivot;
        return HeadlessHost.CanvasToScreen(obj.WorldTransform.Apply(new Vector2((0.5f - p.X) * s.X, (0.5f - p.Y) * s.Y)));
    }

    public void Dispose() => Host.Dispose();
}
