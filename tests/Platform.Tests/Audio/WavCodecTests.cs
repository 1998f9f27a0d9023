/*
 * Checks the WAV encoder and decoder against each other and against the byte layout of the format.
 * Round trips show what precision survives, and the header test reads fields at fixed offsets. The
 * other decoder tests start from an encoded clip and cut, patch or extend its bytes, so they rely
 * on the encoder's 44-byte header. Whenever the length changes, the size at offset 4 is written
 * again, except where the damage itself is the point.
 */
using System.Buffers.Binary;
using Pelloria.Platform.Audio;
using Pelloria.Platform.Audio.Synthesis;

namespace Pelloria.Platform.Tests.Audio;

public class WavCodecTests
{
    // Half a 16-bit step, and a hair for float rounding.
    private const float HalfStep = 0.5f / 32767 + 1e-7f;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Round_trip_keeps_every_sample_to_half_a_step_and_clamps_overshoot(int channels)
    {
        // Ten values divide evenly into one or two channels. They cover both limits, overshoot on
        // either side and 1e-5, which is less than half a step and may come back as 0.
        float[] samples = [0, 1, -1, 0.5f, -0.25f, 1e-5f, 1.5f, -2f, 0.123456f, -0.999f];
        var clip = new AudioClip("tone", 22050, channels, samples);

        var back = WavDecoder.Decode("tone", WavEncoder.Encode(clip));

        Assert.Equal(22050, back.SampleRate);
        Assert.Equal(channels, back.Channels);
        Assert.Equal(samples.Length, back.Samples.Length);
        for (int i = 0; i < samples.Length; i++)
        {
            // Compares with the clamped input: 1.5 has to return as 1 and -2 as -1, within the
            // same tolerance as the rest.
            Assert.InRange(back.Samples[i] - Math.Clamp(samples[i], -1, 1), -HalfStep, HalfStep);
        }
    }

    [Fact]
    public void Header_describes_16_bit_pcm_of_the_clip()
    {
        // Six samples in two channels are three frames, or 12 bytes of data. The file is then 56
        // bytes long and the size at offset 4 is 48, as it leaves out the first 8 bytes.
        var clip = new AudioClip("stereo", 32000, 2, new float[6]);

        byte[] wav = WavEncoder.Encode(clip);

        Assert.Equal(44 + 12, wav.Length);
        Assert.Equal("RIFF"u8.ToArray(), wav[..4]);
        Assert.Equal(wav.Length - 8, Int32(wav, 4));
        Assert.Equal("WAVE"u8.ToArray(), wav[8..12]);
        Assert.Equal("fmt "u8.ToArray(), wav[12..16]);
        Assert.Equal(16, Int32(wav, 16));
        Assert.Equal(1, Int16(wav, 20));              // PCM
        Assert.Equal(2, Int16(wav, 22));              // channels
        Assert.Equal(32000, Int32(wav, 24));          // sample rate
        Assert.Equal(32000 * 2 * 2, Int32(wav, 28));  // bytes per second
        Assert.Equal(4, Int16(wav, 32));              // bytes per frame
        Assert.Equal(16, Int16(wav, 34));             // bits
        Assert.Equal("data"u8.ToArray(), wav[36..40]);
        Assert.Equal(12, Int32(wav, 40));
    }

    [Fact]
    public void Decoder_skips_unknown_chunks_including_odd_sized_padded_ones()
    {
        var clip = new AudioClip("voice", 22050, 1, [0.5f, -0.5f, 0.25f]);
        byte[] plain = WavEncoder.Encode(clip);
        // A 3-byte LIST chunk (padded to 4) between the RIFF header and "fmt ", as some tools write.
        byte[] list = [.. "LIST"u8, 3, 0, 0, 0, 1, 2, 3, 0];
        // Offset 12 is where the first chunk begins, after "RIFF", the size and "WAVE". The
        // inserted chunk takes 12 bytes: 8 of header, 3 of content and the pad byte that its
        // stated size of 3 doesn't count. A decoder that missed the pad would look for "fmt " one
        // byte too early.
        byte[] wav = [.. plain[..12], .. list, .. plain[12..]];
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(4), wav.Length - 8);

        var back = WavDecoder.Decode("voice", wav);

        Assert.Equal(3, back.Samples.Length);
        // The last sample is checked because a wrong data offset or length would show there.
        Assert.Equal(0.25f, back.Samples[2], 1e-4f);
    }

    [Fact]
    public void Decoder_reads_the_extensible_form_of_pcm()
    {
        byte[] plain = WavEncoder.Encode(new AudioClip("x", 44100, 1, [0.5f]));
        // Bytes 20 to 35 are the 16-byte body of the "fmt " chunk. With the format tag replaced
        // and 24 bytes added, the body has the 40 bytes stated in the new chunk header.
        var format = plain[20..36].ToList();
        // The span looks straight into the list's storage, so this write changes the first two
        // bytes of the list itself.
        BinaryPrimitives.WriteUInt16LittleEndian(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(format), 0xFFFE);
        // cbSize 22, valid bits 16, channel mask 0, then the PCM sub-format GUID starting 01 00.
        byte[] extension = [22, 0, 16, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0x10, 0, 0x80, 0, 0, 0xAA, 0, 0x38, 0x9B, 0x71];
        byte[] fmt = [.. "fmt "u8, 40, 0, 0, 0, .. format, .. extension];
        byte[] wav = [.. plain[..12], .. fmt, .. plain[36..]];
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(4), wav.Length - 8);

        Assert.Equal(0.5f, WavDecoder.Decode("x", wav).Samples[0], 1e-4f);
    }

    /// <summary>
    /// Makes one damaged file per reason for refusal, each from the same good file. Clones and
    /// ranges of an array are copies, so patching one case leaves the others intact.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenFiles()
    {
        byte[] good = WavEncoder.Encode(new AudioClip("x", 8000, 1, [0.1f, 0.2f]));
        byte[] eightBit = (byte[])good.Clone();
        // Offset 34 holds the bits per sample; the other header fields keep their 16-bit values.
        BinaryPrimitives.WriteInt16LittleEndian(eightBit.AsSpan(34), 8);
        byte[] floats = (byte[])good.Clone();
        // Offset 20 holds the format tag, where 3 stands for floating-point samples and 1 for PCM.
        BinaryPrimitives.WriteInt16LittleEndian(floats.AsSpan(20), 3);
        byte[] noData = good[..36];
        // The size is made to match the 36 bytes left, so that the missing data chunk is what
        // fails and not a wrong file length.
        BinaryPrimitives.WriteInt32LittleEndian(noData.AsSpan(4), noData.Length - 8);
        byte[] oggLike = [.. "OggS"u8, .. good[4..]];
        return new()
        {
            { "not RIFF", oggLike },
            { "8-bit", eightBit },
            { "float samples", floats },
            { "no data chunk", noData },
            { "too short", good[..8] },
        };
    }

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void Decoder_refuses_what_it_cannot_read(string why, byte[] wav)
    {
        // The exception is recorded instead of asserted directly, so a failure can name the case
        // and the type that was thrown. The message must also contain the clip name, which tells a
        // user which file is bad.
        var error = Record.Exception(() => WavDecoder.Decode("broken", wav));

        Assert.True(error is InvalidDataException, $"{why}: {error?.GetType().Name ?? "no error"}");
        Assert.Contains("broken", error!.Message, StringComparison.Ordinal);
    }

    private static int Int32(byte[] bytes, int at) => BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at));

    private static int Int16(byte[] bytes, int at) => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(at));
}
