using System.Globalization;

namespace Vitrail.Game.Core.Utilities;

public static class UtilVersion
{
    /// <exception cref="FormatException">A part is empty or no number.</exception>
    public static int[] VersionStringToIntArray(string version) =>
        Array.ConvertAll(version.Split('.'), part => int.Parse(part, CultureInfo.InvariantCulture));

    /// <summary>Whether the game is older than the given version. A part that it lacks counts as 0, and extra ones are ignored.</summary>
    public static bool IsVersionOutdated(string version)
    {
        var given = VersionStringToIntArray(version);
        var differences = VersionStringToIntArray(AppInfo.Version).Select((own, place) => own.CompareTo(given.ElementAtOrDefault(place)));
        return differences.FirstOrDefault(difference => difference != 0) < 0;
    }
}
