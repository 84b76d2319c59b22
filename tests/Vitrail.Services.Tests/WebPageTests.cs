/*
 * Parses small HTML lists, builds nodes from them and compares the text of each resulting node
 * with the expected bullets, numbers and items.
 */
using AngleSharp.Html.Parser;
using Vitrail.Services.Web;

namespace Vitrail.Services.Tests;

public sealed class WebPageTests
{
    /// <summary>
    /// The last case expects a link-only item without a bullet, and no node for an empty item.
    /// </summary>
    [Theory]
    [InlineData("<ul><li>bread</li><li> new  wine </li></ul>", "\u2022 bread|\u2022 new wine")]
    [InlineData(
        "<ol><li>first</li><li>second</li></ol><ol start=\"4\"><li>fourth</li><li>fifth</li></ol>",
        "1. first|2. second|4. fourth|5. fifth")]
    [InlineData("<ul><li><a href=\"/terms\">the terms</a></li><li></li></ul><p>after</p>", "the terms|after")]
    public void AListShowsItsBulletsOrNumbersBesideItsItems(string html, string shown)
    {
        var page = new HtmlParser().ParseDocument(html);
        var nodes = new WebPageBuilder(_ => { }, (_, _) => { }).Build(page.Body);
        Assert.Equal(shown, string.Join('|', nodes.Select(node => string.Join(' ', node.FindAll<Text>().Select(text => text.Value)))));
    }
}
