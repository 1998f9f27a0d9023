using System.Collections.Concurrent;
using Pelloria.Platform.Core;
using Pelloria.Platform.Scenes;

namespace Pelloria.Game.Shell.Popups;

/// <summary>
/// Finding open popups by their identity: the instance name, the template's name followed by
/// "(Clone)" ("LevelPopup" opens as "LevelPopup(Clone)"). A closing popup is still found until it
/// is destroyed, half a second after its close. Every helper takes a template name or path.
/// </summary>
public static class OpenPopups
{
    public const string CloneSuffix = "(Clone)";

    // Screens ask every frame whether their popups are open: each template's name is made once.
    private static readonly ConcurrentDictionary<string, string> s_instanceNames = new(StringComparer.Ordinal);

    public static string InstanceName(string template) =>
        s_instanceNames.GetOrAdd(template, static t => TemplateRegistry.TemplateName(t) + CloneSuffix);

    /// <summary>The open (or closing) instance of the template, or null.</summary>
    public static SceneObject? Find(Engine engine, string template) => engine.Find(InstanceName(template));

    public static bool IsOpen(Engine engine, string template) => Find(engine, template) is not null;

    /// <summary>Closes the open instance of the template, if there is one; true when one was found.</summary>
    public static bool Close(Engine engine, string template)
    {
        if (Find(engine, template)?.GetComponent<Popup>() is not { } popup)
            return false;
        popup.Close();
        return true;
    }

    /// <summary>The callers' idiom: opens the opener's popup unless one of that name is open. Null when nothing was opened.</summary>
    public static SceneObject? OpenIfClosed(this PopupOpener opener) =>
        IsOpen(opener.Engine, opener.popupTemplate) ? null : opener.OpenPopup();
}
