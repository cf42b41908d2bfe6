namespace MoxGame;

/// <summary>How the project identity is read: as an enciphered text or as an asset.</summary>
public enum ReadIDType
{
    JSON,
    ASSET,
}
