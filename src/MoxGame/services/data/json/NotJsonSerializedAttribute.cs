namespace MoxGame;

/// <summary>Marks a member that <see cref="JsonUtils"/> neither writes nor reads.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotJsonSerializedAttribute : Attribute;
