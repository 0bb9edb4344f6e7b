using RoomEscape.Game.State;
using static RoomEscape.Game.State.Store;

namespace RoomEscape.Game.Screens;

/// <summary>
/// The title screen: new game, continue from the saved game, the privacy policy and the network
/// notice. Either start removes this controller at once, so a second tap during the fade does nothing.
/// </summary>
public sealed class MovesTitle : Behaviour
{
    public const float FadeSeconds = 2;
    public const float KakushiSeconds = 6;

    public GameObject NetworkWindow = null!;
    public GameObject KAKUSHI = null!;

    protected override void Start()
    {
        NetworkWindow.SetActive(false);
        Invoke(nameof(KESHI), KakushiSeconds);
    }

    protected override void Update() => ScreenHelpers.FollowNetwork(NetworkWindow, App);

    public void NewScene()
    {
        FadeManager.Instance.LoadLevel("room1", FadeSeconds);
        FlagManager.Instance.ResetFlags();
        Se(2);
        Destroy(this);
    }

    /// <summary>Continue: the flags are complete within the tap, long before the room reads them.</summary>
    public void LoadScene()
    {
        FadeManager.Instance.LoadLevel("room1", FadeSeconds);
        FlagManager.Instance.ResetFlags();
        Se(2);
        Load();
        Destroy(this);
    }

    public void PrivacyPolicyPUSH() => ScreenHelpers.OpenPrivacyPolicy(this);

    public void KESHI() => KAKUSHI.SetActive(false);

    private void Load() => Progress.LoadFlags(World.Preferences);
}
