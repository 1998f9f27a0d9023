using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Pelloria.Server.Score;

/// <summary>The MD5 check values of the score protocol, compared in fixed time.</summary>
public static class CheckValue
{
    public static string Md5Hex(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>True when <paramref name="given"/> (32 hex digits, any case) is the check value of <paramref name="signed"/>.</summary>
    public static bool Matches(string signed, string given)
    {
        if (given.Length != 32)
            return false;
        // Every post and read checks one, so the work stays on the stack.
        int length = Encoding.UTF8.GetMaxByteCount(signed.Length);
        byte[]? large = length > 512 ? new byte[length] : null;
        Span<byte> text = large ?? stackalloc byte[length];
        Span<byte> hash = stackalloc byte[16];
        MD5.HashData(text[..Encoding.UTF8.GetBytes(signed, text)], hash);
        Span<char> expected = stackalloc char[32];
        Convert.TryToHexStringLower(hash, expected, out _);
        Span<char> actual = stackalloc char[32];
        given.AsSpan().ToLowerInvariant(actual);
        return CryptographicOperations.FixedTimeEquals(MemoryMarshal.AsBytes(expected), MemoryMarshal.AsBytes(actual));
    }
}
