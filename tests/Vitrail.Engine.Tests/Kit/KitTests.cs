/*
 * Checks the ready-made components on an offscreen window: how they look, what a still page costs
 * to draw, and which component receives a click. The sheets are built anew for each use and loaded
 * as the content of a canvas. Layout and input are then read back through world rectangles, which
 * also serve as pixel positions in a screenshot. The click tests collect names in a list, so that
 * one comparison covers what ran, how often and in which order.
 */
using Vitrail.Engine.Tests.Rendering;

namespace Vitrail.Engine.Tests.Kit;

public sealed class KitTests : GraphicsTest
{
    private static readonly Func<Node>[] Sheets =
        [KitSheets.Controls, KitSheets.Pictures, KitSheets.Night, KitSheets.Windows, KitSheets.Sheet];

    /// <summary>With VITRAIL_SCREENSHOTS set to a folder, the sheets are also written there.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(768, 1024)]
    public void EveryComponentDrawsWithItsTextWholeAndOnTheScreen(int width, int height)
    {
        Screen.Resize(width, height);
        foreach (var sheet in Sheets)
        {
            Scene.Load(new Canvas { sheet() });
            Step();
            var shot = Offscreen.Screenshot();
            if (Environment.GetEnvironmentVariable("VITRAIL_SCREENSHOTS") is { } folder)
                AtomicFile.Write(Path.Combine(folder, $"kit-{sheet.Method.Name}-{width}.png"), ImageCodec.EncodePng(shot));

            foreach (var text in Scene.Root.FindAll<Text>())
            {
                Assert.False(text.IsCutOff, $"\"{text.Value}\" is cut off");
                // This check must precede the count of shades, which reads screenshot rows at the
                // text's rectangle and would fail on a row outside the picture.
                Assert.True(Screen.SafeArea.Contains(text.WorldRect.Min) && Screen.SafeArea.Contains(text.WorldRect.Max), text.Value);
                // Smooth glyph edges give many shades between ink and ground, whereas a plain
                // ground gives one.
                Assert.True(ShadesWithin(shot, text.WorldRect) > 10, $"\"{text.Value}\" was not drawn");
            }
        }
    }

    [Fact]
    public void AStillPageIsNotDrawnAgainAndDrawingItAllocatesNothing()
    {
        Scene.Load(new Canvas { KitSheets.Pictures(), KitSheets.Night(), KitSheets.Windows() });
        Step();
        Assert.True(Window.DrawIfChanged());
        // Thirty frames without input must leave nothing to draw.
        Step(30);
        Assert.False(Window.DrawIfChanged());

        // The page has been drawn once, so the forced second draw measures the steady cost and not
        // that of filling caches.
        Scene.RequestRedraw();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var drawn = Window.DrawIfChanged();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal((true, 0), (drawn, allocated));
    }

    [Fact]
    public void ADialogKeepsThePointerFromThePageAndADisabledButtonDoesNothing()
    {
        List<string> clicks = [];
        var behind = new Button(() => clicks.Add("behind")).Fill();
        var disabled = new PrimaryButton(null, () => clicks.Add("disabled")) { Interactable = false };
        var dialog = new Dialog(onClose: () => clicks.Add("close")) { new Spacer(60), disabled };
        Scene.Load(new Canvas { behind, dialog });

        // The button behind fills the canvas, so it lies under this corner too.
        Click(new Vector2(5, 5));
        Click(disabled.WorldRect.Centre);
        Click(dialog.FindAll<CloseButton>().Single().WorldRect.Centre);

        Assert.Equal(["close"], clicks);
    }

    [Fact]
    public void AClickAnywhereOnARowWorksItsSwitchOnceUnlessTheRowHasAnActionOfItsOwn()
    {
        List<string> clicks = [];
        var quiet = new ListRow(Icons.Vibration, "Vibration", control: new Node { new Switch(() => clicks.Add("vibration")) });
        var acting = new ListRow(Icons.Drop, "Colours", () => clicks.Add("row"), new Switch(() => clicks.Add("colours")));
        Scene.Load(new Canvas { new Column { quiet, acting }.Fill() });
        Step();

        Click(quiet.Label.WorldRect.Centre);
        // A hit on the switch itself must count once, not once for the switch and again for its
        // row.
        Click(quiet.FindAll<Switch>().Single().WorldRect.Centre);
        Click(acting.Label.WorldRect.Centre);

        Assert.Equal(["vibration", "vibration", "row"], clicks);
    }

    private static int ShadesWithin(Pixels shot, Rect area) => Enumerable.Range((int)area.Y, (int)area.Height)
        .SelectMany(y => shot.Row(y).Slice((int)area.X, (int)area.Width).ToArray())
        .Distinct()
        .Count();
}
