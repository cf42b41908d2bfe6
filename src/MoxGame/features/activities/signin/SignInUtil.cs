/*
 * Builds the row of day cells, moves it to the current day and advances the saved day when the
 * sign-in video reports back. InitSignIn has to come before InitItem, since it reads the day from
 * the progress record, and RefreshItem marks only the cells that InitItem has cloned. ADFun plays
 * the video with RewardVideoCheckBackFun as its callback.
 */
namespace MoxGame;

/// <summary>Moves the player along the seven sign-in days. The server decides what the video pays.</summary>
public sealed class SignInUtil
{
    private const int Days = 7;

    private static readonly float[] DefaultPositions = [292, -98, -474, -866, -1243, -1631, -2009];

    private readonly List<SignInItem> itemArray = new(Days);
    private string m_ViewPath = "";
    /// <summary>
    /// Counts from 0, whereas the labels on the cells count from 1: the value 2 stands for the cell
    /// labelled 3.
    /// </summary>
    private int signWhichDay;

    // Kept only when the built-in positions are to be used.
    private Transform? m_Rect;
    private Action? m_SignInSuccessCallBack;

    public enum SignType
    {
        AlreadySign,
        Signing,
        CantSign,
    }

    private static CUserData Progress => Global.userData.cUserData;

    public void InitSignIn(Transform content, string viewPath, IReadOnlyDictionary<int, float> positions)
    {
        (m_ViewPath, signWhichDay) = (viewPath, Progress.gSignInDay);
        MoveTo(content, positions.GetValueOrDefault(signWhichDay));
    }

    /// <summary>The same with the built-in positions, which <see cref="InitItem"/> applies.</summary>
    public void InitSignIn(Transform content, string viewPath) =>
        (m_Rect, m_ViewPath, signWhichDay) = (content, viewPath, Progress.gSignInDay);

    public void InitItem(SceneObject template)
    {
        template.Active = false;
        for (var day = 1; day <= Days; day++)
        {
            var item = template.Clone(template.Transform.Parent).AddComponent<SignInItem>();
            item.InitItem();
            item.CreateStr(day);
            item.Object.Active = true;
            itemArray.Add(item);
        }

        // Takes effect only after the InitSignIn without positions, which sets m_Rect; after the
        // other one the content is null and the row stays where it is.
        SetContentPos(signWhichDay);
    }

    /// <summary>
    /// A day outside the table falls back to position 0 instead of throwing.
    /// </summary>
    public void SetContentPos(int day) => MoveTo(m_Rect, DefaultPositions.ElementAtOrDefault(day));

    public void RefreshItem()
    {
        foreach (var (day, item) in itemArray.Index())
        {
            // With signWhichDay at 2, indices 0 and 1 are already signed, 2 is being signed and 3
            // to 6 cannot be signed yet.
            item.RefreshData(day.CompareTo(signWhichDay) switch
            {
                < 0 => SignType.AlreadySign,
                0 => SignType.Signing,
                > 0 => SignType.CantSign,
            });
        }
    }

    public void ADFun() =>
        ADMgr.PlayAD(sEventType.SignIn, VideoRewardCallBackType.Common, RewardVideoCheckBackFun);

    /// <summary>
    /// Assigns the callback, so a second listener replaces the first and null removes it.
    /// </summary>
    public void AddSignInSuccessCustomListener(Action? callback) => m_SignInSuccessCallBack = callback;

    public void RewardVideoCheckBackFun(RewardVideoCheckBack reply)
    {
        Log.I("签到成功");
        Progress.gSignInTime = TimeUtil.GetTimeStamp().ToSelfString();
        // Runs before the day moves on, so a listener that calls RefreshItem still sees the old
        // day as current.
        m_SignInSuccessCallBack?.Invoke();
        UIManager.Inst.HideView(m_ViewPath);
        Progress.todayLogined = 1;
        // Day 2 becomes 3, and day 6 wraps to 0. The save comes after this so that it holds the
        // time, the flag and the new day together.
        Progress.gSignInDay = signWhichDay = signWhichDay == Days - 1 ? 0 : signWhichDay + 1;
        DataSaveUtil.SaveLocalGameData();
    }

    private static void MoveTo(Transform? content, float x) =>
        content?.LocalPosition = content.LocalPosition with { X = x };
}
