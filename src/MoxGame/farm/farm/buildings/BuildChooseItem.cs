/*
 * Shows a skill's level and price, and raises the level for coins or after a video. initList has
 * to run first, because it makes the BuildChosen that the other methods read. Both ways refuse at
 * the maximum level and otherwise lead to Upgrade, which raises, saves and redraws. The level
 * itself lives in GlobalData.
 */
namespace MoxGame;

/// <summary>One skill's row in the building view, with its two ways to upgrade.</summary>
public sealed class BuildChooseItem : ViewBase
{
    /// <summary>
    /// Picked by the same number as the names in BuildChosen, so both lists must keep one order.
    /// </summary>
    private static readonly string[] Pictures = ["BuildGrowth", "BuildSeed", "BuildCoin", "BuildBee", "BuildDiscount"];

    private BuildChosen build
    {
        get => field ?? throw new InvalidOperationException("The row has no skill yet.");
        set;
    }

    public void initList(int i)
    {
        build = new BuildChosen(i);
        Util["Picture"].SetSprite(Utils.GetSprite(Pictures[i]));
        Util["VideoUpdate"].AddButtonClick(UpdateByVedio);
        Util["CoinUpdate"].AddButtonClick(UpdateByCoin);
        RefreshData();
    }

    public void RefreshData()
    {
        // Without the cast, whole-number division would give 0 below the maximum; level 2 of 5
        // fills 0.4.
        Util["Slider/NotBg"].Img?.FillAmount = (float)build.Level / BuildChosen.maxLevel;
        Util["CoinUpdate/Cost"].SetText(build.Price);
        Util["DES"].SetText(build.Name);
        Util["Slider/Level"].SetText($"+{build.Level * 100 / BuildChosen.maxLevel}%");
    }

    public void UpdateByCoin()
    {
        // Checked before paying: at the maximum Price still gives the last level's price, and
        // Raise would add nothing for it.
        if (build.IsAtMaximum)
        {
            UIManager.Inst.ShowTip(TipMsg.NOT_Dia_LevelUPMan);
        }
        else if (FarmPurse.TrySpend(build.Price, sEventType.ReduceCoinBuild))
        {
            Upgrade();
        }
        else
        {
            UIManager.Inst.ShowTip(TipMsg.NOT_Dia_LevelUP);
        }
    }

    public void UpdateByVedio()
    {
        if (build.IsAtMaximum)
        {
            UIManager.Inst.ShowTip(TipMsg.NOT_Dia_LevelUPMan);
        }
        else
        {
            UIManager.Inst.ShowView(UpdateFarmViewExtend.PATH, new Action(UpdByV));
        }
    }

    /// <summary>What the upgrade offer runs after its video.</summary>
    public void UpdByV() => Upgrade();

    private void Upgrade()
    {
        build.Raise();

        // The server has taken the price already, so the level must not wait for the next periodic save.
        DataSaveUtil.SaveLocalGameData();
        Util["Stars"].Get<ParticleEmitter>()?.Play();
        // A new discount changes the price in every row: a base of 500 falls from 450 to 400 at
        // level 2.
        if (build.BuildID == (int)FarmSkill.Discount)
        {
            UIManager.Inst.GetViwePrefab<BuildView>(BuildViewExtend.PATH)?.RefreshRows();
        }
        else
        {
            RefreshData();
        }
    }
}
