
namespace RoomEscape.HouseAds;

/// <summary>
/// The house video-ad service: once started with a game identifier it keeps one video ad fetched;
/// a shown video plays for the options' video length with a countdown, then closes itself.
/// </summary>
public sealed class HouseVideoAds : IVideoAds
{
    /// <summary>A fetch that found no video is tried again after this long.</summary>
    public const double RetrySeconds = 5;

    private readonly HouseAdsService service;
    private VideoAd? current;
    private double retryAt = double.PositiveInfinity;
    private double shownAt;

    internal HouseVideoAds(HouseAdsService service) => this.service = service;

    public string GameId { get; private set; } = "";
    public bool TestMode { get; private set; }
    public bool IsInitialized { get; private set; }

    /// <summary>Videos shown so far.</summary>
    public int Shows { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds the video on screen still plays.</summary>
    public double SecondsLeft => IsPlaying ? Math.Max(0, service.Options.VideoSeconds - (service.Now - shownAt)) : 0;

    public void Initialize(string gameId, bool testMode)
    {
        GameId = gameId ?? "";
        TestMode = testMode;
        if (string.IsNullOrWhiteSpace(GameId))
        {
            service.World.Log.Error("House ads: video ads were started with no game identifier; no video will be ready");
            return;
        }
        IsInitialized = true;
        service.EnsureLayer();
        if (current is null || (!current.Ready && !current.IsWaiting)) Fetch();
    }

    public bool IsReady() => current is { Ready: true } && !IsPlaying && service.CanShowNow;

    public void Show()
    {
        if (!IsReady()) return;
        current!.Ready = false;
        IsPlaying = true;
        shownAt = service.Now;
        Shows++;
        service.ShowOnScreen(current);
    }

    internal bool IsTestAd => TestMode;

    internal void Update()
    {
        if (IsPlaying && current is not null)
        {
            if (SecondsLeft > 1e-6) return;
            IsPlaying = false;
            service.Close(current);
            Fetch();
            return;
        }
        if (IsInitialized && service.Now >= retryAt && current is { Ready: false, IsWaiting: false }) Fetch();
        else if (IsInitialized && double.IsFinite(retryAt)) service.World.WakeAt(retryAt);
    }

    private void Fetch()
    {
        retryAt = double.PositiveInfinity;
        current = new VideoAd(this);
        current.Fetch();
    }

    private void NoFill() => retryAt = service.Now + Math.Max(RetrySeconds, service.Options.ArrivalSeconds);

    /// <summary>One fetched video.</summary>
    internal sealed class VideoAd(HouseVideoAds owner) : HouseAd(owner.service, owner.GameId)
    {
        public bool Ready;

        public void Fetch() => Request(AdFormat.Video, new AdRequest.Builder().Build());

        private protected override void Arrived(bool filled)
        {
            Ready = filled;
            if (!filled) owner.NoFill();
        }
    }
}
