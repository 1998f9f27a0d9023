using Pelloria.Platform.Core;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Online.OtherGames;

/// <summary>The other games' caption: on its first frame the label on the same object reads "Other Games" in the interface language.</summary>
public sealed class OtherGamesText : Component
{
    public override void Start()
    {
        if (GetComponent<Label>() is { } label)
            label.text = OtherGamesButton.Caption;
    }
}
