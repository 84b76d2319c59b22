namespace Vitrail.Game.DevTools.Panel;

/// <summary>A card of the developer panel. It lays itself out, and reads what it shows, when it is first seen.</summary>
public abstract class DebugBlock() : Card(Gap, new Insets(20, 20, 20, 20))
{
    private const float Gap = 10;
    private const float CaptionWidth = 220;

    protected static Grid Buttons(int columns, params IEnumerable<Node> buttons) => new(columns, Gap) { buttons };

    /// <summary>A caption beside a value or an input, which takes its name.</summary>
    protected static Row Field(string caption, Node value) => new(Gap, new Insets(Left: 6, Top: 3, Bottom: 3))
    {
        new Text(caption, Theme.Caption).Wide(CaptionWidth),
        value.Named(caption).Grow(),
    };

    protected static Row Field(string caption, string value) => Field(caption, DevStyle.Plain(value));

    protected static void Toast(string message, int duration = 0) => Bus.Send(new ComEventShowToast(message, duration));

    protected abstract override void OnStart();
}
