/*
 * Adds the hot script, its signature, the two packages and the update setting to the plan, and
 * writes the signer's public key into the built settings. AddHotUpdate has to run before
 * SettingsItem, because it sets the key that SettingsItem puts into the item's options and
 * WithPublicKey into its JSON.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json.Nodes;
using MoxGame.Pack.HotUpdate;

namespace MoxGame.Pack.Content;

/// <summary>The hot-update outputs: the shipped package and script in streaming/, the update folder in update/.</summary>
public sealed partial class ContentPlan
{
    /// <summary>
    /// Stays null when there are no hot-update inputs or no settings file; the settings are then
    /// built without a key being added.
    /// </summary>
    private string? _publicKey;

    private void AddHotUpdate(HotUpdateInputs? hot, string settingsPath)
    {
        if (hot is null || !File.Exists(settingsPath))
        {
            return;
        }

        var settings = File.ReadAllBytes(settingsPath);
        using var signer = new ScriptSigner(hot.SigningKeyPath);
        _publicKey = signer.PublicKey;
        var packages = new HotUpdatePackages(
            File.ReadAllBytes(hot.ScriptPath),
            HotCiphers.FromSettings(settings),
            signer,
            Files("hotupdate/shipped"),
            Files("hotupdate/update"));

        // Signing needs the key while the outputs are made, so both are made now and the items only copy them.
        var script = packages.EncipheredScript;
        var signature = packages.ScriptSignature;
        var made = new Dictionary<string, byte[]>
        {
            ["streaming/" + HotUpdatePackages.Script] = script,
            ["streaming/Res/" + HotUpdatePackages.Script] = script,
            ["update/" + HotUpdatePackages.Script] = script,
            ["streaming/" + HotUpdatePackages.Script + HotUpdatePackages.Signature] = signature,
            ["streaming/Res/" + HotUpdatePackages.Script + HotUpdatePackages.Signature] = signature,
            ["update/" + HotUpdatePackages.Script + HotUpdatePackages.Signature] = signature,
            ["streaming/Res.zip"] = packages.ShippedZip(),
            ["update/" + HotUpdatePackages.UpdateName + ".zip"] = packages.UpdateZip(),
            ["update/hotSetting.txt"] = packages.UpdateSetting(),
        };
        // Serves as both input and options, so these four values, with the tool's build, decide
        // whether an output is outdated; the converter ignores its input and returns the bytes
        // made above.
        var options = $"{_publicKey} {packages.Ciphers.Fingerprint} {packages.ShippedVersion} {packages.UpdateVersion}";
        foreach (var (output, bytes) in made)
        {
            Add(new(hot.ScriptPath, output, Encoding.UTF8.GetBytes(options), _ => bytes, options));
        }
    }

    /// <summary>The built settings carry the public key that the hot script is signed for.</summary>
    private ContentItem SettingsItem(string path) => new(
        path, "settings.json", File.ReadAllBytes(path), WithPublicKey, _publicKey ?? "");

    private byte[] WithPublicKey(byte[] json)
    {
        var checkedJson = CheckJson(json);
        if (_publicKey is null)
        {
            return checkedJson;
        }

        // A root that is not an object throws here, which the build reports as an error of the
        // settings file.
        var settings = JsonNode.Parse(checkedJson)!.AsObject();
        // An existing hotUpdate object keeps its other members; a missing one, or a value such as
        // 1, is replaced by a new object.
        if (settings["hotUpdate"] is not JsonObject hot)
        {
            settings["hotUpdate"] = hot = [];
        }

        hot["publicKey"] = _publicKey;
        return Encoding.UTF8.GetBytes(settings.ToJsonString(new() { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }));
    }

    /// <summary>
    /// Keys are paths below the folder with forward slashes, such as "a/b.txt", in ordinal order. A
    /// missing folder gives an empty map; an unreadable file is left out and noted in _errors.
    /// </summary>
    private SortedDictionary<string, byte[]> Files(string folder)
    {
        var files = new SortedDictionary<string, byte[]>(StringComparer.Ordinal);
        ForEachFile(folder, "*", (file, path) => files[path] = File.ReadAllBytes(file));
        return files;
    }
}
