/*
 * Builds sample pages of the kit's components with fixed labels, values and states, each call
 * giving a new page for the caller to place. The pictures on them come from RoseWindow, which
 * draws a stained-glass window from a seed and captures it as a texture, so no image file is
 * needed and a seed gives the same drawing each time. Nothing serves as the action wherever a
 * component wants one, so pressing it has no effect.
 */
namespace Vitrail.Engine.Tests.Kit;

/// <summary>Every component of the kit, on a few pages. The labels are in no table, so each key stands for itself.</summary>
internal static class KitSheets
{
    public static Node Controls()
    {
        var (tab, chip, on) = (new Tab("In progress"), new Chip("All"), new Switch());
        // Zero seconds shows the selected state at once, so a picture of the page does not catch
        // it halfway.
        tab.Select(true, seconds: 0);
        chip.Select(true, seconds: 0);
        on.Show(true);
        // Chinese and Latin letters share the field, so that both scripts are seen on one line.
        var field = new TextField { Value = "点击复制 · Typed text" };
        return new Page
        {
            new PageHeader("Controls", Nothing) { new RoundButton(Icons.Cup) { new RedDot() }, new RoundButton(Icons.Gear) },
            new ReadingColumn
            {
                new TabBar { tab, new Tab("Completed") },
                new Row(spacing: 12) { chip, new Chip("Scripture"), new Chip("Nature"), new Chip("Windows") },
                new Grid(columns: 2, spacing: 18)
                {
                    new PrimaryButton("Continue", Nothing, Icons.Brush),
                    new GoldButton("Claim", Nothing, Icons.Video),
                    new QuietButton("Restart", Nothing, Icons.Restart),
                    new PillButton(ButtonLook.Danger, "Delete", Nothing, Icons.Bin),
                    new PrimaryButton("Disabled", Nothing) { Interactable = false },
                    new PillButton(ButtonLook.Outline, "A label that shrinks", Nothing),
                },
                new SectionLabel("Play"),
                new Card
                {
                    new ListRow(Icons.Vibration, "Vibration", control: on),
                    new Divider(),
                    new ListRow(Icons.Drop, "Move to the next colour", control: new Switch()),
                    new Divider(),
                    new ListRow(Icons.Shield, "Privacy policy", Nothing),
                },
                new Row(Theme.Gutter) { field.Grow(3), new TextField("Country").Grow(2) },
                new Row(Theme.Gutter)
                {
                    new Text("61%", Theme.Caption.Strong().In(Theme.Ink)),
                    new ProgressBar { Value = 0.61f }.Grow(),
                    new IconDisc(Icons.Gift, 64),
                    new ProgressRing(64) { Value = 0.4f },
                    new Spinner(),
                },
                new Text("安静的时刻，用色彩祈祷。 <b>Bold</b>, <color=#D63C68>rose</color>, <size=40>large</size>", Theme.Body),
            }.DockTop(inset: Theme.HeaderHeight - 8),
        };
    }

    public static Node Pictures()
    {
        // Reads the icons by reflection, so a new public field in Icons appears on the page
        // without a change here. The fields must be static, or GetValue(null) would throw; OfType
        // leaves out those that hold something else.
        var icons = typeof(Icons).GetFields().Select(field => field.GetValue(null)).OfType<IconShape>();
        return new Page
        {
            new PageHeader("Pictures"),
            new ReadingColumn
            {
                new Grid(columns: 2, Theme.Gutter)
                {
                    // Offsets count to the right and upwards, so (22, -22) moves in from the top
                    // left corner and (-22, 22) in from the bottom right.
                    Frame(0).With(new Tag("New", Theme.Teal).At(Anchor.TopLeft, 22, -22), IconDisc.Done().At(Anchor.BottomRight, -22, 22)),
                    Frame(1).With(
                        new Tag("Hot", Theme.Rose).At(Anchor.TopLeft, 22, -22),
                        new Tag("58%", Theme.Night).At(Anchor.BottomRight, -22, 22)),
                },
                new VerseCard(
                    "The lilies never fret, yet they shine. The One who clothes them will surely care for you.", "After Matthew 6:28–30"),
                new Card(padding: 24)
                {
                    new Grid(columns: 10, cellHeight: 72) { icons.Select(shape => new Icon(shape, 46, Theme.Primary, Theme.Glow)) },
                },
            }.DockTop(inset: Theme.HeaderHeight - 8),
        };
    }

    /// <summary>
    /// The column here fills the page from below the header to 40 above the bottom edge, where the
    /// daylight pages dock theirs to the top.
    /// </summary>
    public static Node Night()
    {
        var frame = new GiltFrame(side: 620);
        frame.Picture.Texture = RoseWindow(2);
        return new Page(new NightGround())
        {
            new PageHeader("Morning Light", Nothing, onNight: true),
            new ReadingColumn(spacing: 36, top: 40)
            {
                frame,
                new Ornament(),
                new Text("With the Lord as my light and my rescue, there is no one I need to fear.", Theme.Verse, TextAlign.Centre),
                new Text("After Psalm 27:1", Theme.Capitals.In(Theme.Gold), TextAlign.Centre),
                new Spacer(),
                new Row(Theme.Gutter)
                {
                    new PillButton(ButtonLook.Ghost, "Save", Nothing, Icons.Save).Grow(),
                    new GoldButton("Share", Nothing, Icons.Share).Grow(),
                },
            }.Fill(new Insets(Top: Theme.HeaderHeight, Bottom: 40)),
        };
    }

    public static Node Windows() => new Page
    {
        new Dialog("Keep painting?", Nothing)
        {
            Frame(0).Sized(300),
            new Text("Your picture is waiting where you left it.", Theme.Message, TextAlign.Centre),
            new PrimaryButton("Continue", Nothing, Icons.Brush),
            new TextButton("Not now", Nothing),
        },
        new Toast { Message = "Saved to your pictures" }.At(Anchor.Bottom, y: 120),
    };

    /// <summary>
    /// The empty state is raised by 260, to keep it clear of the sheet at the bottom.
    /// </summary>
    public static Node Sheet() => new Page
    {
        new EmptyState(Icons.Offline, "Nothing here yet", "The pictures that you begin will wait for you here.").Offset(0, 260),
        new BottomSheet("Share", Nothing) { Frame(1).Sized(260), new QuietButton("Copy image", Nothing, Icons.Copy) },
    };

    private static void Nothing()
    {
    }

    /// <summary>
    /// Each call draws and captures its window anew, so two frames with the same seed have separate
    /// textures.
    /// </summary>
    private static PictureFrame Frame(int seed)
    {
        var frame = new PictureFrame();
        frame.Picture.Texture = RoseWindow(seed);
        return frame;
    }

    /// <summary>
    /// Gives a window of four rings with twelve petals each. The seed must not be negative, since
    /// it takes part in an index into the colours.
    /// </summary>
    private static Texture RoseWindow(int seed)
    {
        const int Petals = 12;
        Colour[] glass = [Theme.Primary, Theme.Gold, Theme.Rose, Theme.Teal, Theme.Cream];
        // The glowing disc has a radius of 47, one more than the longest petals, so it shows as a
        // rim and between their tips.
        var art = new Art(100, 100).Fill("M0 0H100V100H0Z", Theme.Night).Pane(Art.Circle(50, 50, 47), Theme.Glow, Theme.Ink, 1);
        // The rings go from the longest reach to the shortest, because petals start at the centre
        // and a longer one would cover the shorter ones painted before it.
        foreach (var (ring, reach) in new[] { 46f, 36, 26, 16 }.Index())
        {
            for (var petal = 0; petal < Petals; petal++)
            {
                // A petal spans 360 / 12 = 30 degrees, 15 to each side of its angle. Each ring is
                // turned by half a petal more than the last: petal 0 points to 0, 15, 30 and 45
                // degrees in rings 0 to 3, so the tips of one ring fall between those of the next.
                var (angle, half) = ((petal + ring / 2f) * 360 / Petals, 180f / Petals);
                // The points are pairs of radius and angle: the centre, a shoulder at 80 percent
                // of the reach, the tip and the other shoulder. Petal 0 of ring 0 has its
                // shoulders at 36.8 and its tip at 46. Neighbours meet along their shoulders'
                // edges.
                var outline = Art.Polar(50, 50, [(0, 0), (reach * 0.8f, angle - half), (reach, angle), (reach * 0.8f, angle + half)]);
                // The colour moves on by one with each ring and wraps round: seed 2 gives Rose,
                // Teal, Cream and then Primary. Odd petals are blended 30 percent towards the card
                // colour, so neighbours in a ring differ.
                art.Pane(outline, Colour.Lerp(glass[(seed + ring) % glass.Length], Theme.Card, petal % 2 * 0.3f), Theme.Ink, 0.6f);
            }
        }

        // Painted last, since all the petals meet at the centre and this disc covers their points.
        art.Pane(Art.Circle(50, 50, 6), Theme.Glow, Theme.Ink, 0.8f);
        // The drawing is captured as a node of the offstage scene, which keeps it out of the page
        // under test, and at 600 by 600 it is six times its own 100 units.
        return new Texture(Offscreen.Capture(Scene.Offstage.AddChild(new Image(art)), 600, 600));
    }
}
