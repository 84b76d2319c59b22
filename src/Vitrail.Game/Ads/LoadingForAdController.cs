namespace Vitrail.Game.Ads;

/// <summary>Takes the brush out of the player's hand before an ad interrupts the painting, then runs its callback and goes.</summary>
public sealed class LoadingForAdController : DialogPage
{
    private const float ReadingSeconds = 0.7f;

    public override async Task Show(Action?[]? callbacks)
    {
        if (await Appear())
            await Hide(callbacks?.FirstOrDefault());
    }

    protected override async Task AnimateIn()
    {
        await base.AnimateIn();
        await Wait.Seconds(ReadingSeconds);
    }
}
