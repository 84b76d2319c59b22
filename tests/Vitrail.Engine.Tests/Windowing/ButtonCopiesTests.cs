using Vitrail.Engine.Windowing;

namespace Vitrail.Engine.Tests.Windowing;

public class ButtonCopiesTests
{
    private const int Mouse = 4;
    private const int Pointer = 2;
    private const char OwnPress = 'p';
    private const char OwnRelease = 'r';
    private const char EchoPress = 'P';
    private const char EchoRelease = 'R';
    private const char FocusChange = 'f';

    /// <summary>
    /// Every order in which the X server may hand over a click's four copies, its press before its release, each echo after what it
    /// echoes, with the focus coming or going anywhere among them. The echoes may wait for a window manager that is slow to focus.
    /// </summary>
    public static TheoryData<string, bool> Orders()
    {
        var orders = new TheoryData<string, bool>();
        foreach (var order in Permutations($"{OwnPress}{OwnRelease}{EchoPress}{EchoRelease}{FocusChange}"))
        {
            if (Before(order, OwnPress, OwnRelease) && Before(order, OwnPress, EchoPress) && Before(order, EchoPress, EchoRelease)
                && Before(order, OwnRelease, EchoRelease))
            {
                orders.Add(order, false);
                orders.Add(order, true);
            }
        }
        return orders;
    }

    [Theory]
    [MemberData(nameof(Orders))]
    public void SdlHearsAClickOncePressFirstAndTheNextClickToo(string order, bool focusedFirst)
    {
        var (copies, sdl) = (new ButtonCopies(), new HeardButton());
        var focused = focusedFirst;
        foreach (var step in order)
        {
            if (step == FocusChange)
                focused = !focused;
            else
                Deliver(copies, sdl, Copy(step, time: 100), focused);
        }
        Assert.Equal("down up", sdl.Log);

        foreach (var step in $"{OwnPress}{OwnRelease}{EchoPress}{EchoRelease}")
            Deliver(copies, sdl, Copy(step, time: 200), focused);
        Assert.Equal("down up down up", sdl.Log);
    }

    /// <summary>SDL heeds the mouse itself only while the window has the focus, and its pointer always.</summary>
    private static void Deliver(ButtonCopies copies, HeardButton sdl, ButtonCopy copy, bool focused)
    {
        if (copies.Pass(copy, focused) && (focused || !copy.IsOwn))
            sdl.Hear(copy.Press);
    }

    private static ButtonCopy Copy(char step, nuint time) =>
        new(char.IsLower(step) ? Mouse : Pointer, Mouse, Button: 1, Press: step is OwnPress or EchoPress, time);

    private static bool Before(string order, char first, char then) => order.IndexOf(first) < order.IndexOf(then);

    private static IEnumerable<string> Permutations(string items) => items.Length <= 1
        ? [items]
        : items.SelectMany((item, at) => Permutations(items.Remove(at, 1)).Select(rest => item + rest));

    /// <summary>A button as SDL keeps it: a press while it is down, or a release while it is up, changes nothing.</summary>
    private sealed class HeardButton
    {
        private readonly List<string> _log = [];
        private bool _down;

        public string Log => string.Join(' ', _log);

        public void Hear(bool press)
        {
            if (press == _down)
                return;
            _down = press;
            _log.Add(press ? "down" : "up");
        }
    }
}
