namespace Vitrail.Engine.Typography;

/// <summary>A face, and the factor on the text size that makes it take no more room than the face the layouts were made for.</summary>
internal readonly record struct FontChoice(FontFace Face, float Scale);
