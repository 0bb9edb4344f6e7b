using RoomEscape.Desktop.Pictures;
using SDL;
using static SDL.SDL3;

namespace RoomEscape.Desktop.Platform;

/// <summary>
/// The SDL window and its renderer, and what the rest of the window layer asks of them. The window
/// is made in points and drawn in pixels (a screen of twice the density gets twice the pixels in
/// the same place), so pointer positions, which come in points, are scaled by <see cref="PixelsPerPoint"/>.
/// Where the system counts a window in pixels and scales only its own text (Windows, X11 set to
/// 200 %), the window is made larger by that scale, so it looks the size it would at 100 %:
/// <see cref="Size"/> is in the sizes the game asks for either way. Every call happens on the
/// thread that opened it.
/// </summary>
public sealed unsafe class SdlWindow : IDisposable
{
    private readonly SDL_Window* window;
    private readonly SDL_Renderer* renderer;
    private readonly SDL_Cursor* hand, arrow;
    private bool handShown;
    private float enlarged = 1;

    private SdlWindow(SDL_Window* window, SDL_Renderer* renderer)
    {
        this.window = window;
        this.renderer = renderer;
        hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
        arrow = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT);
        Id = SDL_GetWindowID(window);
    }

    public SDL_Renderer* Renderer => renderer;
    public SDL_WindowID Id { get; }

    /// <summary>
    /// Starts SDL's video; false with the reason when there is no display. Finger
    /// events are the game's own, so SDL makes no mouse events of them (nor the other way round).
    /// </summary>
    public static bool Start(out string? why)
    {
        why = null;
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"); // Ctrl-C ends the process as .NET ends it
        // An X desktop without Wayland: asking for Wayland first only prints its complaint.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("SDL_VIDEO_DRIVER")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        if (SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)) return true;
        why = SDL_GetError();
        return false;
    }

    /// <summary>
    /// Starts the gamepads once the first frame is up (the first frame does not wait for the
    /// devices to be looked through): the pads already plugged in come as events of their own.
    /// Without them the game plays on with the keyboard and the pointer.
    /// </summary>
    public static void StartGamepads() => SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);

    /// <summary>The usable area (without task bars) of every connected display, in points.</summary>
    public static List<DisplayArea> UsableAreas()
    {
        var areas = new List<DisplayArea>();
        int count;
        var displays = SDL_GetDisplays(&count);
        if (displays is null) return areas;
        for (int i = 0; i < count; i++)
        {
            SDL_Rect r;
            if (SDL_GetDisplayUsableBounds(displays[i], &r) && r.w > 0 && r.h > 0) areas.Add(new DisplayArea(r.x, r.y, r.w, r.h));
        }
        SDL_free(displays);
        return areas;
    }

    /// <summary>A resizable window of the size in points and its renderer; null with the reason.</summary>
    public static SdlWindow? Open(string title, int width, int height, out string? why)
    {
        why = null;
        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var window = SDL_CreateWindow(title, width, height, flags);
        if (window is null)
        {
            why = SDL_GetError();
            return null;
        }
        var renderer = SDL_CreateRenderer(window, (string?)null);
        if (renderer is null)
        {
            why = SDL_GetError();
            SDL_DestroyWindow(window);
            return null;
        }
        SDL_SetRenderDrawBlendMode(renderer, SDL_BlendMode.SDL_BLENDMODE_BLEND);
        SDL_SetWindowMinimumSize(window, Basics.ReadableWindow.MinimumWidth, Basics.ReadableWindow.MinimumHeight);
        var made = new SdlWindow(window, renderer);
        made.MatchDisplayScale(width, height);
        return made;
    }

    /// <summary>Frames wait for the display's refresh from now on (the first is shown as soon as it is drawn).</summary>
    public void SyncToDisplay() => SDL_SetRenderVSync(renderer, 1);

    public string RendererName => SDL_GetRendererName(renderer) ?? "?";

    /// <summary>The drawing's size in pixels.</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int w, h;
            SDL_GetCurrentRenderOutputSize(renderer, &w, &h);
            return (w, h);
        }
    }

    /// <summary>The window's size as the game asks for it (points, before the system's own scale).</summary>
    public (int Width, int Height) Size
    {
        get
        {
            int w, h;
            SDL_GetWindowSize(window, &w, &h);
            return ((int)MathF.Round(w / enlarged), (int)MathF.Round(h / enlarged));
        }
        set => SDL_SetWindowSize(window, (int)MathF.Round(value.Width * enlarged), (int)MathF.Round(value.Height * enlarged));
    }

    /// <summary>The window's size in the coordinates its events come in (what the desktop places).</summary>
    public (int Width, int Height) EventSize
    {
        get
        {
            int w, h;
            SDL_GetWindowSize(window, &w, &h);
            return (w, h);
        }
    }

    /// <summary>
    /// The display's scale beyond the window's own pixel density: 1 where points are already
    /// scaled (a Mac, Wayland), 2 for a window counted in pixels on a screen set to 200 %. The
    /// window grows by it, no larger than the display's usable area.
    /// </summary>
    private void MatchDisplayScale(int width, int height)
    {
        float density = SDL_GetWindowPixelDensity(window), scale = SDL_GetWindowDisplayScale(window);
        if (density <= 0 || scale / density < 1.05f) return;
        enlarged = scale / density;
        var area = CurrentDisplay;
        int w = (int)MathF.Round(width * enlarged), h = (int)MathF.Round(height * enlarged);
        if (area is { } a && (w > a.Width || h > a.Height))
        {
            float fit = MathF.Min((float)a.Width / w, (float)a.Height / h);
            (w, h) = ((int)(w * fit), (int)(h * fit));
        }
        SDL_SetWindowSize(window, w, h);
    }

    /// <summary>
    /// The first window (no window.json, no --size) fitted to the usable area of its display and
    /// centred there: a 540 x 960 window would lose its top and bottom on a 1366 x 768 screen.
    /// </summary>
    public void FitToDisplay()
    {
        if (CurrentDisplay is not { } area) return;
        int w, h, top = 0, left, bottom, right;
        SDL_GetWindowSize(window, &w, &h);
        // The title bar is the desktop's; before the window is shown its height is a guess at the display's scale.
        if (!SDL_GetWindowBordersSize(window, &top, &left, &bottom, &right) || top <= 0)
            top = (int)MathF.Round(32 * MathF.Max(1, SDL_GetWindowDisplayScale(window) / MathF.Max(1, SDL_GetWindowPixelDensity(window))));
        var fit = WindowPlacement.FitFirst(w, h, area, top);
        SDL_SetWindowSize(window, fit.Width, fit.Height);
        SDL_SetWindowPosition(window, fit.X, fit.Y);
        fitted = true;
    }

    /// <summary>
    /// The display's scale changed (a setting, or the window moved to another display): the window
    /// keeps looking its size, and a first window keeps fitting.
    /// </summary>
    public void DisplayScaleChanged()
    {
        var (gw, gh) = Size;
        float density = SDL_GetWindowPixelDensity(window), scale = SDL_GetWindowDisplayScale(window);
        float now = density > 0 && scale / density >= 1.05f ? scale / density : 1;
        if (MathF.Abs(now - enlarged) < 0.01f) return;
        enlarged = now;
        SDL_SetWindowSize(window, (int)MathF.Round(gw * enlarged), (int)MathF.Round(gh * enlarged));
        if (fitted) FitToDisplay();
    }

    private bool fitted;

    public (int X, int Y) Position
    {
        get
        {
            int x, y;
            SDL_GetWindowPosition(window, &x, &y);
            return (x, y);
        }
        set => SDL_SetWindowPosition(window, value.X, value.Y);
    }

    /// <summary>Pixels per point across and down: what turns a pointer position into a drawing position.</summary>
    public (float X, float Y) PixelsPerPoint
    {
        get
        {
            var (pw, ph) = PixelSize;
            var (w, h) = EventSize;
            return (w > 0 ? (float)pw / w : 1, h > 0 ? (float)ph / h : 1);
        }
    }

    private SDL_WindowFlags Flags => SDL_GetWindowFlags(window);
    public bool Minimized => (Flags & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;
    public bool Focused => (Flags & SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS) != 0;

    /// <summary>Full screen on the desktop's own resolution (no change of video mode).</summary>
    public bool FullScreen
    {
        get => (Flags & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;
        set => SDL_SetWindowFullscreen(window, value);
    }

#if WINDOW_TEST_HOOKS
    /// <summary>Lifts the smallest size a player can drag the window to (for tests of tiny windows).</summary>
    public void AllowAnySize() => SDL_SetWindowMinimumSize(window, 0, 0);
#endif

    public void Minimize() => SDL_MinimizeWindow(window);
    public void Restore() => SDL_RestoreWindow(window);
    public void Raise() => SDL_RaiseWindow(window);

    public void SetTitle(string title)
    {
        SDL_SetWindowTitle(window, title);
        X11Title.Set(window, title);
    }

    /// <summary>The area of the display the window is on, or null when SDL cannot tell.</summary>
    public DisplayArea? CurrentDisplay
    {
        get
        {
            SDL_Rect r;
            var display = SDL_GetDisplayForWindow(window);
            return display != 0 && SDL_GetDisplayUsableBounds(display, &r) && r.w > 0 ? new DisplayArea(r.x, r.y, r.w, r.h) : null;
        }
    }

    /// <summary>Sets the window's icon; the window system copies the pixels.</summary>
    public void SetIcon(RasterImage icon)
    {
        fixed (byte* p = icon.Pixels)
        {
            var surface = SDL_CreateSurfaceFrom(icon.Width, icon.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (IntPtr)p, icon.Width * 4);
            if (surface is null) return;
            SDL_SetWindowIcon(window, surface);
            SDL_DestroySurface(surface);
        }
    }

    /// <summary>The hand over what a tap would reach, the arrow elsewhere; set only when it changes.</summary>
    public bool HandCursor
    {
        get => handShown && SDL_GetCursor() == hand;
        set
        {
            if (value == handShown) return;
            handShown = value;
            SDL_SetCursor(value ? hand : arrow);
        }
    }

    public void Dispose()
    {
        SDL_DestroyCursor(hand);
        SDL_DestroyCursor(arrow);
        SDL_DestroyRenderer(renderer);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }
}

/// <summary>A rectangle of the desktop, in points.</summary>
public readonly record struct DisplayArea(int X, int Y, int Width, int Height);
