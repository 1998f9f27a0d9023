using System.Buffers.Binary;

namespace Pelloria.Platform.Audio.Synthesis;

/// <summary>
/// Reads 16-bit PCM WAV files, mono or stereo (the rendered voice files). Chunks other than
/// "fmt " and "data" (LIST, fact, ...) are skipped; anything else is refused with a message
/// naming what is wrong.
/// </summary>
public static class WavDecoder
{
    private const short FormatPcm = 1;
    private const ushort FormatExtensible = 0xFFFE;

    public static AudioClip Read(string path) =>
        Decode(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path));

    public static AudioClip Decode(string name, ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 12 || !bytes[..4].SequenceEqual("RIFF"u8) || !bytes[8..12].SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException($"{name}: not a RIFF/WAVE file.");
        }

        int channels = 0, sampleRate = 0, bits = 0;
        ReadOnlySpan<byte> data = default;
        bool haveFormat = false, haveData = false;
        int position = 12;
        while (position + 8 <= bytes.Length)
        {
            var id = bytes.Slice(position, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(bytes[(position + 4)..]);
            int body = position + 8;
            if (size < 0 || body + size > bytes.Length)
            {
                // Some writers leave a streaming placeholder size on the data chunk; take what is there.
                if (!id.SequenceEqual("data"u8))
                {
                    throw new InvalidDataException($"{name}: chunk runs past the end of the file.");
                }

                size = bytes.Length - body;
            }

            if (id.SequenceEqual("fmt "u8))
            {
                ReadFormat(name, bytes.Slice(body, size), out channels, out sampleRate, out bits);
                haveFormat = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                data = bytes.Slice(body, size);
                haveData = true;
            }

            // Chunks are padded to an even length.
            position = body + size + (size & 1);
        }

        if (!haveFormat || !haveData)
        {
            throw new InvalidDataException($"{name}: missing the {(haveFormat ? "data" : "fmt ")} chunk.");
        }

        if (bits != 16 || channels is < 1 or > 2)
        {
            throw new InvalidDataException($"{name}: {bits}-bit {channels}-channel audio; only 16-bit mono or stereo is read.");
        }

        int frames = data.Length / (2 * channels);
        var samples = new float[frames * channels];
        // The same scale as the encoder, so a round trip is exact to half a step; -32768 is clamped to -1.
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = Math.Max(-1f, BinaryPrimitives.ReadInt16LittleEndian(data[(i * 2)..]) / 32767f);
        }

        return new AudioClip(name, sampleRate, channels, samples);
    }

    private static void ReadFormat(string name, ReadOnlySpan<byte> format, out int channels, out int sampleRate, out int bits)
    {
        if (format.Length < 16)
        {
            throw new InvalidDataException($"{name}: format chunk too short.");
        }

        ushort tag = BinaryPrimitives.ReadUInt16LittleEndian(format);
        // The extensible form carries the real format in the first two bytes of its sub-format GUID.
        if (tag == FormatExtensible && format.Length >= 26)
        {
            tag = BinaryPrimitives.ReadUInt16LittleEndian(format[24..]);
        }

        if (tag != FormatPcm)
        {
            throw new InvalidDataException($"{name}: format {tag} is not integer PCM.");
        }

        channels = BinaryPrimitives.ReadInt16LittleEndian(format[2..]);
        sampleRate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        bits = BinaryPrimitives.ReadInt16LittleEndian(format[14..]);
        if (sampleRate <= 0)
        {
            throw new InvalidDataException($"{name}: sample rate {sampleRate}.");
        }
    }
}
