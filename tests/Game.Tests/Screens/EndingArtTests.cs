using System.Xml.Linq;
using RoomEscape.Game.Tests.Playthrough;

namespace RoomEscape.Game.Tests.Screens;

/// <summary>
/// The endings' texts and buttons lie on the calm boards their pictures draw for them, never over
/// the scene: the picture marks each board's face with an id ("heading", "buttons").
/// </summary>
public class EndingArtTests
{
    [Theory]
    [InlineData("ending1")]
    [InlineData("ending2")]
    public void Every_button_and_the_heading_lie_on_their_boards(string scene)
    {
        using var host = GameSetup.CreateHeadless().LoadScene(scene);
        var backdrop = host.Get("Backdrop");
        string picture = backdrop.GetComponent<Image>()!.Picture!.Path;
        var svg = XDocument.Load(Path.Combine(GameSetup.ContentDirectory, "pictures", picture));
        var headingFace = Face(svg, "heading", UiGeometry.RectOf(backdrop));
        var buttonFace = Face(svg, "buttons", UiGeometry.RectOf(backdrop));

        // The quit question brings its own window and shade over everything.
        var buttons = SceneObjects.All(host.World)
            .Where(o => o.GetComponent<Button>() is not null && !o.Path.StartsWith("Quit/", StringComparison.Ordinal))
            .Select(o => o.Path)
            .Append("RAKUTEN")
            .ToList();
        Assert.Superset(new HashSet<string> { "RAKUTEN/Shop", "RAKUTEN/Offers", "Follow", "Review", "Games", "ToTitle" }, buttons.ToHashSet());
        var off = buttons.Where(p => !Inside(UiGeometry.RectOf(host.Get(p)), buttonFace))
            .Concat(new[] { "Heading", "Line" }.Where(p => !Inside(UiGeometry.RectOf(host.Get(p)), headingFace)))
            .Select(p => $"{p} {Show(UiGeometry.RectOf(host.Get(p)))}")
            .ToList();
        Assert.True(off.Count == 0, $"{picture}: off their boards (buttons {Show(buttonFace)}, heading {Show(headingFace)}):\n{string.Join("\n", off)}");
    }

    /// <summary>The face the picture marks with the id, in canvas units, through the backdrop's rectangle.</summary>
    private static Rect Face(XDocument svg, string id, Rect backdrop)
    {
        var root = svg.Root!;
        double[] box = [.. ((string)root.Attribute("viewBox")!).Split(' ').Select(v => double.Parse(v, System.Globalization.CultureInfo.InvariantCulture))];
        var face = root.Descendants().SingleOrDefault(e => (string?)e.Attribute("id") == id)
            ?? throw new Xunit.Sdk.XunitException($"the picture marks no \"{id}\" face");
        float Number(string name) => float.Parse((string)face.Attribute(name)!, System.Globalization.CultureInfo.InvariantCulture);
        float kx = backdrop.Width / (float)box[2], ky = backdrop.Height / (float)box[3];
        return new Rect(backdrop.X + (Number("x") - (float)box[0]) * kx, backdrop.Y + (Number("y") - (float)box[1]) * ky,
            Number("width") * kx, Number("height") * ky);
    }

    private static string Show(Rect r) => $"x {r.X:0}..{r.Right:0}, y {r.Y:0}..{r.Bottom:0}";

    private static bool Inside(Rect r, Rect face) =>
        r.X >= face.X && r.Y >= face.Y && r.Right <= face.Right && r.Bottom <= face.Bottom;
}
