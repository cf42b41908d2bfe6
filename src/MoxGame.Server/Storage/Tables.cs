using System.Data;
using Dapper;

namespace MoxGame.Server;

/// <summary>Everything that is stored, as seen from inside a transaction.</summary>
internal sealed class Tables(IDbConnection db)
{
    public PlayerTable Players { get; } = new(db);
    public TokenTable Tokens { get; } = new(db);
    public AccountTable Accounts { get; } = new(db);
    public SaveTable Saves { get; } = new(db);
    public VideoTable Videos { get; } = new(db, new ReportWaits());
    public ChipTable Chips { get; } = new(db);
    public LedgerTable Ledger { get; } = new(db);
    public AnswerTable Answers { get; } = new(db);

    /// <summary>Marks the point of the transaction to which <see cref="UndoToMark"/> returns.</summary>
    public void Mark() => db.Execute("SAVEPOINT mark");

    public void UndoToMark() => db.Execute("ROLLBACK TO mark");
}
