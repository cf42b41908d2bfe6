using System.Globalization;
using MoxGame.Benchmarks;
using MoxGame.Testing;

// Each argument selects the measurements whose names contain it; without any, all run.
// "--monkey HOURS" instead lets a monkey play for that many hours of game time, "--seed N" replays one.
// "--hours N" sets how long the day of LongDay lasts; "--minutes N" how long PlayedWindow plays, how long LeftAlone
// leaves the game, and how long HeldStates holds each state.
if (args is ["--monkey", var hours, .. var rest])
{
    var seed = rest is ["--seed", var given] ? int.Parse(given, CultureInfo.InvariantCulture) : Random.Shared.Next();
    MonkeyRun.Run(double.Parse(hours, CultureInfo.InvariantCulture), seed, faults: false);
    MonkeyRun.Run(double.Parse(hours, CultureInfo.InvariantCulture), seed + 1, faults: true);
    return 0;
}

LongDay.Hours = (int)TakeOption(ref args, "--hours", LongDay.Hours);
if (TakeOption(ref args, "--minutes", double.NaN) is var minutes && !double.IsNaN(minutes))
{
    (PlayedWindow.Minutes, LeftAlone.Minutes, HeldStates.Minutes) = (minutes, minutes, minutes);
}

var all = typeof(IMeasurement).Assembly.GetTypes()
    .Where(type => type.IsAssignableTo(typeof(IMeasurement)) && !type.IsAbstract)
    .OrderBy(type => type.Name, StringComparer.Ordinal)
    .ToList();
var chosen = all.FindAll(type =>
    args.Length == 0 || args.Any(part => type.Name.Contains(part, StringComparison.OrdinalIgnoreCase)));
if (chosen.Count == 0)
{
    Console.Error.WriteLine($"No such measurement. Choose from: {string.Join(", ", all.Select(type => type.Name))}.");
    return 1;
}

foreach (var type in chosen)
{
    Console.WriteLine(type.Name);
    ((IMeasurement)Activator.CreateInstance(type)!).Run();
    Console.WriteLine();
}

return 0;

static double TakeOption(ref string[] args, string name, double otherwise)
{
    if (Array.IndexOf(args, name) is not (var option and >= 0) || option + 1 >= args.Length)
    {
        return otherwise;
    }

    var value = double.Parse(args[option + 1], CultureInfo.InvariantCulture);
    args = [.. args[..option], .. args[(option + 2)..]];
    return value;
}
