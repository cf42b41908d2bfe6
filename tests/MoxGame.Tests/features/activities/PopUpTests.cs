/*
 * Feeds pop-up content as JSON to DataBaseUtil and checks the window that comes of it: which
 * buttons appear, what they do and whether the game stays usable. Open wraps the content, lets the
 * game settle and returns whether the pop-up blocks play, which is so for those with an "exit"
 * button. PopUpWin.IsShow and the view itself must agree on whether a window is open.
 */
namespace MoxGame.Tests;

public class PopUpTests
{
    /// <summary>
    /// The ### mark splits a link in two: content items put the text first and the address second,
    /// buttons the other way round. An unknown type is still shown as content, but as a button it
    /// is dropped.
    /// </summary>
    private const string Notice =
        """
        {
          "title": "农场公告",
          "contentList": [
            { "type": "text", "content": "春季活动开始啦！每天签到都能领取种子和红包。" },
            { "type": "url", "content": "查看活动规则###https://farm.test/rules" },
            { "type": "odd", "content": "祝你丰收！" }
          ],
          "buttonList": [
            { "type": "url", "content": "https://farm.test/news###了解更多" },
            { "type": "odd", "content": "不显示" },
            { "type": "goto", "content": "知道了" }
          ],
          "freezeTime": "1773018000"
        }
        """;

    [Fact]
    public void A_notice_shows_its_usable_buttons_and_leaves_nothing_behind_for_the_next() => Play.Once(static game =>
    {
        Assert.False(Open(game, Notice));
        game.Picture("pop-up-notice");
        Assert.True(game.Shows("祝你丰收！") && PopUpWin.IsShow);
        Assert.Equal(["了解更多", "知道了"], game.PopUpButtons());
        // The cross is hidden as long as a usable button can close the window.
        Assert.False(game.IsShown("PopUpWinView/bg/close"));

        // A pop-up that comes while an ordinary one is open is ignored.
        Open(game, """{"title":"第二个"}""");
        Assert.False(game.Shows("第二个"));

        // The link button opens its page and leaves the window up, so the second button can still
        // be tapped to close it.
        game.TapPopUpButton("了解更多");
        game.TapPopUpButton("知道了");
        Assert.Equal("https://farm.test/news", Assert.Single(game.Host.OpenedUrls).AbsoluteUri);
        Assert.False(PopUpWin.IsShow);

        Open(game, "{}");
        Assert.Empty(game.Find("PopUpWinView").GetComponentsInChildren<Text>());
    });

    [Fact]
    public void Links_to_no_web_page_are_hidden_and_the_pop_up_can_still_be_closed() => Play.Once(static game =>
    {
        // None of the four entries can open a web page: one has no separator, one only has "http"
        // inside a file path, one has no content and one is null. With no button left, the cross
        // must be there.
        Open(
            game,
            """
            {"buttonList": [
              { "type": "url", "content": "没有地址" },
              { "type": "url", "content": "文件###file:///http/run.sh" },
              { "type": "url" },
              null
            ]}
            """);
        Assert.Empty(game.PopUpButtons());

        game.Tap("PopUpWinView/bg/close");
        Assert.False(game.IsShown("PopUpWinView") || PopUpWin.IsShow);
    });

    [Fact]
    public void An_exit_pop_up_replaces_an_open_one_and_switches_the_views_off() => Play.Once(
        static game =>
        {
            Open(game, Notice);
            Assert.True(Open(game, """{"buttonList":[{"type":"exit","content":"退出"}]}"""));

            Assert.Equal(["退出"], game.PopUpButtons());
            // Once an exit pop-up is up, ShowView refuses other views and returns null.
            Assert.Null(UIManager.Inst.ShowView(SMRZViewExtend.PATH));
            Assert.Contains(game.Log, entry => entry.Text == "名字：title 该值为空 *************");
            game.TapPopUpButton("退出");
            Assert.True(App.IsQuitRequested);
        },
        new Setup { Settings = """{"launch":{"developType":"Debug"}}""" });

    /// <summary>
    /// The second value is a time in milliseconds; read as seconds it lies far beyond the last year
    /// that .NET dates can hold.
    /// </summary>
    [Theory]
    [InlineData("forever")]
    [InlineData("1773018000000")]
    public void A_release_time_that_is_no_stamp_is_left_out_and_the_ban_still_holds(string time) => Play.Once(
        time,
        static (game, time) =>
        {
            Assert.True(Open(game, $$"""{"freezeTime":"{{time}}","buttonList":[{"type":"exit","content":"退出"}]}"""));
            Assert.False(UIManager.Inst.Ison || game.IsShown("freezeTimeTex") || game.IsShown("PopUpWinView/bg/close"));
        });

    private static bool Open(Play game, string content)
    {
        var blocks = DataBaseUtil.PopUpContent($$"""{"popUpContent":{{content}}}""");
        game.Settle();
        return blocks;
    }
}
