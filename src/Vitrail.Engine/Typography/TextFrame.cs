namespace Vitrail.Engine.Typography;

/// <summary>The room that a text is given, and what it does when that is too little.</summary>
/// <param name="MaxLines">Lines beyond these are left out and the last ends in an ellipsis; 0 for any number.</param>
/// <param name="MinScale">How far the text may shrink to fit; 1 keeps its size.</param>
internal readonly record struct TextFrame(
    float Width, float Height, TextAlign Align = TextAlign.Left, int MaxLines = 0, float MinScale = 1);
