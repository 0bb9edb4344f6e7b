/*
 * Opens a window, draws a set number of frames, then shuts SDL down and prints the time to the
 * first frame and the peak memory. The frame count must be the first argument, as in "600
 * --texture"; with none, or a dash first, one frame is drawn. The peak is read from /proc, so the
 * run needs Linux.
 */
using System.Diagnostics;
using System.Globalization;
using SDL;
using static SDL.SDL3;

// The yardstick for the game's start-up: a bare SDL3 window of the same size with the same
// renderer, its events taken, one cleared frame presented (as the game's first, without waiting for a refresh).
// With --texture it is the yardstick of an idle game: one full-window texture drawn every frame at 60 a second.
int frames = args.Length > 0 && !args[0].StartsWith('-') ? int.Parse(args[0], CultureInfo.InvariantCulture) : 1;
bool textured = args.Contains("--texture");
// Set before SDL_Init, which picks the video driver.
if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
{
    Console.Error.WriteLine($"error: {SDL_GetError()}");
    return 1;
}
double firstMs = 0;
unsafe
{
    var window = SDL_CreateWindow("bare", 540, 960, SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
    var renderer = SDL_CreateRenderer(window, (string?)null);
    SDL_Texture* texture = null;
    if (textured)
    {
        int w, h;
        SDL_GetWindowSizeInPixels(window, &w, &h);
        var pixels = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // Rows lie end to end at four bytes a pixel: with w = 540, x = 1, y = 2 starts at
                // byte 4324.
                int o = (y * w + x) * 4;
                (pixels[o], pixels[o + 1], pixels[o + 2], pixels[o + 3]) = ((byte)(x * 255 / w), (byte)(y * 255 / h), 96, 255);
            }
        texture = SDL_CreateTexture(renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, w, h);
        fixed (byte* p = pixels) SDL_UpdateTexture(texture, null, (IntPtr)p, w * 4);
    }
    SDL_Event e;
    long frameTicks = Stopwatch.Frequency / 60;
    for (int i = 0; i < frames; i++)
    {
        long start = Stopwatch.GetTimestamp();
        while (SDL_PollEvent(&e)) { }
        SDL_SetRenderDrawColor(renderer, 0, 0, 0, 255);
        SDL_RenderClear(renderer);
        if (texture is not null) SDL_RenderTexture(renderer, texture, null, null);
        SDL_RenderPresent(renderer);
        // Counted from process start, so runtime start-up and SDL's set-up are included.
        if (i == 0) firstMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        long left = start + frameTicks - Stopwatch.GetTimestamp();
        // Only textured runs are paced; a frame that overran gets no delay, and the next one
        // counts from its own start.
        if (textured && left > 0) SDL_DelayPrecise((ulong)(left * 1_000_000_000.0 / Stopwatch.Frequency));
    }
    if (texture is not null) SDL_DestroyTexture(texture);
    SDL_DestroyRenderer(renderer);
    SDL_DestroyWindow(window);
}
SDL_Quit();
double peak = 0;
// VmHWM is a high-water mark in kB, so reading it after the clean-up still gives the peak: "51200
// kB" becomes 50.
foreach (var line in File.ReadLines("/proc/self/status"))
    if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
        peak = long.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0;
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first frame {firstMs:0} ms after start"));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"peak memory: {peak:0} MB"));
return 0;
