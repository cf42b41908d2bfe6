namespace MoxGame;

/// <summary>The framework's keys in the key-value store.</summary>
public static class KEYS
{
    public const string VolumeSound_KEY = "VolumeSound_KEY";
    public const string VolumeMusic_KEY = "VolumeMusic_KEY";

    /// <summary>1 once the save has been loaded or found missing; loading waits for it.</summary>
    public const string DATA_KEY = "DATA_KEY";

    /// <summary>The real-name verdict of the no-network build: 1 verified, -1 not.</summary>
    public const string SMRZ_KEY = "SMRZ_KEY";
}
