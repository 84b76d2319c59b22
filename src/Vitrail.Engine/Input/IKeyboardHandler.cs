namespace Vitrail.Engine.Input;

/// <summary>Hears the keyboard while it is the <see cref="InputRouter.KeyboardFocus"/>.</summary>
public interface IKeyboardHandler
{
    /// <summary>Characters that were typed or pasted.</summary>
    void OnText(string text);

    void OnKey(Key key);
}
