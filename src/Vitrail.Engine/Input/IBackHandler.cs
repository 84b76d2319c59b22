namespace Vitrail.Engine.Input;

/// <summary>Hears the back key while running. Handlers are asked from the top of the screen down.</summary>
public interface IBackHandler
{
    /// <summary>Answers whether the key was used.</summary>
    bool OnBack();
}
