namespace Vitrail.Engine.Windowing;

/// <summary>
/// Under X11 each mouse button event comes twice: from the mouse itself, which SDL heeds only while the window has the focus, and
/// echoed by the pointer that it drives, which a window manager holds back until it has focused the window. This picks the copy that
/// goes on, so that SDL hears each press and each release once, and never a release before its press.
/// </summary>
internal sealed class ButtonCopies
{
    /// <summary>The echo follows within the few events that the window manager holds up.</summary>
    private const int Remembered = 16;

    private readonly Heard[] _heard = new Heard[Remembered];
    private readonly HashSet<(int Source, int Button)> _pressedHere = [];
    private int _next;

    /// <summary>Whether SDL may hear the copy, given whether the window has the focus as it comes.</summary>
    public bool Pass(ButtonCopy copy, bool focused)
    {
        var heard = new Heard(copy.Source, copy.Press, copy.Time);
        if (!copy.IsOwn)
            return Forget(heard);

        // A release whose press goes by the echo, which the manager may not have let through yet, follows it that way.
        var button = (copy.Source, copy.Button);
        if (copy.Press && focused)
            _pressedHere.Add(button);
        else if (copy.Press)
            _pressedHere.Remove(button);
        else if (!_pressedHere.Remove(button) && focused)
            return false;

        if (focused)
            Remember(heard);
        return true;
    }

    private void Remember(Heard heard)
    {
        _heard[_next] = heard;
        _next = (_next + 1) % Remembered;
    }

    /// <summary>An echo of what SDL has heard from the mouse itself goes no further.</summary>
    private bool Forget(Heard heard)
    {
        var said = Array.IndexOf(_heard, heard);
        if (said < 0)
            return true;
        _heard[said] = default;
        return false;
    }

    /// <summary>Buttons are not compared, since the pointer's may be remapped.</summary>
    private readonly record struct Heard(int Source, bool Press, nuint Time);
}

/// <param name="Device">The mouse itself, or the pointer that echoes it.</param>
/// <param name="Source">Always the mouse.</param>
internal readonly record struct ButtonCopy(int Device, int Source, int Button, bool Press, nuint Time)
{
    public bool IsOwn => Device == Source;
}
