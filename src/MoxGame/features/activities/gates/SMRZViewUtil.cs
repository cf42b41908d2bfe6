/*
 * Checks the number's length locally on each click, then either decides by that alone, without a
 * network, or asks the server. The click handler keeps the button and both fields for the later
 * callback. The button is off while an answer is pending, and each outcome that lets the player
 * try again has to turn it back on.
 */
namespace MoxGame;

/// <summary>The logic of the real-name check (ShiMing RenZheng). Only an adult goes on to the farm.</summary>
public sealed class SMRZViewUtil
{
    private const int IdentityLength = 18;
    private const string MismatchTip = "身份信息不匹配，请重试";

    // These would end a value early or add members to the request.
    private const string Separators = "&=?{}";

    private Button? okBtnM;
    private InputField? nameM;
    private InputField? idM;

    public static string SMRZWinPath { get; private set; } = "";

    public static void SetWinViewPath(string path) => SMRZWinPath = path;

    /// <summary>Judges a number by its length alone, and stores the verdict for the no-network login.</summary>
    public static AgeCheck NoNetJudgeSMRZ(string identity)
    {
        // Any 18 characters pass here and anything else is Unverified; Minor can only come from
        // the server.
        var verdict = identity.Length == IdentityLength ? AgeCheck.Adult : AgeCheck.Unverified;
        DataManager.Inst.SaveIntValue(KEYS.SMRZ_KEY, (int)verdict);
        return verdict;
    }

    public void SMRZViewOKClick(Button okBtn, InputField name, InputField id)
    {
        (okBtnM, nameM, idM) = (okBtn, name, id);
        // Runs before the network mode is looked at, so the local verdict is stored even when the
        // server decides.
        var hasRightLength = NoNetJudgeSMRZ(id.Value) == AgeCheck.Adult;
        // Keeps a second click from sending another request while the first is under way.
        okBtn.Interactable = false;
        if (Global.DevolopType == DevelopType.NoNet)
        {
            ConfirmWithoutNetwork(hasRightLength);
        }
        else if (!hasRightLength || HasSeparator(id))
        {
            // Only the number is emptied; a name already typed is kept.
            AskAgain(TipMsg.InputError, id);
        }
        else if (HasSeparator(name))
        {
            AskAgain(TipMsg.InputError, name);
        }
        else
        {
            var query = $"{ServerDataParameters.GetUserID_Normally()}&realName={name.Value}&IDcode={id.Value}";
            // A failed request keeps both entries, so the player can simply press again.
            HttpManager.Inst.GetServerData<SMRZData>(
                SAccount.CheckAdult + query, SMRZCallBack, onFailure: () => okBtn.Interactable = true);
        }
    }

    /// <summary>Takes the server's verdict. For a minor the button stays off.</summary>
    public void SMRZCallBack(HttpCallBackArgs args)
    {
        switch ((AgeCheck?)args.Json2TFirst<SMRZData>()?.Adult.ToInt())
        {
            case AgeCheck.Adult:
                UIManager.Inst.HideView(SMRZWinPath);
                MainViewUtil.LoginSuccess(Global.userData.sUserData);
                break;
            // A reply without a readable record counts as unverified.
            case AgeCheck.Unverified or null:
                // The verdict does not say which entry was wrong, so both are emptied.
                AskAgain(TipMsg.InputError, nameM, idM);
                break;
        }
    }

    private static bool HasSeparator(InputField field) => field.Value.AsSpan().ContainsAny(Separators);

    private void ConfirmWithoutNetwork(bool isAccepted)
    {
        if (isAccepted)
        {
            UIManager.Inst.HideView(SMRZWinPath);
            MainViewUtil.InitGameConfigNoClientData(null);
        }
        else
        {
            AskAgain(MismatchTip, nameM, idM);
        }
    }

    private void AskAgain(string tip, params ReadOnlySpan<InputField?> wrongFields)
    {
        foreach (var field in wrongFields)
        {
            field?.Value = "";
        }

        // The button and fields are null until the first click, hence the null checks in this
        // method.
        okBtnM?.Interactable = true;
        UIManager.Inst.ShowTip(tip);
    }
}
