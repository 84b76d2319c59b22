namespace Vitrail.Game.Content.Replies;

/// <summary>The launch reply. Here and in the other reply records, members are named exactly as the server's keys.</summary>
public sealed class ApiLaunchStruct
{
    /// <summary>The library's banners, in display order.</summary>
    public LaunchBannerStruct[]? kite_flying { get; set; }

    /// <summary>The library's categories, in tab order.</summary>
    public LaunchCategoryStruct[]? pigeon_hole { get; set; }

    /// <summary>The themes.</summary>
    public LaunchThemeStruct[]? mosaic_art { get; set; }

    /// <summary>The remote-configuration dictionary.</summary>
    public Dictionary<string, object?>? param_config { get; set; }

    /// <summary>The recommendation token.</summary>
    public string? time_tag { get; set; }

    /// <summary>The player's countries, under "af_country" and "ip_country".</summary>
    public Dictionary<string, object?>? region_info { get; set; }
}
