namespace Vitrail.Game.Content.Records;

/// <summary>Analytics reports a lock by these names.</summary>
public enum LevelLockType
{
    None = 0,
    AD = 1,
}
