using System.CommandLine;
using MoxGame.Pack.Content;

namespace MoxGame.Pack.Commands;

/// <summary>The <c>content</c> command, which every build runs.</summary>
public static class ContentCommand
{
    public static Command Create()
    {
        var source = new Option<DirectoryInfo>("--source") { Description = "The sources' folder.", Required = true };
        var output = new Option<DirectoryInfo>("--output")
        {
            Description = "The folder to build into; files whose source is gone are removed from it.",
            Required = true,
        };
        var command = new Command("content", "Rasterises sprites, synthesises sounds and enciphers tables.")
        {
            source.AcceptExistingOnly(),
            output,
        };
        command.SetAction(line => Run(line.GetRequiredValue(source), line.GetRequiredValue(output)));
        return command;
    }

    private static int Run(DirectoryInfo source, DirectoryInfo output)
    {
        var report = ContentBuilder.Build(source.FullName, output.FullName);
        foreach (var error in report.Errors)
        {
            Console.Error.WriteLine(error);
        }

        Console.WriteLine(
            $"Content: {report.Built.Count} built, {report.UpToDate} up to date, {report.Removed.Count} removed");
        return report.Errors.Count == 0 ? 0 : 1;
    }
}
