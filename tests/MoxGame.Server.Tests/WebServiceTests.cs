using System.Net;
using System.Text.RegularExpressions;
using QRCoder;

namespace MoxGame.Server.Tests;

public sealed class WebServiceTests : ServerTest
{
    [Fact]
    public async Task A_sign_in_leads_to_a_profile_and_every_picture_named_in_a_reply_is_served()
    {
        var player = await StartWithPlayer();
        var pictures = (await player.Call("NUI")).List("PieceData").Select(chip => chip.Text("url")).ToHashSet();

        foreach (var nickname in Enumerable.Range(0, 20).Select(number => $"农夫&\"{number}?"))
        {
            // More sign-ups than one source may make in five minutes.
            Clock.Advance(TimeSpan.FromMinutes(1));
            var signIn = await player.SignIn(nickname);
            var profile = await player.Get(
                $"sns/userinfo?access_token={signIn.Text("access_token")}&openid={signIn.Text("openid")}");
            Assert.Equal(nickname, profile.Text("nickname"));
            pictures.Add(profile.Text("headimgurl"));
        }

        Assert.Equal(8, pictures.Count);
        foreach (var address in pictures)
        {
            Assert.Equal("PNG"u8.ToArray(), (await Http.GetByteArrayAsync(address))[1..4]);
        }
    }

    [Theory]
    [InlineData("sns/oauth2/access_token")]
    [InlineData("sns/oauth2/access_token?code=YWJj")]
    [InlineData("sns/oauth2/access_token?code=local.")]
    [InlineData("sns/oauth2/access_token?code=local.*")]
    [InlineData("sns/oauth2/access_token?code=local.__8")]
    [InlineData("sns/oauth2/access_token?code=local.5bCP5piO")]
    [InlineData("sns/oauth2/access_token?code=local.5bCP5piO.")]
    [InlineData("sns/oauth2/access_token?code=local.5bCP5piO.YQ.YQ")]
    [InlineData("sns/userinfo?access_token=wrong&openid=any")]
    public async Task A_bad_sign_in_gets_an_error_code_and_no_ids(string address)
    {
        await Start();

        var reply = await NewDevice().Get(address);

        Assert.NotEqual(0, reply.Int("errcode"));
        Assert.Null(reply["openid"]);
    }

    [Fact]
    public async Task The_QR_page_leads_to_a_code_of_the_invitation_address()
    {
        await Start();
        var shareUrl = (await NewDevice().Call("vxd")).Text("cShareUrl");

        var page = await Http.GetStringAsync($"api/qrcode/code?text={shareUrl}%26fathid=7");
        var start = page.IndexOf("<img src=", StringComparison.Ordinal) + 12;
        var image = await Http.GetByteArrayAsync(new Uri(page[start..page.IndexOf('"', start)], UriKind.Absolute));

        Assert.Equal(PngByteQRCodeHelper.GetQRCode($"{shareUrl}&fathid=7", QRCodeGenerator.ECCLevel.M, 8), image);
        Assert.Contains("邀请", await Http.GetStringAsync($"{shareUrl}&fathid=7"));
        Assert.DoesNotContain("<script", await Http.GetStringAsync("api/qrcode/code?text=\"><script>"));
        using var tooLong = await Http.GetAsync("api/qrcode/image?text=" + new string('a', 5000));
        Assert.Equal(HttpStatusCode.BadRequest, tooLong.StatusCode);
    }

    [Fact]
    public async Task The_second_section_of_the_privacy_page_is_the_user_agreement()
    {
        await Start();

        var sections = Regex.Matches(await Http.GetStringAsync("privacyPolicy"), @"<section>\s*<h1>(.*?)<");

        Assert.Equal(["隐私政策", "用户协议"], sections.Select(section => section.Groups[1].Value));
    }

    [Theory]
    [InlineData("update/Res/a.zip", true)]
    [InlineData("update//Res//a.zip", true)]
    [InlineData("update/Res", false)]
    [InlineData("update/Res/missing.zip", false)]
    [InlineData("update/../server.db", false)]
    [InlineData("update/%2e%2e/server.db", false)]
    [InlineData("update/..%2fserver.db", false)]
    [InlineData("update/..%5cserver.db", false)]
    [InlineData("update/{folder}/server.db", false)]
    public async Task The_update_folder_is_served_and_nothing_above_it(string path, bool served)
    {
        Directory.CreateDirectory(Path.Combine(Folder, "update", "Res"));
        File.WriteAllText(Path.Combine(Folder, "update", "Res", "a.zip"), "package");
        await Start();
        var verbatim = new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true };
        var address = new Uri(Http.BaseAddress + path.Replace("{folder}", Folder), verbatim);

        using var response = await Http.GetAsync(address);

        Assert.Equal(served, response.IsSuccessStatusCode);
        Assert.Equal(served ? "package" : "", await response.Content.ReadAsStringAsync());
    }
}
