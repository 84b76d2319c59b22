namespace Vitrail.Game.Prayer;

internal static class PrayerToast
{
    public const string NoCard = "prayerPlus/toast/defaultDesc";

    /// <summary>A language silences one of these toasts by leaving its text empty.</summary>
    public static void Show(string textKey)
    {
        if (Texts.Get(textKey).Length > 0)
            UtilUI.ShowToast(textKey);
    }
}
