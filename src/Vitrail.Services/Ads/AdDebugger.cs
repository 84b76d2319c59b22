/*
 * Builds a page of cards, one for the service and one for each ad unit, from values read in the
 * constructor. Nothing here refreshes them, so the page has to be opened again to show a later
 * state. The header and the back action both use Destroy to close it.
 */
using Vitrail.Engine.Scrolling;

namespace Vitrail.Services.Ads;

/// <summary>Shows the state of the local mediation service and of every unit that it has been asked for.</summary>
public sealed class AdDebugger : Page, IBackHandler
{
    private const float Padding = 28;

    internal AdDebugger(LocalAdMediation service)
    {
        var cards = new ReadingColumn
        {
            Facts(
                Texts.Get("ads/debugger/service"),
                ("mode", service.Mode), ("started", service.IsInitialized),
                ("geography", service.Geography), ("consent", service.HasConsent)),
        };
        foreach (var unit in service.Units)
        {
            cards.Add(Facts(
                unit.Type.ToString(),
                ("unit", unit.Id), ("state", StateOf(unit)), ("impressions", unit.Impressions), ("revenue", unit.Behaviour.Revenue)));
        }
        Add(new ScrollView(ScrollAxes.Vertical, cards).Fill(new Insets(Top: Theme.HeaderHeight)));
        Add(new PageHeader("ads/debugger/title", Destroy));
    }

    bool IBackHandler.OnBack()
    {
        Destroy();
        return true;
    }

    /// <summary>
    /// The last error comes first. It is kept until the next load ends, so a unit that loads again
    /// after a failure still shows the old message.
    /// </summary>
    private static string StateOf(LocalAdUnit unit) => unit.LastError?.Message
        ?? Texts.Get(unit.IsLoading ? "ads/debugger/loading" : unit.Ad is null ? "ads/debugger/idle" : "ads/debugger/ready");

    /// <summary>
    /// Each key also picks the label, from "ads/debugger/" and the key; a null value is shown as a
    /// dash.
    /// </summary>
    private static Card Facts(string title, params (string Key, object? Value)[] facts)
    {
        var card = new Card(spacing: 6, Padding) { new Text(title, Theme.Subheading) };
        foreach (var (key, value) in facts)
        {
            card.Add(new Row(Theme.Gutter)
            {
                Text.Of($"ads/debugger/{key}", Theme.Caption).Grow(),
                new Text(FormattableString.Invariant($"{value ?? "–"}"), Theme.Caption.In(Theme.Ink)) { IsRich = false },
            });
        }
        return card;
    }
}
