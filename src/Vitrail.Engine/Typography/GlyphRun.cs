using Vitrail.Engine.Scenes;

namespace Vitrail.Engine.Typography;

/// <summary>What neighbouring glyphs share: their font, their size and, where markup gives one, their colour.</summary>
internal sealed record GlyphRun(FontChoice Font, float Size, Colour? Colour)
{
    public float FontSize => Size * Font.Scale;
}
