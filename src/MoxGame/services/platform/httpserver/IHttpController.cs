namespace MoxGame;

/// <summary>What the local HTTP server may call. Nothing but the listed operations can be reached from outside.</summary>
public interface IHttpController
{
    /// <summary>The operations by the first segment of their path. Each runs on the main thread.</summary>
    IReadOnlyDictionary<string, Func<object?>> Operations { get; }
}
