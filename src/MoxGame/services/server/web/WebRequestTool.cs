/*
 * Runs GET and POST requests as coroutines on BehaviourRuntime, each limited to 15 seconds. The
 * iterators yield until the request is done, then call back with its error and body, so a callback
 * runs after a failure too. The overloads with a dictionary pass the body through ParseString.
 */
using System.Collections;

namespace MoxGame;

/// <summary>Plain requests outside the game's protocol. A callback gets the error, if any, and the body.</summary>
public static class WebRequestTool
{
    private static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(15);

    public static void Get(string uri, CallBack<string?, string>? callBack) =>
        BehaviourRuntime.Inst.StartRoutine(AsyGet(uri, callBack));

    /// <summary>
    /// The typed lambda parameters select the string overload; without them the call would be
    /// ambiguous.
    /// </summary>
    public static void Get(string uri, CallBack<string?, Dictionary<string, string>>? callBack) =>
        Get(uri, (string? error, string body) => callBack?.Invoke(error, ParseString(body)));

    public static void Post(
        string uri, Dictionary<string, string>? data, CallBack<string?, Dictionary<string, string>>? callBack) =>
        BehaviourRuntime.Inst.StartRoutine(AsyPost(uri, data, callBack));

    public static IEnumerator AsyGet(string uri, CallBack<string?, string>? callBack)
    {
        using var request = WebRequest.Get(uri);
        request.Timeout = TimeLimit;
        yield return request.Send();
        callBack?.Invoke(request.Error, request.Text);
    }

    public static IEnumerator AsyPost(
        string uri, Dictionary<string, string>? data, CallBack<string?, Dictionary<string, string>>? callBack)
    {
        // The query is cut off, so its values stay out of the log.
        Log.I("Send Http Post ->" + uri.Split('?')[0]);
        using var request = WebRequest.Post(uri, data ?? []);
        request.Timeout = TimeLimit;
        yield return request.Send();
        if (request.Error is { } error)
        {
            Log.E(error);
        }

        callBack?.Invoke(request.Error, ParseString(request.Text));
    }

    /// <summary>Reads "a=1&amp;b=2", up to the first piece that has no value or repeats a key.</summary>
    public static Dictionary<string, string> ParseString(string? ss)
    {
        var pairs = new Dictionary<string, string>();
        foreach (var piece in string.IsNullOrEmpty(ss) ? [] : ss.Split('&'))
        {
            // "a=1&b=2&a=3" gives a and b, then logs pair 3 and stops. "a=1=2" gives a the value
            // "1", and a trailing "&" counts as a piece without a value.
            if (piece.Split('=') is not [var key, var value, ..] || !pairs.TryAdd(key, value))
            {
                Log.E($"Pair {pairs.Count + 1} of the reply has no value or repeats a key.");
                break;
            }
        }

        return pairs;
    }
}
