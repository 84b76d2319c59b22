namespace Vitrail.Game.Content.Replies;

/// <summary>One banner of the launch reply.</summary>
public sealed class LaunchBannerStruct
{
    public int footprint_marker { get; set; }

    public string? chain_moniker { get; set; }

    /// <summary>What a tap does: a <see cref="BannerData.ActionType"/>.</summary>
    public int mold_form { get; set; }

    /// <summary>The action's parameter.</summary>
    public string? spider_web { get; set; }

    /// <summary>Address of the banner image.</summary>
    public string? desert_mirage { get; set; }

    public string? tongue_canvas { get; set; }
}
