using System.Reflection;
using System.Text.Json;

namespace MoxGame.Desktop.Tests;

/// <summary>
/// Runs a test's static lambdas on the main thread of the real game, which thus needs no back door of its own.
/// Questions and answers travel as lines of JSON over the game's standard input and output.
/// </summary>
internal static class Inspector
{
    /// <summary>When set, the window and the engine start without the game.</summary>
    public const string EmptyVariable = "MOXFARM_TEST_EMPTY";

    private const string AnswerPrefix = "answer ";

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    /// <summary>In the game's process: starts answering.</summary>
    public static void Attach()
    {
        new Thread(Listen) { IsBackground = true }.Start();
        if (Environment.GetEnvironmentVariable(EmptyVariable) is not null)
        {
            Environment.Exit(DesktopApp.Run(Environment.GetCommandLineArgs()[1..], static app => app.Play(() => { })));
        }
    }

    /// <summary>In the test's process: has the game run the lambda, and waits for its result.</summary>
    public static T Ask<T>(ChildProcess game, Delegate lambda, params object?[] arguments)
    {
        if (lambda.Target?.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public) is [_, ..])
        {
            throw new ArgumentException("The lambda captures variables; make it static and pass them as arguments.");
        }

        var question = new Question(lambda.Method.MetadataToken, [.. arguments.Select(ToJson)]);
        game.WriteLine(JsonSerializer.Serialize(question));
        string line;
        do
        {
            line = game.ReadLine();
        }
        while (!line.StartsWith(AnswerPrefix, StringComparison.Ordinal));

        var answer = JsonSerializer.Deserialize<Answer>(line[AnswerPrefix.Length..])!;
        return answer.Failure is null
            ? answer.Value.Deserialize<T>(Json)!
            : throw new InvalidOperationException($"In the game: {answer.Failure}");
    }

    private static void Listen()
    {
        while (Console.ReadLine() is { } line)
        {
            var question = JsonSerializer.Deserialize<Question>(line)!;
            MainThread.Post(() => Console.WriteLine(AnswerPrefix + JsonSerializer.Serialize(Evaluate(question))));
        }
    }

    private static Answer Evaluate(Question question)
    {
        try
        {
            var method = typeof(Inspector).Module.ResolveMethod(question.Method)!;
            var target = method.IsStatic ? null : Activator.CreateInstance(method.DeclaringType!, nonPublic: true);
            var arguments = method.GetParameters()
                .Zip(question.Arguments, (parameter, json) => json.Deserialize(parameter.ParameterType, Json));
            var result = method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, [.. arguments], null);
            return new Answer(ToJson(result), null);
        }
        catch (Exception error)
        {
            return new Answer(ToJson(null), error.ToString());
        }
    }

    private static JsonElement ToJson(object? value) => JsonSerializer.SerializeToElement(value, Json);

    private sealed record Question(int Method, JsonElement[] Arguments);

    private sealed record Answer(JsonElement Value, string? Failure);
}
