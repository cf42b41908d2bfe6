namespace MoxGame;

/// <summary>
/// Asks the server for rewards and shows what it grants. Every request carries its own callback, event and amounts,
/// so requests may overlap. A callback runs on success only; <c>onFailure</c> runs when the request ends otherwise.
/// </summary>
public static partial class RewardUtil
{
    public static RewardADData RewardADData { get; } = new();

    private static string Identity => ServerDataParameters.GetUserID_Normally();

    /// <summary>Asks for an ordinary red envelope. <paramref name="isSend"/> has its event reported.</summary>
    public static void CommonGetRed(
        sEventType eventType,
        Action? callBack,
        Vector2 startPos,
        NormalGetRedLevel normalGetRedLevel,
        bool isSend,
        Action? onFailure = null)
    {
        Request<NormalGetRed>(
            $"{SAccount.normalGetRed}{Identity}&Level={normalGetRedLevel}",
            () => ReadConfigurationTable.ConfigurationTable2Json<NormalGetRed>(Paths.Simulation_NormalGetRed),
            GetRedCallBack,
            onFailure);

        void GetRedCallBack(NormalGetRed envelope)
        {
            envelope.redStartPos = startPos;
            callBack?.Invoke();
            SendUserEventType(eventType, isSend);
            ShowReward(envelope, RewardType.Red);
        }
    }

    /// <summary>Has the server add or take coins or experience. Only a grant is shown and credited.</summary>
    public static void CommonGetRes(
        sEventType eventType,
        AddRewardType addRewardType,
        int num,
        Action? callBack,
        Vector2 startPos,
        OperatorType opt,
        bool isSend,
        Action? onFailure = null)
    {
        Request(
            $"{SAccount.normalGetRes}{Identity}&Opt={(int)opt}&ResType={(int)addRewardType}&Num={num.ToSelfString()}",
            static () => new NormalGetDiamond { Success = 1 },
            GetDiamondCallBack,
            onFailure);

        void GetDiamondCallBack(NormalGetDiamond answer)
        {
            if (answer.Success.ToInt() != 1)
            {
                onFailure?.Invoke();
                return;
            }

            SendUserEventType(eventType, isSend);
            callBack?.Invoke();
            if (opt == OperatorType.Add)
            {
                var (coins, exp) = addRewardType == AddRewardType.Diamond ? (num, 0) : (0, num);
                var grant = new AddRewardGetDiamond
                {
                    addRewardType = addRewardType,
                    addDiamond = coins,
                    addExp = exp,
                    startPos = startPos,
                };
                ShowReward(grant, RewardType.Diamond);
            }
        }
    }

    /// <summary>Reports an analytics event.</summary>
    public static void SendUserEventType(sEventType eventType, bool isSend)
    {
        if (isSend && Global.DevolopType != DevelopType.NoNet)
        {
            RequestWeb.Record(eventType);
        }
    }

    /// <inheritdoc cref="MoxGame.RewardADData.ShowReward"/>
    public static void ShowReward<T>(T data, RewardType rewardType) => RewardADData.ShowReward(data, rewardType);

    /// <summary>Sends the request; without a network <paramref name="simulate"/> answers it at once.</summary>
    private static void Request<T>(
        string url, Func<T?> simulate, Action<T> onReply, Action? onFailure, bool needHead = false) where T : DataBase
    {
        if (Global.RequestWeb)
        {
            RequestWeb.RequestGetReward<T>(url, args => Take(args.Json2T<T>()), needHead, onFailure);
        }
        else
        {
            HttpRoutine.isSuccess = true;
            Take(simulate());
        }

        void Take(T? reply)
        {
            if (reply is null)
            {
                onFailure?.Invoke();
            }
            else
            {
                onReply(reply);
            }
        }
    }
}
