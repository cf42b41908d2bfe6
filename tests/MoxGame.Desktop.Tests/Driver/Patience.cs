using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace MoxGame.Desktop.Tests;

/// <summary>Waiting in real time, with a limit that only a fault reaches, even on a loaded machine.</summary>
public static class Patience
{
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    /// <summary>Fails the test unless the condition comes to hold within the limit.</summary>
    public static void AssertEventually(
        Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < Limit, $"This never held: {what}");
            Thread.Sleep(25);
        }
    }
}
