/*
 * Covers the small files and lookups that hot updates rest on: encrypted settings, version lists,
 * versions of cached files and asset names. VerFileLoad reads files into Global.hotUpdateSetting,
 * so the tests change or replace that shared object first to prove that a value really came from
 * disk. HotFileManager is likewise shared and keeps its entries between calls, with versions
 * stored in KeyValueStore behind them.
 */
using MoxGame.Peltrix;

namespace MoxGame.Tests;

public class HotFilesTests
{
    [Fact]
    public void Setting_files_are_json_under_aes_inside_des_and_read_back() => Stage.Run(static _ =>
    {
        var path = HotUpdateSetting.localSettingDir + "/hotSetting.txt";
        VerFileLoad.Write(path, new ResUpdateZip());

        var content = File.ReadAllText(path);
        Assert.Matches("^([0-9A-F]{2})+$", content);
        // The layers come off from the outside in: hexadecimal DES text first, then the Base64 AES
        // text inside it, then the JSON.
        var inner = DESEncryption.DESDnScript(content, Global.KEY);
        Assert.Equal(
            """{"version":"adasdafffag","name":"Res","size":"0"}""",
            AESEncrypt.AesDecryptor_Base64(inner, GlobalGameData.GetKEY(EncryptionType.AES)));

        // Putting another version in memory ensures that the values compared below were read from
        // the file.
        Global.hotUpdateSetting.resLocalUpdateZipConfig = new ResUpdateZip { version = "other" };
        Assert.True(VerFileLoad.LoadLocalSettingVer("/hotSetting.txt"));
        var read = Global.hotUpdateSetting.resLocalUpdateZipConfig;
        Assert.Equal(("adasdafffag", "Res", "0"), (read.version, read.name, read.size));
    });

    /// <summary>
    /// Null stands for no file at all and "" for an empty one. The last case is wrapped correctly,
    /// so it gets through decryption and fails only on its null version.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("0123ABCD")]
    [InlineData("not hexadecimal at all")]
    [InlineData("""{"version":null,"name":"Res","size":"0"}""")]
    public void An_unreadable_local_setting_means_the_defaults_and_a_remote_one_a_failure(string? content) =>
        Stage.Run(content, static (_, content) =>
        {
            foreach (var folder in new[] { HotUpdateSetting.localSettingDir, HotUpdateSetting.netResDir })
            {
                if (content is not null)
                {
                    // Plain JSON is wrapped, so that only its content is wrong.
                    AtomicFile.WriteText(
                        folder + "/hotSetting.txt", content.StartsWith('{') ? VerFileLoad.Wrap(content) : content);
                }
            }

            var setting = Global.hotUpdateSetting;
            var remote = setting.resNetUpdateZipConfig = new ResUpdateZip { version = "remote" };
            setting.resLocalUpdateZipConfig = new ResUpdateZip { version = "stale" };

            Assert.False(VerFileLoad.LoadLocalSettingVer("/hotSetting.txt"));
            // A failed local read does not keep the stale object: it puts in the defaults, whose
            // version is adasdafffag. The failed remote read below leaves the object that was
            // there.
            Assert.Equal("adasdafffag", setting.resLocalUpdateZipConfig.version);
            Assert.False(VerFileLoad.LoadNetSettingVer("/hotSetting.txt", firstLoad: false));
            Assert.Same(remote, setting.resNetUpdateZipConfig);
        });

    [Fact]
    public void Setting_a_local_version_keeps_the_old_length_or_adds_the_entry_and_saves() => Stage.Run(static _ =>
    {
        Assert.False(VerFileLoad.LoadLocalVer("/versions.txt"));
        VerFileLoad.SetLocalVer(new VerConfig { name = "/a.png", ver = "1", length = "10" });
        // The entry exists by now, so only its version changes: 1 becomes 2, while the length
        // stays 10 and the 99 is dropped.
        VerFileLoad.SetLocalVer(new VerConfig { name = "/a.png", ver = "2", length = "99" });
        VerFileLoad.SetLocalVer(new VerConfig { name = "/b.xml", ver = "7", length = "3" });

        // A new settings object empties the list in memory, so the entries found next must have
        // been saved by SetLocalVer.
        Global.hotUpdateSetting = new HotUpdateSetting();
        Assert.True(VerFileLoad.LoadLocalVer("/versions.txt"));
        Assert.Equal(
            [("/a.png", "2", "10"), ("/b.xml", "7", "3")],
            Global.hotUpdateSetting.verLocalConfig.verLocalConfigs.Select(entry => (entry.name, entry.ver, entry.length)));
        Assert.Equal("7", VerFileLoad.GetLocalVer("/b.xml")?.ver);
        // Names are compared with their leading slash, so the same name without it finds nothing.
        Assert.Null(VerFileLoad.GetLocalVer("b.xml"));

        Assert.True(VerFileLoad.LoadLocalNetVer("/versions.txt", firstLoad: true));
        // The test puts no remote list in place, so this 2 can only come from the versions that
        // SetLocalVer stored.
        Assert.Equal("2", VerFileLoad.GetNetVer("/a.png")?.ver);
    });

    [Fact]
    public void A_cached_file_is_versioned_by_its_digest_once_and_by_the_stored_version_after() => Stage.Run(static _ =>
    {
        Global.loadLocation = LoadLocation.Streaming;
        Assert.Equal("", HotUtil.ConfigSaveDir);

        // The load location decides ConfigSaveDir, which is empty for Streaming, so it must be set
        // before the path is built.
        Global.loadLocation = LoadLocation.Cache;
        var path = HotUtil.ConfigSaveDir + "/ui/view.ruzok";
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "abc");
        var files = HotFileManager.Inst;

        var entry = files.OnGetFile("\\ui\\view.ruzok");
        // This is the MD5 digest of "abc". Backslashes in the name are turned round, so both
        // spellings reach the same entry object.
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", entry?.version);
        Assert.Same(entry, files.OnGetFile("/ui/view.ruzok"));
        Assert.Null(files.OnGetFile("/ui/none.ruzok"));

        File.WriteAllText(path, "changed");
        files.OnRemoveFile("/ui/view.ruzok");
        // The file now holds other text, yet the version is still the digest of "abc". Removing
        // drops the entry but not its stored version, which takes precedence over a new digest.
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", files.OnGetFile("/ui/view.ruzok")?.version);

        files.OnAddFile("/ui/view.ruzok", "v9");
        // OnAddFile has replaced the stored version with v9, so the entry rebuilt after this
        // removal carries v9. The store's key is "v" followed by the file's name.
        files.OnRemoveFile("/ui/view.ruzok");
        Assert.Equal("v9", files.OnGetFile("/ui/view.ruzok")?.version);
        Assert.Equal("v9", KeyValueStore.GetString("v/ui/view.ruzok"));

        var error = Assert.ThrowsAny<Exception>(() => HotUtil.GetMD5HashFromFile(path + ".absent"));
        Assert.StartsWith("GetMD5HashFromFile() fail,error:", error.Message);
    });

    /// <summary>
    /// Both kinds of slash separate parts, and only the last extension goes: a\b.c.d gives b.c, and
    /// a name without an extension stays whole.
    /// </summary>
    [Theory]
    [InlineData("resources/ui/a/ViewX.asset", "ViewX")]
    [InlineData("a\\b.c.d", "b.c")]
    [InlineData("a/b\\c/d.e", "d")]
    [InlineData("plain", "plain")]
    public void The_asset_name_is_the_last_part_without_its_extension(string path, string name) =>
        Assert.Equal(name, HotUtil.GetAssetBundleName(path));
}
