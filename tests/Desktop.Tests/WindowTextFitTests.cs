using RoomEscape.Desktop.Rendering;
using RoomEscape.Desktop.Text;
using RoomEscape.Game.Comforts;
using RoomEscape.Game.Hints;
using RoomEscape.Game.Presentation;
using EngineText = RoomEscape.Engine.UI.Text;

namespace RoomEscape.Desktop.Tests;

/// <summary>
/// Every text of every scene, in each of the four languages and at both text sizes, laid out with
/// the shipped fonts as the window lays it out at its default size: each one fits its rectangle
/// without being cut down to the smallest size the fit allows, and no drawn line is wider than it.
/// Hidden objects (windows not open yet, later stages) are shown for the check, so their own
/// texts and their languages' sizes are set as when they open. The sound captions' line is checked
/// with each caption it can show.
/// </summary>
public class WindowTextFitTests(GameFonts fonts) : IClassFixture<GameFonts>
{
    private const int Width = 540, Height = 960;

    public static TheoryData<string, bool> Languages => new()
    {
        { "en", false }, { "en", true }, { "ja", false }, { "ja", true },
        { "ko", false }, { "ko", true }, { "zh-TW", false }, { "zh-TW", true },
    };

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_fits_its_rectangle(string language, bool larger)
    {
        var library = fonts.For(language);
        var faults = new List<string>();
        int checkedTexts = 0;
        foreach (string? scene in Directory.EnumerateFiles(Path.Combine(AppContext.BaseDirectory, "content", "scenes"), "*.json").Select(Path.GetFileNameWithoutExtension).Order())
        {
            using var host = GameSetup.CreateHeadless();
            host.App.SystemLanguage = language;
            TextSize.SetLarger(host.Preferences, larger);
            host.LoadScene(scene!).Step();
            foreach (var root in host.World.Roots) ShowAll(root);
            host.Step(3);
            host.World.Canvas.Resize(Width, Height);
            foreach (var root in host.World.Roots) Check(root, UiGeometry.Frame.Canvas, host.World.Canvas, library, language, faults, ref checkedTexts);
        }
        Assert.True(checkedTexts > 50, $"only {checkedTexts} texts were checked");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static void ShowAll(GameObject o)
    {
        if (!o.ActiveSelf) o.SetActive(true);
        foreach (var child in o.Children.ToList()) ShowAll(child);
    }

    private static void Check(GameObject o, UiGeometry.Frame parent, CanvasLayout canvas, FontLibrary library, string language, List<string> faults, ref int count)
    {
        if (o.IsDestroyed) return;
        var frame = parent.Child(o.Transform);
        if (o.GetComponent<EngineText>() is { Enabled: true } text)
        {
            // The hint window's label shows every level of every step of the way out; the caption band's line every sound's caption.
            var values = o.GetComponent<HintText>() is not null
                ? NextSteps.All.Concat(NextSteps.Endings)
                    .SelectMany(s => Enumerable.Range(1, NextStep.Levels).Select(level => s.Level(level).In(SystemLanguages.Of(language)))).ToArray()
                : o.Parent?.GetComponent<SoundCaptionBand>() is not null
                    ? o.Parent.Components.OfType<SoundCaption>().Select(c => c.In(SystemLanguages.Of(language))).ToArray()
                    : [text.Value];
            foreach (string value in values)
                if (value.Length > 0) Fit(o, text, value, frame, canvas, library, faults);
            count += values.Length;
        }
        foreach (var child in o.Children) Check(child, frame, canvas, library, language, faults, ref count);
    }

    private static void Fit(GameObject o, EngineText text, string value, UiGeometry.Frame frame, CanvasLayout canvas, FontLibrary library, List<string> faults)
    {
        var screen = canvas.CanvasToScreen(frame.RectOf(o.Transform));
        float size = text.FontSize * canvas.Scale;
        var fit = new TextFit();
        float drawn = fit.Fit(value, library, size, screen.Width, screen.Height, SceneRenderer.LineSpacing);
        fit.Lines.Place();
        var lines = fit.Lines.Lines;
        string where = $"{o.Path} \"{Short(value)}\"";
        if (!TextFit.Fits(lines.Count, drawn, screen.Height, SceneRenderer.LineSpacing))
            faults.Add($"{where}: {lines.Count} lines at {drawn:0.0} px do not fit {screen.Height:0.0} px");
        else if (drawn < size && drawn <= size * TextFit.SmallestShare + 0.01f)
            faults.Add($"{where}: cut down to {drawn:0.0} px of {size:0.0}, the least the fit allows");
        foreach (var line in lines)
            if (line.Width > screen.Width + 0.5f) faults.Add($"{where}: a line {line.Width:0.0} px wide in {screen.Width:0.0}");
    }

    private static string Short(string s) => s.Length <= 30 ? s.Replace('\n', ' ') : s[..30].Replace('\n', ' ') + "…";
}
