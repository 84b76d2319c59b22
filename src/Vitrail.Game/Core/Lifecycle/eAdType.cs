namespace Vitrail.Game.Core.Lifecycle;

/// <summary>The formats of ads, by the names under which a return reports them.</summary>
public enum eAdType
{
    BANNER,
    INTER,
    REWARDED,
}
