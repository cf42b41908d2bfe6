/*
 * Drives the web panel through a game run and checks which heading sits at its top edge, when it
 * is hidden and how often the page is requested. Both tests start with Load, which begins loading
 * the page and proves that loading alone shows nothing. Only then do they open the panel, with
 * ShowYHXY or ShowPanel.
 */
namespace MoxGame.Tests;

public class WebViewTests
{
    private static readonly Setup BareEngine = new() { Start = Start.NotLaunched };

    [Fact]
    public void The_page_is_loaded_once_and_opens_at_the_policy_or_at_the_agreement() => Play.Once(static game =>
    {
        var web = Load(game);
        web.ShowYHXY();
        game.Settle();
        game.Picture("phone-web-agreement");
        var panel = game.Find("Phone/WebView").Transform.WorldRect;
        // The view's top edge is at y = -960 + 1695 = 735, so a heading above 735 has been
        // scrolled out of view.
        Assert.Equal(new Rect(-540, -960, 1080, 1920 - 225), panel);
        Assert.InRange(TopOf(game, "用户协议"), panel.Max.Y - 100, panel.Max.Y);
        Assert.True(TopOf(game, "隐私政策") > panel.Max.Y);

        game.Tap("closeWeb");
        Assert.False(game.IsShown("Phone/WebView"));

        web.ShowPanel();
        game.Settle();
        game.Picture("phone-web-policy");
        Assert.InRange(TopOf(game, "隐私政策"), panel.Max.Y - 100, panel.Max.Y);
        game.Drag(new Vector2(0, -400), new Vector2(0, 200));
        Assert.True(TopOf(game, "隐私政策") > panel.Max.Y);
        // The panel was opened twice, yet the page that Load fetched served both times.
        Assert.Equal(1, game.Requests("privacyPolicy"));

        web.Object.Active = false;
        Assert.False(game.IsShown("Phone/WebView"));
    }, BareEngine);

    [Fact]
    public void A_page_that_failed_says_so_and_is_fetched_again_when_next_shown() => Play.Once(static game =>
    {
        // The failures are queued before Load, so its first request already fails. The last
        // ShowPanel can show the text only because it leads to a new fetch.
        game.Host.Network.Fail("privacyPolicy", times: 2);
        var web = Load(game);
        web.ShowPanel();
        game.WaitFor("Phone/WebView/Failed");

        web.ClosePanel();
        web.ShowPanel();
        game.Settle();
        Assert.False(game.IsShown("Phone/WebView/Failed"));
        Assert.True(game.Shows("一、服务器保存什么"));
    }, BareEngine);

    private static WebViewComponent Load(Play game)
    {
        ComponentTypes.Register(typeof(WebViewComponent).Assembly);
        var web = game.Show("""<Image extends="Shared/WebPanel" />""").Require<WebViewComponent>();
        web.LoadUrl(WebViewComponent.userAgentUrl);
        game.Settle();
        Assert.False(game.IsShown("Phone/WebView"));
        return web;
    }

    /// <summary>
    /// Single makes the test fail unless exactly one text in the page equals the heading.
    /// </summary>
    private static float TopOf(Play game, string heading) => game.Find("Phone/WebView/Page")
        .GetComponentsInChildren<Text>().Single(text => text.Value == heading).Transform.WorldRect.Max.Y;
}
