using RewardData = MoxGame.RewardViewUtil.RewardData;

namespace MoxGame;

/// <summary>Turns the server's replies into rewards on screen, and opens the chip views that follow them.</summary>
public sealed class RewardADData
{
    /// <summary>The kind of the reward last shown; none after a reward with nothing to show.</summary>
    public RewardType RewardType { get; private set; }

    /// <summary>Opens the reward view for a record of the class that its kind names, unless it holds nothing.</summary>
    public void ShowReward<T>(T data, RewardType rewardType)
    {
        RewardType = RewardType.None;
        var reward = RewardData.From(data, rewardType);
        if (!reward.IsWorthShowing)
        {
            Log.I($"{nameof(RewardADData)}:{data} \nRed::{reward.Red} exp:: {reward.exp}  Dia::: {reward.Diamond}  "
                + $"PotRed:::{reward.PotRed} tjhcNum::: {reward.tjhcNum}\n{reward.PieceData}{reward.UpdatePiece}");
            return;
        }

        RewardQueue.Show(() =>
        {
            RewardType = rewardType;
            PathErrorTip.Tip(RewardViewUtil.RewardViewPath);
            UIManager.Inst.ShowView(RewardViewUtil.RewardViewPath, reward);
        });
    }

    /// <summary>Spins the chip turntable for chips or windfall won, after the notice of any renewed periods.</summary>
    public void ExtraReward(RewardData reward)
    {
        if (reward.PieceData is null && reward.tjhcNum == 0)
        {
            return;
        }

        var notice = new PRefreshData { strs = [], showTurn = true };
        CheckUpdatePieceANDPieceData(reward, notice, out var num);
        if (num != 0 || reward.tjhcNum != 0)
        {
            ShowView(reward, notice);
        }
        else
        {
            ShowChipRefreshView(reward);
        }
    }

    private static void CheckUpdatePieceANDPieceData(RewardData reward, PRefreshData notice, out int num)
    {
        num = 0;
        if (reward is { UpdatePiece: [_, ..], PieceData: { } chips })
        {
            num = chips.Count(chip => chip is not null);
            notice.strs.AddRange(RenewedPeriods(reward));
        }
    }

    private static void ShowView(RewardData reward, PRefreshData notice)
    {
        notice.actionP = () => GameViewTool.Inst.ShowChipTurnTableView(reward);
        if (notice.strs.Count == 0)
        {
            notice.actionP();
        }
        else
        {
            ShowNotice(notice);
        }
    }

    private static void ShowChipRefreshView(RewardData reward) =>
        ShowNotice(new PRefreshData { strs = [.. RenewedPeriods(reward)] });

    private static void ShowNotice(PRefreshData notice)
    {
        if (notice.strs.Count > 0 && GuideController.HasGuide)
        {
            GameViewTool.Inst.ShowChipPRefreshView(notice);
        }
    }

    private static IEnumerable<string> RenewedPeriods(RewardData reward) => (reward.UpdatePiece ?? [])
        .Where(period => period?.PieceDataUpdated.ToInt() == 1)
        .Select(period => period.category.ToSelfString());

    /// <summary>What the notice of renewed chip periods is opened with.</summary>
    public struct PRefreshData
    {
        /// <summary>The renewed periods.</summary>
        public List<string> strs;

        /// <summary>Runs when the notice closes, if <see cref="showTurn"/> is set.</summary>
        public Action? actionP;

        public bool showTurn;
    }
}
