namespace Vitrail.Game.Core.Container;

/// <summary>A holder of state in the container, reached as <c>TheModel.Instance</c>.</summary>
public abstract class BaseModel : BusService
{
    /// <summary>Runs right after registration.</summary>
    public virtual void OnInit()
    {
    }
}
