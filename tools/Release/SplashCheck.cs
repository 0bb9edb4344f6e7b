using System.Text.Json;
using SkiaSharp;

namespace RoomEscape.Release;

/// <summary>
/// Whether a screenshot of the splash shows the splash's pictures where the scene file puts
/// them: close to the backdrop and logo drawn there, and far from the backdrop alone (so a window
/// that drew only its background colour fails). Texts and the loading group are left out.
/// </summary>
public static class SplashCheck
{
    public const double Close = 14, Far = 30; // as the room's window test judges its stages

    /// <summary>The whole screen's and the logo's difference from the pictures, and the logo's from the bare backdrop.</summary>
    public sealed record Verdict(double FromPictures, double LogoFromPicture, double FromBackdropAlone)
    {
        public bool Drawn => FromPictures < Close && LogoFromPicture < Close && FromBackdropAlone > Far;
    }

    public static Verdict Judge(SKBitmap shot, string content)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(content, "scenes", "splash.json")),
            new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        var objects = doc.RootElement.GetProperty("objects").EnumerateArray()
            .Where(o => o.TryGetProperty("size", out _)).Select(o => (Element: o, Area: Area(o, shot))).ToList();
        var pictures = objects.Where(o => o.Element.TryGetProperty("image", out _)).ToList();
        var others = objects.Except(pictures).Select(o => o.Area).ToList();
        if (pictures.Count < 2) throw new InvalidDataException("the splash scene has fewer than two pictures to compare");

        using var all = new SKBitmap(shot.Width, shot.Height);
        using var backdrop = new SKBitmap(shot.Width, shot.Height);
        using (var canvasAll = new SKCanvas(all))
        using (var canvasBackdrop = new SKCanvas(backdrop))
        {
            for (int i = 0; i < pictures.Count; i++)
            {
                var (element, area) = pictures[i];
                string svg = Path.Combine(content, "pictures", element.GetProperty("image").GetProperty("picture").GetString()!);
                using var picture = ScreenDifference.Draw(svg, area.Width, area.Height);
                using var image = SKImage.FromBitmap(picture);
                canvasAll.DrawImage(image, area.Left, area.Top, new SKSamplingOptions(SKFilterMode.Nearest));
                if (i == 0) canvasBackdrop.DrawImage(image, area.Left, area.Top, new SKSamplingOptions(SKFilterMode.Nearest));
            }
        }
        var whole = new SKRectI(0, 0, shot.Width, shot.Height);
        bool Covered(int x, int y) => others.Any(r => r.Contains(x, y));
        // The logo's middle half: its picture there, not the backdrop around a round logo's edge.
        var logo = pictures[1].Area;
        logo = SKRectI.Inflate(logo, -logo.Width / 4, -logo.Height / 4);
        logo.Intersect(whole);
        return new Verdict(
            ScreenDifference.Mean(shot, new SKPointI(0, 0), all, whole, Covered),
            ScreenDifference.Mean(shot, new SKPointI(0, 0), all, logo, Covered),
            ScreenDifference.Mean(shot, new SKPointI(0, 0), backdrop, logo, Covered));
    }

    // Scene positions are from the canvas's centre, in a 1080-unit-wide canvas, y downwards.
    private static SKRectI Area(JsonElement o, SKBitmap shot)
    {
        float scale = shot.Width / 1080f;
        var size = o.GetProperty("size");
        float w = size[0].GetSingle() * scale, h = size[1].GetSingle() * scale;
        float x = 0, y = 0;
        if (o.TryGetProperty("position", out var p)) (x, y) = (p[0].GetSingle() * scale, p[1].GetSingle() * scale);
        float cx = shot.Width / 2f + x, cy = shot.Height / 2f + y;
        return SKRectI.Round(new SKRect(cx - w / 2, cy - h / 2, cx + w / 2, cy + h / 2));
    }
}
