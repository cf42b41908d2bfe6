using System.Buffers.Binary;
using System.Security.Cryptography;

namespace MoxGame;

/// <summary>Random integers. The seeded forms start from the tick count, so they repeat within a millisecond.</summary>
public sealed class RandomSystem : IRandomSystem
{
    public int RandomSeedNormally() => Seeded().Next();

    public int RandomSeedEnhanced() => RandomSeedNormally();

    public int RNGRandom() => BinaryPrimitives.ReadInt32LittleEndian(RandomNumberGenerator.GetBytes(sizeof(int)));

    public int RandomSeedNormally(int min, int max) => (int)Seeded().NextInt64(min, max + 1L);

    public int RandomSeedEnhanced(int min, int max) => RandomSeedNormally(min, max);

    public int RNGRandom(int max) => RandomNumberGenerator.GetInt32(-1, max) + 1;

    private static Random Seeded() => new(Time.TickCount);
}
