/*
 * Takes a DragEventTransfer by hand through begin, move and end, and checks that its target gets
 * the whole drag or none of it, according to the direction at the start.
 */
namespace Vitrail.Engine.Tests.Input;

public class DragEventTransferTests
{
    /// <summary>
    /// The sizes of the two deltas are compared without their signs, so (2, -9) counts as vertical.
    /// A tie counts as vertical too: (5, 5) is refused when horizontal comes first, and (0, 0)
    /// passes when it does not.
    /// </summary>
    [Theory]
    [InlineData(true, 9, 2, "begin move end")]
    [InlineData(true, 2, 9, "")]
    [InlineData(true, 5, 5, "")]
    [InlineData(false, 2, -9, "begin move end")]
    [InlineData(false, 9, 2, "")]
    [InlineData(false, 0, 0, "begin move end")]
    public void ADragThatBeginsAlongItsAxisIsPassedOnWithItsMovesAndEnd(
        bool horizontalFirst, float dx, float dy, string passed)
    {
        var target = new DragLog();
        var transfer = new DragEventTransfer(() => target) { HorizontalFirst = horizontalFirst };
        var pointer = new PointerEvent { Delta = new Vector2(dx, dy) };

        Assert.Equal(passed != "", transfer.OnDragBegin(pointer));
        Assert.Equal(passed != "", transfer.IsPassing);
        // Sent even after a refused begin, to show that the target then hears nothing.
        transfer.OnDrag(pointer);
        transfer.OnDragEnd(pointer);
        Assert.Equal(passed, string.Join(' ', target.Calls));
        Assert.False(transfer.IsPassing);
    }

    [Fact]
    public void ADragIsLeftToTheControlWhenNothingAboveTakesIt()
    {
        var transfer = new DragEventTransfer(() => null);
        Assert.False(transfer.OnDragBegin(new PointerEvent { Delta = new Vector2(9, 0) }));
    }

    private sealed class DragLog : IDragHandler
    {
        public List<string> Calls { get; } = [];

        public void OnDragBegin(PointerEvent pointer) => Calls.Add("begin");

        public void OnDrag(PointerEvent pointer) => Calls.Add("move");

        public void OnDragEnd(PointerEvent pointer) => Calls.Add("end");
    }
}
