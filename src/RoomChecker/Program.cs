/*
 * Reads the command line, runs the room check and turns the outcome into an exit code. The first
 * argument picks the command; CheckRoom parses the options, hands them to a RoomExplorer, prints
 * the report and, if asked, writes the walkthroughs and graph. Bad arguments go through Fail,
 * whose result the callers return as their own.
 */
using RoomEscape.Game;
using RoomEscape.RoomChecker.Checking;

// Developer tools for the room. Exit codes: 0 fine, 1 the room has a fault, 2 a bad command line.
if (args.Length == 0 || args[0] is "-h" or "--help")
{
    Console.WriteLine(Usage());
    // The same text serves both cases, but leaving out the command counts as a bad command line.
    return args.Length == 0 ? 2 : 0;
}
return args[0] switch
{
    "check-room" => CheckRoom(args[1..]),
    _ => Fail($"unknown command \"{args[0]}\""),
};

static int CheckRoom(string[] args)
{
    string scene = "room1";
    string? output = null;
    var options = new CheckOptions();
    for (int i = 0; i < args.Length; i++)
    {
        // Moves i on to the value it returns, so the loop does not read that value as an option.
        // At the end of the arguments it returns null and i stays.
        string? Value() => i + 1 < args.Length ? args[++i] : null;
        switch (args[i])
        {
            case "--scene": scene = Value() ?? ""; break;
            case "--out": output = Value(); break;
            case "--max-states":
                // TryParse also rejects null, so a missing value ends here just like "abc" or 0.
                if (!int.TryParse(Value(), out int max) || max <= 0) return Fail("check-room: --max-states needs a positive number");
                options = options with { MaxStates = max };
                break;
            case "--progress": options = options with { Progress = Console.Error }; break;
            case "--workers":
                if (!int.TryParse(Value(), out int w) || w <= 0) return Fail("check-room: --workers needs a positive number");
                options = options with { Workers = w };
                break;
            default: return Fail($"check-room: unknown option \"{args[i]}\"");
        }
        // If the value was missing, i still points at the option, so args[i] names it in the
        // message.
        if (scene.Length == 0 || (args[i] == "--out" && output is null)) return Fail($"check-room: {args[i]} needs a value");
    }
    CheckResult result;
    try
    {
        result = new RoomExplorer(GameSetup.CreateHeadless, scene, options).Run();
    }
    catch (Exception e) when (e is SceneFileException or InvalidOperationException)
    {
        Console.Error.WriteLine($"error: {e.Message}");
        return 1;
    }
    Console.Write(result.Report());
    Console.WriteLine($"Peak memory: {Environment.WorkingSet / 1048576} MB now, {System.Diagnostics.Process.GetCurrentProcess().PeakWorkingSet64 / 1048576} MB at most.");
    if (output is not null)
    {
        Directory.CreateDirectory(output);
        // Spaces become dashes, so a goal "good end" would go to walkthrough-good-end.txt; an
        // existing file of that name is overwritten.
        foreach (var goal in result.GoalNames)
            File.WriteAllText(Path.Combine(output, $"walkthrough-{goal.Replace(' ', '-')}.txt"), result.Walkthrough(goal));
        var graph = ProgressGraph.Build(result);
        File.WriteAllText(Path.Combine(output, "progress.svg"), graph.ToSvg());
        graph.WritePng(Path.Combine(output, "progress.png"));
        Console.WriteLine($"Walkthroughs and the progress graph are in {Path.GetFullPath(output)}");
    }
    // A failed check gets this far too, with its report printed and files written; only the exit
    // code differs.
    return result.Passed ? 0 : 1;
}

static int Fail(string message)
{
    Console.Error.WriteLine($"error: {message}");
    Console.Error.WriteLine(Usage());
    return 2;
}

static string Usage() => """
    usage: RoomEscape.RoomChecker check-room [--scene NAME] [--out DIR] [--max-states N] [--progress]
      check-room   explore every state of the room from a new game; report the endings'
                   shortest walkthroughs, soft-locks, repeatable gets and dead content.
                   --out DIR writes the walkthroughs and a progress graph (SVG and PNG).
    """;
