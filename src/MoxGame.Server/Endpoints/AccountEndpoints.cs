/*
 * Handles registration, login, the real-name check and the save as changes to the calling player
 * or the stored save. Register and the public LogIn share the private LogIn and differ only in the
 * token that they hand it; it pays invitations first and reads the balances afterwards. No handler
 * writes the player's row itself: GameApi updates it after the handler returns, and a thrown
 * refusal undoes the handler's table changes.
 */
using System.Globalization;

namespace MoxGame.Server;

/// <summary>Registration, login, the real-name check and the cloud save.</summary>
internal static class AccountEndpoints
{
    /// <summary>Login tokens that one player keeps: one for each of a few devices.</summary>
    private const int LoginTokensPerPlayer = 5;

    /// <summary>
    /// Issues a new token, whereas a login gives back the one that came with the request.
    /// </summary>
    public static object Register(PlayerCall call) =>
        LogIn(call, call.Tables.Tokens.IssueLoginToken(call.Player, LoginTokensPerPlayer));

    public static object LogIn(PlayerCall call) => LogIn(call, call.Request.Identity.Text("TokenID"));

    /// <summary>Only the verdict is kept, never the name or the number.</summary>
    public static object CheckRealName(PlayerCall call)
    {
        var number = call.Arguments.Text("IDcode");
        // A blank name gives Unverified; otherwise the number and today's date decide.
        var verdict = string.IsNullOrWhiteSpace(call.Arguments.Text("realName"))
            ? AgeCheck.Unverified
            : IdentityNumber.Check(number, DateOnly.FromDayNumber(call.Now.Day));
        // A failed check leaves an earlier verdict on the player, though the reply still says
        // Unverified.
        if (verdict != AgeCheck.Unverified)
        {
            call.Player.Adult = verdict;
        }

        return new { Adult = verdict };
    }

    public static object? DownloadSave(PlayerCall call) =>
        call.Tables.Saves.Find(call.Player) is { } gameData ? new { gameData } : null;

    public static object UploadSave(PlayerCall call)
    {
        var data = call.Arguments.Text("data");
        if (data.Length == 0)
        {
            throw Refusal.Malformed();
        }

        call.Tables.Saves.Replace(call.Player, data);
        return new { id = call.Player.Id };
    }

    private static object LogIn(PlayerCall call, string token)
    {
        var (player, settings) = (call.Player, call.Settings);
        // Read before it is overwritten, so that the reply tells of the login before this one.
        var previousLogin = player.LastLoginAt;
        player.LastLoginAt = call.Now.Seconds;
        // MoveSavings later moves exactly this amount, so it must equal the TxPotRed in the reply.
        player.AnnouncedTxPotRed = player.TxPotRed;

        // Invitations are paid here because only a login tells the game of a balance that it did not change itself.
        var invited = call.Tables.Players.CountInvitedBy(player);
        // Multiplied as long and then clamped to the int range for paying. With 7 invited, 5
        // already paid and 100 for each, 200 is due.
        var reds = (long)(invited - player.InvitationsPaid) * settings.InvitationReds;
        call.Pay(new Reward(Red: int.CreateSaturating(reds)));
        // The whole count is marked as paid, so a repeated login finds a difference of zero and
        // pays nothing.
        player.InvitationsPaid = invited;

        return new
        {
            UserID = player.Id.ToString(CultureInfo.InvariantCulture),
            TokenID = token,
            RewardRedCount = call.VideosLeft,
            player.Diamond,
            player.Exp,
            player.Red,
            LuckyWheelCount = call.SpinsLeft,
            NewUserCount = TutorialEndpoints.ResumePoint(player, settings),
            ServerTime = call.Now.Seconds,
            LastLoginTime = previousLogin,
            Valid = 1,
            PositionId = settings.Ads.RewardPlacement,
            ShareUserCount = invited,
            TJHC = player.Windfall,
            player.Channel,
            InterStatus = Flag.Of(settings.Interstitials),
            BannerStatus = Flag.Of(settings.Banners),
            checkJbpTjhcShowUser = Flag.Of(settings.ChipsAndWindfall),
            checkPotShowUser = Flag.Of(settings.PiggyBank),
            player.PotRed,
            player.TxPotRed,
            ContinueSignDay = player.SignStreak,
            player.Adult,
            checkFloatWindowShow = Flag.Of(settings.FloatingWindow),
            popUpContent = settings.LoginNotice is { } notice ? Describe(notice) : null,
        };
    }

    private static object Describe(LoginNotice notice) => new
    {
        title = notice.Title,
        contentList = notice.ContentList.Select(Describe),
        buttonList = notice.ButtonList.Select(Describe),
        freezeTime = notice.FreezeTime,
    };

    private static object Describe(NoticeEntry entry) => new { type = entry.Type, content = entry.Content };
}
