using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace RoomEscape.Desktop.Platform;

/// <summary>
/// Where the window was and how big, and whether it was full screen, kept between runs in
/// window.json beside the preferences. The size is the window's own, not the full screen's, so
/// leaving full screen next time gives back the window the player had. A damaged file, or one
/// with sizes no window can have, is left alone with one line in the log: the window opens as
/// usual and the next clean exit writes a good file.
/// </summary>
public sealed record WindowPlacement
{
    public const string FileName = "window.json";

    public int Width { get; init; } = DesktopOptions.DefaultWidth;
    public int Height { get; init; } = DesktopOptions.DefaultHeight;

    /// <summary>The window's top-left corner on the desktop, or null when it was never known.</summary>
    public int? X { get; init; }
    public int? Y { get; init; }

    public bool FullScreen { get; init; }

    /// <summary>window.json in the folder of the preferences (--data-dir, or the usual one).</summary>
    public static string PathIn(string? dataDirectory, Func<string, string?>? env = null) =>
        Path.Combine(Path.GetDirectoryName(UserFolders.PreferencesFile(dataDirectory, env))!, FileName);

    /// <summary>The placement saved last, or null when there is none or it cannot be used.</summary>
    public static WindowPlacement? Load(string path, ILog log)
    {
        if (!File.Exists(path)) return null;
        WindowPlacement? p;
        try
        {
            string text = BoundedFile.ReadAllText(path, BoundedFile.WindowBytes);
            p = ReadPlain(text);
            if (p is null)
            {
                JsonCheck.Strict(text);
                p = JsonSerializer.Deserialize(text, WindowPlacementJson.Default.WindowPlacement);
            }
        }
        catch (JsonException e)
        {
            log.Error($"The window's place in {PlayerLine.Path(path)} could not be read ({(e.LineNumber is null ? Excerpt.Of(e.Message, 160) : JsonCheck.NotValid(e))}); the window opens as usual");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The window's place in {PlayerLine.Path(path)} could not be read ({PlayerLine.SystemWords(e)}); the window opens as usual");
            return null;
        }
        if (p is null || !Fits(p.Width) || !Fits(p.Height))
        {
            log.Error($"The window's place in {path} holds no usable size; the window opens as usual");
            return null;
        }
        return p;
    }

    /// <summary>Writes the file through a temporary one, so a crash leaves the old file or the new; a failure is one line of the log.</summary>
    public void Save(string path, ILog log)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(this, WindowPlacementJson.Default.WindowPlacement));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The window's place could not be kept in {PlayerLine.Path(path)}: {PlayerLine.SystemWords(e)}");
        }
    }

    /// <summary>
    /// The file as <see cref="Save"/> writes it (the names in any order, x and y there or not),
    /// read without the serializer: the window waits for this, and the serializer's first use
    /// costs some 10 ms. Null for anything else, which the serializer then reads, errors and all.
    /// </summary>
    internal static WindowPlacement? ReadPlain(string text)
    {
        int i = 0, seen = 0;
        var p = new WindowPlacement();
        if (!Take('{')) return null;
        if (Take('}')) return Ends() ? p : null;
        do
        {
            if (!Take('"')) return null;
            int start = i;
            while (i < text.Length && char.IsAsciiLetter(text[i])) i++;
            string name = text[start..i];
            if (!Take('"') || !Take(':')) return null;
            int bit = name switch { "width" => 1, "height" => 2, "x" => 4, "y" => 8, "fullScreen" => 16, _ => 0 };
            if (bit == 0 || (seen & bit) != 0) return null;
            seen |= bit;
            if (bit == 16)
            {
                if (Word("true")) p = p with { FullScreen = true };
                else if (Word("false")) p = p with { FullScreen = false };
                else return null;
                continue;
            }
            if (Int() is not { } n) return null;
            p = bit switch { 1 => p with { Width = n }, 2 => p with { Height = n }, 4 => p with { X = n }, _ => p with { Y = n } };
        }
        while (Take(','));
        return Take('}') && Ends() ? p : null;

        void Space()
        {
            while (i < text.Length && text[i] is ' ' or '\t' or '\r' or '\n') i++;
        }
        bool Take(char c)
        {
            Space();
            if (i >= text.Length || text[i] != c) return false;
            i++;
            return true;
        }
        bool Word(string w)
        {
            Space();
            if (string.CompareOrdinal(text, i, w, 0, w.Length) != 0) return false;
            i += w.Length;
            return true;
        }
        int? Int()
        {
            Space();
            int start = i;
            if (i < text.Length && text[i] == '-') i++;
            int digits = i;
            while (i < text.Length && char.IsAsciiDigit(text[i]) && i - digits < 9) i++;
            // A whole number of at most nine digits, no leading zero: anything else is the serializer's to read or refuse.
            bool plain = i > digits && !(text[digits] == '0' && i - digits > 1)
                && !(i < text.Length && (char.IsAsciiDigit(text[i]) || text[i] is '.' or 'e' or 'E'));
            return plain ? int.Parse(text.AsSpan(start, i - start), CultureInfo.InvariantCulture) : null;
        }
        bool Ends()
        {
            Space();
            return i == text.Length;
        }
    }

    /// <summary>
    /// The placement fitted to the usable areas of the displays connected now: no larger than the
    /// display it is on (the first one when it is on none, as after one was unplugged), and moved
    /// inside it. A file from a larger screen, or a damaged one, must not make every start slow.
    /// </summary>
    public WindowPlacement FitTo(IReadOnlyList<DisplayArea> areas)
    {
        if (areas.Count == 0) return this;
        var area = areas[0];
        foreach (var a in areas)
            if (X is { } ax && Y is { } ay && ax + Width / 2 >= a.X && ax + Width / 2 < a.X + a.Width && ay >= a.Y && ay < a.Y + a.Height) area = a;
        // Never below the size at which every text can be read, even on a display smaller than that.
        int minW = Basics.ReadableWindow.MinimumWidth, minH = Basics.ReadableWindow.MinimumHeight;
        int w = Math.Clamp(Width, minW, Math.Max(minW, area.Width));
        int h = Math.Clamp(Height, minH, Math.Max(minH, area.Height));
        int? x = X is { } px ? Math.Clamp(px, area.X, Math.Max(area.X, area.X + area.Width - w)) : null;
        int? y = Y is { } py ? Math.Clamp(py, area.Y, Math.Max(area.Y, area.Y + area.Height - h)) : null;
        return this with { Width = w, Height = h, X = x, Y = y };
    }

    /// <summary>
    /// A first window (no window.json) on the usable area of its display: as large as asked, or
    /// smaller in the same proportions so that it and its title bar (<paramref name="titleBar"/>
    /// high) lie wholly on the area, and centred there. All in the display's units, the window's
    /// size with the display's scale already in it.
    /// </summary>
    public static (int X, int Y, int Width, int Height) FitFirst(int width, int height, DisplayArea area, int titleBar)
    {
        int room = Math.Max(1, area.Height - titleBar);
        float fit = MathF.Min(1, MathF.Min((float)area.Width / width, (float)room / height));
        int w = Math.Max(1, (int)(width * fit)), h = Math.Max(1, (int)(height * fit));
        return (area.X + (area.Width - w) / 2, area.Y + titleBar + (room - h) / 2, w, h);
    }

    private static bool Fits(int side) => side is >= DesktopOptions.MinSide and <= DesktopOptions.MaxSide;
}

/// <summary>The placement's reader and writer, made at build time.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, WriteIndented = true,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull, AllowTrailingCommas = true, ReadCommentHandling = JsonCommentHandling.Skip)]
[JsonSerializable(typeof(WindowPlacement))]
internal sealed partial class WindowPlacementJson : JsonSerializerContext;
