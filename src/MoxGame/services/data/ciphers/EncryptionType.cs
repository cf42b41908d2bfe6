namespace MoxGame;

/// <summary>The cipher of one layer of a stored text.</summary>
public enum EncryptionType
{
    AES,
    DES,
}
