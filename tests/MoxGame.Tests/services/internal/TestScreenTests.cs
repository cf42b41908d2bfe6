/*
 * Works the test screens: a pop-up filled from JSON, a cipher screen whose key comes from the
 * settings, and a file digest. The first two are tapped in a running game, while the digest needs
 * only a stage and its data folder.
 */
namespace MoxGame.Tests;

public class TestScreenTests
{
    [Fact]
    public void The_test_pop_up_shows_its_content_and_closes_itself() => Play.Once(static game =>
    {
        const string Json =
            """
            {
              "title": "弹窗测试",
              "contentList": [{ "type": "text", "content": "这是一条测试公告。" }],
              "buttonList": [{ "type": "goto", "content": "知道了" }]
            }
            """;
        UIManager.Inst.ShowView(Test.PopUpWinView.PATH, JsonReaderUtil.JsonToData<PopUpData>(Json));
        game.Settle();
        game.Picture("internal-pop-up");
        Assert.True(game.Shows("这是一条测试公告。"));

        // Single also checks that the one entry of buttonList made exactly one button.
        game.Tap(game.Find("PopUpWinViewTest/bg/Btns").GetComponentsInChildren<Button>().Single().Transform);
        Assert.False(game.IsShown("PopUpWinViewTest") || PopUpWin.IsShow);
    });

    [Fact]
    public void The_cipher_test_goes_there_and_back_under_the_key_of_the_settings() => Play.Once(static game =>
    {
        var plain = Resources.Load<TextAsset>("Data/task")!.Text;
        Resources.Load<Template>("Prefabs/MD5Test")!.Instantiate(UIManager.Inst.Canvas.Transform);
        // Gives the new object a frame before its buttons are tapped.
        game.Tick();

        game.Tap("MD5Test/encrypt");
        game.Tap("MD5Test/decrypt");
        game.Picture("internal-cipher-test");

        // The expected text is computed with the key from this test's settings, so a screen that
        // ignored the setting would fail. The key has eight characters, as DES needs eight bytes.
        Assert.Equal(DESEncryption.DESEncrypt(plain, "Other8ky"), game.TextOf("MD5Test/encrypted"));
        Assert.Equal(plain, game.TextOf("MD5Test/decrypted"));
    }, new Setup { Settings = """{"internal":{"testKey":"Other8ky"}}""" });

    [Fact]
    public void A_digest_is_written_beside_its_file_and_a_missing_file_is_made() => Stage.Run(static _ =>
    {
        var file = Path.Combine(App.DataPath, "a.txt");
        // The file does not exist yet, and the call has to leave an empty one behind.
        Test.MD5Test.PaseFile(file);
        Assert.Empty(File.ReadAllBytes(file));

        File.WriteAllText(file, "abc");
        Test.MD5Test.PaseFile(file);
        Assert.Equal("900150983cd24fb0d6963f7d28e17f72", File.ReadAllText(Path.Combine(App.DataPath, "md5_a.txt")));
    });
}
