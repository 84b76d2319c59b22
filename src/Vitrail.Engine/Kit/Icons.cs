/*
 * Draws each icon from one or two strings of SVG path commands, in which capital letters take
 * absolute points, lower-case letters take offsets from the current point, and y grows downward.
 * The first string holds the closed body, if there is one, and the second the strokes and details
 * that go with it. Rounded, Circle and Polar build path text from numbers, and pieces can be
 * joined with + because each begins with its own move. The fields do not depend on one another, so
 * their order is free.
 */
using static Vitrail.Engine.Widgets.Art;

namespace Vitrail.Engine.Kit;

/// <summary>The interface's icons: a grid of 48, round ends.</summary>
public static class Icons
{
    /// <summary>
    /// The centre line forks at y 26 into two curves that end at x 15 and 33, mirrored about the
    /// middle, 24.
    /// </summary>
    public static readonly IconShape Library = new(
        "M9 43V23C9 14 16 8 24 4C32 8 39 14 39 23V43Z", "M24 43V26C24 21 19 17 15 13M24 26C24 21 29 17 33 13M9 32H39");
    /// <summary>
    /// The body spans x 6 to 6 + 36 = 42, so the line at y 19 runs from edge to edge.
    /// </summary>
    public static readonly IconShape Calendar = new(Rounded(6, 9, 36, 33, 6), "M6 19H42M16 5V12M32 5V12" + Circle(24, 30.5f, 4.5f));
    /// <summary>
    /// The flame's arc reaches down to 12.5 + 5.5 = 18, where the wick starts; the wick ends at 23,
    /// the top of the candle.
    /// </summary>
    public static readonly IconShape Candle = new(
        "M24 3C27.5 7 29.5 9.5 29.5 12.5a5.5 5.5 0 0 1-11 0C18.5 9.5 20.5 7 24 3ZM18 23H30V37H18Z",
        "M24 18V23M6 37H42C40 42 35 44 30 44H18C13 44 8 42 6 37Z");
    public static readonly IconShape Picture = new(Rounded(5, 8, 38, 33, 6), "M6 35L17 24L27 34L32 29L42 38" + Circle(32, 18, 3));
    /// <summary>
    /// Eight teeth, 45 degrees apart, with four points each as radius and angle. Tooth 0 rises from
    /// 14.5 at -15 to 19.5 at -9, and falls from 19.5 at 9 to 14.5 at 15. Tooth 1 starts at 30,
    /// which leaves a gap of 15 degrees between them.
    /// </summary>
    public static readonly IconShape Gear = new(
        Polar(24, 24, Enumerable.Range(0, 8).SelectMany(i =>
            new (float, float)[] { (14.5f, 45 * i - 15), (19.5f, 45 * i - 9), (19.5f, 45 * i + 9), (14.5f, 45 * i + 15) })),
        Circle(24, 24, 6));
    public static readonly IconShape Cup = new(
        "M14 7H34V19a10 10 0 0 1-20 0Z",
        "M14 11H7V14C7 19 10 22 15 23M34 11H41V14C41 19 38 22 33 23M24 29V35M16 42H32M18 42C18 37 20 35 24 35S30 37 30 42");
    public static readonly IconShape Back = new("", "M29 10L15 24L29 38");
    public static readonly IconShape Next = new("", "M19 13L30 24L19 35");
    /// <summary>
    /// Next mirrored about x 24: 19 becomes 48 - 19 = 29, and 30 becomes 18. Change the two
    /// together.
    /// </summary>
    public static readonly IconShape Previous = new("", "M29 13L18 24L29 35");
    public static readonly IconShape Up = new("", "M13 29L24 18L35 29");
    public static readonly IconShape Down = new("", "M13 19L24 30L35 19");
    public static readonly IconShape Close = new("", "M12 12L36 36M36 12L12 36");
    public static readonly IconShape Tick = new("", "M12 25L21 34L37 15");
    public static readonly IconShape Plus = new("", "M24 10V38M10 24H38");
    public static readonly IconShape Bulb = new(
        "M18 34C18 28 11 26 11 18a13 13 0 0 1 26 0C37 26 30 28 30 34Z", "M19 41H29M24 34V24M20 20L24 24L28 20");
    public static readonly IconShape Gift = new(
        "M7 16H41V24H7ZM10 24H38V42H10Z", "M24 16V42M24 16C20 4 10 8 15 14L18 16M24 16C28 4 38 8 33 14L30 16");
    public static readonly IconShape Save = new("", "M24 7V30M15 22L24 31L33 22M8 31V36Q8 41 13 41H35Q40 41 40 36V31");
    /// <summary>
    /// The lines start and stop about 5.1 from the circle centres, just outside the radius of 5, so
    /// they do not run into the circles.
    /// </summary>
    public static readonly IconShape Share = new(
        Circle(35, 11, 5) + Circle(12, 24, 5) + Circle(35, 37, 5), "M16.5 21.5L30.5 13.5M16.5 26.5L30.5 34.5");
    /// <summary>
    /// The arc ends at (14, 12.8) and a short line leads on to (9, 18), the corner of the
    /// arrowhead.
    /// </summary>
    public static readonly IconShape Restart = new("", "M9 24a15 15 0 1 0 5-11.2L9 18M9 8V18H19");
    public static readonly IconShape Bin = new("M12 14L14 41H34L36 14Z", "M7 14H41M18 14V7H30V14M21 22V33M27 22V33");
    public static readonly IconShape Brush = new(
        "M40 7C42 9 32 24 26 28L20 22C24 16 38 5 40 7ZM19 27C12 26 13 36 6 39C14 43 25 39 22 30Z");
    public static readonly IconShape User = new(Circle(24, 16, 8), "M8 42C9 33 16 30 24 30S39 33 40 42");
    public static readonly IconShape People = new(
        Circle(18, 17, 7), "M4 40C5 32 11 29 18 29S31 32 32 40M30 10.5a7 7 0 0 1 0 13M36 30C41 32 43.5 35 44 40");
    public static readonly IconShape Drop = new("M24 5C31 14 37 21 37 29a13 13 0 0 1-26 0C11 21 17 14 24 5Z", "M18 30Q19 35 24 36");
    public static readonly IconShape Document = new("M11 6H28L37 15V42H11Z", "M28 6V15H37M18 25H30M18 33H30");
    public static readonly IconShape Shield = new("M24 5L39 11V23C39 33 32 40 24 43C16 40 9 33 9 23V11Z", "M18 24L23 29L31 19");
    public static readonly IconShape Spark = new("M24 4C26 17 31 22 44 24C31 26 26 31 24 44C22 31 17 26 4 24C17 22 22 17 24 4Z");
    public static readonly IconShape Sun = new("M13 33a11 11 0 0 1 22 0Z", "M4 33H44M13 41H35M24 8V14M8 16L12 20M40 16L36 20");
    /// <summary>
    /// Ten points, 36 degrees apart, alternate between radius 20 and 9.5, which gives five tips 72
    /// degrees apart.
    /// </summary>
    public static readonly IconShape Star = new(Polar(24, 25.5f, Enumerable.Range(0, 10).Select(i => (i % 2 == 0 ? 20 : 9.5f, 36f * i))));
    /// <summary>
    /// The two arcs meet in the notch: (6, 18) plus (18, -4) is (24, 14), and a further (18, 4)
    /// ends at (42, 18).
    /// </summary>
    public static readonly IconShape Heart = new("M24 41C12 33 6 26 6 18a9.5 9.5 0 0 1 18-4a9.5 9.5 0 0 1 18 4C42 26 36 33 24 41Z");
    public static readonly IconShape Lock = new(Rounded(10, 21, 28, 21, 5), "M16 21V15a8 8 0 0 1 16 0V21M24 29V34");
    public static readonly IconShape Video = new(Rounded(5, 10, 38, 28, 7), "M20 18L31 24L20 30Z");
    /// <summary>
    /// The stroke of length 0.2 is a dot, made visible by the round line ends. Question and Warning
    /// use the same trick.
    /// </summary>
    public static readonly IconShape Info = new(Circle(24, 24, 19), "M24 22V33M24 15V15.2");
    public static readonly IconShape Question = new(Circle(24, 24, 19), "M18.5 19a5.5 5.5 0 1 1 8.5 4.6Q24 25.5 24 28M24 34V34.2");
    public static readonly IconShape Warning = new("M24 7L43 40H5Z", "M24 19V28M24 34V34.2");
    public static readonly IconShape Offline = new("M14 37a9 9 0 0 1-1-18a12 12 0 0 1 23 2a8 8 0 0 1-1 16Z", "M8 6L42 43");
    public static readonly IconShape FitView = new("", "M8 18V8H18M30 8H40V18M40 30V40H30M18 40H8V30");
    public static readonly IconShape Mail = new(Rounded(5, 10, 38, 28, 5), "M7 14L24 27L41 14");
    public static readonly IconShape Globe = new(Circle(24, 24, 19), "M5 24H43M24 5C14 15 14 33 24 43C34 33 34 15 24 5");
    public static readonly IconShape Bell = new("M8 35C13 31 12 26 12 19a12 12 0 0 1 24 0C36 26 35 31 40 35Z", "M20 41Q24 44 28 41");
    public static readonly IconShape Vibration = new(Rounded(15, 7, 18, 34, 4), "M9 17V31M39 17V31M3.5 21V27M44.5 21V27");
    public static readonly IconShape Eye = new("M4 24C9 15 16 11 24 11S39 15 44 24C39 33 32 37 24 37S9 33 4 24Z", Circle(24, 24, 6));
    public static readonly IconShape Book = new(
        "M24 13C19 9 12 8 5 9V37C12 36 19 37 24 41C29 37 36 36 43 37V9C36 8 29 9 24 13Z", "M24 13V41");
    public static readonly IconShape Copy = new(Rounded(16, 16, 26, 26, 5), "M10 32Q6 31 6 27V11Q6 6 11 6H27Q31 6 32 10");
    public static readonly IconShape Leave = new("", "M20 7H13Q8 7 8 12V36Q8 41 13 41H20M19 24H41M33 16L41 24L33 32");
    public static readonly IconShape Minus = new("", "M10 24H38");
    /// <summary>
    /// The corners average x (15 + 39 + 15) / 3 = 23, so the triangle looks centred although its
    /// box is not.
    /// </summary>
    public static readonly IconShape Play = new("M15 9L39 24L15 39Z");
    public static readonly IconShape Pause = new(Rounded(12, 9, 8, 30, 2) + Rounded(28, 9, 8, 30, 2));
    public static readonly IconShape Stop = new(Rounded(11, 11, 26, 26, 5));
    /// <summary>
    /// The second arrow is the first turned by half a circle: (39, 21) becomes (48 - 39, 48 - 21) =
    /// (9, 27). Each arc ends at the corner of its arrowhead.
    /// </summary>
    public static readonly IconShape Refresh = new("", "M39 21a15.3 15.3 0 0 0-28-5M11 7V16H20M9 27a15.3 15.3 0 0 0 28 5M37 41V32H28");
    public static readonly IconShape Update = new(Circle(24, 24, 19), "M24 33V15M16 23L24 15L32 23");
    public static readonly IconShape Time = new(Circle(24, 24, 19), "M24 13V24L31 29");
    /// <summary>
    /// The second half link is the first turned by half a circle about (24, 24), so an edit to one
    /// needs the matching edit to the other.
    /// </summary>
    public static readonly IconShape Link = new(
        "", "M21 14L25 10a9.2 9.2 0 0 1 13 13L34 27M27 34L23 38a9.2 9.2 0 0 1-13-13L14 21M19 29L29 19");
    public static readonly IconShape Folder = new("M5 13Q5 9 9 9H18L23 15H39Q43 15 43 19V35Q43 39 39 39H9Q5 39 5 35Z");
    public static readonly IconShape Camera = new(
        "M5 19Q5 14 10 14H15L18 8H30L33 14H38Q43 14 43 19V35Q43 40 38 40H10Q5 40 5 35Z", Circle(24, 26, 7));
    public static readonly IconShape Speech = new(
        "M12 8H36Q42 8 42 14V28Q42 34 36 34H23L13 42V34Q6 34 6 28V14Q6 8 12 8Z", "M15 17H33M15 25H27");
    public static readonly IconShape Erase = new("M16 11H38Q43 11 43 16V32Q43 37 38 37H16L5 24Z", "M23 19L33 29M33 19L23 29");
    public static readonly IconShape Flame = new(
        "M23 4C33 10 38 20 38 29a14 14 0 0 1-28 0C10 24 12 20 15 17Q16 21 19 22C23 17 24 10 23 4Z",
        "M24 42C17 38 20 32 24 28C28 32 31 38 24 42");
    /// <summary>
    /// Two hands mirrored about x 24, so 14 on the left pairs with 34 on the right.
    /// </summary>
    public static readonly IconShape Pray = new(
        "M24 9C24 4 19.5 4 18.5 8L14 25L11 30L19 38L22 35Q24 33 24 29ZM24 9C24 4 28.5 4 29.5 8L34 25L37 30L29 38L26 35Q24 33 24 29Z",
        "M11 30L5 35L13 43L19 38M37 30L43 35L35 43L29 38");
    public static readonly IconShape Cross = new("M20 5H28V15H38V23H28V43H20V23H10V15H20Z");
}
