using System.Text.Json;

namespace MoxGame.Peltrix;

/// <summary>Reads and writes the two setting files, "hotSetting.txt" and "versions.txt", in their cipher wrapping.</summary>
public static class VerFileLoad
{
    private static HotUpdateSetting Setting => Global.hotUpdateSetting;

    /// <summary>An unreadable local setting means the defaults. False when the file could not be read.</summary>
    public static bool LoadLocalSettingVer(string file)
    {
        var read = TryRead<ResUpdateZip>(HotUpdateSetting.localSettingDir + file, IsWhole);
        Setting.resLocalUpdateZipConfig = read ?? new ResUpdateZip();
        return read is not null;
    }

    /// <summary>False, with the remote setting as it was, when the file could not be read.</summary>
    public static bool LoadNetSettingVer(string file, bool firstLoad)
    {
        var folder = firstLoad ? HotUpdateSetting.localSettingDir : HotUpdateSetting.netResDir;
        var read = TryRead<ResUpdateZip>(folder + file, IsWhole);
        if (read is not null)
        {
            Setting.resNetUpdateZipConfig = read;
        }

        return read is not null;
    }

    /// <summary>An unreadable local list means an empty one. False when the file could not be read.</summary>
    public static bool LoadLocalVer(string file)
    {
        var read = TryRead<List<VerConfig>>(HotUpdateSetting.localDir + file, IsWhole);
        Setting.verLocalConfig.verLocalConfigs = read ?? [];
        return read is not null;
    }

    /// <summary>False, with the remote list as it was, when the file could not be read.</summary>
    public static bool LoadLocalNetVer(string file, bool firstLoad)
    {
        var folder = firstLoad ? HotUpdateSetting.localDir : HotUpdateSetting.netResDir;
        var read = TryRead<List<VerConfig>>(folder + file, IsWhole);
        if (read is not null)
        {
            Setting.verNetConfigs = read;
        }

        return read is not null;
    }

    public static VerConfig? GetLocalVer(string name) => Find(Setting.verLocalConfig.verLocalConfigs, name);

    public static VerConfig? GetNetVer(string name) => Find(Setting.verNetConfigs, name);

    /// <summary>Takes the entry's version into the local list, or the entry itself when new, and saves the list.</summary>
    public static void SetLocalVer(VerConfig entry)
    {
        if (GetLocalVer(entry.name) is { } known)
        {
            known.ver = entry.ver;
        }
        else
        {
            Setting.verLocalConfig.verLocalConfigs.Add(entry);
        }

        Save();
    }

    public static void Save() =>
        Write(HotUpdateSetting.localDir + "/versions.txt", Setting.verLocalConfig.verLocalConfigs);

    /// <summary>Writes a record or list as JSON under the two data ciphers.</summary>
    public static void Write<T>(string path, T content) =>
        AtomicFile.WriteText(path, Wrap(JsonReaderUtil.DataToJson_Mapper(content)));

    /// <summary>The file content of a JSON text: AES under the data key, inside DES under the data key.</summary>
    public static string Wrap(string json) => LayeredText.Encipher(json);

    /// <summary>The JSON text of a file's content; empty when it cannot be deciphered.</summary>
    public static string Unwrap(string content) =>
        content.EncryptionData(EncryptionType.DES).EncryptionData(EncryptionType.AES) ?? "";

    /// <summary>The record of a setting file, or none when it is missing, damaged or incomplete.</summary>
    public static T? TryRead<T>(string path, Func<T, bool> isWhole) where T : class
    {
        try
        {
            var record = JsonReaderUtil.JsonToDataClass_Mapper<T>(Unwrap(File.ReadAllText(path)));
            if (isWhole(record))
            {
                return record;
            }
        }
        catch (Exception error) when (error is JsonException || FileStore.IsFailure(error))
        {
            Log.W("{0}: {1}", Path.GetFileName(path), error.Message);
            return null;
        }

        Log.W("{0}: incomplete", Path.GetFileName(path));
        return null;
    }

    // A member written as null would otherwise reach the flows as a missing text.
    private static bool IsWhole(ResUpdateZip zip) => zip is { version: not null, name: not null, size: not null };

    private static bool IsWhole(List<VerConfig> list) =>
        list.TrueForAll(static entry => entry is { name: not null, ver: not null, length: not null });

    private static VerConfig? Find(List<VerConfig> list, string name) => list.Find(entry => entry.name == name);
}
