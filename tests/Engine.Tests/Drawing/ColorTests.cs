/*
 * Checks that hex texts become colours, that malformed ones are refused both by result and by
 * exception, and that Lerp stays within its ends.
 */
namespace Gleamfort.Engine.Tests.Drawing;

public class ColorTests
{
    /// <summary>
    /// Three digits are doubled, so "#f00" reads as FF0000; a fourth pair is alpha, where 80 is 128
    /// of 255.
    /// </summary>
    [Theory]
    [InlineData("#FFFF00", 1f, 1f, 0f, 1f)]
    [InlineData("00FF0080", 0f, 1f, 0f, 128 / 255f)]
    [InlineData("#f00", 1f, 0f, 0f, 1f)]
    public void Hex_texts_are_read(string hex, float r, float g, float b, float a)
    {
        Assert.True(Color.TryParseHex(hex, out var c));
        Assert.Equal(new Color(r, g, b, a), c);
    }

    [Theory]
    [InlineData("")]
    [InlineData("#12345")]
    [InlineData("#GGGGGG")]
    public void Malformed_hex_is_refused(string hex)
    {
        Assert.False(Color.TryParseHex(hex, out _));
        Assert.Throws<FormatException>(() => Color.ParseHex(hex));
    }

    [Fact]
    public void Lerp_clamps_and_hex_round_trips()
    {
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), Color.Lerp(Color.black, Color.white, 0.5f));
        // A factor of 2 counts as 1.
        Assert.Equal(Color.white, Color.Lerp(Color.black, Color.white, 2f));
        Assert.Equal("#FFFF0080", Color.ParseHex("#FFFF0080").ToHex());
    }
}
