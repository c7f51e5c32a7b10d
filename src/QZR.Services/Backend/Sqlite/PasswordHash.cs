/*
 * Create derives a key under a fresh random salt; Matches derives it again with the salt and
 * rounds read from the stored text, then compares the two.
 */
using System.Security.Cryptography;

namespace QZR.Services;

/// <summary>Salted PBKDF2-SHA512, stored as "rounds:salt:hash" so that the cost can change without locking anyone out.</summary>
internal static class PasswordHash
{
    public static string Create(string password, int iterations)
    {
        var salt = RandomNumberGenerator.GetBytes(16);
        return $"{iterations}:{Convert.ToHexString(salt)}:{Convert.ToHexString(Derive(password, salt, iterations))}";
    }

    /// <summary>
    /// A stored text that does not split into exactly three parts matches nothing.
    /// </summary>
    public static bool Matches(string password, string stored) =>
        stored.Split(':') is [var iterations, var salt, var hash]
        && CryptographicOperations.FixedTimeEquals(
            Derive(password, Convert.FromHexString(salt), int.Parse(iterations)), Convert.FromHexString(hash));

    /// <summary>
    /// The 32 bytes become 64 hex digits in the stored text.
    /// </summary>
    private static byte[] Derive(string password, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, iterations, HashAlgorithmName.SHA512, 32);
}
