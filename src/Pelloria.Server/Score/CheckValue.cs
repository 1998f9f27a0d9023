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
        byte[] expected = Encoding.ASCII.GetBytes(Md5Hex(signed));
        byte[] actual = Encoding.ASCII.GetBytes(given.ToLowerInvariant());
        return CryptographicOperations.FixedTimeEquals(expected, actual);
    }
}
