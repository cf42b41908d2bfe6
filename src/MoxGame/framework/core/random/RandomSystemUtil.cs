namespace MoxGame;

/// <summary>The shared <see cref="RandomSystem"/>, and the key of server requests.</summary>
public static class RandomSystemUtil
{
    private static readonly RandomSystem randomSystem = new();

    public static int RandomSeedNormally() => randomSystem.RandomSeedNormally();

    public static int RandomSeedEnhanced() => randomSystem.RandomSeedEnhanced();

    public static int RNGRandom() => randomSystem.RNGRandom();

    /// <summary>From min to max inclusive; the same number for calls within one millisecond.</summary>
    public static int RandomSeedNormally(int min, int max) => randomSystem.RandomSeedNormally(min, max);

    /// <inheritdoc cref="RandomSeedNormally(int, int)"/>
    public static int RandomSeedEnhanced(int min, int max) => randomSystem.RandomSeedEnhanced(min, max);

    public static int RNGRandom(int max) => randomSystem.RNGRandom(max);

    /// <summary>The DES key of requests, which follows the stored user id. Never log it.</summary>
    public static string CreateRKey() => MD5Encrypt.Md5(ClientStoredServerData.UserID).SubStr0_8();
}
