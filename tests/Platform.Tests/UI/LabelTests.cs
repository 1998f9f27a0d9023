using System.Numerics;
using Pelloria.Platform.Hosting;
using Pelloria.Platform.Tests.Support;
using Pelloria.Platform.UI;

namespace Pelloria.Platform.Tests.UI;

/// <summary>A label lays its text out again in place when it changes, and shows numbers without a text of their own.</summary>
public sealed class LabelTests : IDisposable
{
    private readonly HeadlessHost _host = Hosts.Exact(render: false);

    public void Dispose() => _host.Dispose();

    private Label NewLabel(float width)
    {
        Label label = _host.Engine.CreateObject("Label").AddComponent<Label>();
        label.SceneObject.Size = new Vector2(width, 100);
        label.fontSize = 10;
        return label;
    }

    [Fact]
    public void A_relaid_label_keeps_none_of_its_earlier_lines()
    {
        // 5.5 units a letter, 3 a space: "aaaa bbbb" does not fit in 30 and wraps after its word.
        Label label = NewLabel(30);
        label.text = "aaaa bbbb\n<i>cc</i>";
        Assert.Equal(["aaaa", "bbbb", "cc"], label.Layout.LineTexts(label.text));

        label.text = "dd";
        Assert.Equal(["dd"], label.Layout.LineTexts(label.text));
        Assert.Equal(11f, label.Layout.Width, 3);
    }

    [Fact]
    public void A_number_reads_and_lays_out_as_its_digits_and_a_text_set_afterwards_replaces_it()
    {
        Label label = NewLabel(300);
        label.text = "Score";
        label.SetNumber(-12345);
        Assert.Equal(6 * 5.5f, label.Layout.Width, 3);
        Assert.Equal("-12345", label.text);

        label.SetNumber(7);
        Assert.Equal(["7"], label.Layout.LineTexts("7"));
        label.text = "7";
        Assert.Equal("7", label.text);
        label.text = "Done";
        Assert.Equal(["Done"], label.Layout.LineTexts(label.text));
    }
}
