using Pelloria.Game.Progress;
using Pelloria.Game.Tests.LevelEnd;
using Pelloria.Game.Tests.Match3;
using Pelloria.Game.Tests.Turn;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Tests.Results;

/// <summary>The loss and pause popups and the display speak the interface language.</summary>
[Collection(SharedInstancesCollection.Name)]
public sealed class PopupLanguageTests
{
    [Theory]
    [InlineData("en", "Keep Playing", "Paused", "Moves")]
    [InlineData("tr", "Devam Et", "Durduruldu", "Hamle")]
    [InlineData("de", "Weiter", "Pause", "Züge")]
    [InlineData("fr", "Keep Playing", "Paused", "Moves")]
    public void Texts_follow_the_language(string language, string keepPlaying, string paused, string moves)
    {
        string before = Configure.language;
        Configure.language = language;
        try
        {
            using var game = new PlayHost(new TurnLevel { rows = ["x x x", ". . .", ". . ."], moves = 1 });
            game.Open();
            game.Board.OpenLoseOrVideoOffer();
            game.Host.RunFor(0.2f);
            Assert.Equal(keepPlaying, game.Popup("LosePopup")!.Find("Panel/KeepPlaying")!.GetComponentInChildren<Label>()!.text);
            Assert.Equal(moves, game.Host.Get("MovesCaption").GetComponent<Label>()!.text);

            game.Host.Get("PauseButton").GetComponent<Pelloria.Game.Hud.UISettings>()!.settingsPopup!.OpenPopup();
            game.Host.RunFor(0.2f);
            Assert.Equal(paused, game.Popup("PausePopup")!.Find("Panel/Title")!.GetComponentInChildren<Label>()!.text);
        }
        finally
        {
            Configure.language = before;
        }
    }
}
