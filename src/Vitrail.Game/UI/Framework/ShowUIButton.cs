namespace Vitrail.Game.UI.Framework;

/// <summary>Makes the button on its node open a page, saying where from.</summary>
public sealed class ShowUIButton(PageType pageToShow, PageType pageCurrent, string? from = null) : Component
{
    protected override void OnCreated() => Node.Get<Button>()?.Clicked += Open;

    private void Open() => Bus.Send(new ComEventShowUI(pageToShow, From: string.IsNullOrEmpty(from) ? pageCurrent.ToString() : from));
}
