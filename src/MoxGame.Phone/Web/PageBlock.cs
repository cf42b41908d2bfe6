using AngleSharp.Dom;
using AngleSharp.Html.Parser;

namespace MoxGame.Phone;

/// <summary>A heading or a paragraph of a web page.</summary>
/// <param name="Kind">"Title", "Heading" or "Paragraph": the name of the row that shows it.</param>
/// <param name="Text">Its words, without markup.</param>
/// <param name="Section">The index of the section element around it, or -1.</param>
internal sealed record PageBlock(string Kind, string Text, int Section)
{
    public static List<PageBlock> Parse(string html)
    {
        using var page = new HtmlParser().ParseDocument(html);
        var sections = page.QuerySelectorAll("section").ToList<IElement?>();
        return page.QuerySelectorAll("h1, h2, h3, h4, h5, h6, p, li:not(:has(p))")
            .Select(element => new PageBlock(
                KindOf(element), TextOf(element), sections.IndexOf(element.Closest("section"))))
            .Where(block => block.Text.Length > 0)
            .ToList();
    }

    private static string KindOf(IElement element) => element.LocalName switch
    {
        "h1" => "Title",
        "p" or "li" => "Paragraph",
        _ => "Heading",
    };

    private static string TextOf(IElement element) =>
        string.Join(' ', element.TextContent.Split(default(char[]), StringSplitOptions.RemoveEmptyEntries));
}
