using System.Diagnostics;
using System.Globalization;
using SDL;
using static SDL.SDL3;

// The yardstick for the game's start-up: a bare SDL3 window of the same size with the same
// renderer, its events taken, one cleared frame presented (as the game's first, without waiting for a refresh).
int frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 1;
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
    SDL_Event e;
    for (int i = 0; i < frames; i++)
    {
        while (SDL_PollEvent(&e)) { }
        SDL_SetRenderDrawColor(renderer, 0, 0, 0, 255);
        SDL_RenderClear(renderer);
        SDL_RenderPresent(renderer);
        if (i == 0) firstMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
    }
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
return 0;
