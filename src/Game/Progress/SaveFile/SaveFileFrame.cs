using System.Formats.Nrbf;
using System.Text;

namespace Pelloria.Game.Progress.SaveFile;

/// <summary>
/// The save file's outer layer: the save document as the one string object of an MS-NRBF object
/// stream. Written by hand (three records, 23 to 27 bytes around the text), read with the .NET NRBF
/// decoder so any stream that reader accepts loads.
/// <code>
/// 00 | 01 00 00 00 | FF FF FF FF | 01 00 00 00 | 00 00 00 00    stream header: root id 1, no headers, version 1.0
/// 06 | 01 00 00 00 | n (7-bit, 1-5 bytes) | n bytes of UTF-8   string object, id 1
/// 0B                                                           end of stream
/// </code>
/// </summary>
internal static class SaveFileFrame
{
    private const byte StreamHeader = 0x00;
    private const byte BinaryObjectString = 0x06;
    private const byte MessageEnd = 0x0B;
    private const int ObjectId = 1;

    /// <summary>Bytes before the length prefix: the stream header and the string record's type and id.</summary>
    private const int FixedPrefixLength = 22;

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private static readonly byte[] FixedPrefix = BuildFixedPrefix();

    /// <summary>The whole file for <paramref name="text"/>.</summary>
    public static byte[] Frame(string text)
    {
        int textBytes = Utf8.GetByteCount(text);
        using var buffer = new MemoryStream(FixedPrefixLength + 5 + textBytes + 1);
        using (var writer = new BinaryWriter(buffer, Utf8, leaveOpen: true))
        {
            WriteFixedPrefix(writer);
            // BinaryWriter writes a string as NRBF's length-prefixed string: the UTF-8 byte count as a
            // 7-bit variable-length integer, then the bytes.
            writer.Write(text);
            writer.Write(MessageEnd);
        }
        return buffer.ToArray();
    }

    /// <summary>
    /// The text of a well-formed file, or null with <paramref name="problem"/> saying why the NRBF
    /// decoder refused it (cut short, not an object stream, or a root that is not a string).
    /// </summary>
    public static string? TryRead(byte[] file, out string problem)
    {
        try
        {
            using var stream = new MemoryStream(file, writable: false);
            SerializationRecord root = NrbfDecoder.Decode(stream);
            if (root is PrimitiveTypeRecord<string> text)
            {
                problem = "";
                return text.Value;
            }
            problem = $"the stream holds a {root.RecordType} instead of one text";
            return null;
        }
        catch (Exception e)
        {
            problem = e is EndOfStreamException ? "the file is cut short" : $"it is not a readable object stream ({e.Message})";
            return null;
        }
    }

    /// <summary>
    /// For a file the decoder refused: when it starts like a file this game writes, the UTF-8 text
    /// bytes that are still there (all of them, or what is left before the cut), so the members in
    /// them can be saved. <paramref name="whole"/> tells whether the text is complete.
    /// </summary>
    public static ReadOnlySpan<byte> SalvageText(byte[] file, out bool whole)
    {
        whole = false;
        if (file.Length <= FixedPrefixLength || !file.AsSpan(0, FixedPrefixLength).SequenceEqual(FixedPrefix))
            return [];
        using var reader = new BinaryReader(new MemoryStream(file, FixedPrefixLength, file.Length - FixedPrefixLength, writable: false));
        int length;
        try
        {
            length = reader.Read7BitEncodedInt();
        }
        catch (Exception e) when (e is FormatException or EndOfStreamException)
        {
            return [];
        }
        if (length < 0)
            return [];
        int start = FixedPrefixLength + (int)reader.BaseStream.Position;
        int available = Math.Min(length, file.Length - start);
        whole = available == length;
        return file.AsSpan(start, available);
    }

    private static void WriteFixedPrefix(BinaryWriter writer)
    {
        writer.Write(StreamHeader);
        writer.Write(ObjectId); // root object
        writer.Write(-1); // header id: no headers
        writer.Write(1); // major version
        writer.Write(0); // minor version
        writer.Write(BinaryObjectString);
        writer.Write(ObjectId);
    }

    private static byte[] BuildFixedPrefix()
    {
        using var buffer = new MemoryStream();
        using (var writer = new BinaryWriter(buffer))
            WriteFixedPrefix(writer);
        return buffer.ToArray();
    }
}
