/*
 * Derives a salted hash from a password and later checks a password against it, with the salt and
 * iteration count read back from the stored string.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Pelloria.Server.Social;

/// <summary>Optional profile passwords, kept as salted PBKDF2-SHA256 ("pbkdf2$iterations$salt$hash").</summary>
public static class PasswordHasher
{
    /// <summary>
    /// Used for new hashes only; Verify takes the count from the stored string, so changing this
    /// keeps older hashes valid.
    /// </summary>
    private const int Iterations = 100_000;

    public static string Hash(string password)
    {
        byte[] salt = RandomNumberGenerator.GetBytes(16);
        byte[] hash = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, Iterations, HashAlgorithmName.SHA256, 32);
        return FormattableString.Invariant($"pbkdf2${Iterations}${Convert.ToBase64String(salt)}${Convert.ToBase64String(hash)}");
    }

    public static bool Verify(string password, string stored)
    {
        // Base64 has no '$', so a string made by Hash splits into exactly four parts.
        string[] parts = stored.Split('$');
        if (parts.Length != 4 || parts[0] != "pbkdf2" || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int iterations))
            return false;
        byte[] salt = Convert.FromBase64String(parts[2]);
        byte[] expected = Convert.FromBase64String(parts[3]);
        byte[] actual = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, iterations, HashAlgorithmName.SHA256, expected.Length);
        // The comparison time does not depend on where the first differing byte lies.
        return CryptographicOperations.FixedTimeEquals(expected, actual);
    }
}
