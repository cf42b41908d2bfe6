namespace MoxGame.Server;

/// <summary>What an endpoint works with: the request, inside its transaction, at one moment.</summary>
internal record Call(GameRequest Request, Tables Tables, ServerOptions Options, Moment Now)
{
    public ServerSettings Settings => Options.Settings;

    public Members Arguments => Request.Arguments;

    /// <summary>Refuses a reward request that lacks the fixed sign value.</summary>
    public void RequireSign()
    {
        if (!Digest.SecretsMatch(Arguments.Text("sign"), Settings.Sign))
        {
            throw Refusal.BadSignature();
        }
    }
}

/// <summary>A call by a logged-in player, whose row is written back when the endpoint returns.</summary>
internal sealed record PlayerCall : Call
{
    public PlayerCall(Call call, Player player)
        : base(call)
    {
        Player = player;
        player.EnterDay(Now.Day);
    }

    public Player Player { get; }

    public int VideosLeft => Math.Max(0, Settings.VideosPerDay - Player.VideosToday);

    public int SpinsLeft => Math.Max(0, Settings.SpinsPerDay - Player.SpinsToday);

    /// <summary>
    /// Credits a reward, less what the player's features or balances cannot take, and returns what was paid, which
    /// is what the reply must tell.
    /// </summary>
    public Reward Pay(Reward reward)
    {
        var windfallRoom = Settings.ChipsAndWindfall ? Math.Max(0, Settings.WindfallGoal - 1 - Player.Windfall) : 0;
        return Player.Credit(reward with
        {
            PotRed = Settings.PiggyBank ? reward.PotRed : 0,
            Windfall = Math.Min(reward.Windfall, windfallRoom),
        });
    }
}
