using System.Numerics;
using RoomEscape.Game.State;

namespace RoomEscape.Game.Audio;

/// <summary>
/// The scene's music: on or off by the music-off flag, which lives in the flag store so the
/// choice is saved with the game, and the music window with its volume slider.
/// </summary>
public sealed class BgmManager : SingletonBehaviour<BgmManager>
{
    public static readonly Vector3 WindowShown = Vector3.Zero;
    public static readonly Vector3 WindowParked = new(-4500, 0, 0);
    public const float WindowSlideSeconds = 0.8f;

    /// <summary>How the choice that is not active is drawn: the button dulled, as if pushed back.</summary>
    public static readonly Color NotChosen = new(0x8c, 0x80, 0x70);

    public GameObject BgmWindow = null!;
    public AudioSource Source_BGM = null!;
    public Slider slider3 = null!;

    private Image? onLook, offLook;
    private int drawnOff = -1;

    protected override void Start()
    {
        onLook = ButtonLook(BgmWindow, nameof(BgmPlay));
        offLook = ButtonLook(BgmWindow, nameof(BgmStop));
        slider3.Value = Source_BGM.Volume;
        bool musicOff = FlagManager.Instance.flags[Flag.MusicOff];
        var bgm = Instance;
        if (musicOff) bgm.BgmStop();
        else bgm.BgmPlay();
    }

    // The window's On and Off show which one is active; the flag may change by any way (a load, the other button).
    protected override void Update()
    {
        int off = FlagManager.Instance.flags[Flag.MusicOff] ? 1 : 0;
        if (off == drawnOff) return;
        drawnOff = off;
        if (onLook is not null) onLook.Tint = off == 0 ? Color.White : NotChosen;
        if (offLook is not null) offLook.Tint = off == 1 ? Color.White : NotChosen;
    }

    /// <summary>The picture of the window's button that calls this operation of a music manager, if the window has one.</summary>
    private static Image? ButtonLook(GameObject window, string operation)
    {
        foreach (var child in window.Children)
        {
            if (child.GetComponent<Button>() is { } button && button.Calls.Any(c => c.Target is BgmManager && c.Name == operation))
                return child.GetComponent<Image>();
            if (ButtonLook(child, operation) is { } deeper) return deeper;
        }
        return null;
    }

    public void BgmPlay()
    {
        if (!Source_BGM.IsPlaying) AudioManager.Instance?.HearMusic(starts: true);
        Source_BGM.Play();
        FlagManager.Instance.flags[Flag.MusicOff] = false;
    }

    public void BgmStop()
    {
        if (Source_BGM.IsPlaying) AudioManager.Instance?.HearMusic(starts: false);
        Source_BGM.Stop();
        FlagManager.Instance.flags[Flag.MusicOff] = true;
    }

    public void SetVolume(float vol) => Source_BGM.Volume = vol;

    /// <summary>Follows the volume slider; the volume is not stored, each scene starts at its own.</summary>
    public void click_slider() => Source_BGM.Volume = slider3.Value;

    public void OpenBgmWindow()
    {
        AudioManager.Instance.PlaySE(8);
        World.Tweens.MoveLocal(BgmWindow, WindowShown, WindowSlideSeconds);
    }

    public void CloseBgmWindow()
    {
        AudioManager.Instance.PlaySE(8);
        World.Tweens.MoveLocal(BgmWindow, WindowParked, WindowSlideSeconds);
    }
}
