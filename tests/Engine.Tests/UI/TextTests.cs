namespace Gleamfort.Engine.Tests.UI;

public class TextTests
{
    [Fact]
    public void Colour_tags_split_a_label_into_runs()
    {
        var runs = RichText.Parse("Win <color=#FFFF00>50 <color=#FF0000>gold</color></color>!");
        Assert.Equal([
            new RichText.Run("Win ", null),
            new RichText.Run("50 ", Color.ParseHex("#FFFF00")),
            new RichText.Run("gold", Color.ParseHex("#FF0000")),
            new RichText.Run("!", null),
        ], runs);
        Assert.Equal("Win 50 gold!", RichText.Strip("Win <color=#FFFF00>50 <color=#FF0000>gold</color></color>!"));
        Assert.Equal("a <b> c", RichText.Strip("a <b> c"));
    }

    [Theory]
    [InlineData("OK", 60f)]
    [InlineData("A much longer label", 41.67f)]   // on two lines, larger than on one
    [InlineData("Two\nlines", 41.67f)]
    [InlineData("Unbreakablewordlongerthanthebox", 23.46f)] // a word is never split: it sets the size
    [InlineData("Drag the hero card onto the highlighted tile!", 31.62f)] // two full lines
    [InlineData("ヒーローカードを光っているマスへドラッグしよう！", 33.34f)] // breaks between characters, each a whole em wide
    public void Auto_size_shrinks_to_the_box_up_to_the_maximum(string text, float expected)
    {
        var host = new HeadlessHost();
        var label = Ui.Add<Text>("label", null, 400, 100);
        label.text = text;
        label.autoSize = true;
        label.fontSizeMax = 60;
        Assert.Equal(expected, label.resolvedFontSize, 2);
    }
}
