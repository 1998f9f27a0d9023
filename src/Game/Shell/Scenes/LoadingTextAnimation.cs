using Pelloria.Platform.Core;
using Pelloria.Platform.Timing;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Shell.Scenes;

/// <summary>
/// Animated "loading" dots: the caption runs " .", " ..", " ...", " ..", " ." every 0.1 s while the
/// component is enabled, and carries on where it stopped when it is enabled again.
/// </summary>
public sealed class LoadingTextAnimation : Component
{
    public const float delay = 0.1f;

    public Label? loadingText;
    public readonly Queue<string> loadingTextStates = new();

    public override void Awake()
    {
        loadingText ??= GetComponent<Label>();
        string text = loadingText?.text ?? "";
        loadingTextStates.Enqueue(text + " .");
        loadingTextStates.Enqueue(text + " ..");
        loadingTextStates.Enqueue(text + " ...");
        loadingTextStates.Enqueue(text + " ..");
    }

    public override void OnEnable() => StartRoutine(Run(), nameof(Run));

    public override void OnDisable() => StopRoutine(nameof(Run));

    private IEnumerator<Wait> Run()
    {
        yield return Wait.Seconds(delay);
        while (true)
        {
            string next = loadingTextStates.Dequeue();
            if (loadingText is not null)
                loadingText.text = next;
            loadingTextStates.Enqueue(next);
            yield return Wait.Seconds(delay);
        }
    }
}
