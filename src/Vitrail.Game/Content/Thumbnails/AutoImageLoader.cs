namespace Vitrail.Game.Content.Thumbnails;

/// <summary>Loads an address into the <see cref="TextureImage"/> it is attached to, through the thumbnail cache, and fades it in.</summary>
public sealed class AutoImageLoader : Component
{
    private const float FadeSeconds = 0.2f;

    private string _imageKey = "";
    private ThumbnailItem? _thumbnailItem;
    private Tween? _fade;
    private bool _isInitialized;
    private int _loadCount;

    public enum LoadState
    {
        None = 0,
        Loading = 1,
        Success = 2,
        Failed = 3,
    }

    public event Action<Texture>? OnImageLoaded;

    /// <summary>Loads <see cref="imageUrl"/> without being asked, when the component starts.</summary>
    public bool loadOnAwake { get; init; }

    public bool fadeIn { get; init; } = true;

    public string imageUrl { get; set; } = "";

    public Node? loading { get; set; }

    public Node? loadFailed { get; set; }

    public bool IsLoaded => State == LoadState.Success;

    public LoadState State
    {
        get;
        private set
        {
            field = value;
            loading?.Active = value == LoadState.Loading;
            loadFailed?.Active = value == LoadState.Failed;
        }
    }

    public TextureImage RawImage => (TextureImage)Node;

    /// <param name="key">What the image is cached under, in place of a picture's uuid; the address when empty.</param>
    public void SetData(string? url, string? key = null)
    {
        imageUrl = url ?? "";
        _imageKey = key ?? "";
        Load();
    }

    public void Load()
    {
        Initialize();
        ReleaseReference();
        GenerateAndLoad();
    }

    /// <summary>Gives the image's reference back. A load that is still running is left without effect.</summary>
    public void ReleaseReference()
    {
        _loadCount++;
        _thumbnailItem?.UnReference();
        _thumbnailItem = null;
    }

    protected override void OnCreated() => Initialize();

    protected override void OnStart()
    {
        if (loadOnAwake && imageUrl.Length > 0)
        {
            Load();
        }
    }

    protected override void OnDestroyed() => ReleaseReference();

    private void Initialize()
    {
        if (!_isInitialized)
        {
            _isInitialized = true;
            FadeReset();
            State = LoadState.None;
        }
    }

    private void GenerateAndLoad()
    {
        if (imageUrl.Length == 0)
        {
            State = LoadState.Failed;
            return;
        }

        _thumbnailItem = ModelThumbnail.Instance.GetThumbnailItem(imageUrl, offline: false, _imageKey.Length > 0 ? _imageKey : imageUrl);
        State = LoadState.Loading;
        LoadAsync(_thumbnailItem, imageUrl).Forget();
    }

    private async Task LoadAsync(ThumbnailItem item, string url)
    {
        var load = _loadCount;
        if (!item.IsLocalFile)
        {
            FadeReset();
        }

        var texture = await item.GetTexture2D();
        if (load != _loadCount)
        {
            // Whatever overtook this load has given its reference back already.
            return;
        }

        if (item.Url != url)
        {
            // The key was first used with another address, and stands for that image.
            ReleaseReference();
        }
        else if (texture is null)
        {
            State = LoadState.Failed;
        }
        else
        {
            SetImage(texture);
        }
    }

    private void SetImage(Texture texture)
    {
        State = LoadState.Success;
        RawImage.Texture = texture;
        OnImageLoaded?.Invoke(texture);
        FadeIn();
    }

    private void FadeReset()
    {
        _fade?.Kill();
        RawImage.Colour = Colour.White.WithAlpha(0);
    }

    private void FadeIn()
    {
        _fade?.Kill();
        if (fadeIn)
        {
            _fade = RawImage.ColourTo(Colour.White, FadeSeconds);
        }
        else
        {
            RawImage.Colour = Colour.White;
        }
    }
}
