namespace Vitrail.Game.Home.Library;

/// <summary>The themes of the launch reply.</summary>
public sealed class ThemeModel : BaseModel
{
    public List<ThemeData> ThemeData { get; } = [];

    /// <summary>Told after the themes were replaced.</summary>
    public Action? OnThemeChanged { get; set; }

    /// <summary>When that was, in seconds since 1970 on the local clock.</summary>
    public long LastChangeTime { get; set; }
}
