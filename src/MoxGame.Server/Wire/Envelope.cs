using System.Text.Json;

namespace MoxGame.Server;

/// <summary>The JSON object around every reply.</summary>
internal static class Envelope
{
    /// <summary>The data of a reply that has nothing to say.</summary>
    public static readonly object NoData = new { };

    public static byte[] Success(object? data) => Write(0, "success", data);

    public static byte[] Error(Refusal refusal) => Write(refusal.Code, refusal.Message, null);

    private static byte[] Write(int code, string msg, object? data) =>
        JsonSerializer.SerializeToUtf8Bytes(new { code, msg, status = code == 0, data });
}
