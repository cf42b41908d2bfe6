/*
 * Keeps each secret twice: in plain form in a dictionary for this run, and enciphered under its
 * name in secrets.json. A read goes to the dictionary first and deciphers the stored text only on
 * a miss, while a write or a deletion changes the dictionary before the file. The key ring lives
 * in the same folder and is opened when a secret first has to be enciphered or deciphered.
 */
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Xml;
using System.Xml.Linq;
using Microsoft.AspNetCore.DataProtection;

namespace MoxGame.Engine;

/// <summary>An owner-only folder that holds enciphered secrets and the data-protection keys that open them.</summary>
internal sealed class CredentialFolder(FileStore files, string folder)
{
    private readonly KeyValueFile _enciphered = new(files, Path.Combine(folder, "secrets.json"));
    private readonly ConcurrentDictionary<string, string?> _known = new();
    private IDataProtectionProvider? _provider;

    /// <summary>
    /// A null result is remembered too, so a secret that could not be deciphered is not tried again
    /// until Set or Delete replaces the entry.
    /// </summary>
    public string? Get(string name) => _known.GetOrAdd(name, Decipher);

    public void Set(string name, string secret)
    {
        // Memory comes first, so Get returns the new secret even when enciphering or storing it
        // fails below.
        _known[name] = secret;
        try
        {
            _enciphered.Set(name, Protector(name).Protect(secret));
        }
        catch (Exception exception) when (exception is CryptographicException || FileStore.IsFailure(exception))
        {
            Logger.Error($"The credential {name} could not be stored and lasts for this run only: {exception.Message}");
        }
    }

    public void Delete(string name)
    {
        _known[name] = null;
        _enciphered.Set(name, null);
    }

    private string? Decipher(string name)
    {
        try
        {
            // The name is the protector's purpose, so text enciphered under one name cannot be
            // opened under another.
            return _enciphered.Get(name) is string text ? Protector(name).Unprotect(text) : null;
        }
        catch (Exception exception) when (exception is CryptographicException || FileStore.IsFailure(exception))
        {
            Logger.Warning($"The credential {name} can no longer be read: {exception.Message}");
            return null;
        }
    }

    /// <summary>
    /// When OpenKeys throws, the field stays null and the next call tries again.
    /// </summary>
    private IDataProtector Protector(string name) => (_provider ??= OpenKeys()).CreateProtector(name);

    private IDataProtectionProvider OpenKeys()
    {
        var keys = Directory.CreateDirectory(folder);
        if (!OperatingSystem.IsWindows())
        {
            keys.UnixFileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        }

        // This has to run before the provider reads the ring.
        SetAsideDamagedKeys();
        return DataProtectionProvider.Create(keys, builder =>
        {
            // A fixed name, or the keys would be tied to the folder that the app was started from.
            builder.SetApplicationName("MoxGame");
            if (OperatingSystem.IsWindows())
            {
                builder.ProtectKeysWithDpapi();
            }
        });
    }

    // One unreadable key file would make the framework refuse the whole ring, and no new secret could be stored.
    private void SetAsideDamagedKeys()
    {
        foreach (var path in Directory.GetFiles(folder, "*.xml"))
        {
            try
            {
                // Only well-formedness is checked, and the parsed document is dropped. A renamed
                // file ends in ".damaged", which the pattern above no longer matches.
                XDocument.Parse(File.ReadAllText(path));
            }
            catch (XmlException)
            {
                AtomicFile.SetAside(files, path);
            }
        }
    }
}
