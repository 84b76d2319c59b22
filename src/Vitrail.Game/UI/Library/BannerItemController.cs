/*
 * Shows one banner's picture, with one node active while it loads and another if no texture comes.
 * Show can be called again while an earlier load is still waiting.
 */
namespace Vitrail.Game.UI.Library;

/// <summary>One banner of the launch data.</summary>
public sealed class BannerItemController : Component
{
    private BannerData? _data;

    public required TextureImage Image { get; init; }

    public required Node Loading { get; init; }

    public required Node Failed { get; init; }

    public string? GetDataUrl() => _data?.ActionParam;

    public int GetDataIndex() => _data?.Index ?? 0;

    public async Task Show(BannerData data)
    {
        _data?.Thumbnail.UnReference();
        (_data, Image.Texture, Loading.Active, Failed.Active) = (data, null, true, false);
        var texture = await data.Thumbnail.GetTexture2D();
        // The await may have let a newer Show replace _data, so a late texture for another URL is
        // dropped.
        if (_data.Thumbnail.Url == data.Thumbnail.Url)
            (Image.Texture, Loading.Active, Failed.Active) = (texture, false, texture is null);
    }

    public void OnClick()
    {
        _data?.OnClick();
        EventTracker.ClickBanner(GetDataUrl(), GetDataIndex());
    }
}
