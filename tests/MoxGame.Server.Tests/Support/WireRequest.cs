using System.Text.Json.Nodes;

namespace MoxGame.Server.Tests;

/// <summary>A request ready to send, which a test may spoil first or send twice.</summary>
internal sealed record WireRequest(string Code, string Key, string CipherText)
{
    public string? KeyHeader { get; init; } = WireFormat.Scramble(Key)[..^1];
    public string? Authorization { get; init; }
    public string? RiskToken { get; init; }

    /// <summary>Sent in place of the form.</summary>
    public byte[]? RawBody { get; init; }

    public async Task<Reply> SendAsync(HttpClient http)
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, Code);
        message.Content = RawBody is null
            ? new FormUrlEncodedContent([new("C", CipherText)])
            : new ByteArrayContent(RawBody);
        (string, string?)[] headers = [("key", KeyHeader), ("authorization", Authorization), ("wToken", RiskToken)];
        foreach (var (name, value) in headers)
        {
            if (value is not null)
            {
                message.Headers.TryAddWithoutValidation(name, value);
            }
        }

        using var response = await http.SendAsync(message);
        response.EnsureSuccessStatusCode();
        return new Reply(WireFormat.Decipher(await response.Content.ReadAsStringAsync(), Key));
    }
}

/// <summary>A deciphered reply.</summary>
internal sealed record Reply(string Json)
{
    public int Code => Envelope.Int("code");

    /// <summary>The data of a successful reply; reading it from an error fails the test.</summary>
    public JsonNode Data => (Code == 0 ? Envelope["data"] : null) ?? throw new InvalidOperationException(Json);

    public JsonNode Envelope => JsonNode.Parse(Json)!;
}

/// <summary>Typed access to the members of a reply.</summary>
internal static class JsonReading
{
    public static int Int(this JsonNode node, string name) => node[name]!.GetValue<int>();

    public static bool Bool(this JsonNode node, string name) => node[name]!.GetValue<bool>();

    public static string Text(this JsonNode node, string name) => node[name]!.GetValue<string>();

    public static JsonNode[] List(this JsonNode node, string name) =>
        [.. node[name]?.AsArray().OfType<JsonNode>() ?? []];
}
