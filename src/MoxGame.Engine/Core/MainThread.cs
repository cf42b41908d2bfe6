using System.Collections.Concurrent;

namespace MoxGame.Engine;

/// <summary>Brings work from any thread to the start of the next frame. Awaits in game code resume through it.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Pending = new();
    private static int _threadId;

    public static bool IsCurrent => Environment.CurrentManagedThreadId == _threadId;

    public static void Post(Action action) => Pending.Enqueue(action);

    /// <summary>Runs what has been posted so far; what that posts in turn waits for the next call.</summary>
    public static void RunPending()
    {
        for (var left = Pending.Count; left > 0 && Pending.TryDequeue(out var action); left--)
        {
            Logger.Guard(action);
        }
    }

    internal static void Claim()
    {
        _threadId = Environment.CurrentManagedThreadId;
        SynchronizationContext.SetSynchronizationContext(new Context());
    }

    private sealed class Context : SynchronizationContext
    {
        public override void Post(SendOrPostCallback callback, object? state) => MainThread.Post(() => callback(state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
