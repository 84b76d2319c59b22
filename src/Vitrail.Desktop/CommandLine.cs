/*
 * Builds the command tree, in which the root plays the game and serve, pack and sheet are
 * subcommands, and runs whichever one the arguments pick. Parsing comes first: the custom parsers
 * below record a bad value as a parse error, and Run then stops before any action starts.
 * Otherwise the chosen action calls its command class, and the number that returns becomes the
 * exit code. Failures thrown inside an action are not handled here but pass through Run to its
 * caller.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Net;
using System.Text;
using Vitrail.Desktop.Commands;

namespace Vitrail.Desktop;

internal static class CommandLine
{
    public const int FailureExitCode = 1;

    /// <summary>An option or a setting cannot be used as given.</summary>
    public const int UsageExitCode = 2;

    private const int SmallestSide = 200;
    private const int LargestSide = 8192;

    /// <summary>What a player types to start the game, which the help shows in place of the executable's name.</summary>
    private const string Launcher = "./run.sh";

    public static int Run(string[] args)
    {
        TraceToLog.Install();
        var root = Play();
        root.Subcommands.Add(Serve());
        root.Subcommands.Add(Pack());
        root.Subcommands.Add(Sheet());

        // A link is text from outside; one that starts with "@" must not be read as the name of a file of options.
        var parsed = root.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        // Only the first error is printed, however many the parser found.
        if (parsed.Errors is [var error, ..])
        {
            StartFailure.Print($"{error.Message} See --help.");
            return UsageExitCode;
        }

        // With the library's own handler left on, an exception would be reported there and never
        // reach the caller, which picks the message and exit code for a StartFailure.
        return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    private static RootCommand Play()
    {
        var data = DataOption();
        // Nullable, so that an option left out gives null, which stands for the default size, and
        // not a size of 0 by 0.
        var size = new Option<(int, int)?>("--size")
        {
            Description = "Window size; by default 540x960, or as tall as the screen allows",
            HelpName = "WxH",
            CustomParser = ParseSize,
        };
        var link = new Option<string>("--link")
        {
            Description = "Open a deep link, in the game that already runs on the data folder if there is one",
            HelpName = "ADDRESS",
            CustomParser = ParseLink,
        };
        var server = new Option<Uri?>("--server")
        {
            Description = $"Start no server; send what is meant for {ContentRoute.Origin} to this address",
            HelpName = "ADDRESS",
            CustomParser = ParseAddress,
        };

        var command = new RootCommand("Vitrail, a colour-by-number picture game") { data, size, link, server };
        command.HelpName = Launcher;
        // Values are looked up by the option objects captured here, so these must be the same
        // objects that were added to the command above.
        command.SetAction(given => PlayCommand.Run(new HostOptions(FoldersOf(given.GetValue(data)))
        {
            WindowSize = given.GetValue(size),
            Link = given.GetValue(link),
            ServerAddress = given.GetValue(server),
        }));
        return command;
    }

    private static Command Serve()
    {
        var data = DataOption();
        // Left out, this reads as 0, the port number that asks the system for any free port.
        var port = new Option<int>("--port")
        {
            Description = "The loopback port; by default any free one",
            HelpName = "N",
            CustomParser = ParsePort,
        };

        var command = new Command("serve", "Run the content server alone") { port, data };
        command.SetAction(given => ServeCommand.Run(FoldersOf(given.GetValue(data)), given.GetValue(port)));
        return command;
    }

    private static Command Pack()
    {
        var drawing = new Argument<string>("FILE.svg") { Description = "The drawing" };
        var output = new Option<string>("--out") { Description = "Where the files go", HelpName = "DIR", Required = true };

        var command = new Command("pack", "Turn one drawing into its archive, its thumbnail and a preview") { drawing, output };
        command.SetAction(given => PackCommand.Run(given.GetRequiredValue(drawing), given.GetRequiredValue(output)));
        return command;
    }

    private static Command Sheet()
    {
        var drawings = new Argument<string[]>("FILE.svg") { Description = "The drawings; by default the game's own pictures" };
        var output = new Option<string>("--out") { Description = "The sheet", HelpName = "FILE.jpg", Required = true };

        var command = new Command("sheet", "Show pictures on one page, as line art and finished") { drawings, output };
        // An empty array tells SheetCommand to use the game's own pictures.
        command.SetAction(given => SheetCommand.Run(given.GetValue(drawings) ?? [], given.GetRequiredValue(output)));
        return command;
    }

    private static Option<string> DataOption() => new("--data") { Description = "Keep everything under this folder", HelpName = "DIR" };

    /// <summary>
    /// Null means the option was not given. An empty text, as from an unset shell variable, is
    /// refused rather than taken for the user's default folder. This runs inside the action, so it
    /// throws instead of adding a parse error.
    /// </summary>
    private static DataFolders FoldersOf(string? folder) => folder switch
    {
        null => DataFolders.OfUser(),
        "" => throw new StartFailure("--data needs a folder."),
        _ => DataFolders.Under(folder),
    };

    private static (int, int)? ParseSize(ArgumentResult given)
    {
        // "540x960" gives [540, 960]. "540x" gives [540, -1] and "540" gives [540]; the first
        // fails the range and the second the count.
        int[] sides = [.. TextOf(given).Split('x').Select(NumberIn)];
        if (sides.Length == 2 && sides.All(side => side is >= SmallestSide and <= LargestSide))
            return (sides[0], sides[1]);
        given.AddError($"--size needs a width and a height from {SmallestSide} to {LargestSide}, such as 540x960.");
        return null;
    }

    private static int ParsePort(ArgumentResult given)
    {
        var port = NumberIn(TextOf(given));
        // Text that is no number arrives as -1, below the lowest port, 0, so one test covers both
        // cases. The value is still returned, but the recorded error keeps it from being used.
        if (port is < IPEndPoint.MinPort or > IPEndPoint.MaxPort)
            given.AddError($"--port needs a number up to {IPEndPoint.MaxPort}.");
        return port;
    }

    private static string ParseLink(ArgumentResult given)
    {
        var link = TextOf(given);
        // Counted in bytes, not characters, since the pipe carries UTF-8. The limit itself, 16384
        // bytes, is refused too: the listener's buffer has that size, and it takes a full buffer
        // for a link that is too long and drops it.
        if (Encoding.UTF8.GetByteCount(link) >= SingleInstance.LongestLink)
            given.AddError($"--link needs an address shorter than {SingleInstance.LongestLink / 1024} KiB.");
        return link;
    }

    private static Uri? ParseAddress(ArgumentResult given)
    {
        if (!WebAddress.TryParse(TextOf(given), out var address))
            given.AddError("--server needs an http or https address.");
        return address;
    }

    /// <summary>
    /// The last token wins; with none the text is empty, which NumberIn turns into -1.
    /// </summary>
    private static string TextOf(ArgumentResult given) => given.Tokens is [.., var token] ? token.Value : "";

    /// <summary>
    /// Digits only: a sign, a space or a number too large for an int gives -1, which lies outside
    /// the range of both callers.
    /// </summary>
    private static int NumberIn(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : -1;
}
