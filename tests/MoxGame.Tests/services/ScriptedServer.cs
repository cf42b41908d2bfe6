using System.Net;
using System.Text.Json.Nodes;

namespace MoxGame.Tests;

/// <summary>Takes the network's place for a logged-in client: keeps the requests and answers as a test says.</summary>
public sealed class ScriptedServer
{
    public ScriptedServer(Stage stage)
    {
        Client.GoOnline();
        (ClientStoredServerData.UserID, ClientStoredServerData.TokenID) = (Client.UserId, Client.Token);
        stage.Host.Network.Intercept = async (message, _) =>
        {
            var form = message.Content is null ? "" : await message.Content.ReadAsStringAsync();
            var headers = message.Headers.NonValidated
                .ToDictionary(pair => pair.Key.ToLower(), pair => $"{pair.Value}");
            var request = new Request(message.RequestUri!, form, headers, Time.Elapsed);
            lock (Requests)
            {
                Requests.Add(request);
            }

            return Respond(request);
        };
    }

    public List<Request> Requests { get; } = [];

    public Func<Request, HttpResponseMessage> Respond { get; set; } = _ => Body(Seal("""{"code":0,"data":{}}"""));

    public static string Seal(string json) => Encrypt.EncodeStr(DESEncryption.DESEncrypt(json, Global.HttpDESKEY));

    public static HttpResponseMessage Body(string text, HttpStatusCode status = HttpStatusCode.OK) =>
        new(status) { Content = new StringContent(text) };

    public void Answer(string envelope) => Respond = _ => Body(Seal(envelope));

    public void Fail(HttpStatusCode status = HttpStatusCode.BadGateway) => Respond = _ => Body("", status);

    public sealed record Request(Uri Address, string Form, Dictionary<string, string> Headers, double SentAt)
    {
        public string Code => Address.Segments[^1];

        public string Json =>
            DESEncryption.DESDnScript(Encrypt.DecodeStr(WebUtility.UrlDecode(Form["C=".Length..])), Global.HttpDESKEY);

        public JsonNode? this[string member] => JsonNode.Parse(Json)![member];
    }
}
