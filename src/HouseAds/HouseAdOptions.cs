using System.Globalization;


namespace RoomEscape.HouseAds;

/// <summary>The thread the house ads service raises its callbacks on.</summary>
public enum AdCallbackThread { Main, Worker }

/// <summary>
/// How the house ads service behaves: whether it shows anything at all, how often a request is
/// filled, how long an ad takes to arrive and on which thread its callbacks come.
/// </summary>
public sealed record HouseAdOptions
{
    /// <summary>Pixels per density-independent unit of a phone whose screen is the 1080-unit canvas.</summary>
    public const float CanvasDensity = 2.625f;

    /// <summary>False turns all advertising off: start-up reports every adapter not ready, nothing fills or shows.</summary>
    public bool Enabled { get; init; } = true;

    /// <summary>The share of requests that get an ad, 0 to 1, spread evenly (1, 0.5 every other, 0 none); the first one is filled.</summary>
    public double FillRate { get; init; } = 1;

    /// <summary>Seconds of game time from a request (or start-up) to its answer.</summary>
    public double ArrivalSeconds { get; init; } = 1;

    public AdCallbackThread Callbacks { get; init; } = AdCallbackThread.Main;

    /// <summary>Screen pixels per unit; 0 or less follows the canvas (a 1080-unit canvas is a 411-unit phone).</summary>
    public float DeviceScale { get; init; }

    /// <summary>How long a video ad plays before it closes itself.</summary>
    public double VideoSeconds { get; init; } = 5;

    /// <summary>The banners' texts are never smaller than this, in canvas units (the game's smallest label); a banner too low for them grows.</summary>
    public float SmallestText { get; init; }

    /// <summary>The adapters start-up reports, in this order.</summary>
    public IReadOnlyList<string> Adapters { get; init; } = ["HouseBanners", "HouseFullScreen", "HouseVideo"];

    /// <summary>Every value within its range; each one that was not is named in the log with what is used instead.</summary>
    public HouseAdOptions Checked(ILog log)
    {
        var o = this;
        if (!(FillRate >= 0 && FillRate <= 1))
        {
            double fill = double.IsNaN(FillRate) ? 0 : Math.Clamp(FillRate, 0, 1);
            log.Error($"House ads: fill rate {Num(FillRate)} is not between 0 and 1; {Num(fill)} is used");
            o = o with { FillRate = fill };
        }
        if (!(ArrivalSeconds >= 0 && ArrivalSeconds <= 3600))
        {
            double arrival = double.IsNaN(ArrivalSeconds) || ArrivalSeconds < 0 ? 0 : 3600;
            log.Error($"House ads: arrival time {Num(ArrivalSeconds)} s is not between 0 and 3600; {Num(arrival)} s is used");
            o = o with { ArrivalSeconds = arrival };
        }
        if (!(VideoSeconds >= 0.5 && VideoSeconds <= 120))
        {
            log.Error($"House ads: video length {Num(VideoSeconds)} s is not between 0.5 and 120; 5 s is used");
            o = o with { VideoSeconds = 5 };
        }
        if (float.IsNaN(DeviceScale) || float.IsInfinity(DeviceScale))
        {
            log.Error($"House ads: device scale {Num(DeviceScale)} is not a number; it follows the canvas");
            o = o with { DeviceScale = 0 };
        }
        if (!Enum.IsDefined(Callbacks))
        {
            log.Error($"House ads: callback thread {(int)Callbacks} is unknown; the main thread is used");
            o = o with { Callbacks = AdCallbackThread.Main };
        }
        return o;
    }

    private static string Num(double v) => v.ToString("0.###", CultureInfo.InvariantCulture);
}

/// <summary>What the house ads show: pictures under content/pictures, their texts and the texts' colours (the game gives its own).</summary>
public sealed record HouseAdCreative
{
    public string BannerPicture { get; init; } = "ads/banner.svg";
    public string BannerIcon { get; init; } = "ads/icon.svg";
    public string BannerHeadline { get; init; } = "Advertisement";
    public string BannerTagline { get; init; } = "";

    public string FullScreenPicture { get; init; } = "ads/fullscreen.svg";
    public string ClosePicture { get; init; } = "ads/close.svg";
    public string FullScreenHeadline { get; init; } = "Advertisement";
    public string FullScreenTagline { get; init; } = "";

    public string VideoPicture { get; init; } = "ads/video.svg";
    public string ReelPicture { get; init; } = "ads/reel.svg";
    public string ProgressPicture { get; init; } = "ads/progress.svg";
    public string VideoHeadline { get; init; } = "Video advertisement";

    /// <summary>The countdown line; {0} is the whole seconds left.</summary>
    public string CountdownFormat { get; init; } = "Closes in {0}";

    /// <summary>The small mark in a corner of every house ad.</summary>
    public string Badge { get; init; } = "Ad";
    public string TestBadge { get; init; } = "Test ad";

    /// <summary>Headlines, and the badge of a full-screen or video ad.</summary>
    public Color HeadlineColor { get; init; } = new(0xff, 0xff, 0xff);

    /// <summary>Taglines and the video's countdown.</summary>
    public Color TaglineColor { get; init; } = new(0xcc, 0xcc, 0xcc);

    public Color BannerBadgeColor { get; init; } = new(0x20, 0x20, 0x20);

    /// <summary>The empty part of the video's progress track.</summary>
    public Color TrackColor { get; init; } = new(0x20, 0x20, 0x20);
}
