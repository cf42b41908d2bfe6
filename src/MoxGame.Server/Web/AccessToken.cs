using System.Text.Json.Serialization;

namespace MoxGame.Server;

/// <summary>The sign-in's reply when it lets a player in, as the game reads it.</summary>
internal sealed record AccessToken(
    [property: JsonPropertyName("access_token"), JsonPropertyOrder(0)] string Token,
    [property: JsonPropertyName("openid"), JsonPropertyOrder(2)] string OpenId,
    [property: JsonPropertyName("unionid"), JsonPropertyOrder(4)] string UnionId)
{
    [JsonPropertyName("refresh_token"), JsonPropertyOrder(1)]
    public string RefreshToken => "";

    [JsonPropertyName("scope"), JsonPropertyOrder(3)]
    public string Scope => "snsapi_userinfo";
}
