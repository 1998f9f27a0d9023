using System.Numerics;
using Pelloria.Game.Shell.Localization;
using Pelloria.Platform.Core;
using Pelloria.Platform.Tweening;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Tutorial;

/// <summary>
/// One step on screen: its message in the speech bubble, the "Next" and "Skip" labels and the
/// bobbing pointer. Every part is optional; a step without one simply has none.
/// </summary>
public sealed class HelpPopup : Component
{
    /// <summary>How far the pointer dips towards what it shows, and how long one dip takes.</summary>
    public const float BobPixels = 36f;
    public const float BobSeconds = 1.5f;

    public Image? arrow;
    public Label? message;
    public Label? next;
    public Label? skip;

    /// <summary>The level and step this panel belongs to; a map step carries its begin step's number.</summary>
    public int level;
    public int stepNumber;
    public bool onMap;

    public override void Start()
    {
        TextTable texts = TextTable.Load(Engine, "tutorial");
        if (message is not null)
            message.text = texts[TextKey(level, stepNumber, onMap)];
        if (next is not null)
            next.text = texts["next"];
        if (skip is not null)
            skip.text = texts["skip"];
        if (arrow is null || !HelpLevels.ArrowBobs(level))
            return;
        Bob(arrow.SceneObject);
        // The spatula's second step has a second pointer right after the first.
        if (level == 25 && stepNumber == 2 && arrow.SceneObject.Parent is { } parent)
        {
            int after = arrow.SceneObject.SiblingIndex + 1;
            if (after < parent.Children.Count)
                Bob(parent.GetChild(after));
        }
    }

    public static string TextKey(int level, int step, bool onMap) =>
        onMap ? $"level{level}_begin_step{step}" : $"level{level}_step{step}";

    private static void Bob(SceneObject pointer) =>
        pointer.MoveBy(new Vector3(0f, -BobPixels, 0f), BobSeconds).InLocalSpace().SetLoops(-1, LoopType.Restart).SetName("Bob");

    /// <summary>"Next" on this panel.</summary>
    public void NextButtonUp() => Help.instance?.Next(SceneObject);

    /// <summary>"Skip" on this panel.</summary>
    public void SkipButtonUp() => Help.instance?.Skip();

    // A finger on the panel's buttons or mask belongs to the tutorial: the board ignores it until it
    // lifts (the "Help" object also lets go of it on any release).
    public void NextButtonDown() => Swallow(true);

    public void SkipButtonDown() => Swallow(true);

    public void MaskDown() => Swallow(true);

    public void MaskUp() => Swallow(false);

    private static void Swallow(bool swallowed)
    {
        if (Progress.Configure.instance is { } c)
            c.touchIsSwallowed = swallowed;
    }
}
