namespace Vitrail.Engine.Typography;

/// <param name="Cluster">The index of the first character that the glyph stands for.</param>
/// <param name="Offset">From the pen to the glyph's origin, y down.</param>
internal readonly record struct Glyph(ushort Id, int Cluster, float Advance, Vector2 Offset, GlyphRun Run);
