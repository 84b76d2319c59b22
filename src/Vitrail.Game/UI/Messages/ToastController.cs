namespace Vitrail.Game.UI.Messages;

/// <summary>Shows one short message at a time; a newer one takes the place of the one before.</summary>
public sealed class ToastController(Toast toast) : Component
{
    private const float FadeSeconds = 0.3f;
    private const float StaySeconds = 1.5f;

    /// <summary>Long enough to read an address and copy it down.</summary>
    private const float LongStaySeconds = 6;

    /// <summary>From the start of its fade in to the end of its fade out.</summary>
    public const float ShownSeconds = FadeSeconds + StaySeconds + FadeSeconds;

    /// <summary>What a toast on a tablet is scaled by is the painting's default zoom less this.</summary>
    private const float TabletScaleLess = 0.5f;

    private Vector2 _usualPosition;

    /// <summary>The message on the screen, if any.</summary>
    public string? Message => toast.Active ? toast.Message : null;

    public void AddToast(string message, bool isLong = false)
    {
        var stay = isLong ? LongStaySeconds : StaySeconds;
        toast.KillTweens();
        Place();

        // Enabled anew, so that its count down starts again.
        toast.Active = false;
        toast.Get<CountDownDisappear>()?.DisappearTime = FadeSeconds + stay + FadeSeconds;
        (toast.Message, toast.Alpha, toast.Active) = (message, 0, true);
        Tween.Sequence(toast)
            .Then(toast.FadeTo(1, FadeSeconds))
            .Pause(stay)
            .Then(toast.FadeTo(0, FadeSeconds));
    }

    protected override void OnCreated()
    {
        (toast.Active, _usualPosition) = (false, toast.AnchoredPosition);
        Bus.On<ComEventShowToast>(request => AddToast(request.Message, request.IsLong));
        ScaleForTablets().Forget();
    }

    /// <summary>A page that asked for a place of its own may still be moving in or out.</summary>
    protected override void OnLateUpdate()
    {
        if (toast.Active)
            Place();
    }

    private async Task ScaleForTablets()
    {
        await AppModel.Instance.LayoutReady;
        if (AppModel.Instance.GamingScaleDefault is var zoom and not 1)
            toast.Scale *= zoom - TabletScaleLess;
    }

    private void Place()
    {
        if (ToastPlace.Current is { } place)
            toast.WorldPosition = place.WorldPosition;
        else
            toast.AnchoredPosition = _usualPosition;
    }
}
