namespace Vitrail.Engine.Typography;

/// <summary>One glyph of a <see cref="GlyphAtlas"/>: where it goes at a font size of 1, y up, and where the atlas has it.</summary>
public readonly record struct GlyphQuad(Rect Bounds, Rect Uv);
