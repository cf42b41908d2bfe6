using System.Security.Cryptography;
using System.Text;

namespace MoxGame.Server;

/// <summary>A password kept as a salted, deliberately slow digest, so that a stolen file does not give it away.</summary>
internal sealed record PasswordDigest(byte[] Salt, byte[] Hash, long Iterations)
{
    private const int DefaultIterations = 100_000;
    private const int SaltBytes = 16;
    private const int HashBytes = 32;

    public static PasswordDigest Of(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        return new PasswordDigest(salt, Derive(password, salt, DefaultIterations), DefaultIterations);
    }

    public bool Matches(string password) =>
        CryptographicOperations.FixedTimeEquals(Hash, Derive(password, Salt, (int)Iterations));

    private static byte[] Derive(string password, byte[] salt, int iterations) => Rfc2898DeriveBytes.Pbkdf2(
        Encoding.UTF8.GetBytes(password), salt, iterations, HashAlgorithmName.SHA256, HashBytes);
}
