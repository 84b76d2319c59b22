/*
 * Picks a phrase at random from one of two lists and fades it in over the picture. Show completes
 * about 3.5 seconds after the call: 1 second of fading, then 2.5 of waiting.
 */
namespace Vitrail.Game.Painting.Playing;

/// <summary>A word of praise above the finished picture, which stays until the page goes.</summary>
public sealed class GamingFinishWordController : Column
{
    private const float FadeSeconds = 1;
    private const int StayMilliseconds = 2500;

    private static readonly string[] StylesNormal = ["finish/beautiful", "finish/wellDone", "finish/radiant", "finish/wonderful"];
    private static readonly string[] StylesPrayer = ["finish/amen", "finish/blessed", "finish/peace"];

    private readonly Text _words = new("", Theme.Title with { Italic = true, Colour = Theme.Primary }, TextAlign.Centre)
    {
        Outline = (Theme.Card, 6),
    };

    public GamingFinishWordController() => this.With(_words, new Ornament()).WithAlpha(0).Inactive();

    public Task Show(bool isPrayer) => isPrayer ? ShowPrayer() : ShowNormal();

    public Task ShowNormal() => ShowOneOf(StylesNormal);

    public Task ShowPrayer() => ShowOneOf(StylesPrayer);

    private async Task ShowOneOf(string[] keys)
    {
        (_words.Value, Active) = (Texts.Get(keys[Chance.Range(0, keys.Length)]), true);
        await this.FadeTo(1, FadeSeconds);
        // This only holds back the caller; nothing hides the words afterwards.
        await Wait.Milliseconds(StayMilliseconds);
    }
}
