using RoomEscape.Desktop.Platform;
using RoomEscape.Desktop.Start;
using RoomEscape.Game;

namespace RoomEscape.Desktop.Tests;

/// <summary>
/// The headless host tests the game the window plays: both worlds are put together by
/// <see cref="GameComposition"/>, and neither host gives its world a part the other does not. The
/// window's world is made as its start makes it (<see cref="GameSession.Make"/>), only with no
/// window open and so no sound device; the headless host is given the window's choice of ads,
/// which a test's host otherwise leaves to each test.
/// </summary>
public class CompositionTests
{
    // What a host brings of its own platform: compared by the service it fills, not by its class.
    private static readonly Type[] HostsOwn = [typeof(ISpeech)];

    [Fact]
    public void The_window_and_the_headless_host_give_their_worlds_the_same_parts_and_load_every_scene_alike()
    {
        using var folder = new TempFolder();
        using var window = WindowSession(folder.Path);
        using var headless = GameSetup.CreateHeadless();
        GameComposition.AttachHouseAds(headless.World, GameSetup.PicturesOf(headless.World), mainThread: false);

        var parts = Registered(window.World, window.Game.KeyRules);
        Assert.True(parts.Count >= 8, $"only {parts.Count} parts: {string.Join(", ", parts)}");
        Same("parts", parts, Registered(headless.World, headless.Comforts.Rules));
        var scenes = Directory.GetFiles(Path.Combine(GameSetup.ContentDirectory, "scenes"), "*.json").Select(f => Path.GetFileNameWithoutExtension(f)).ToList();
        Assert.Contains("room1", scenes);
        foreach (string scene in scenes)
            Same($"the scene \"{scene}\"", Objects(window.World, scene), Objects(headless.World, scene));
    }

    /// <summary>The window's world as the start makes it, from the options up, with no window.</summary>
    private static GameSession WindowSession(string dataFolder)
    {
        var options = new DesktopOptions { DataDirectory = dataFolder };
        var log = new LogBuffer();
        string content = GameSetup.ContentDirectory;
        var start = new EarlyStart(content, Task.CompletedTask, GameSetup.CreatePictures(content), GameSetup.CreateSounds(content), null,
            WindowPlacement.PathIn(dataFolder), Remembers: false);
        var game = PreparedGame.Prepare(start, options, GameSetup.FirstScene, log) ?? throw new InvalidOperationException(string.Join("\n", log.Lines));
        return GameSession.Make(options, start, game, windowReady: false, log);
    }

    /// <summary>
    /// What a world was given: its frame systems in the order they run, then its other parts (found
    /// by type, so in no order), the tap feedback's rules and the keys' rules.
    /// </summary>
    private static List<string> Registered(World world, IComfortRules? keys)
    {
        string Kind(object part) => HostsOwn.FirstOrDefault(s => s.IsInstanceOfType(part)) is { } own ? $"{own.Name}, the host's own" : part.GetType().FullName!;
        var systems = world.Parts.All.OfType<FrameSystem>().Select(s => $"frame system {Kind(s)}");
        var services = world.Parts.All.Where(p => p is not FrameSystem).Select(p => $"part {Kind(p)}").Order(StringComparer.Ordinal);
        return [.. systems, .. services, $"tap feedback's rules {world.Feedback.Rules.GetType().FullName}", $"keys' rules {keys?.GetType().FullName}"];
    }

    /// <summary>Every object the scene loads, by its path: shown or hidden, and its components' classes.</summary>
    private static List<string> Objects(World world, string scene)
    {
        world.MakeCurrent();
        world.LoadSceneNow(scene);
        var found = new List<string>();
        void Visit(GameObject o, string parent)
        {
            string path = $"{parent}/{o.Name}";
            found.Add($"{path} {(o.ActiveSelf ? "shown" : "hidden")}: {string.Join(", ", o.Components.Select(c => c.GetType().FullName))}");
            foreach (var child in o.Children) Visit(child, path);
        }
        foreach (var root in world.Roots) Visit(root, "");
        return found;
    }

    private static void Same(string what, List<string> inWindow, List<string> headless)
    {
        static string Lines(IEnumerable<string> lines) => lines.Any() ? string.Join("\n  ", lines) : "(none)";
        Assert.True(inWindow.SequenceEqual(headless),
            $"{what} differ (or come in another order):\nonly in the window's world:\n  {Lines(inWindow.Except(headless))}\nonly in the headless host's:\n  {Lines(headless.Except(inWindow))}");
    }
}
