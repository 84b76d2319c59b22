namespace Vitrail.Game.Painting.Guiding;

public enum eGuideType
{
    none,

    /// <summary>For a player's very first picture: the hand leads the way.</summary>
    one,

    /// <summary>For everybody else: a tip at most.</summary>
    two,
}
