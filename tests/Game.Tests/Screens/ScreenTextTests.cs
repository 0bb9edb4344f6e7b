using System.Text.Json;

namespace RoomEscape.Game.Tests.Screens;

/// <summary>
/// The shipped screens: every label a player reads has its own Japanese, Korean and Traditional
/// Chinese text, and nothing the title shows lies where the banners come.
/// </summary>
public class ScreenTextTests
{
    public static TheoryData<string> Screens => new() { "splash", "gdpr", "title", "ending1", "ending2" };

    /// <summary>
    /// The drop-down's caption shows the chosen country, whose names are the system's English labels;
    /// the title's version ("v1.0.0") reads the same in every language.
    /// </summary>
    private static readonly HashSet<string> EnglishEverywhere = ["gdpr:Question/Country/Label", "title:Version"];

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_label_has_a_text_of_its_own_in_each_language(string scene)
    {
        string file = Path.Combine(GameSetup.ContentDirectory, "scenes", scene + ".json");
        // The scene files may hold comments and trailing commas, which the default options of
        // JsonDocument reject with an exception.
        using var doc = JsonDocument.Parse(File.ReadAllText(file),
            new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        var gaps = new List<string>();
        int labels = 0;
        foreach (var root in doc.RootElement.GetProperty("objects").EnumerateArray()) Check(root, "", scene, gaps, ref labels);
        Assert.True(labels > 0, $"{scene} has no labels");
        Assert.True(gaps.Count == 0, string.Join("\n", gaps));
    }

    /// <summary>
    /// Builds the object's slash-joined path from its parent's, such as "Question/Country/Label",
    /// which with the scene name in front is the key looked up in EnglishEverywhere. An exempt
    /// label is neither counted nor checked, but its children still are.
    /// </summary>
    private static void Check(JsonElement o, string parent, string scene, List<string> gaps, ref int labels)
    {
        string path = parent.Length == 0 ? o.GetProperty("name").GetString()! : parent + "/" + o.GetProperty("name").GetString();
        if (o.TryGetProperty("text", out var text) && !EnglishEverywhere.Contains($"{scene}:{path}"))
        {
            labels++;
            string english = text.GetProperty("value").GetString()!;
            // No behaviours at all and no TextLocalizer among them both end as a default
            // JsonElement, whose kind is Undefined, so the one test for Object below covers both.
            var localizer = o.TryGetProperty("behaviours", out var bs)
                ? bs.EnumerateArray().FirstOrDefault(b => b.GetProperty("class").GetString() == nameof(TextLocalizer))
                : default;
            if (localizer.ValueKind != JsonValueKind.Object) gaps.Add($"{scene}: {path} (\"{english}\") has no TextLocalizer");
            else
            {
                var fields = localizer.GetProperty("fields");
                foreach (string field in new[] { "JapaneseText", "koreanText", "ChineseText" })
                {
                    string? own = fields.TryGetProperty(field, out var v) ? v.GetString() : null;
                    // A translation equal to the English value counts as missing, so a copied
                    // placeholder is reported like an empty one.
                    if (string.IsNullOrWhiteSpace(own) || own == english) gaps.Add($"{scene}: {path} (\"{english}\") has no {field} of its own");
                }
            }
        }
        if (o.TryGetProperty("children", out var children))
            foreach (var child in children.EnumerateArray()) Check(child, path, scene, gaps, ref labels);
    }

    /// <summary>The banners' bands at the top and bottom of the canvas, in canvas units.</summary>
    private const float TopBand = 163, BottomBand = 1757;

    [Theory]
    [InlineData("en")]
    [InlineData("ja")]
    public void Nothing_of_the_title_lies_under_the_banners_even_with_the_network_notice(string language)
    {
        using var host = GameSetup.CreateHeadless();
        host.App.SystemLanguage = language;
        host.App.InternetReachable = false; // the notice shows
        host.LoadScene("title").Step(2);
        Assert.True(host.Get("NetworkWindow").ActiveInHierarchy);

        var canvas = new Rect(0, 0, CanvasLayout.ReferenceWidth, CanvasLayout.ReferenceHeight);
        var covered = new List<string>();
        foreach (var root in host.World.Roots) Under(root, canvas, covered);
        Assert.True(covered.Count == 0, "under a banner: " + string.Join(", ", covered));
    }

    private static void Under(GameObject o, Rect canvas, List<string> covered)
    {
        // An inactive object ends the walk for its whole subtree.
        if (!o.ActiveInHierarchy) return;
        bool shown = o.GetComponent<Button>() is not null || o.GetComponent<Text>() is not null || o.Name == "NetworkWindow";
        var r = UiGeometry.RectOf(o);
        // Full-screen covers and shades, and windows parked beside the canvas, are not what a banner hides.
        bool onCanvas = r.Overlaps(canvas) && r.Height < canvas.Height;
        // Touching the edge is allowed: a label from y 163 to 1757 passes, while one from 150 to
        // 250 is reported because 150 is less than 163.
        if (shown && onCanvas && (r.Y < TopBand || r.Bottom > BottomBand)) covered.Add($"{o.Path} (y {r.Y:0} to {r.Bottom:0})");
        foreach (var child in o.Children) Under(child, canvas, covered);
    }
}
