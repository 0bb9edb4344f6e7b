using System.Globalization;
using static SDL.SDL3;

namespace RoomEscape.Desktop.Platform;

/// <summary>What the game asks of a desktop: links through the system's opener, the window's size, the system language.</summary>
public sealed class DesktopAppServices : IAppServices
{
    public string Version => GameVersion.Text;

    private readonly ILog log;
    private readonly NetworkReachability network;
    private int width, height;

    public DesktopAppServices(ILog log, int width, int height, NetworkReachability? network = null,
        PlatformKind platform = PlatformKind.Android, string? language = null)
    {
        this.log = log;
        this.network = network ?? new NetworkReachability();
        SetScreenSize(width, height);
        Platform = platform;
        SystemLanguage = language ?? LanguageCode.OfSystem();
        SystemRegion = DesktopRegion.Read();
    }

    /// <summary>The game is made for phones: by default it runs as one, with Escape as the back key.</summary>
    public PlatformKind Platform { get; }
    public string SystemLanguage { get; }
    public string? SystemRegion { get; }
    public bool InternetReachable => ReachableOverride ?? network.Reachable;

    /// <summary>The system's network changed, told on whatever thread noticed.</summary>
    public event Action? NetworkChanged
    {
        add => network.Changed += value;
        remove => network.Changed -= value;
    }

    /// <summary>Set by a replay, whose network state comes from the recording.</summary>
    public bool? ReachableOverride { get; set; }
    public string DeviceModel => "Desktop";

    public int ScreenWidth => width;
    public int ScreenHeight => height;

    /// <summary>A window has no notch: all of it is safe.</summary>
    public Rect SafeArea => new(0, 0, width, height);

    /// <summary>Set while the window is open; without it full screen reads false and cannot be set.</summary>
    public SdlWindow? Window { get; set; }

    /// <summary>Full screen on the desktop's own resolution. The window system answers in its own time, so what was asked for is what reads back.</summary>
    public bool FullScreen
    {
        get => Window is not null && fullScreen;
        set
        {
            if (Window is null || value == fullScreen) return;
            fullScreen = value;
            Window.FullScreen = value;
        }
    }

    private bool fullScreen;

    /// <summary>The window system put the window in or out of full screen itself (its own key or menu).</summary>
    public void FullScreenChangedBySystem(bool on) => fullScreen = on;

    /// <summary>The game asked to close; the window loop ends after this frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>The host passes the render size each frame.</summary>
    public void SetScreenSize(int w, int h)
    {
        width = Math.Max(1, w);
        height = Math.Max(1, h);
    }

    /// <summary>Web links only: anything else could start a program on the player's machine.</summary>
    public static bool IsOpenable(string url) => WebLink.Canonical(url) is not null;

    public bool OpenUrl(string url)
    {
        if (WebLink.Canonical(url) is not { } checkedUrl)
        {
            log.Error($"not opening \"{Excerpt.Of(url)}\": only http and https links without spaces or control characters are opened");
            return false;
        }
        // The opener gets the form that was checked, not the raw text: the system's own handler on every desktop.
        if (SDL_OpenURL(checkedUrl)) return true;
        string why = LinkOpener.Missing() ? LinkOpener.NoneFound : SDL_GetError() ?? "";
        // Told once a run for each reason: a player tapping a link again learns nothing new.
        if (toldOpener.Add(why)) log.Error($"could not open {Excerpt.Of(checkedUrl, 100)}: {why}");
        return false;
    }

    private readonly HashSet<string> toldOpener = new(StringComparer.Ordinal);

    public void Quit() => QuitRequested = true;
}
