namespace MoxGame;

/// <summary>The control operations of the internal build. The keys A, S and D try them out over HTTP.</summary>
public sealed class InternalGameHTTPServer : Component, IHttpController
{
    private const float RewardViewSeconds = 1.5f;

    private static readonly (Key Key, string Path)[] SelfTests =
        [(Key.A, nameof(runads)), (Key.S, nameof(info)), (Key.D, nameof(uistat))];

    public InternalGameHTTPServer() => Operations = new Dictionary<string, Func<object?>>
    {
        [nameof(runads)] = () => runads(),
        [nameof(info)] = () => info(),
        [nameof(uistat)] = () => uistat(),
    };

    public IReadOnlyDictionary<string, Func<object?>> Operations { get; }

    /// <summary>Starts a rewarded video, whose reward view closes by itself.</summary>
    public ADData runads()
    {
        var result = "";
        ADMgr.PlayAD(
            sEventType.InternalUIRewardVideo,
            VideoRewardCallBackType.Common,
            _ => Delay(RewardViewSeconds, HideRewardView),
            tip => result = StatOf(tip));
        return new ADData(result);
    }

    public userInfo info() =>
        new(Global.dailyVideoCount.ToSelfString(), Global.userData.sUserData.UserID.ToSelfString());

    public viewStat uistat() =>
        new(UIManager.Inst.IsShow(RewardViewUtil.InternalRewardViewPath) ? "rewardview" : "gameview");

    protected override void OnStart()
    {
        if (LocalHTTPServer.Inst.myServer is not null)
        {
            Log.E(LocalHTTPServer.GetHttpUrl());
        }
    }

    protected override void OnFrame()
    {
        foreach (var (key, path) in SelfTests)
        {
            if (Input.WasPressed(key))
            {
                SelfTest(path).Forget();
            }
        }
    }

    private static void HideRewardView() => UIManager.Inst.HideView(RewardViewUtil.InternalRewardViewPath);

    private static string StatOf(string refusal) => refusal switch
    {
        TipMsg.Not_AD_Today or TipMsg.Not_AD => "noads",
        TipMsg.Not_Network => "notnet",
        _ => "",
    };

    private static async Task SelfTest(string path)
    {
        using var request = WebRequest.Get($"http://127.0.0.1:{LocalHTTPServer.Inst.port}/{path}");
        await request.Send();
        Log.E(request.Error ?? "result: " + request.Text);
    }

    /// <summary>Why the video was refused: "noads" or "notnet". Empty otherwise.</summary>
    public readonly record struct ADData(string stat);

    /// <summary>Who plays, and how many videos they have watched today.</summary>
    public readonly record struct userInfo(string videoRewardCount, string userID);

    /// <summary>Which view is in front: "rewardview" or "gameview".</summary>
    public readonly record struct viewStat(string stat);
}
