/*
 * Brings the game from nothing to the start state a scenario asks for. GoTo drives the sequence of
 * launch, login, save preparation and the wait for the farm, and stops early for the states that
 * need no login. The save is edited only on the first run, so later runs continue from what was
 * stored.
 */
using MoxGame.Data;
using MoxGame.UI;

namespace MoxGame.Testing;

public sealed partial class Play
{
    public const string Nickname = "小农夫";
    public const string Password = "nongfu8";

    public void Launch() => LaunchGame.LoadFirstScene();

    public void AgreeToPrivacy()
    {
        WaitFor("PrivacyAgreementView");
        Tap("PrivacyAgreementView/bg/HideBtn");
    }

    /// <summary>Waits until loading has ended and the game view has had its first frames.</summary>
    public void WaitForFarm()
    {
        WaitUntil(static () => Global.IsInitAnimals);
        Settle();
    }

    private static void FinishTutorial()
    {
        var progress = Global.userData.cUserData;
        progress.gMainTaskProgress = 1;
        progress.PlantCount = GlobalData.Inst.plantCount;
        progress.PlantLevel = GlobalData.Inst.CurrentLevel;
    }

    private void GoTo(Start start, bool isFirstRun, Delegate? editSave)
    {
        if (start == Start.OnFarm)
        {
            // Must come before Launch, so that the flag is already stored when the first scene
            // loads.
            KeyValueStore.SetInt(DataKeys.GETPriv, 1);
        }

        if (start != Start.NotLaunched)
        {
            Launch();
        }

        if (start is Start.Launched or Start.NotLaunched)
        {
            return;
        }

        LogIn();
        if (isFirstRun)
        {
            PrepareSave(start, editSave);
        }

        WaitForFarm();
    }

    /// <summary>
    /// Each step is taken only if the game asks for it, so this also works on a later run where
    /// consent and account already exist.
    /// </summary>
    private void LogIn()
    {
        WaitUntil(static () => UIManager.Inst.HasView(MainViewExtend.PATH));
        if (UIManager.Inst.IsShow(PrivacyAgreementViewExtend.PATH))
        {
            AgreeToPrivacy();
        }

        if (ClientStoredServerData.IsNotHaveClientData)
        {
            SignIn();
        }
    }

    private void PrepareSave(Start start, Delegate? editSave)
    {
        // Past its middle the bar has the save, and the farm is not built until it is full.
        WaitUntil(static () => LoadingManager.Inst.percent > 0.5f);
        if (start == Start.OnFarm)
        {
            FinishTutorial();
        }

        // Runs after FinishTutorial, so the caller's edit has the last word on the progress
        // values, and before the save that stores both.
        if (editSave is not null)
        {
            FreshContext.Call(editSave);
        }

        DataSaveUtil.SaveLocalGameData();
    }
}
