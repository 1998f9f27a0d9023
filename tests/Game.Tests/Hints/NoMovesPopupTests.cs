/*
 * Opens the no-moves notice on a headless engine without a board, once per language code, and
 * checks its title and the template it was built from. The "de" case shows that a language other
 * than Turkish gets the default template with the English title.
 */
using Pelloria.Game.Hints;
using Pelloria.Game.Progress;
using Pelloria.Platform.Core;
using Pelloria.Platform.Hosting;
using Pelloria.Platform.UI;

namespace Pelloria.Game.Tests.Hints;

/// <summary>The no-moves notice speaks the interface language; Turkish opens the Turkish template.</summary>
public sealed class NoMovesPopupTests
{
    [Theory]
    [InlineData("en", "No Moves!", "Popups/NoMatchesdPopup")]
    [InlineData("de", "No Moves!", "Popups/NoMatchesdPopup")]
    [InlineData("tr", "Hamle Yok!", "Popups/tr/NoMatchesdPopup")]
    public void The_notice_reads_in_the_interface_language(string language, string title, string template)
    {
        using var host = new HeadlessHost();
        GameSetup.Install(host.Engine, new GameStartOptions());
        host.Engine.MakeCurrent();
        Configure.language = language;

        SceneObject popup = NoMovesPopup.Open(host.Engine)!;
        host.Step();

        Assert.Equal("NoMatchesdPopup(Clone)", popup.Name);
        // Both templates give a clone of the same name, so the template path is read from the
        // opener on the NoMovesPopup object instead.
        Assert.Equal(template, host.Get(nameof(NoMovesPopup)).GetComponent<Pelloria.Game.Shell.Popups.PopupOpener>()!.popupTemplate);
        var labels = new List<Label>();
        popup.GetComponentsInChildren(labels);
        Assert.Contains(labels, l => l.text == title);
        // A second notice while one is up opens nothing.
        Assert.Null(NoMovesPopup.Open(host.Engine));
    }
}
