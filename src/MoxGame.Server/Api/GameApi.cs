using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;

namespace MoxGame.Server;

/// <summary>The way of every API request: decipher, authenticate, answer once in one transaction, encipher.</summary>
internal sealed class GameApi(Database database, ServerOptions options)
{
    /// <summary>Long enough for the game's retries, which end after a few seconds.</summary>
    private static readonly TimeSpan SnapshotLifetime = TimeSpan.FromSeconds(15);

    // SQLite's code for a database that cannot grow: the disk is full.
    private const int DiskFull = 13;

    private readonly ServerSettings _settings = options.Settings;
    private readonly WireCodec _codec = new(new Scrambler(options.Settings.CutTable, options.Settings.Alphabet));

    public async Task HandleAsync(HttpContext http)
    {
        var code = http.RouteText("code");
        if (code != Endpoint.ConfigurationCode && !Endpoint.ByCode.ContainsKey(code))
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        var key = _codec.ReadKey(http.Request.Headers["key"].ToString());
        byte[] answer;
        try
        {
            var request = await GameRequest.ReadAsync(
                http.Request, _codec, key ?? throw Refusal.Malformed(), _settings.MaxRequestBytes);
            answer = code == Endpoint.ConfigurationCode
                ? Envelope.Success(ConfigurationEndpoints.GameConfiguration(request, _settings))
                : await AnswerAsync(code, request);
        }
        catch (Refusal refusal)
        {
            answer = Envelope.Error(refusal);
        }
        await http.Response.SendTextAsync("text/plain", _codec.Encode(answer, key ?? WireCodec.AnonymousKey));
    }

    private async Task<byte[]> AnswerAsync(string code, GameRequest request)
    {
        var endpoint = Endpoint.ByCode[code];
        if (endpoint.Prepare is { } prepare)
        {
            await prepare(request, database, options);
        }

        // Several endpoints take the very same JSON, so the code is part of what makes a request the same.
        var sameRequest = $"{code}/{request.CipherText}";
        try
        {
            return Answer(endpoint, request, sameRequest, keepsAnswer: true);
        }
        catch (SqliteException error) when (error.SqliteErrorCode == DiskFull)
        {
            // A snapshot may be given afresh, so it does without the kept answer, which is often all that it writes.
            // A command is refused whole: without its answer, a resend would do it twice.
            return endpoint.IsSnapshot
                ? AnswerWithoutRoom(endpoint, request, sameRequest)
                : Envelope.Error(Refusal.Busy());
        }
    }

    private byte[] AnswerWithoutRoom(Endpoint endpoint, GameRequest request, string sameRequest)
    {
        try
        {
            return Answer(endpoint, request, sameRequest, keepsAnswer: false);
        }
        catch (SqliteException error) when (error.SqliteErrorCode == DiskFull)
        {
            return Envelope.Error(Refusal.Busy());
        }
    }

    private byte[] Answer(Endpoint endpoint, GameRequest request, string sameRequest, bool keepsAnswer) =>
        database.Transact(tables =>
        {
            var call = new Call(request, tables, options, Moment.Now(options.Clock));
            var player = endpoint.Identify(call);
            if (tables.Answers.Find(sameRequest, call.Now) is { } earlier)
            {
                return earlier;
            }

            var answer = Run(endpoint, new PlayerCall(call, player));
            if (keepsAnswer)
            {
                var lifetime = endpoint.IsSnapshot ? SnapshotLifetime : _settings.ResendWindow;
                tables.Answers.Add(sameRequest, answer, player, endpoint.IsSnapshot, call.Now, lifetime);
            }

            return answer;
        });

    private static byte[] Run(Endpoint endpoint, PlayerCall call)
    {
        call.Tables.Mark();
        try
        {
            var answer = Envelope.Success(endpoint.Handle(call));
            call.Tables.Players.Update(call.Player);
            return answer;
        }
        catch (Refusal refusal)
        {
            call.Tables.UndoToMark();
            return Envelope.Error(refusal);
        }
    }
}
