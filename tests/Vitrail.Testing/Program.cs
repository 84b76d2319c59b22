/*
 * Reads a run request from the file named by the first argument, plays its script in the game and
 * writes the request back to that file with the outcome added.
 */
using System.Globalization;
using System.Text.Json;
using Vitrail.Testing;

// One run of the game for a test: see Player.Play.
Orphan.EndWithParent();
var request = JsonSerializer.Deserialize<RunRequest>(File.ReadAllText(args[0]), Closure.Json)!;
CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = new CultureInfo(request.Player.Culture);
var script = (Func<GameDriver, Task>)Closure.Restore(request.Script, typeof(Func<GameDriver, Task>));
GameDriver.Run(request.Player, script, Path.ChangeExtension(args[0], ".frames"), report: (now, failure) =>
{
    // The script is captured again here, so the outcome holds its state after the run.
    var answered = request with { Outcome = new(now, Closure.Capture(script), failure) };
    File.WriteAllText(args[0], JsonSerializer.Serialize(answered, Closure.Json));
});
Environment.Exit(0);
