using System.Data;
using Dapper;

namespace MoxGame.Server;

/// <summary>Every simulated payment. A row is all that a withdrawal amounts to: no money moves.</summary>
internal sealed class LedgerTable(IDbConnection db)
{
    private const string Rows =
        "SELECT Ledger.*, Nickname, OpenId FROM Ledger JOIN Players ON Players.Id = PlayerId";

    // A payment made at once stays paid even if the clock is set back.
    private const string IsPaid = "PaidAt <= MAX(AskedAt, @Seconds)";

    private const string NewestFirst = "ORDER BY PaidAt DESC, Ledger.Id DESC";

    public void Add(Player player, int? optionId, int amount, Moment now, TimeSpan review = default) => db.Execute(
        """
        INSERT INTO Ledger (PlayerId, OptionId, Amount, Day, AskedAt, PaidAt)
        VALUES (@Id, @optionId, @amount, @Day, @Seconds, @paidAt)
        """,
        new { player.Id, optionId, amount, now.Day, now.Seconds, paidAt = now.After(review) });

    public int CountToday(Player player, int optionId, Moment now) => db.ExecuteScalar<int>(
        "SELECT COUNT(*) FROM Ledger WHERE PlayerId = @Id AND OptionId = @optionId AND Day = @Day",
        new { player.Id, optionId, now.Day });

    public IEnumerable<int> OptionsUnderReview(Player player, Moment now) => db.Query<int>(
        $"SELECT DISTINCT OptionId FROM Ledger WHERE PlayerId = @Id AND NOT {IsPaid}", new { player.Id, now.Seconds });

    public IEnumerable<LedgerRow> PaidTo(Player player, Moment now) => db.Query<LedgerRow>(
        $"{Rows} WHERE PlayerId = @Id AND {IsPaid} {NewestFirst}", new { player.Id, now.Seconds });

    public IEnumerable<LedgerRow> LatestPaid(int count, Moment now) => db.Query<LedgerRow>(
        $"{Rows} WHERE {IsPaid} {NewestFirst} LIMIT @count", new { count, now.Seconds });
}

/// <summary>A payment, in hundredths of a yuan, with its receiver.</summary>
internal sealed class LedgerRow
{
    public long Id { get; init; }
    public string Nickname { get; init; } = "";
    public string OpenId { get; init; } = "";
    public int Amount { get; init; }
    public long PaidAt { get; init; }
}
