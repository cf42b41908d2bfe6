using System.Globalization;

namespace MoxGame;

public sealed partial class RewardViewUtil
{
    /// <summary>One reward, whichever request brought it.</summary>
    public struct RewardData
    {
        /// <summary>Where the requester wanted the fly-in to start.</summary>
        public Vector2 Dia_Exp_StartPos;

        public int Red;
        public int exp;

        /// <summary>Coins.</summary>
        public int Diamond;

        /// <summary>Reds put into the piggy bank today.</summary>
        public int PotRed;

        /// <summary>Reds put into the piggy bank that can be taken out at once.</summary>
        public int TxPotRed;

        /// <summary>The video's eCPM, which only the internal build shows.</summary>
        public int AE;

        /// <summary>Windfall, in hundredths of a yuan.</summary>
        public float tjhcNum;

        /// <summary>The chips won.</summary>
        public ChipData[]? PieceData;

        /// <summary>Which chip periods have been renewed.</summary>
        public UpdatePieceData[]? UpdatePiece;

        public string? Walkthrough;

        public readonly bool IsWorthShowing =>
            Red > 0 || exp != 0 || Diamond != 0 || PotRed != 0 || TxPotRed != 0 || tjhcNum != 0
            || Dia_Exp_StartPos != Vector2.Zero;

        /// <summary>The reward in a record; an empty one unless the record has the class that the kind names.</summary>
        public static RewardData From(object? record, RewardType kind) => (kind, record) switch
        {
            (RewardType.Red, NormalGetRed envelope) => new()
            {
                Red = envelope.RedMoney.ToInt(),
                exp = envelope.Exp.ToInt(),
                tjhcNum = envelope.TJHC.ToFloat(),
            },
            (RewardType.Diamond, AddRewardGetDiamond grant) => new()
            {
                Diamond = grant.addRewardType == AddRewardType.Diamond ? grant.addDiamond : 0,
                exp = grant.addRewardType == AddRewardType.Exp ? grant.addExp : 0,
                Dia_Exp_StartPos = grant.startPos,
            },
            (RewardType.VideoRewardData, RewardVideoCheckBack video) => new()
            {
                Red = video.Red.ToInt(),
                exp = video.Exp.ToInt(),
                Diamond = video.Diamond.ToInt(),
                PotRed = video.PotRed.ToInt(),
                AE = video.Ae.ToInt(),
                tjhcNum = video.TJHC.ToFloat(),
                PieceData = video.PieceData,
                UpdatePiece = video.UpdatePiece,
                Walkthrough = video.Walkthrough.ToSelfString(),
            },
            (RewardType.FreeR_D, RewardSkipGGuide skip) => new() { Red = Rounded(skip.Red) },
            (RewardType.SignRed, NormalDoSignBack signIn) => new() { Red = Rounded(signIn.RedMoney) },
            (RewardType.First2000, RequestGameGuide2000Back first) => new()
            {
                Red = Rounded(first.Red),
                TxPotRed = Rounded(first.TxPotRed),
            },
            _ => default,
        };

        private static int Rounded(object? value) =>
            double.TryParse(value.ToSelfString(), CultureInfo.InvariantCulture, out var number)
                ? (int)Math.Round(number)
                : 0;
    }
}
