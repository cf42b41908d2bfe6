namespace MoxGame;

/// <summary>One currency of a fly-in, with the amount that chooses the number of its icons.</summary>
public record struct AniPra(UICurrencyCollect.CollectType collectType, int valueCount);
