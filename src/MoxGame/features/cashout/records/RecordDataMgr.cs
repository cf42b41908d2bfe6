/*
 * Turns a callback-style request into a task that a caller can await. GetHttpData clears the list,
 * waits for either callback and returns whether a reply came; BackData then hands over what was
 * parsed.
 */
namespace MoxGame;

/// <summary>Fetches the player's own withdrawals.</summary>
public sealed class RecordDataMgr
{
    /// <summary>
    /// BackData returns this very list, so the next fetch empties it for whoever still holds it.
    /// </summary>
    private readonly List<PersonalTiXianData> personTXDatas = [];
    private GetSelfTXData? GetTx;

    /// <summary>Ends when the exchange does, with whether the server answered.</summary>
    public async Task<bool> GetHttpData()
    {
        personTXDatas.Clear();
        // Offline counts as answered, which yields an empty list instead of a failure.
        if (!Global.RequestWeb)
        {
            return true;
        }

        // Null means that neither callback has run yet, and the wait below ends on the first
        // value.
        bool? isAnswered = null;
        HttpManager.Inst.GetServerData<GetSelfTXData>(
            SAccount.getSelfTXData + ServerDataParameters.GetUserID_Normally(),
            args =>
            {
                isAnswered = true;
                CallBackMode(args);
            },
            onFailure: () => isAnswered = false);
        await Wait.Until(() => isAnswered is not null);
        return isAnswered is true;
    }

    public List<PersonalTiXianData> BackData() => personTXDatas;

    private void CallBackMode(HttpCallBackArgs args)
    {
        Log.I("个人提现记录" + args.Value);
        GetTx = args.Json2TFirst<GetSelfTXData>();
        Showdata();
    }

    private void Showdata() => personTXDatas.AddRange(GetTx?.self ?? []);
}
