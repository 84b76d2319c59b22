namespace Vitrail.Engine.Layout;

/// <summary>Empty room in a row or column: of a fixed length, or without one all that is left.</summary>
public sealed class Spacer : Node
{
    private readonly float _length;

    public Spacer() => Flex = 1;

    public Spacer(float length) => _length = length;

    protected override float MeasureWidth() => Parent is Row ? _length : 0;

    protected override float MeasureHeight(float width) => Parent is Row ? 0 : _length;
}
