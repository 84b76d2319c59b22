using Vitrail.Game.Content.Records;
using Vitrail.Game.Home.Cells;
using Vitrail.Game.Painting.Canvas;

namespace Vitrail.Game.Painting.Opening;

/// <summary>The state of the one picture that is open: its load, its layers and areas, and the counters of the current visit.</summary>
public sealed class GamingModel : BaseModel
{
    /// <summary>The pages that show a picture or have been opened for one, each with the uuid of its picture.</summary>
    private readonly Dictionary<object, string> _holders = [];

    /// <summary>The picture that is open or being opened. It stays after its memory has been given back.</summary>
    public LevelData? CurrentLevelData { get; set; }

    /// <summary>The picture whose layers and areas are in memory, which need not be the current one.</summary>
    public LevelData? LoadedLevel { get; set; }

    /// <summary>Rises with every picture that comes into memory, so that a page can tell whether its own is still there.</summary>
    public int LoadCount { get; set; }

    public DataEngineObject<RenderTarget>? DataRTOutline { get; set; }

    public DataEngineObject<RenderTarget>? DataRTColor { get; set; }

    public DataEngineObject<RenderTarget>? DataRTResult { get; set; }

    public Texture? TextureStencil { get; set; }

    public Pixels? LevelStencils { get; set; }

    /// <summary>Every area that can be painted, by its index.</summary>
    public Dictionary<int, LevelAreaData> LevelAreas { get; set; } = [];

    /// <summary>Element k is the group with the number k + 1.</summary>
    public LevelGroupData[] LevelGroups { get; set; } = [];

    public LevelLoadStatus LoadStatus { get; private set; }

    public string LoadError { get; private set; } = "";

    /// <summary>The last load failed because the disk refused to store the picture, not for the network.</summary>
    public bool LoadFailedOnDisk { get; private set; }

    public EntryStyle EntryStyle { get; set; }

    /// <summary>The picture's files are in the cache.</summary>
    public bool LocalFile { get; set; }

    /// <summary>The load has not begun to decode yet.</summary>
    public bool Cancelable { get; set; }

    public bool LoadingPageShown { get; set; }

    /// <summary>The picture's memory is about to be given back.</summary>
    public bool DataCleaning { get; set; }

    /// <summary>A picture cell has just been tapped, and all of them ignore taps for a moment.</summary>
    public bool LevelItemClickProtect { get; set; }

    public GamingRenderConfig GamingRenderConfig { get; set; } = GamingRenderConfig.CreateSquare();

    public Vector2 RendererSize { get; set; }

    /// <summary>Seconds painted on this picture, in all visits.</summary>
    public int RealGamePaintTime { get; set; }

    public int SingleGamePaintAreas { get; set; }

    public int SingleGamePaintTime { get; set; }

    /// <summary>Seconds since the last fill.</summary>
    public int SinglePlayerIdleTimer { get; set; }

    public int SingleDoubleADShowTime { get; set; }

    public int SingleUseTipsCount { get; set; }

    public ShowInPage OpenFromPage { get; set; }

    public string OpenFromCategory { get; set; } = "";

    public int LevelItemIndex { get; set; }

    public string LevelUuid => CurrentLevelData?.LevelUuid ?? "";

    public RenderTarget? TextureOutline => DataRTOutline?.Obj;

    public RenderTarget? TextureColored => DataRTColor?.Obj;

    public RenderTarget? TextureResult => DataRTResult?.Obj;

    public bool HasLoadFailed => LoadStatus is LevelLoadStatus.DownloadFailed or LevelLoadStatus.FileFailed;

    /// <summary>Whether this very picture is in memory and ready to be painted.</summary>
    public bool IsLoaded(LevelData? level) =>
        LoadStatus == LevelLoadStatus.Completed && level is not null && LoadedLevel?.LevelUuid == level.LevelUuid;

    /// <summary>An estimate of the open picture's textures, in megabytes.</summary>
    public float DebugGetUsageRam()
    {
        var colourBytes = ConfigModel.Instance.ColorRTConfig.DataSize * 0.5f;
        return (Area(TextureOutline) + Area(TextureStencil) * 8 + (Area(TextureColored) + Area(TextureResult)) * colourBytes) / (1 << 20);

        static float Area(Texture? texture) => texture is null ? 0 : texture.Width * texture.Height;
    }

    /// <summary>
    /// A page that shows the picture, or has been opened to show it, keeps it wanted until it lets go. A load of another picture still
    /// takes the memory.
    /// </summary>
    public void Hold(object holder, string levelUuid)
    {
        if (!string.IsNullOrEmpty(levelUuid))
            _holders[holder] = levelUuid;
    }

    /// <summary>Answers whether the picture in memory, if any, is now wanted by no page, and may be given back.</summary>
    public bool LetGo(object holder)
    {
        _holders.Remove(holder);
        return LoadedLevel is not { } level || !_holders.ContainsValue(level.LevelUuid);
    }

    /// <param name="onDisk">The load failed because the disk refused to store the picture.</param>
    public void SetLoadStatus(LevelLoadStatus status, string error = "", bool onDisk = false) =>
        (LoadError, LoadStatus, LoadFailedOnDisk) = (error, status, onDisk);

    public void ResetTempData() =>
        SinglePlayerIdleTimer = SingleDoubleADShowTime = SingleGamePaintAreas = SingleGamePaintTime = SingleUseTipsCount = 0;
}
