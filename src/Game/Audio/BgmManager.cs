using System.Numerics;
using RoomEscape.Engine;

namespace RoomEscape.Game;

/// <summary>
/// The scene's music: on or off by the music-off flag, which lives in the flag store so the
/// choice is saved with the game, and the music window with its volume slider.
/// </summary>
public sealed class BgmManager : SingletonBehaviour<BgmManager>
{
    public static readonly Vector3 WindowShown = Vector3.Zero;
    public static readonly Vector3 WindowParked = new(-4500, 0, 0);
    public const float WindowSlideSeconds = 0.8f;

    public GameObject BgmWindow = null!;
    public AudioSource Source_BGM = null!;
    public Slider slider3 = null!;

    protected override void Start()
    {
        slider3.Value = Source_BGM.Volume;
        bool musicOff = FlagManager.Instance.flags[Flag.MusicOff];
        var bgm = Instance;
        if (musicOff) bgm.BgmStop();
        else bgm.BgmPlay();
    }

    public void BgmPlay()
    {
        Source_BGM.Play();
        FlagManager.Instance.flags[Flag.MusicOff] = false;
    }

    public void BgmStop()
    {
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
