using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace MoxGame;

/// <summary>The answer to one request, written whole before the connection closes.</summary>
internal sealed class HttpReply(HttpStatusCode status)
{
    public HttpStatusCode Status { get; } = status;

    /// <summary>The reason phrase; the usual one of the status unless set.</summary>
    public string? Reason { get; set; }

    public string? ContentType { get; set; }

    /// <summary>Owned by the reply, which closes it once written.</summary>
    public Stream? Body { get; set; }

    public DateTime? LastModified { get; set; }

    /// <summary>The methods that are answered, sent with a refused one.</summary>
    public string? Allow { get; set; }

    public static string HttpDate(DateTimeOffset time) => time.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>Writes the status line, the headers and, unless only the head was asked for, the body.</summary>
    public void WriteTo(Socket client, DateTimeOffset now, bool withBody, int bufferBytes)
    {
        using var body = Body;
        var head = new StringBuilder();
        head.Append(CultureInfo.InvariantCulture, $"HTTP/1.1 {(int)Status} {Reason ?? ReasonOf(Status)}\r\n");
        if (ContentType is not null)
        {
            head.Append(CultureInfo.InvariantCulture, $"Content-Type: {ContentType}\r\n");
        }

        head.Append(CultureInfo.InvariantCulture, $"Content-Length: {body?.Length ?? 0}\r\n");
        head.Append(CultureInfo.InvariantCulture, $"Date: {HttpDate(now)}\r\n");
        if (LastModified is { } modified)
        {
            head.Append(CultureInfo.InvariantCulture, $"Last-Modified: {HttpDate(modified)}\r\n");
        }

        if (Allow is not null)
        {
            head.Append(CultureInfo.InvariantCulture, $"Allow: {Allow}\r\n");
        }

        head.Append("Connection: close\r\n\r\n");
        using var stream = new NetworkStream(client, ownsSocket: false);
        stream.Write(Encoding.ASCII.GetBytes(head.ToString()));
        if (withBody)
        {
            body?.CopyTo(stream, bufferBytes);
        }
    }

    private static string ReasonOf(HttpStatusCode status) => status switch
    {
        HttpStatusCode.OK => "OK",
        HttpStatusCode.BadRequest => "Bad Request",
        HttpStatusCode.Forbidden => "Forbidden",
        HttpStatusCode.NotFound => "Not Found",
        HttpStatusCode.MethodNotAllowed => "Method Not Allowed",
        HttpStatusCode.ServiceUnavailable => "Service Unavailable",
        _ => "Internal Server Error",
    };
}
