namespace Vitrail.Engine.Widgets;

/// <summary>Which part of an image shows while it is only partly filled.</summary>
public enum FillMethod
{
    FromLeft,
    FromBottom,

    /// <summary>Like a clock's hand, from the top.</summary>
    Clockwise,
}
