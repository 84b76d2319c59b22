namespace Vitrail.Services.Sharing;

public enum ShareResult
{
    /// <summary>The sheet closed without telling what became of the image.</summary>
    Unknown,
    Shared,
    NotShared,
}
