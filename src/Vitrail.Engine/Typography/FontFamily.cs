namespace Vitrail.Engine.Typography;

/// <summary>A kind of type. Each stands for a list of installed families, of which the first one found is used.</summary>
public enum FontFamily
{
    Sans,
    Serif,
    Mono,
}
