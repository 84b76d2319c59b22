using Vitrail.Engine.Scenes;

namespace Vitrail.Engine.Typography;

/// <summary>A stretch of plain text and what the markup around it asks for; null leaves the choice to the text's style.</summary>
internal readonly record struct TextSpan(
    int Start, int End, bool Bold = false, bool Italic = false, float? Size = null, Colour? Colour = null);
