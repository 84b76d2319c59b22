namespace Vitrail.Engine.Input;

/// <summary>Hears a press and release on its node. A drag cancels the click, unless the same node handles that drag.</summary>
public interface IClickHandler
{
    void OnClick(PointerEvent pointer);
}
