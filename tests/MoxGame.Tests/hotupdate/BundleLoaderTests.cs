/*
 * Checks the loading that LoadManager does once Bundles.Use has switched it to bundles. A test
 * fills the local folder, with built bundles and their needs or with small ones written on the
 * spot, and then loads through LoadManager. The manifest says which bundles another one needs, and
 * open bundles stay in HotResourcesDown.dAssetBundles until they are unloaded. That table, the log
 * and the width of a picture show what was opened, kept or released.
 */
using MoxGame.Peltrix;

namespace MoxGame.Tests;

public class BundleLoaderTests
{
    [Fact]
    public void A_view_loads_from_its_bundle_with_its_pictures_from_theirs_and_a_new_picture_after_a_clear() =>
        Stage.Run(static stage =>
        {
            Bundles.Use();
            Bundles.Copy(HotUpdateSetting.localDir, Bundles.WithNeeds(Bundles.View));
            // The loader is a private field, so its type is read by reflection; the string must
            // follow if _loader is renamed.
            Assert.IsType<HotAssetBundleLoader>(typeof(LoadManager).GetField("_loader",
                System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(LoadManager.Inst));

            var template = LoadManager.Inst.Load<Template>(VerUpdateViewExtend.PATH)!;
            var view = template.Instantiate(new SceneObject("Canvas").AddComponent<Canvas>().Transform);

            Assert.Equal("VerUpdateView", template.Name);
            Assert.Contains(Bundles.View, HotResourcesDown.dAssetBundles.Keys);
            Assert.Contains("resources/shared/dialog.ruzok", HotResourcesDown.dAssetBundles.Keys);
            Assert.NotNull(HotResourcesDown.manifest);
            var built = Picture(view).Width;
            // If the built picture were 40 wide too, the square written next could not be told
            // from it.
            Assert.NotEqual(40, built);

            Bundles.Write(HotUpdateSetting.localDir + "/" + Bundles.Picture, ("UpdateRocket.png", Bundles.Square(40)));
            // The file has changed, but the open bundle still gives the old picture. Only after
            // UnloadAll has emptied the table and dropped the manifest does a load read the new
            // file.
            Assert.Equal(built, Picture(LoadManager.Inst.LoadPrefab(VerUpdateViewExtend.PATH)!.Instantiate()).Width);
            LoadManager.Inst.UnloadAll(true);
            Assert.Empty(HotResourcesDown.dAssetBundles);
            Assert.Null(HotResourcesDown.manifest);

            Assert.Equal(40, Picture(LoadManager.Inst.LoadPrefab(VerUpdateViewExtend.PATH)!.Instantiate()).Width);
        });

    [Fact]
    public void Bundles_that_need_each_other_open_once_and_what_is_missing_gives_none_with_a_line() =>
        Stage.Run(static stage =>
        {
            Bundles.Use();
            var res = HotUpdateSetting.localDir;
            // Each bundle needs the other, so a loader that followed needs without noting what it
            // had already begun to open would never finish.
            Bundles.Write(res + "/Res", (AssetBundleManifest.AssetName + ".manifest",
                """{"resources/a.ruzok": ["resources/b.ruzok"], "resources/b.ruzok": ["resources/a.ruzok"]}"""u8.ToArray()));
            Bundles.Write(res + "/resources/a.ruzok", ("A.txt", "甲"u8.ToArray()));
            Bundles.Write(res + "/resources/b.ruzok", ("B.txt", "乙"u8.ToArray()));

            Assert.Equal("甲", LoadManager.Inst.Load<TextAsset>("A")!.Text);
            Assert.Equal("乙", LoadManager.Inst.Load<TextAsset>("B")!.Text);
            var opened = stage.Log.Where(static line => line.Text.Contains("/resources/", StringComparison.Ordinal)
                && line.Text.StartsWith("<color=#865FC5>", StringComparison.Ordinal)).Select(static line => line.Text);
            // Each bundle is reached both by its own load and as a need of the other, yet only two
            // lines, one for each, may report an opening.
            Assert.Equal(2, opened.Count());
            Assert.Equal(opened.Distinct(), opened);

            Assert.Null(LoadManager.Inst.Load<TextAsset>("C"));
            // A exists, but as text, so asking for it as a Template gives null.
            Assert.Null(LoadManager.Inst.Load<Template>("A"));
            Assert.Null(LoadManager.Inst.LoadAll<TextAsset>(""));
            Assert.Null(LoadManager.Inst.LoadAll<TextAsset>("A"));
            Assert.Contains(stage.Log, static line => line.Type == LogType.Error && line.Text.EndsWith("resources/C", StringComparison.Ordinal));
            string? table = null;
            LoadManager.Inst.LoadConfig("C", text => table = text);
            LoadManager.Inst.LoadConfig("B", text => table = text);
            Assert.Equal("乙", table);
        });

    [Fact]
    public void Unloading_releases_the_bundle_alone_or_with_its_needs_when_asked_and_opens_nothing() =>
        Stage.Run(static stage =>
        {
            Bundles.Use();
            Bundles.Copy(HotUpdateSetting.localDir, Bundles.WithNeeds(Bundles.View));
            LoadManager.Inst.Load<Template>(VerUpdateViewExtend.PATH);
            // A copy, because unloading takes entries out of the table while the test still has to
            // ask each bundle whether it was unloaded.
            var open = HotResourcesDown.dAssetBundles.Values.ToList();
            var view = HotResourcesDown.dAssetBundles[Bundles.View];

            LoadManager.Inst.Unload("resources/ui/top_ui_up/verupdateview", false, false);

            Assert.True(view.IsUnloaded);
            Assert.Equal(open.Count - 1, HotResourcesDown.dAssetBundles.Count);
            Assert.Equal([view], open.Where(static bundle => bundle.IsUnloaded));

            // Opens the view's bundle again, so that the next unload has something to release.
            LoadManager.Inst.Load<Template>(VerUpdateViewExtend.PATH);
            LoadManager.Inst.Unload("resources/ui/top_ui_up/verupdateview", true, true);

            // With both flags true the view's needs go as well, and only the manifest bundle is
            // left. Had the unload opened bundles to find those needs, more keys would remain.
            Assert.Equal(["/Res"], HotResourcesDown.dAssetBundles.Keys);
        });

    private static Texture Picture(SceneObject view) => view.Transform.Require<Image>("bg/picture").Sprite!.Texture;
}
