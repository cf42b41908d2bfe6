namespace MoxGame.Engine;

/// <summary>Secrets by name, enciphered on the disk under a key that only this user can read.</summary>
public static class CredentialStore
{
    private static readonly Lazy<CredentialFolder> Secrets =
        new(() => new CredentialFolder(App.Host.Files, Path.Combine(App.DataPath, "credentials")));

    /// <summary>The secret, or null when there is none or it can no longer be deciphered.</summary>
    public static string? Get(string name) => Secrets.Value.Get(name);

    public static void Set(string name, string secret) => Secrets.Value.Set(name, secret);

    public static void Delete(string name) => Secrets.Value.Delete(name);
}
