namespace Vitrail.Game.Content.Records;

public enum LevelColorType
{
    /// <summary>Every area is filled with its group's flat colour.</summary>
    Single = 0,

    /// <summary>The picture has a colour layer, which the filled areas reveal.</summary>
    Vodod = 1,

    Gray = 2,
}
