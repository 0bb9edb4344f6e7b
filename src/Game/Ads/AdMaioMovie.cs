using RoomEscape.Game.State;

namespace RoomEscape.Game.Ads;

/// <summary>Plays a video ad of the video-ad service when the player asks for one (the hint-video button).</summary>
public sealed class AdMaioMovie : Behaviour
{
    /// <summary>The video-ad service's identifier of this game; empty takes the one in the settings.</summary>
    public string gameId = "";

    /// <summary>Asks for test ads; the settings can ask for them too.</summary>
    public bool testMode = false;

    protected override void Start()
    {
        var ads = GameSettings.Of(World).Ads;
        if (string.IsNullOrEmpty(gameId)) gameId = ads.VideoAdGameId;
        testMode |= ads.VideoAdTestMode;
        World.Ads.Video.Initialize(gameId, testMode);
    }

    /// <summary>Plays a video ad if one is ready; flag 150 tells the resume ad to let the return from it pass.</summary>
    public void MoviePlay()
    {
        var video = World.Ads.Video;
        if (!video.IsReady()) return;
        Store.Set(Flag.VideoAdStarted);
        video.Show();
    }
}
