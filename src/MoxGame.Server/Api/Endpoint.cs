namespace MoxGame.Server;

/// <summary>One operation for a player. Its handler returns the reply's data, or throws a refusal.</summary>
/// <param name="IsSnapshot">
/// The reply describes the player's state and is safe to give afresh. Such a request can equal an earlier one by
/// chance (a login carries no time), so its answer is repeated only while it is still true.
/// </param>
internal sealed record Endpoint(Func<PlayerCall, object?> Handle, bool IsSnapshot)
{
    /// <summary>The one endpoint that concerns no player, and so is not in <see cref="ByCode"/>.</summary>
    public const string ConfigurationCode = "vxd";

    /// <summary>The endpoints by their codes, in which case matters.</summary>
    public static readonly IReadOnlyDictionary<string, Endpoint> ByCode = new Dictionary<string, Endpoint>
    {
        ["DGG"] = Snapshot(AccountEndpoints.Register) with { Identify = Identification.BySignIn },
        ["DSA"] = Snapshot(AccountEndpoints.LogIn),
        ["jkl"] = Command(AccountEndpoints.CheckRealName),
        ["rwq"] = Snapshot(AccountEndpoints.DownloadSave),
        ["NMJ"] = Command(AccountEndpoints.UploadSave),

        ["OIU"] = Command(TutorialEndpoints.OpenFirstEnvelope),
        ["VEQ"] = Command(TutorialEndpoints.SkipVideo),

        ["fas"] = Command(RewardEndpoints.OpenEnvelope),
        ["bfc"] = Command(RewardEndpoints.ChangeResource),
        ["gn5"] = Command(RewardEndpoints.SignForToday),
        ["REQ"] = Command(RewardEndpoints.MoveSavings),
        ["NUI"] = Snapshot(RewardEndpoints.ListChips),

        ["5YH"] = Command(VideoEndpoints.Start),
        ["QW1"] = Command(VideoEndpoints.ReportWatched),
        ["XVX"] = Command(VideoEndpoints.Check) with { Prepare = VideoEndpoints.AwaitReportAsync },

        ["wqf"] = Snapshot(WithdrawalEndpoints.ListOptions),
        ["XCz"] = Snapshot(WithdrawalEndpoints.State),
        ["DDV"] = Command(WithdrawalEndpoints.Withdraw),
        ["VXZ"] = Snapshot(WithdrawalEndpoints.OwnRecords),
        ["BNW"] = Snapshot(WithdrawalEndpoints.Barrage),

        // Reports (an event, time online, an ad click, an ad that failed to load) are answered and not kept.
        ["QAV"] = Snapshot(ConfigurationEndpoints.AdSwitches),
        ["KYJ"] = Snapshot(_ => Envelope.NoData),
        ["BGQ"] = Snapshot(_ => Envelope.NoData),
        ["rew"] = Snapshot(_ => Envelope.NoData),
    };

    /// <summary>Finds who is calling, or refuses.</summary>
    public Func<Call, Player> Identify { get; init; } = Identification.ByLoginToken;

    /// <summary>Waits, outside any transaction, until the request can be decided.</summary>
    public Func<GameRequest, Database, ServerOptions, Task>? Prepare { get; init; }

    private static Endpoint Command(Func<PlayerCall, object?> handler) => new(handler, IsSnapshot: false);

    private static Endpoint Snapshot(Func<PlayerCall, object?> handler) => new(handler, IsSnapshot: true);
}
