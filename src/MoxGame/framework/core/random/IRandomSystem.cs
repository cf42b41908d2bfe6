namespace MoxGame;

/// <summary>A source of random integers. Both ends of a range are included.</summary>
public interface IRandomSystem
{
    int RandomSeedNormally();

    int RandomSeedEnhanced();

    /// <summary>Any integer, from the cryptographic source.</summary>
    int RNGRandom();

    int RandomSeedNormally(int min, int max);

    int RandomSeedEnhanced(int min, int max);

    /// <summary>From 0 to <paramref name="max"/>, from the cryptographic source.</summary>
    int RNGRandom(int max);
}
