using Pelloria.Game.LevelEnd;
using Pelloria.Game.Progress;
using Pelloria.Game.Tests.LevelEnd;
using Pelloria.Game.Tests.Testing;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Tests.Results;

/// <summary>The loss and pause popups and the display speak the interface language.</summary>
[Collection("Shared game instances")]
public sealed class PopupLanguageTests
{
    [Theory]
    [InlineData("en", "Keep Playing", "Paused", "Moves")]
    [InlineData("tr", "Devam Et", "Durduruldu", "Hamle")]
    [InlineData("de", "Keep Playing", "Paused", "Moves")]
    [InlineData("fr", "Keep Playing", "Paused", "Moves")]
    public void Texts_follow_the_language(string language, string keepPlaying, string paused, string moves)
    {
        // The language the player chose last time, as the game reads it at start; "fr" is not one of ours.
        {
            using var game = new PlayHost(new BoardLevel { rows = ["x x x", ". . .", ". . ."], moves = 1 }, language: language);
            game.Open();
            LevelEndPopups.OpenLoseOrVideoOffer(game.Board);
            game.Host.RunFor(0.2f);
            Assert.Equal(keepPlaying, game.Popup("LosePopup")!.Find("Panel/KeepPlaying")!.GetComponentInChildren<Label>()!.text);
            Assert.Equal(moves, game.Host.Get("MovesCaption").GetComponent<Label>()!.text);

            game.Host.Get("PauseButton").GetComponent<Pelloria.Game.Hud.UISettings>()!.settingsPopup!.OpenPopup();
            game.Host.RunFor(0.2f);
            Assert.Equal(paused, game.Popup("PausePopup")!.Find("Panel/Title")!.GetComponentInChildren<Label>()!.text);
        }
    }
}
