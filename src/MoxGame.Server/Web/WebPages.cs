using Microsoft.AspNetCore.Http;

namespace MoxGame.Server;

/// <summary>The two fixed pages.</summary>
internal static class WebPages
{
    /// <summary>The page that an invitation's QR code leads to.</summary>
    public const string SharePath = "popup-assets/html/";

    public static Task SendPrivacyPolicyAsync(HttpContext http) =>
        http.Response.SendTextAsync("text/html", EmbeddedText.Read("privacy.html"));

    public static Task SendInvitationAsync(HttpContext http) =>
        http.Response.SendTextAsync("text/html", EmbeddedText.Read("invitation.html"));
}
