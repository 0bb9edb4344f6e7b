using System.Numerics;
using RoomEscape.Game.Comforts;
using RoomEscape.Game.State;
using static RoomEscape.Game.State.Store;

namespace RoomEscape.Game.Screens;

/// <summary>
/// The room's windows: story and how-to-play (open at the start of a game until closed once),
/// menu with saving, social links, hints and the back-to-title confirmation, all slid between
/// their open place (0, 0, 0) and a parked place off screen; plus the links and the network notice.
/// No operation looks at where its window is: opening an open window only replays the sound.
/// </summary>
public sealed class MovesWindow : Behaviour
{
    public const float SlideSeconds = 0.8f;
    public static readonly Vector3 Open = Vector3.Zero;
    public static readonly Vector3 StoryParked = new(-7500, 0, 0);
    public static readonly Vector3 HowtoParked = new(-3000, 0, 0);
    public static readonly Vector3 MenuParked = new(3000, 0, 0);
    public static readonly Vector3 SnsParked = new(-6500, 0, 0);
    public static readonly Vector3 HintParked = new(-9000, 0, 0);
    public static readonly Vector3 TitleBackParked = new(6500, 0, 0);

    public GameObject storywindow = null!;
    public GameObject seikou = null!;
    public GameObject Howto = null!;
    public GameObject Menuwindow = null!;
    public GameObject NetworkWindow = null!;
    public GameObject SNSwindow = null!;
    public GameObject HINTwindow = null!;
    public GameObject TITLEBACKWINDOW = null!;

    /// <summary>The notice that a save did not reach the device (optional); it goes where <see cref="seikou"/> goes.</summary>
    public GameObject? shippai;

    /// <summary>The larger-text row's marks (optional): the first shows while the setting is on, the second while it is off.</summary>
    public GameObject? largerOn, largerOff;

    protected override void Start()
    {
        NetworkWindow.SetActive(false);
        HideSaveNotices();
        ShowTextSize();
        if (!F(Flag.HowToPlaySeen)) Move(Howto, Open, 0);
        if (!F(Flag.StorySeen)) Move(storywindow, Open, 0);
    }

    protected override void Update() => ScreenHelpers.FollowNetwork(NetworkWindow, App);

    public void CloseStory()
    {
        Set(Flag.StorySeen);
        Slide(storywindow, StoryParked, 0);
    }

    public void OpenHowtoplay() => Slide(Howto, Open, SlideSeconds);

    public void CloseHowtoplay()
    {
        Set(Flag.HowToPlaySeen);
        Slide(Howto, HowtoParked, SlideSeconds);
    }

    public void MenuOpen() => Slide(Menuwindow, Open, SlideSeconds);

    public void MenuClose()
    {
        Slide(Menuwindow, MenuParked, SlideSeconds);
        HideSaveNotices();
    }

    public void SNSOpen() => Slide(SNSwindow, Open, SlideSeconds);

    public void SNSClose()
    {
        Slide(SNSwindow, SnsParked, SlideSeconds);
        HideSaveNotices();
    }

    /// <summary>Slides the hint window in and asks for the hint of where the player is now.</summary>
    public void HintOpen()
    {
        Slide(HINTwindow, Open, SlideSeconds);
        Hint?.Ask();
    }

    /// <summary>The hint's next level: what to do after where to look, then the answer.</summary>
    public void HintMore()
    {
        Se(8);
        Hint?.More();
    }

    private Hints.HintText? Hint => World.FindObjectOfType<Hints.HintText>();

    public void HintClose() => Slide(HINTwindow, HintParked, SlideSeconds);

    public void TitleBackOpen() => Slide(TITLEBACKWINDOW, Open, 0);

    public void TitleBackClose() => Slide(TITLEBACKWINDOW, TitleBackParked, 0);

    /// <summary>
    /// Writes all 256 flags, then plays sound 0 and shows the saved notice. A save the storage
    /// could not put on the device shows the failure notice instead, never "saved".
    /// </summary>
    public void Save()
    {
        Progress.SaveFlags(World.Preferences);
        if (!Progress.WriteOut(World.Preferences))
        {
            seikou.SetActive(false);
            if (shippai) shippai!.SetActive(true);
            return;
        }
        if (shippai) shippai!.SetActive(false);
        Se(0);
        seikou.SetActive(true);
    }

    /// <summary>Turns the larger text of every window on or off; the setting is kept at once, apart from any saved game.</summary>
    public void LargerTextToggle()
    {
        TextSize.SetLarger(World.Preferences, !TextSize.IsLarger(World.Preferences));
        World.Preferences.Save();
        Se(8);
        ShowTextSize();
    }

    private void ShowTextSize()
    {
        bool larger = TextSize.IsLarger(World.Preferences);
        if (largerOn) largerOn!.SetActive(larger);
        if (largerOff) largerOff!.SetActive(!larger);
    }

    public void OnBBSgoto() => ScreenHelpers.OpenLink(this, Links.Forum, "forum");

    public void FollowTwitter() => ScreenHelpers.OpenLink(this, Links.SocialProfile, "socialProfile");

    public void FollowFacebook() => ScreenHelpers.OpenLink(this, Links.SocialPage, "socialPage");

    /// <summary>The channel link always asks to subscribe.</summary>
    public void FollowYouTube() => ScreenHelpers.OpenLink(this, WithSubscribe(Links.VideoChannel), "videoChannel");

    public void GamesApp() => ScreenHelpers.OpenLink(this, Links.DeveloperPage, "developerPage");

    public void HintYoutube() => ScreenHelpers.OpenLink(this, Links.HintVideo, "hintVideo");

    private LinkSettings Links => GameSettings.Of(World).Links;

    public static string WithSubscribe(string url)
    {
        const string query = "sub_confirmation=1";
        if (url.Length == 0 || url.Contains(query, StringComparison.Ordinal)) return url;
        int hash = url.IndexOf('#');
        string head = hash < 0 ? url : url[..hash], tail = hash < 0 ? "" : url[hash..];
        return head + (head.Contains('?') ? "&" : "?") + query + tail;
    }

    private void HideSaveNotices()
    {
        seikou.SetActive(false);
        if (shippai) shippai!.SetActive(false);
    }

    private void Slide(GameObject window, Vector3 to, float seconds)
    {
        Se(8);
        Move(window, to, seconds);
    }

    private void Move(GameObject window, Vector3 to, float seconds) => World.Tweens.MoveLocal(window, to, seconds);
}
