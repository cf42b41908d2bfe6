using System.Collections.Concurrent;
using MoxGame.Pack.HotUpdate;

namespace MoxGame.Pack.Content;

/// <summary>Brings an output folder up to date with the sources, converting only what changed.</summary>
public static class ContentBuilder
{
    public static BuildReport Build(string sourceFolder, string outputFolder, HotUpdateInputs? hot = null)
    {
        using var output = new OutputFolder(outputFolder);
        var plan = new ContentPlan(sourceFolder, outputFolder, hot);
        // A source that could not be planned still has its outputs, which stay until it plans again or is gone.
        IReadOnlyList<string> removed = plan.Errors.Count == 0 ? output.RemoveAllBut(plan.Items.Select(item => item.Output)) : [];
        var outdated = plan.Items.Where(item => !output.IsUpToDate(item)).ToList();

        var built = new ConcurrentBag<string>();
        var errors = new ConcurrentBag<ContentError>(plan.Errors);
        Parallel.ForEach(outdated.Where(item => !item.Late), Write);
        Parallel.ForEach(outdated.Where(item => item.Late), Write);
        output.SaveLedger();
        foreach (var mistake in TemplateSources.Check(sourceFolder, outputFolder))
        {
            errors.Add(mistake);
        }

        return new BuildReport(
            [.. built.Order(StringComparer.Ordinal)],
            plan.Items.Count - outdated.Count,
            removed,
            [.. errors.OrderBy(error => error.File, StringComparer.Ordinal).ThenBy(error => error.Line).ThenBy(error => error.Column)]);

        void Write(ContentItem item)
        {
            try
            {
                output.Write(item);
                built.Add(item.Output);
            }
            catch (Exception fault)
            {
                errors.Add(ContentError.From(item.Source, fault));
            }
        }
    }
}
