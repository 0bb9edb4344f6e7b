using System.Runtime.CompilerServices;
using SkiaSharp;

namespace RoomEscape.Desktop.Tests;

/// <summary>
/// The room's opening windows in a real window, compared with reference pictures committed in
/// References/: the story in each language and how to play at the larger text size. A glyph a
/// pixel out of place, a line broken elsewhere or a lost kerning pair changes many pixels of the
/// window's text by far more than the renderer's own noise. When one differs, the captured panel
/// and a picture of the difference are written beside the test assembly (the message says where);
/// a picture that should change is made again by copying the captured panel over its reference.
/// </summary>
[Trait("Category", "Window")]
public class TextReferenceWindowTests
{
    private const int Width = 540, Height = 960;

    /// <summary>The window's panel, where its texts are: the rest of the room is other tests' concern.</summary>
    private static readonly SKRectI Panel = new(60, 200, 480, 760);

    /// <summary>A pixel differs when a channel is this far off (0 to 255): anti-aliasing noise stays well below.</summary>
    public const int PixelTolerance = 48;

    /// <summary>The share of the panel's pixels that may differ so.</summary>
    public const double SharedTolerance = 0.002;

    public static TheoryData<string, string, string[]> Windows => new()
    {
        { "story-en", "en", [] },
        { "story-ja", "ja", [] },
        { "story-ko", "ko", [] },
        { "story-zh-TW", "zh-TW", [] },
        { "howto-large-en", "en", ["--call", "MovesWindow.CloseStory", "--text-size", "large"] },
        { "howto-large-ja", "ja", ["--call", "MovesWindow.CloseStory", "--text-size", "large"] },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_window_looks_as_its_reference_picture(string name, string language, string[] extra)
    {
        using var home = new TempFolder();
        string shotFile = home.File("shot.png");
        var run = DesktopProcess.Run(home.Path,
            ["--scene", "room1", "--lang", language, "--frames", "60", "--size", $"{Width}x{Height}", .. extra, "--screenshot", shotFile]);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Stderr}");
        using var shot = SKBitmap.Decode(shotFile) ?? throw new InvalidDataException($"{shotFile} is not a readable PNG");
        string referenceFile = Path.Combine(References(), name + ".png");
        string failed = Path.Combine(AppContext.BaseDirectory, "reference-failures");
        using var reference = SKBitmap.Decode(referenceFile);
        if (reference is null)
        {
            Write(failed, name + ".captured.png", shot);
            Assert.Fail($"no reference picture {referenceFile}; the captured panel is in {failed}");
        }

        var (share, mean, difference) = Compare(shot, reference);
        using (difference)
        {
            if (share <= SharedTolerance) return;
            Write(failed, name + ".captured.png", shot);
            Write(failed, name + ".difference.png", difference, whole: true);
            Assert.Fail($"{name}: {share:P2} of the window's pixels differ by more than {PixelTolerance} (mean difference {mean:0.00}); " +
                $"the captured frame and the difference are in {failed}");
        }
    }

    /// <summary>
    /// The share of the panel's pixels that differ, the mean difference there (0 to 255), and the
    /// difference picture (each channel's difference times four). A reference holds the panel only.
    /// </summary>
    public static (double Share, double Mean, SKBitmap Difference) Compare(SKBitmap shot, SKBitmap reference)
    {
        Assert.Equal((Width, Height), (shot.Width, shot.Height));
        Assert.Equal((Panel.Width, Panel.Height), (reference.Width, reference.Height));
        var difference = new SKBitmap(Panel.Width, Panel.Height);
        int differing = 0;
        double sum = 0;
        for (int y = 0; y < Panel.Height; y++)
            for (int x = 0; x < Panel.Width; x++)
            {
                var a = shot.GetPixel(Panel.Left + x, Panel.Top + y);
                var b = reference.GetPixel(x, y);
                int dr = Math.Abs(a.Red - b.Red), dg = Math.Abs(a.Green - b.Green), db = Math.Abs(a.Blue - b.Blue);
                difference.SetPixel(x, y, new SKColor((byte)Math.Min(255, dr * 4), (byte)Math.Min(255, dg * 4), (byte)Math.Min(255, db * 4)));
                sum += (dr + dg + db) / 3.0;
                if (Math.Max(dr, Math.Max(dg, db)) > PixelTolerance) differing++;
            }
        int all = Panel.Width * Panel.Height;
        return ((double)differing / all, sum / all, difference);
    }

    /// <summary>The panel of a screenshot, as a reference picture holds it.</summary>
    public static SKBitmap PanelOf(SKBitmap shot)
    {
        var panel = new SKBitmap(Panel.Width, Panel.Height);
        shot.ExtractSubset(panel, Panel);
        return panel.Copy();
    }

    private static void Write(string folder, string file, SKBitmap picture, bool whole = false)
    {
        Directory.CreateDirectory(folder);
        using var panel = whole ? null : PanelOf(picture);
        using var png = (panel ?? picture).Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Path.Combine(folder, file), png.ToArray());
    }

    // The committed pictures, in the checkout beside this file.
    private static string References([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "References");
}
