namespace Vitrail.Engine.Layout;

/// <summary>A node whose height follows its width: so many times as high as it is wide, and a fixed amount more.</summary>
public class AspectBox(float heightPerWidth = 1, float extraHeight = 0) : Node
{
    protected override float MeasureHeight(float width) => width * heightPerWidth + extraHeight;
}
