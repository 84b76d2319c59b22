namespace Vitrail.Engine.Kit;

/// <summary>The cross in the top right corner of a dialog or sheet.</summary>
public sealed class CloseButton : RoundButton
{
    public CloseButton(Action onClick)
        : base(Icons.Close, onClick, ButtonLook.Bare) => this.At(Anchor.TopRight, -6, -6).Floating().Named("Close");
}
