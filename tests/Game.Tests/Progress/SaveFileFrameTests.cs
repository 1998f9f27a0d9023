/*
 * Pins the binary frame around the save text: a fixed header, a length prefix of varying size, the
 * UTF-8 bytes and one closing byte. Each case goes through AssertFrame, which checks the bytes and
 * then reads the text back with both the library's NRBF decoder and the game's own reader.
 */
using System.Formats.Nrbf;
using Pelloria.Game.Progress.SaveFile;

namespace Pelloria.Game.Tests.Progress;

public sealed class SaveFileFrameTests
{
    /// <summary>
    /// Where the length prefix starts; the text itself follows after the prefix.
    /// </summary>
    private const int TextOffset = 22;

    [Theory]
    [InlineData(0, "00")]
    [InlineData(127, "7F")]
    [InlineData(128, "8001")]
    [InlineData(16383, "FF7F")]
    [InlineData(16384, "808001")]
    public void The_length_prefix_counts_bytes_in_seven_bit_groups_and_the_decoder_agrees(int length, string prefix)
    {
        AssertFrame(new string('x', length), length, prefix);
    }

    [Fact]
    public void The_length_prefix_counts_utf8_bytes_not_characters()
    {
        // 64 characters of two bytes each: 128 bytes.
        AssertFrame(new string('ğ', 64), 128, "8001");
    }

    private static void AssertFrame(string text, int byteLength, string prefix)
    {
        byte[] file = SaveFileFrame.Frame(text);

        Assert.Equal("0001000000FFFFFFFF01000000000000000601000000", Convert.ToHexString(file, 0, TextOffset));
        // Two hex digits stand for one byte, hence the halving. For 128 the prefix is 80 01, so
        // the file has 22 + 2 + 128 + 1 = 153 bytes.
        Assert.Equal(prefix, Convert.ToHexString(file, TextOffset, prefix.Length / 2));
        Assert.Equal(TextOffset + (prefix.Length / 2) + byteLength + 1, file.Length);
        Assert.Equal(0x0B, file[^1]);

        using var stream = new MemoryStream(file);
        var decoded = Assert.IsAssignableFrom<PrimitiveTypeRecord<string>>(NrbfDecoder.Decode(stream));
        Assert.Equal(text, decoded.Value);
        Assert.Equal(text, SaveFileFrame.TryRead(file, out _));
    }
}
