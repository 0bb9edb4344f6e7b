using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Primitives;

namespace RoomEscape.Engine.Hosting;

/// <summary>App services for the headless host: every answer is a settable property and every request is recorded.</summary>
public sealed class HeadlessAppServices : IAppServices
{
    private readonly List<string> openedUrls = new();

    public PlatformKind Platform { get; set; } = PlatformKind.Android;
    public string SystemLanguage { get; set; } = "en";
    public string? SystemRegion { get; set; }
    public bool InternetReachable { get; set; } = true;
    public string DeviceModel { get; set; } = "Headless";
    public int ScreenWidth { get; set; } = 1080;
    public int ScreenHeight { get; set; } = 1920;
    public Rect SafeArea { get; set; } = new(0, 0, 1080, 1920);
    public bool FullScreen { get; set; }

    public IReadOnlyList<string> OpenedUrls => openedUrls;
    public int QuitRequests { get; private set; }

    /// <summary>False makes every link fail to open, as on a machine with no browser.</summary>
    public bool LinksOpen { get; set; } = true;

    /// <summary>Records the link when it opens.</summary>
    public bool OpenUrl(string url)
    {
        if (!LinksOpen) return false;
        openedUrls.Add(url);
        return true;
    }
    public void Quit() => QuitRequests++;
}
