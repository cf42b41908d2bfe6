/*
 * Checks the message list HyperLinkView: which links a tap may open, how rows are reused, and how
 * picture rows load and take their height. Line makes the data for one message, Show builds the
 * list inside a dialog and fills it, and Rows collects the row components. Most steps go through
 * DORefreshMsg, which replaces the lines shown. The tests call it repeatedly because a reused row
 * can still carry the handler, underline or picture of its former line.
 */
using System.Net;
using MoxGame.UI;

namespace MoxGame.Tests;

public class HyperLinkTests
{
    /// <summary>
    /// The address may stand on either side of ###, or be the whole text. The last two rows contain
    /// http within a file address and a command line, so finding those letters somewhere is not
    /// enough: the part must itself be a web address.
    /// </summary>
    [Theory]
    [InlineData("攻略###https://a.test/", "https://a.test/")]
    [InlineData("http://a.test/x###攻略", "http://a.test/x")]
    [InlineData("https://a.test/", "https://a.test/")]
    [InlineData("攻略###没有地址", null)]
    [InlineData("攻略###file:///bin/http", null)]
    [InlineData("攻略###calc.exe http://a.test/", null)]
    public void A_tap_opens_only_the_current_link_and_only_a_web_address(string link, string? opened) =>
        Stage.Run((link, opened), static (stage, given) =>
        {
            var list = Show(stage, Line(LinkType.HyperLink, "旧的###https://old.test/"));
            list.DORefreshMsg([Line(LinkType.HyperLink, given.link)]);
            stage.Tap(Rows(list)[0].Transform);
            // SingleOrDefault throws when two addresses were opened, so a handler left over from
            // the old link fails the test even if the new link opens too. Null stands for nothing
            // opened.
            Assert.Equal(given.opened, stage.Host.OpenedUrls.SingleOrDefault()?.AbsoluteUri);
        });

    [Fact]
    public void Rows_are_reused_and_a_long_list_scrolls_from_its_top() => Stage.Run(static stage =>
    {
        // The 400 characters make the first row taller than the list, which brings up the
        // scrollbar; the view must then start at the top of that row.
        var list = Show(
            stage, Line(LinkType.Text, new string('田', 400)), Line(LinkType.Text, "二"), Line(LinkType.Text, "三"));
        stage.Picture("hyperlink-long");
        var view = list.Transform.WorldRect;
        Assert.True(stage.IsShown("Scrollbar"));
        Assert.Equal(view.Max.Y, Rows(list)[0].Transform.WorldRect.Max.Y, 1f);

        // The second round binds a link of the same length as before, which must be underlined again.
        for (var round = 0; round < 2; round++)
        {
            list.DORefreshMsg([Line(LinkType.Text, "点击查看")]);
            stage.Tick();
            Assert.False(stage.IsShown("underline0"));
            list.DORefreshMsg([Line(LinkType.HyperLink, "点击查看###https://a.test/\n祝您丰收")]);
            // An empty refresh leaves the rows as they are, since the underline and both rows are
            // still expected after it.
            list.DORefreshMsg([]);
            stage.Tick();
            Assert.True(stage.IsShown("underline0"));
        }

        // The line break splits the one message into two rows: the link, which can be pressed, and
        // the plain text after it, which cannot.
        Assert.Equal([true, false], Rows(list).Select(row => row.Transform.Require<Button>("NewText").Interactable));
        Assert.False(stage.IsShown("Scrollbar"));
        // Content that is shorter than the view is centred in it, unlike the long list above.
        Assert.Equal(view.Center, stage.Find("Viewport/Content").Transform.WorldRect.Center);
    });

    [Fact]
    public void A_picture_row_loads_its_own_address_once_and_fits_the_width() => Stage.Run(static stage =>
    {
        var png = Utils.GetTexture("HeaderPlank")!.ToPng();
        var requests = new List<string>();
        stage.Host.Network.Intercept = (request, _) =>
        {
            requests.Add(request.RequestUri!.AbsoluteUri);
            // The first reply is a 404 that carries a valid picture, so it must be turned down for
            // its status and not for its content.
            var status = requests.Count == 1 ? HttpStatusCode.NotFound : HttpStatusCode.OK;
            return Task.FromResult(new HttpResponseMessage(status) { Content = new ByteArrayContent(png) });
        };
        HyperLinkData[] lines =
        [
            Line(LinkType.Text, "农场开张啦，快来看看怎样让作物长得更快、收成更好吧！"),
            Line(LinkType.Image, "http://a.test/p.png"),
            Line(LinkType.HyperLink, "点击查看攻略###https://a.test/"),
        ];
        var list = Show(stage, lines);
        for (var round = 0; round < 3; round++)
        {
            // The request runs in real time, which the stage's clock does not advance, so the test
            // waits for it first and then gives the stage 0.1 seconds to apply the reply.
            SpinWait.SpinUntil(() => Engine.WebRequest.InFlight == 0);
            stage.Wait(0.1.Seconds());
            list.DORefreshMsg([.. lines]);
        }

        stage.Picture("hyperlink-rows");
        // Show sends the request that fails, and the first refresh asks again and succeeds. The
        // other two refreshes find the picture loaded, which leaves two requests in all.
        Assert.Equal(["http://a.test/p.png", "http://a.test/p.png"], requests);
        // The picture is scaled to a row width of 720, and its height shrinks with it: 184 * 720 /
        // 1080 is about 122.7.
        Assert.Equal(184 * 720 / 1080f, Rows(list)[1].Transform.Size.Y, 0.1f);
    });

    [Fact]
    public void A_late_picture_leaves_a_row_alone_that_has_moved_on() => Stage.Run(static stage =>
    {
        var png = Utils.GetTexture("Coin")!.ToPng();
        stage.Host.Network.Intercept = (_, _) =>
            Task.FromResult(new HttpResponseMessage { Content = new ByteArrayContent(png) });
        var list = Show(stage);
        list.DORefreshMsg([Line(LinkType.Image, "http://a.test/p.png")]);
        // No tick lies between the two refreshes, so when the picture is applied the row already
        // holds text.
        list.DORefreshMsg([Line(LinkType.Text, "丰收")]);
        SpinWait.SpinUntil(() => Engine.WebRequest.InFlight == 0);
        stage.Wait(0.1.Seconds());

        // The picture is kept under its address with a 0 appended. Finding it there proves that it
        // did arrive; otherwise the height check below would pass merely because nothing had been
        // loaded.
        Assert.True(SpriteWWWUtil.GetWWWSP("http://a.test/p.png0"));
        Assert.Equal(Rows(list)[0].textHeight, Rows(list)[0].Transform.Size.Y);
    });

    private static HyperLinkData Line(LinkType type, string text) => new() { linkType = type, msgTex = text };

    private static HyperLinkItem[] Rows(HyperLinkView list) => list.Object.GetComponentsInChildren<HyperLinkItem>();

    /// <summary>
    /// Without lines the list is refreshed with nothing, which leaves the first line to the caller.
    /// The closing wait lets the rows take their places before a test taps or measures them.
    /// </summary>
    private static HyperLinkView Show(Stage stage, params HyperLinkData[] lines)
    {
        stage.StartUi();
        var list = stage.Show("""
            <Object extends="Shared/Dialog">
              <Image name="bg" size="880 1040">
                <HyperLinkView name="list" extends="Shared/HyperLinkView" pos="0 -20" />
              </Image>
            </Object>
            """).Transform.Require<HyperLinkView>("bg/list");
        list.DORefreshMsg([.. lines]);
        stage.Wait(0.3.Seconds());
        return list;
    }
}
