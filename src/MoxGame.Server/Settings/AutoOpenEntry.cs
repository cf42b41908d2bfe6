namespace MoxGame.Server;

/// <summary>A view that the game opens by itself once per run, provided that all its conditions hold.</summary>
public sealed record AutoOpenEntry(string ViewPath, IReadOnlyList<AutoOpenCondition> Conditions);

/// <summary>A comparison that the game makes on one of the player's values, such as <c>Red &gt;= 3000</c>.</summary>
public sealed record AutoOpenCondition(string Value, string Operator, string Operand);
