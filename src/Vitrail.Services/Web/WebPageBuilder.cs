/*
 * Build walks the parsed page recursively and gives one flat sequence of nodes, while the page's
 * own elements remain the store of what is entered. Fields and choices write to those elements at
 * once, so a form that is submitted later holds the current values. Links and submit buttons leave
 * through the two callbacks. Choices are also gathered in _choices, because a click on one can
 * change another and all of them are then drawn again.
 */
using System.Globalization;
using AngleSharp.Dom;
using AngleSharp.Html.Dom;
using Node = Vitrail.Engine.Scenes.Node;

namespace Vitrail.Services.Web;

/// <summary>Turns a page into a column of kit components, which write what the player enters back into the page.</summary>
internal sealed class WebPageBuilder(Action<string> follow, Action<IHtmlFormElement, IHtmlElement> submit)
{
    /// <summary>
    /// Bounds the recursion, so that a page with extreme nesting loses its deepest content instead
    /// of exhausting the stack.
    /// </summary>
    private const int DeepestNesting = 64;
    private const float ItemIndent = 14;
    /// <summary>
    /// A paragraph, list item or label that holds one of these is walked child by child, to keep
    /// the control. Without any it becomes a single text.
    /// </summary>
    private const string Controls = "input, textarea, select, button, a[href]";

    private readonly List<WebChoice> _choices = [];

    /// <summary>
    /// The first arm that matches wins, so the special cases stand above the general ones. A
    /// password input, for instance, must meet the arm that drops it before the plain input arm,
    /// which would turn it into a text field.
    /// </summary>
    public IEnumerable<Node> Build(INode? node, int depth = 0) => node switch
    {
        _ when depth > DeepestNesting => [],
        IHtmlScriptElement or IHtmlStyleElement or IHtmlElement { IsHidden: true } or IHtmlInputElement { Type: "hidden" } => [],
        IHtmlInputElement { Type: "radio" or "checkbox" } input => [Choice(input)],
        IHtmlInputElement { Type: "submit", Form: { } form } input => SubmitButton(input.Value, form, input),
        IHtmlButtonElement { Type: "submit", Form: { } form } button => SubmitButton(button.TextContent, form, button),
        IHtmlButtonElement or IHtmlInputElement { Type: "submit" or "button" or "reset" or "file" or "image" or "password" } => [],
        IHtmlInputElement input => [Field(input.Value, input.Placeholder, input.MaxLength, value => input.Value = value)],
        IHtmlTextAreaElement area => [Field(area.Value, area.Placeholder, area.MaxLength, value => area.Value = value)],
        IHtmlSelectElement list => [.. list.Options.Select(option => Option(list, option))],
        IHtmlAnchorElement { Href.Length: > 0 } link =>
            [Captioned(new TextButton(null, () => follow(link.Href), Theme.Primary), link.TextContent)],

        // A choice shows its own label.
        IHtmlLabelElement label when ControlOf(label) is IHtmlInputElement { Type: "radio" or "checkbox" } input =>
            label.Contains(input) ? [Choice(input)] : [],
        IHtmlHeadingElement { LocalName: "h1" } => Words(node, Theme.Heading),
        IHtmlHeadingElement or IHtmlLegendElement => [new Spacer(6), .. Words(node, Theme.Button)],
        IText => Words(node, Theme.Message),
        IHtmlListItemElement item when item.QuerySelector(Controls) is null => Listed(item),
        IElement { LocalName: "p" or "li" or "label" } block when block.QuerySelector(Controls) is null => Words(node, Theme.Message),
        IElement parent => [.. parent.ChildNodes.SelectMany(child => Build(child, depth + 1))],
        _ => [],
    };

    /// <summary>
    /// A "for" attribute wins over nesting, and gives null if no element has that id. Build relies
    /// on this to show a choice once: a label around its input yields the choice and is not walked
    /// further, while a label elsewhere yields nothing.
    /// </summary>
    private static IElement? ControlOf(IHtmlLabelElement label) =>
        label.HtmlFor is { Length: > 0 } id ? label.Owner?.GetElementById(id) : label.QuerySelector("input");

    /// <summary>
    /// A null separator array splits at any white space, so " Your\n  name " becomes "Your name".
    /// </summary>
    private static string Tidy(string? text) =>
        string.Join(' ', (text ?? "").Split(default(char[]), StringSplitOptions.RemoveEmptyEntries));

    /// <summary>
    /// White space alone gives no node, so the gaps between tags take no room in the column.
    /// </summary>
    private static Node[] Words(INode node, TextStyle style) =>
        Tidy(node.TextContent) is { Length: > 0 } text ? [new Text(text, style) { IsRich = false }] : [];

    /// <summary>An item of a list keeps its bullet or number beside it, and its lines start clear of it.</summary>
    private static Node[] Listed(IHtmlListItemElement item)
    {
        // Words gives one node or none, so an empty item leaves no lone bullet behind.
        if (Words(item, Theme.Message) is not [var words] || item.ParentElement is not { } list)
            return [];
        var mark = new Text(MarkOf(item, list), Theme.Message) { IsRich = false };
        return [new Row(ItemIndent, align: Align.Start) { mark, words.Grow() }];
    }

    private static string MarkOf(IHtmlListItemElement item, IElement list)
    {
        if (list is not IHtmlOrderedListElement numbered)
            return "\u2022";
        // Counts the items in front of this one: the third item of a list that starts at 5 has two
        // before it and shows "7.".
        var before = list.Children.OfType<IHtmlListItemElement>().TakeWhile(other => other != item).Count();
        return (numbered.Start + before).ToString(CultureInfo.InvariantCulture) + ".";
    }

    /// <summary>
    /// Rich text is turned off before the caption is set, so that angle brackets in a page's text
    /// are shown and not read as styling.
    /// </summary>
    private static PillButton Captioned(PillButton button, string caption)
    {
        (button.Label.IsRich, button.Label.Value) = (false, Tidy(caption));
        return button;
    }

    private static TextField Field(string value, string? placeholder, int maxLength, Action<string> write)
    {
        var field = new TextField(height: Theme.ButtonHeight) { Value = value };
        field.Input.Placeholder = placeholder ?? "";
        // A length of zero or below leaves the field without a limit of its own.
        if (maxLength > 0)
            field.Input.MaxLength = maxLength;
        // Attached after the initial value is in place, so what reaches the page is later editing.
        field.Input.Edited += write;
        return field;
    }

    /// <summary>
    /// The pressed button goes along with its form, since its own name and value can be part of the
    /// submission.
    /// </summary>
    private Node[] SubmitButton(string caption, IHtmlFormElement form, IHtmlElement source)
    {
        var button = new PrimaryButton(null, () => submit(form, source));
        return [new Spacer(6), Captioned(button, string.IsNullOrWhiteSpace(caption) ? Texts.Get("webView/submit") : caption)];
    }

    private WebChoice Choice(IHtmlInputElement input)
    {
        // Takes the first label that belongs to this input, by id or by nesting. An input without
        // a label shows its value instead.
        var label = input.Owner?.QuerySelectorAll<IHtmlLabelElement>("label").FirstOrDefault(label => ControlOf(label) == input);
        var isRadio = input.Type == "radio";
        return Choice(label?.TextContent ?? input.Value, isRadio, () => input.IsChecked, () =>
        {
            if (!isRadio)
            {
                input.IsChecked = !input.IsChecked;
                return;
            }
            // Radio buttons form a group by name and form together. With a chosen and b clicked,
            // the loop clears a and sets b; a click on the chosen one leaves it chosen.
            foreach (var other in input.Owner?.QuerySelectorAll<IHtmlInputElement>("input[type=radio]") ?? [])
            {
                if (other.Name == input.Name && other.Form == input.Form)
                    other.IsChecked = other == input;
            }
        });
    }

    private WebChoice Option(IHtmlSelectElement list, IHtmlOptionElement option) =>
        Choice(option.Text, !list.IsMultiple, () => option.IsSelected, () => Select(list, option));

    /// <summary>
    /// A multiple list flips just the clicked option, while a single one writes them all, so that
    /// the earlier choice is cleared.
    /// </summary>
    private static void Select(IHtmlSelectElement list, IHtmlOptionElement option)
    {
        if (list.IsMultiple)
        {
            option.IsSelected = !option.IsSelected;
            return;
        }
        foreach (var other in list.Options)
            other.IsSelected = other == option;
    }

    private WebChoice Choice(string text, bool isRound, Func<bool> isChosen, Action choose)
    {
        var choice = new WebChoice(Tidy(text), isRound, isChosen);
        choice.Clicked += choose;
        // Handlers run in the order they were attached, so the page has already changed when the
        // choices read it again.
        choice.Clicked += () => _choices.ForEach(each => each.Refresh());
        _choices.Add(choice);
        return choice;
    }
}
