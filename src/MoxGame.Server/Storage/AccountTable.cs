using System.Data;
using Dapper;

namespace MoxGame.Server;

/// <summary>The sign-in's accounts: a nickname and the digest of its password.</summary>
internal sealed class AccountTable(IDbConnection db)
{
    public PasswordDigest? Find(string nickname) => db.QuerySingleOrDefault<PasswordDigest>(
        "SELECT Salt, Hash, Iterations FROM Accounts WHERE Nickname = @nickname", new { nickname });

    /// <summary>False when the nickname already has an account.</summary>
    public bool Add(string nickname, PasswordDigest digest) => db.Execute(
        "INSERT INTO Accounts VALUES (@nickname, @Salt, @Hash, @Iterations) ON CONFLICT DO NOTHING",
        new { nickname, digest.Salt, digest.Hash, digest.Iterations }) == 1;
}
