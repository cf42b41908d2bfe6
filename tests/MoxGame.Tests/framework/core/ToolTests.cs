/*
 * Pins assorted helpers: scene layers, ini text, paths and files, calls by parameter name, and
 * copying or converting records. The tests are independent of each other; Crop is the sample
 * record for the last one.
 */
namespace MoxGame.Tests;

public class ToolTests
{
    [Fact]
    public void A_named_layer_spreads_unless_the_object_is_already_in_it() => Stage.Run(static stage =>
    {
        var root = new SceneObject("Root");
        var child = new SceneObject("Child", root.Transform, active: false);
        var grandchild = new SceneObject("Grandchild", child.Transform);
        root.SetLayer("UI");
        // The layer reaches the grandchild although its parent is inactive.
        Assert.Equal(ExpandMethod.NameToLayer("UI"), grandchild.Layer);
        grandchild.Layer = 9;
        root.SetLayer("UI");
        // The root is already in the layer, so the call returns without visiting the children, and
        // the 9 set by hand survives.
        Assert.Equal(9, grandchild.Layer);
    });

    [Fact]
    public void An_ini_text_keeps_comments_and_the_first_value_of_a_key() => Stage.Run(static stage =>
    {
        var ini = new IniConfigTool();
        ini.ReInit("#x=1\r\nk=v=w\r\nk=z\r\nplain\r\non=tRUE");
        // Lines without a usable key, here the comment and the plain text, are kept under numbered
        // # keys. Splitting at the first = leaves v=w whole, and the second k is logged and
        // dropped.
        Assert.Equal(["#0", "k", "#1", "on"], ini.configData.Keys);
        Assert.Equal("已包含key:k", Assert.Single(stage.Log).Text);
        // The text v=w is no integer, so the given default 7 comes back; booleans ignore case.
        Assert.Equal(("v=w", 7, true), (ini.Get("k"), ini.GetInt("k", 7), ini.GetBool("on", false)));
    });

    [Fact]
    public void Paths_are_joined_and_files_deleted_by_their_exact_extension()
    {
        Assert.Equal("a/b/", FileSystem.CombineDirs(true, "a", "b"));
        Assert.Equal("a/b", FileSystem.CombineDirs(false, "a", "b/"));
        Assert.Equal("a", FileSystem.RemoveStartPathSeparator(@"\a"));
        // Only a dot in the last path segment counts, so the folder a.b keeps its name.
        Assert.Equal("a.b/c", PathUtils.RemoveExtension("a.b/c.d"));

        using var folder = new TempFolder();
        FileUtils.SaveText($"{folder.Path}/deep/a.tmp", "");
        FileUtils.SaveText($"{folder.Path}/deep/b.TMP", "");
        // The search enters subfolders and compares the extension with case, so b.TMP stays.
        FileSystem.DeleteFilesByExt(folder.Path, "tmp");
        Assert.Equal(["b.TMP"], Directory.GetFiles($"{folder.Path}/deep").Select(PathUtils.GetFileName));
    }

    [Fact]
    public void Named_arguments_fit_integers_of_every_width()
    {
        var describe = static (short small, long large, string unit = "g") => (small, large, unit);
        // The text 3 must become a short, 1 << 40 needs a full long, and the missing unit takes
        // the lambda's default.
        var arguments = new Dictionary<string, object?> { ["large"] = 1L << 40, ["small"] = "3" };
        Assert.Equal(((short)3, 1L << 40, "g"), describe.Method.InvokeWithNamedParameters(describe.Target, arguments));
    }

    [Fact]
    public void Records_survive_copying_and_conversion()
    {
        var crop = new Crop { name = "萝卜", yields = [1, 2], secret = 5 };
        var copy = ReflectionUtils.DeepCopy(crop);
        Assert.Equal(MD5Tool.GetObjectMD5(crop), MD5Tool.GetObjectMD5(copy));
        // If the copy shared its list with the source, this would change both and the hashes would
        // still agree.
        copy.yields.Add(3);
        Assert.NotEqual(MD5Tool.GetObjectMD5(crop), MD5Tool.GetObjectMD5(copy));

        var json = ZipUtils.DecompressString(ZipUtils.CompressString(JsonUtils.ToJson(crop)));
        Assert.Equal("""{"name":"萝卜","yields":[1,2]}""", json);
        Assert.Equal(json, JsonUtils.ToJson(Deserializer.Deserialize(Serializer.Serialize(crop), typeof(Crop))));
    }

    public sealed class Crop
    {
        public string name = "";
        public List<int> yields = [];

        /// <summary>
        /// Keeps the field out of the JSON, as the exact text compared above shows.
        /// </summary>
        [NotJsonSerialized]
        public int secret;
    }
}
