/*
 * Defines the command line of the content build and turns its outcome into console text and an
 * exit code. Create declares the options and binds an action that, once the line is parsed, hands
 * their values to Run. Run passes full paths to ContentBuilder.Build, then prints the report:
 * errors to standard error, the summary to standard output.
 */
using System.CommandLine;
using MoxGame.Pack.Content;
using MoxGame.Pack.HotUpdate;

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
        var hotScript = new Option<FileInfo>("--hot-script") { Description = "The hot script assembly to pack." };
        var signingKey = new Option<FileInfo?>("--signing-key")
        {
            Description = "The private key that signs the hot script; made when missing. Keep it out of the sources.",
        };
        var command = new Command("content", "Rasterises sprites, synthesises sounds and enciphers tables.")
        {
            source.AcceptExistingOnly(),
            output,
            hotScript.AcceptExistingOnly(),
            signingKey,
        };
        // Without --hot-script the inputs are null and no hot-update outputs are planned, even if
        // --signing-key is given; a script without a key throws before anything is built.
        command.SetAction(line => Run(
            line.InvocationConfiguration,
            line.GetRequiredValue(source),
            line.GetRequiredValue(output),
            line.GetValue(hotScript) is { } script
                ? new HotUpdateInputs(script.FullName, line.GetValue(signingKey)?.FullName
                    ?? throw new ArgumentException("--hot-script needs --signing-key."))
                : null));
        return command;
    }

    /// <summary>
    /// Returns 1 if the report holds any error, although outputs that did convert have been written
    /// and are counted in the summary.
    /// </summary>
    private static int Run(InvocationConfiguration console, DirectoryInfo source, DirectoryInfo output, HotUpdateInputs? hot)
    {
        var report = ContentBuilder.Build(source.FullName, output.FullName, hot);
        foreach (var error in report.Errors)
        {
            console.Error.WriteLine(error);
        }

        console.Output.WriteLine(
            $"Content: {report.Built.Count} built, {report.UpToDate} up to date, {report.Removed.Count} removed");
        return report.Errors.Count == 0 ? 0 : 1;
    }
}
