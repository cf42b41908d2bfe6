using System.Collections.Concurrent;
using System.Diagnostics;

namespace MoxGame.Desktop.Tests;

/// <summary>A program that a test started. It is killed when the test is done with it.</summary>
public sealed class ChildProcess : IDisposable
{
    private readonly Process _process;
    private readonly BlockingCollection<string> _output = [];
    private readonly ConcurrentQueue<string> _errors = [];
    private readonly Thread[] _readers;

    /// <summary>Starts the program. A null in <paramref name="environment"/> removes the variable.</summary>
    public ChildProcess(string program, IEnumerable<string> args, Dictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo(program, args)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment ?? [])
        {
            start.Environment[name] = value;
        }

        _process = Process.Start(start)!;

        // Threads of their own, because the waiting tests may be holding all those of the pool.
        _readers =
        [
            Follow(_process.StandardOutput, _output.Add, _output.CompleteAdding),
            Follow(_process.StandardError, _errors.Enqueue),
        ];
    }

    public int Id => _process.Id;

    public bool HasExited => _process.HasExited;

    /// <summary>The lines written to standard error so far.</summary>
    public string[] Errors => [.. _errors];

    /// <summary>The lines of standard output that have not been read yet.</summary>
    public string[] Output => [.. _output];

    public void WriteLine(string line) => _process.StandardInput.WriteLine(line);

    public string ReadLine() => _output.TryTake(out var line, Patience.Limit)
        ? line
        : throw new IOException($"{this} gave no answer. {string.Join('\n', Errors)}");

    /// <summary>Waits for the end; <paramref name="state"/> tells, should it never come, where the program stands.</summary>
    public int WaitForExit(Func<string>? state = null)
    {
        Assert.True(
            _process.WaitForExit(Patience.Limit),
            $"{this} did not end. {state?.Invoke()}\n{string.Join('\n', Errors)}");
        Array.ForEach(_readers, reader => reader.Join());
        return _process.ExitCode;
    }

    /// <summary>Asks the program to end, as the system does on logout.</summary>
    public void Terminate()
    {
        using var kill = new ChildProcess("sh", ["-c", $"kill {Id}"]);
        kill.WaitForExit();
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }

    public override string ToString() =>
        $"{_process.StartInfo.FileName} {string.Join(' ', _process.StartInfo.ArgumentList)}";

    private static Thread Follow(StreamReader stream, Action<string> take, Action? end = null)
    {
        var reader = new Thread(() =>
        {
            while (stream.ReadLine() is { } line)
            {
                take(line);
            }

            end?.Invoke();
        });
        reader.IsBackground = true;
        reader.Start();
        return reader;
    }
}
