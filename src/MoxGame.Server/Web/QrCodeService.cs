using System.Text;
using Microsoft.AspNetCore.Http;
using QRCoder;

namespace MoxGame.Server;

/// <summary>Stands in for the QR-code service: a page that shows a code, and the code's picture.</summary>
internal static class QrCodeService
{
    public const string ImagePath = "api/qrcode/image";

    private const int MaxTextBytes = 1000;
    private const int PixelsPerModule = 8;

    public static Task SendPageAsync(HttpContext http)
    {
        var image = $"{http.Request.BaseAddress()}{ImagePath}?text={Uri.EscapeDataString(TextOf(http))}";

        // The game takes the address from the twelfth character after the start of the tag, hence the two blanks.
        return http.Response.SendTextAsync(
            "text/html", $"""<!DOCTYPE html><title>二维码</title><img src="  {image}" alt="二维码">""");
    }

    public static Task SendImageAsync(HttpContext http) => http.Response.SendAsync(
        "image/png", PngByteQRCodeHelper.GetQRCode(TextOf(http), QRCodeGenerator.ECCLevel.M, PixelsPerModule));

    private static string TextOf(HttpContext http)
    {
        var text = http.QueryText("text");
        return Encoding.UTF8.GetByteCount(text) is > 0 and <= MaxTextBytes
            ? text
            : throw new BadHttpRequestException("The text is missing or too long.");
    }
}
