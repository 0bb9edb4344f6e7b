using System.Diagnostics;
using System.Globalization;
using SDL;
using static SDL.SDL3;

// The game's yardsticks: a bare SDL3 window of the same size with the same renderer, its events
// taken, published as the game is. What it draws each frame:
//   (a) nothing but a clear (the default): the start-up of a window and nothing else;
//   (b) --texture: one full-window texture, as an idle game that redraws at 60 frames a second;
//   (c) --splash: a splash-like frame: a full-window texture, 40 glyph quads from two atlases,
//       a 65 x 65 logo, glyphs again: the drawing routines the game's first frame compiles.
// Usage: BareWindow [frames] [--texture | --splash] [--size WxH]. The first frame is presented
// without waiting for a refresh, as the game's; later frames keep to 60 a second.
int frames = args.Length > 0 && !args[0].StartsWith('-') ? int.Parse(args[0], CultureInfo.InvariantCulture) : 1;
bool splash = args.Contains("--splash");
bool textured = splash || args.Contains("--texture");
var (width, height) = (540, 960);
int sizeAt = Array.IndexOf(args, "--size");
if (sizeAt >= 0 && sizeAt + 1 < args.Length)
{
    var parts = args[sizeAt + 1].Split('x');
    (width, height) = (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
}
if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
{
    Console.Error.WriteLine($"error: {SDL_GetError()}");
    return 1;
}
double firstMs = 0;
var frameMs = new List<double>(frames);
unsafe
{
    var window = SDL_CreateWindow("bare", width, height, SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
    var renderer = SDL_CreateRenderer(window, (string?)null);
    int pw, ph;
    SDL_GetWindowSizeInPixels(window, &pw, &ph);
    int w = pw, h = ph;
    SDL_Texture* full = textured ? Texture(renderer, w, h, (x, y) => ((byte)(x * 255 / w), (byte)(y * 255 / h), 96, 255)) : null;
    // Two glyph atlases (alpha coverage in white, as the game's) and a logo.
    SDL_Texture* atlasA = splash ? Texture(renderer, 256, 256, (x, y) => (255, 255, 255, (byte)((x ^ y) * 7))) : null;
    SDL_Texture* atlasB = splash ? Texture(renderer, 512, 512, (x, y) => (255, 255, 255, (byte)((x * y) >> 5))) : null;
    SDL_Texture* logo = splash ? Texture(renderer, 65, 65, (x, y) => ((byte)(x * 3), 180, (byte)(y * 3), (byte)(x + y < 100 ? 255 : 0))) : null;
    SDL_Event e;
    long frameTicks = Stopwatch.Frequency / 60;
    for (int i = 0; i < frames; i++)
    {
        long start = Stopwatch.GetTimestamp();
        while (SDL_PollEvent(&e)) { }
        SDL_SetRenderDrawColor(renderer, 0, 0, 0, 255);
        SDL_RenderClear(renderer);
        if (full is not null) SDL_RenderTexture(renderer, full, null, null);
        if (splash)
        {
            Glyphs(renderer, atlasA, atlasB, w, h, 0.35f);
            var at = new SDL_FRect { x = (w - 65) / 2f, y = h * 0.45f, w = 65, h = 65 };
            SDL_RenderTexture(renderer, logo, null, &at);
            Glyphs(renderer, atlasA, atlasB, w, h, 0.6f);
        }
        SDL_RenderPresent(renderer);
        if (i == 0) firstMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        long left = start + frameTicks - Stopwatch.GetTimestamp();
        if (frames > 1 && left > 0) SDL_DelayPrecise((ulong)(left * 1_000_000_000.0 / Stopwatch.Frequency));
        frameMs.Add((Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency);
    }
    foreach (var t in new[] { full, atlasA, atlasB, logo })
        if (t is not null) SDL_DestroyTexture(t);
    SDL_DestroyRenderer(renderer);
    SDL_DestroyWindow(window);
}
SDL_Quit();
double peak = 0;
foreach (var line in File.ReadLines("/proc/self/status"))
    if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
        peak = long.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0;
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first frame {firstMs:0} ms after start"));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"peak memory: {peak:0} MB"));
if (frames > 1)
{
    var later = frameMs.Skip(1).ToList();
    double seconds = later.Sum() / 1000;
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"frames: {later.Count} in {seconds:0.00} s, {later.Count / seconds:0.0} a second, {later.Count(t => t > 1000 / 60.0 + 0.5)} over 16.7 ms, {later.Count(t => t > 33.3)} over 33 ms"));
}
return 0;

static unsafe SDL_Texture* Texture(SDL_Renderer* renderer, int w, int h, Func<int, int, (byte R, byte G, byte B, byte A)> pixel)
{
    var pixels = new byte[w * h * 4];
    for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            int o = (y * w + x) * 4;
            (pixels[o], pixels[o + 1], pixels[o + 2], pixels[o + 3]) = pixel(x, y);
        }
    var texture = SDL_CreateTexture(renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, w, h);
    fixed (byte* p = pixels) SDL_UpdateTexture(texture, null, (IntPtr)p, w * 4);
    SDL_SetTextureBlendMode(texture, SDL_BlendMode.SDL_BLENDMODE_BLEND);
    return texture;
}

// Twenty quads from each atlas along a line, as a line of text is drawn.
static unsafe void Glyphs(SDL_Renderer* renderer, SDL_Texture* a, SDL_Texture* b, int w, int h, float line)
{
    for (int i = 0; i < 40; i++)
    {
        var atlas = i % 2 == 0 ? a : b;
        var from = new SDL_FRect { x = i * 6 % 200, y = i * 11 % 200, w = 18, h = 24 };
        var to = new SDL_FRect { x = w * 0.1f + i * (w * 0.8f / 40), y = h * line, w = w * 0.8f / 40, h = 24 };
        SDL_SetTextureColorMod(atlas, 240, 230, 210);
        SDL_RenderTexture(renderer, atlas, &from, &to);
    }
}
