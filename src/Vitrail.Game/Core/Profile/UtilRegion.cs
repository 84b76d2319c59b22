namespace Vitrail.Game.Core.Profile;

public static class UtilRegion
{
    /// <summary>The country of the user's locale, such as "BR"; may be empty.</summary>
    public static string GetRegionCode() => Device.Facts.Country;
}
