using RoomEscape.TestSupport;

namespace RoomEscape.Desktop.Tests.Layers;

/// <summary>
/// The desktop host's folders are layers, as the engine's are: a type may use its own folder and
/// the folders below it, never one beside or above. The table is the one docs/desktop-layers.md draws.
/// </summary>
public class DesktopLayerTests
{
    private static readonly Dictionary<string, int> Rank = new()
    {
        ["Basics"] = 0,
        ["Platform"] = 1,
        ["Audio"] = 2, ["Pictures"] = 2, ["Text"] = 2,
        ["Rendering"] = 3,
        ["Developer"] = 4,
        ["Testing"] = 5,
        ["Window"] = 6,
        ["Start"] = 7,
    };

    private static readonly LayerTable Table = new(typeof(GameWindow).Assembly, "RoomEscape.Desktop", Rank);

    [Fact]
    public void Every_desktop_type_sits_in_a_folder_of_the_table() =>
        // Program.cs, the entry point, is above every layer.
        NoneOf(Table.Outside(typeof(GameWindow).Assembly.EntryPoint?.DeclaringType), "outside the table");

    [Fact]
    public void No_desktop_type_uses_a_folder_beside_or_above_its_own() => NoneOf(Table.Backward(), "backward");

    [Fact]
    public void The_page_draws_the_same_table()
    {
        var page = File.ReadLines(Path.Combine(RepositoryRoot(), "docs", "desktop-layers.md"))
            .Select(line => line.Split('|', StringSplitOptions.TrimEntries))
            .Where(cells => cells.Length > 3 && int.TryParse(cells[1], out _))
            .ToDictionary(cells => cells[2].Trim('`'), cells => int.Parse(cells[1], System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(Rank.OrderBy(r => r.Key), page.OrderBy(r => r.Key));
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "RoomEscape.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("no RoomEscape.slnx above the tests");
    }

    // Every line named, as a collection's message cuts them short.
    private static void NoneOf(List<string> found, string what) =>
        Assert.True(found.Count == 0, $"{found.Count} {what}:\n{string.Join('\n', found)}");
}
