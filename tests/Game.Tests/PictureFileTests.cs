/*
 * Looks through SVG markup for text elements and for references that the file cannot satisfy
 * itself, and reports each as a line of text. Problems does the whole check on a string, so the
 * same code serves the shipped pictures, read from the content directory, and the small
 * hand-written bodies that prove it catches each kind of problem and accepts valid references.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace RoomEscape.Game.Tests;

/// <summary>
/// Every shipped picture stands alone and holds no words: it refers to nothing outside itself
/// (only its own #ids and data: URIs), and texts are the game's labels, drawn in the player's
/// language with the shipped fonts, never letters inside a picture.
/// </summary>
public partial class PictureFileTests
{
    [Fact]
    public void Every_shipped_picture_is_self_contained_and_holds_no_text()
    {
        string root = Path.Combine(GameSetup.ContentDirectory, "pictures");
        var files = Directory.GetFiles(root, "*.svg", SearchOption.AllDirectories);
        // These two known pictures guard the search itself: if it found no files, there would be
        // no problems either and the test would pass without checking anything.
        Assert.Contains(files, f => f.EndsWith(Path.Combine("screens", "ending1.svg"), StringComparison.Ordinal));
        Assert.Contains(files, f => f.EndsWith(Path.Combine("ads", "fullscreen.svg"), StringComparison.Ordinal));
        // Problems of all files are gathered before the assertion, so one failing run names every
        // one with its relative path.
        var problems = files.SelectMany(f => Problems(File.ReadAllText(f)).Select(p => $"{Path.GetRelativePath(root, f)}: {p}")).ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [InlineData("""<rect id="a" fill="url(#a)"/><use href="#a"/>""", "")]
    [InlineData("""<image href="data:image/png;base64,iVBORw0KGgo="/>""", "")]
    [InlineData("""<text x="0" y="0">Exit</text>""", "a <text> element")]
    [InlineData("""<g><tspan>Exit</tspan></g>""", "a <tspan> element")]
    [InlineData("""<image href="door.png"/>""", "refers to \"door.png\" outside the file")]
    [InlineData("""<use xlink:href="other.svg#a" xmlns:xlink="http://www.w3.org/1999/xlink"/>""", "refers to \"other.svg#a\" outside the file")]
    [InlineData("""<rect fill="url(paints.svg#wood)"/>""", "refers to \"paints.svg#wood\" outside the file")]
    [InlineData("""<rect style="fill: url(#missing)"/>""", "refers to \"#missing\", which the file does not define")]
    public void The_check_finds_text_and_outside_references(string body, string problem)
    {
        // The body gets a root element because XML needs exactly one. A prefix such as xlink must
        // be declared in the body, or parsing throws.
        var found = Problems($"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10">{body}</svg>""");
        // Single also fails on a second finding, so each bad body must give exactly the one
        // message.
        if (problem.Length == 0) Assert.Empty(found);
        else Assert.Equal(problem, Assert.Single(found));
    }

    private static List<string> Problems(string svg)
    {
        var doc = XDocument.Parse(svg);
        // The ids are collected before any reference is checked, since a reference may come
        // earlier in the document than the element it names. Elements without an id yield null,
        // which OfType drops.
        var ids = doc.Descendants().Select(e => (string?)e.Attribute("id")).OfType<string>().ToHashSet(StringComparer.Ordinal);
        var problems = new List<string>();
        foreach (var e in doc.Descendants())
        {
            if (e.Name.LocalName is "text" or "tspan" or "textPath") problems.Add($"a <{e.Name.LocalName}> element");
            foreach (var a in e.Attributes().Where(a => !a.IsNamespaceDeclaration))
            {
                // LocalName ignores the prefix, so href and xlink:href are treated alike and their
                // whole value is the target. Other attributes can hold several url(...) parts:
                // "fill: url(#missing)" gives "#missing", with quotes and spaces trimmed.
                var targets = a.Name.LocalName == "href" ? [a.Value] : UrlReference().Matches(a.Value).Select(m => m.Groups[1].Value.Trim('\'', '"', ' '));
                foreach (string target in targets)
                {
                    if (target.StartsWith("data:", StringComparison.Ordinal)) continue;
                    if (!target.StartsWith('#')) problems.Add($"refers to \"{target}\" outside the file");
                    else if (!ids.Contains(target[1..])) problems.Add($"refers to \"{target}\", which the file does not define");
                }
            }
        }
        return problems;
    }

    /// <summary>
    /// The group takes everything up to the first closing parenthesis, so url(paints.svg#wood)
    /// captures paints.svg#wood.
    /// </summary>
    [GeneratedRegex(@"url\(([^)]*)\)")]
    private static partial Regex UrlReference();
}
