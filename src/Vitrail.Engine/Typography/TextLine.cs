namespace Vitrail.Engine.Typography;

/// <summary>
/// The glyphs from <paramref name="Start"/> up to <paramref name="End"/>, without the spaces at which the line was broken.
/// </summary>
/// <param name="Size">The largest text size on the line.</param>
internal readonly record struct TextLine(int Start, int End, float Width, float Size);
