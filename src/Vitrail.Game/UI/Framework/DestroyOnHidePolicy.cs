namespace Vitrail.Game.UI.Framework;

public enum DestroyOnHidePolicy
{
    /// <summary>A home page is kept, any other page destroyed.</summary>
    LayerDefault,
    AlwaysKeep,
    AlwaysDestroy,
}
