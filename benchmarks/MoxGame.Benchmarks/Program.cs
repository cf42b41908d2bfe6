using MoxGame.Benchmarks;

// Each argument selects the measurements whose names contain it; without any, all run.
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
