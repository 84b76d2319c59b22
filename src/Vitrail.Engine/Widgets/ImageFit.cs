namespace Vitrail.Engine.Widgets;

public enum ImageFit
{
    Stretch,

    /// <summary>All of the image, as large as fits.</summary>
    Contain,

    /// <summary>All of the rectangle, cutting off what does not fit.</summary>
    Cover,
}
