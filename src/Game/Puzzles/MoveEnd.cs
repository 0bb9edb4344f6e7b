using RoomEscape.Game.Screens;
using RoomEscape.Game.State;

namespace RoomEscape.Game.Puzzles;

/// <summary>
/// An ending scene's controller: the cover goes after 7 s, the music follows the music-off flag,
/// the affiliate panel shows for Japanese players outside the consent regime (decided once),
/// the network notice follows the connection, and the buttons open the links or go back to the title.
/// </summary>
public sealed class MoveEnd : Behaviour
{
    public const float CoverSeconds = 7;
    public const float FadeSeconds = 3;

    public GameObject Cover1 = null!;
    public GameObject NetworkWindow = null!;
    public AudioSource EndBGM = null!;
    public GameObject RAKUTEN = null!;

    protected override void Start()
    {
        Destroy(Cover1, CoverSeconds);
        if (FlagManager.Instance.flags[Flag.MusicOff]) EndBGM.Stop();
        else EndBGM.Play();
        RAKUTEN.SetActive(ScreenHelpers.IsJapanese(App.SystemLanguage) && !GdManager.Instance.flags[ConsentFlag.NonPersonalisedAds]);
    }

    protected override void Update() => ScreenHelpers.FollowNetwork(NetworkWindow, App);

    public void OnFollow() => ScreenHelpers.OpenLink(this, Links.SocialProfile, "socialProfile");

    public void OnReview() => ScreenHelpers.OpenLink(this, Links.AppStorePage, "appStorePage");

    public void GamesApp() => ScreenHelpers.OpenLink(this, Links.DeveloperPage, "developerPage");

    public void Rakuten() => ScreenHelpers.OpenLink(this, Links.Affiliate1, "affiliate1");

    public void Rakuten2() => ScreenHelpers.OpenLink(this, Links.Affiliate2, "affiliate2");

    /// <summary>Once per fade: a second tap while the ending fades out does nothing.</summary>
    public void OnTitle() => FadeManager.Instance.LoadLevelOnce("title", FadeSeconds);

    private LinkSettings Links => GameSettings.Of(World).Links;
}
