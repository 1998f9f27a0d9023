using System.Numerics;
using Pelloria.Platform.Core;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Shell.Popups;

/// <summary>
/// Opens one kind of popup from its template, under the scene's canvas, above everything on it.
/// It does not check whether one is open already: callers do (<see cref="OpenPopups.OpenIfClosed"/>).
/// </summary>
public sealed class PopupOpener : Component
{
    /// <summary>Name of the scene object that carries the scene's main canvas.</summary>
    public const string CanvasName = "Canvas";

    /// <summary>Resource path of the popup template ("Popups/LevelPopup").</summary>
    public string popupTemplate = "";

    public Canvas? m_canvas;

    public override void Start() => m_canvas = FindCanvas();

    /// <summary>Opens a new instance, named after the template plus "(Clone)"; null when the template does not exist.</summary>
    public SceneObject? OpenPopup()
    {
        SceneObject? popup = Engine.Templates.Instantiate(popupTemplate);
        if (popup is null)
            return null;
        popup.SetActive(true);
        // The "Open" animation brings it to full size; without one the popup stays invisible.
        popup.LocalScale = Vector3.Zero;

        if (m_canvas is null || m_canvas.IsDestroyed)
            m_canvas = FindCanvas();
        if (m_canvas is not null)
            popup.SetParent(m_canvas.SceneObject, worldPositionStays: false);
        else
            Engine.Log.Warning($"No \"{CanvasName}\" in the scene for popup \"{popup.Name}\".");

        popup.GetComponent<Popup>()?.AddBackground();
        return popup;
    }

    private Canvas? FindCanvas() => Engine.Find(CanvasName)?.GetComponent<Canvas>();
}
