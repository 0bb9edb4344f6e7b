/*
 * Runs one release command per call and turns its result into the process's exit code. Packing
 * reads the publish output's manifest, lays the build out in a stage folder, checks it there, and
 * writes an archive only when the check finds no faults. The two compare commands measure a
 * screenshot against pictures drawn from the repository's content folder. Packing and comparing
 * find their inputs through Repository, so they depend on the current folder.
 */
using System.Reflection;
using RoomEscape.Release;

// make-builds.sh calls this: "icons" draws the icon files, "pack" lays out, checks and packs one publish output;
// CI's Windows run uses "compare-splash" and "compare-view" on the screenshots it took.
// Exit codes: 0 done, 1 the build has faults, 2 a bad command line.
try
{
    // The patterns match the exact number of arguments, so an extra one or a misspelt option falls
    // through to Usage. An unknown rid does match: Target.Parse then throws ArgumentException,
    // which gives 1, not 2.
    return args switch
    {
        ["icons", string svg, string folder] => Icons(svg, folder),
        ["pack", string rid, string publish, string output] => Pack(Target.Parse(rid), publish, output, makeArchive: true),
        ["pack", string rid, string publish, string output, "--check-only"] => Pack(Target.Parse(rid), publish, output, makeArchive: false),
        ["compare-splash", string shot] => CompareSplash(shot),
        ["compare-view", string shot, string stage] => CompareView(shot, stage),
        _ => Usage(),
    };
}
catch (Exception e) when (e is IOException or InvalidDataException or ArgumentException or UnauthorizedAccessException)
{
    // The DirectoryNotFoundException from Repository is an IOException, so it ends here too.
    Console.Error.WriteLine($"error: {e.Message}");
    return 1;
}

static int Usage()
{
    Console.Error.WriteLine("usage: RoomEscape.Release icons SVG FOLDER | pack RID PUBLISH-FOLDER OUTPUT-FOLDER [--check-only] | compare-splash SHOT.png | compare-view SHOT.png STAGE");
    return 2;
}

static int Icons(string svg, string folder)
{
    IconFiles.WriteAll(svg, folder);
    Console.WriteLine($"icons: {folder}");
    return 0;
}

static int Pack(Target target, string publish, string output, bool makeArchive)
{
    string repo = Repository();
    // An empty NUGET_PACKAGES counts as unset and gives the packages folder under the user's
    // profile.
    string packages = Environment.GetEnvironmentVariable("NUGET_PACKAGES") is { Length: > 0 } p
        ? p : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".nuget", "packages");
    var inputs = new ReleaseInputs(Path.Combine(repo, "tools", "Release", "icons"), Path.Combine(repo, "tools", "Release", "licences"),
        Path.Combine(repo, "content", "fonts"), packages);
    var manifest = PublishManifest.Read(publish);
    var version = AssemblyName.GetAssemblyName(Path.Combine(publish, manifest.AppName + ".dll")).Version ?? new Version(0, 0, 0);
    string versionText = $"{version.Major}.{version.Minor}.{Math.Max(version.Build, 0)}";

    string stage = Path.Combine(output, "stage", target.Rid);
    var made = Bundle.Make(target, publish, versionText, inputs, stage);
    var faults = BuildCheck.Faults(target, made);
    // Prints the whole list before returning, so one run reports every fault found.
    foreach (string fault in faults) Console.Error.WriteLine($"error: {target.Rid}: {fault}");
    if (faults.Count > 0) return 1;
    if (!makeArchive)
    {
        Console.WriteLine($"{target.Rid}: laid out and checked in {made.Root} ({manifest.NativeFiles.Count} native files)");
        return 0;
    }

    string archive = Path.Combine(output, target.ArchiveName(versionText));
    Archive.Write(stage, archive);
    Console.WriteLine($"{Path.GetFileName(archive)}: {new FileInfo(archive).Length / 1e6:0.0} MB ({manifest.NativeFiles.Count} native files checked)");
    return 0;
}

static int CompareSplash(string shotPath)
{
    // Decode gives null for data it cannot read; throwing here turns that into an error message
    // and exit code 1.
    using var shot = SkiaSharp.SKBitmap.Decode(shotPath) ?? throw new InvalidDataException($"{shotPath} is not a readable PNG");
    var verdict = SplashCheck.Judge(shot, Path.Combine(Repository(), "content"));
    Console.WriteLine($"splash: {verdict.FromPictures:0.0} from its pictures, its logo {verdict.LogoFromPicture:0.0} (each under {SplashCheck.Close} passes), "
        + $"the logo {verdict.FromBackdropAlone:0.0} from the bare backdrop (over {SplashCheck.Far} passes): {(verdict.Drawn ? "drawn" : "NOT drawn")}");
    return verdict.Drawn ? 0 : 1;
}

static int CompareView(string shotPath, string stage)
{
    using var shot = SkiaSharp.SKBitmap.Decode(shotPath) ?? throw new InvalidDataException($"{shotPath} is not a readable PNG");
    double difference = RoomViewCheck.Difference(shot, Path.Combine(Repository(), "content"), stage);
    // The comparison is strict and uses the unrounded value: with a limit of 14, 13.96 passes
    // although it prints as 14.0.
    bool shown = difference < SplashCheck.Close;
    Console.WriteLine($"room view: {difference:0.0} from {stage}'s picture (under {SplashCheck.Close} passes): {(shown ? "shown" : "NOT shown")}");
    return shown ? 0 : 1;
}

static string Repository()
{
    // Climbs from the current folder to the first one holding the solution file; Parent is null at
    // the root, which ends the loop.
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "RoomEscape.slnx"))) return dir.FullName;
    throw new DirectoryNotFoundException("run this inside the repository (no RoomEscape.slnx above the current folder)");
}
