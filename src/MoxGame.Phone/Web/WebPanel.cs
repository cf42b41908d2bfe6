/*
 * Fetches a page in a routine, parses it into blocks and clones one template row per block into a
 * scroll view. loadUrl replaces the running load, and a loaded page is filled in only once the
 * panel is shown. evaluateJavascript just records a section and scrolls; the routine scrolls again
 * after filling, so a script may come before its page. Showing the panel after a failure starts
 * the load anew.
 */
using System.Collections;
using System.Globalization;
using System.Text.RegularExpressions;

namespace MoxGame.Phone;

/// <summary>The web view: fetches a page and shows its headings and paragraphs. It knows two scripts.</summary>
internal sealed partial class WebPanel(Transform display)
    : Overlay(SimulatedPhone.Instantiate("Phone/WebView", display))
{
    private List<PageBlock> _blocks = [];
    private Routine? _loading;
    /// <summary>
    /// Null while a load runs and after a success, so that only a failed page is fetched again on
    /// showing.
    /// </summary>
    private string? _failedUrl;

    /// <summary>The section to scroll to once the page is loaded and shown; nothing for the top.</summary>
    private int? _section;

    private ScrollView Page => Root.Require<ScrollView>("Page");

    public void setMargins(int left, int top, int right, int bottom)
    {
        // Margins of 10, 20, 30 and 40 shrink the root by 40 by 60 and move it by (-10, 10).
        Root.SizeDelta = -new Vector2(left + right, top + bottom);
        Root.AnchoredPosition = new Vector2(left - right, bottom - top) / 2;
    }

    public void setVisibility(bool visible)
    {
        IsShown = visible;
        if (!visible)
        {
            return;
        }

        // Ads and sheets stay on top.
        Root.SiblingIndex = 0;
        if (_failedUrl is not null)
        {
            loadUrl(_failedUrl);
        }
    }

    public void loadUrl(string url)
    {
        _failedUrl = null;
        _loading?.Stop();
        _loading = Routine.Start(Load(url));
    }

    public void evaluateJavascript(string script)
    {
        if (script == "window.scrollTo(0, 0)")
        {
            _section = null;
        }
        else if (ScrollToSection().Match(script) is { Success: true } match)
        {
            // At most four digits match, so the parse cannot overflow.
            _section = int.Parse(match.Groups[1].ValueSpan, CultureInfo.InvariantCulture);
        }
        else
        {
            Logger.Warning("Phone: the web view cannot run " + script);
            return;
        }

        Scroll();
    }

    [GeneratedRegex(@"^document\.getElementsByTagName\('section'\)\[([0-9]{1,4})\]\.scrollIntoView\(\)$")]
    private static partial Regex ScrollToSection();

    private IEnumerator Load(string url)
    {
        SetActive("Loading", true);
        SetActive("Failed", false);
        using var request = WebRequest.Get(url);
        yield return request.Send();
        _failedUrl = request.Error is null ? null : url;
        SetActive("Loading", false);
        SetActive("Failed", _failedUrl is not null);

        // Most pages are loaded ahead and never looked at.
        yield return Wait.Until(() => IsShown);
        Fill(_failedUrl is null ? PageBlock.Parse(request.Text) : []);
        Scroll();
    }

    private void Fill(List<PageBlock> blocks)
    {
        var content = Page.Content;
        // The copy is needed because parting a row changes the children. Old rows leave the
        // content at once, so that a block's index is also its row's child index, as Scroll
        // expects.
        foreach (var row in content.Children.ToArray())
        {
            row.SetParent(null);
            row.Object.Destroy();
        }

        _blocks = blocks;
        foreach (var block in blocks)
        {
            Root.Require("Rows/" + block.Kind).Object.Clone(content).Require<Text>().Value = block.Text;
        }
    }

    private void Scroll()
    {
        var page = Page;
        page.StopMovement();
        // The positions and sizes read below are up to date only after a layout pass.
        LayoutPass.Run();
        var row = _blocks.FindIndex(block => block.Section == _section);
        if (row < 0)
        {
            page.Content.AnchoredPosition = Vector2.Zero;
            return;
        }

        var layout = page.Content.Object.Require<VerticalLayout>();
        // One spacing stays free above the row. With the content's top at 1000, the row's at 400
        // and a spacing of 20, the offset is 580; a viewport of 800 over content of 1200 then
        // lacks 180.
        var offset = page.Content.WorldRect.Max.Y - page.Content.GetChild(row).WorldRect.Max.Y - layout.Spacing;

        // Blank space after the last row lets a short last section reach the top too.
        var lacking = Math.Max(0, offset + page.Viewport.Size.Y - page.Content.Size.Y);
        layout.Padding = layout.Padding with { Bottom = layout.Padding.Bottom + lacking };
        page.Content.AnchoredPosition = new Vector2(0, offset);
    }
}
