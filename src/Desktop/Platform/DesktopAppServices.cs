using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using RoomEscape.Engine;

namespace RoomEscape.Desktop.Platform;

/// <summary>What the game asks of a desktop: links through the desktop's opener, the window's size, the system language.</summary>
public sealed class DesktopAppServices : IAppServices
{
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
        SystemLanguage = language ?? LanguageCode.Of(CultureInfo.CurrentUICulture);
    }

    /// <summary>The game is made for phones: by default it runs as one, with Escape as the back key.</summary>
    public PlatformKind Platform { get; }
    public string SystemLanguage { get; }
    public bool InternetReachable => ReachableOverride ?? network.Reachable;

    /// <summary>Set by a replay, whose network state comes from the recording.</summary>
    public bool? ReachableOverride { get; set; }
    public string DeviceModel => "Desktop";

    public int ScreenWidth => width;
    public int ScreenHeight => height;

    /// <summary>A window has no notch: all of it is safe.</summary>
    public Rect SafeArea => new(0, 0, width, height);

    /// <summary>Set once the window is open; before that full screen reads false and cannot be set.</summary>
    public bool WindowOpen { get; set; }

    /// <summary>Borderless full screen: the monitor keeps its own resolution.</summary>
    public bool FullScreen
    {
        get => WindowOpen && Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        set
        {
            if (WindowOpen && value != FullScreen) Raylib.ToggleBorderlessWindowed();
        }
    }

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
        url = checkedUrl; // the opener gets the form that was checked, not the raw text
        try
        {
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(url); // one argument, never through a shell
            using var process = Process.Start(start);
            if (process is null) log.Error($"could not open {url}: xdg-open did not start");
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Error($"could not open {url}: {e.Message}");
            return false;
        }
    }

    public void Quit() => QuitRequested = true;
}
