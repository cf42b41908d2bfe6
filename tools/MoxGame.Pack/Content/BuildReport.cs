namespace MoxGame.Pack.Content;

/// <summary>What one content build did; paths are relative to its output folder.</summary>
public sealed record BuildReport(
    IReadOnlyList<string> Built,
    int UpToDate,
    IReadOnlyList<string> Removed,
    IReadOnlyList<ContentError> Errors);
