using System.Collections;
using RoomEscape.Game.State;

namespace RoomEscape.Game.Screens;

/// <summary>
/// Every change of scene: fade to black over the interval, load, fade back over the same
/// interval. It lives on an object kept across loads, so a fade started in one scene finishes
/// over the next; a copy in a later scene removes only itself. <see cref="LoadLevel"/> is not
/// guarded: each call runs a fade of its own. A button that must act once per fade asks
/// through <see cref="LoadLevelOnce"/>, which does nothing while a scene is already being left.
/// A full-screen ad covers the fade as it covers the whole app.
/// </summary>
public sealed class FadeManager : SingletonBehaviour<FadeManager>
{
    public PixelTexture blackTexture = null!;
    public float fadeAlpha = 0;
    public bool isFading = false;

    private int leaving;

    /// <summary>A transition is fading out: a scene change is on its way and the scene on screen is about to go.</summary>
    public bool IsLeaving => leaving > 0;

    private readonly List<Action> whenDark = new();

    protected override void Awake()
    {
        KeepFirstInstance(removeWholeObject: false);
        if (IsDestroyed) return;
        // Made once; the tint makes it black whatever it holds.
        blackTexture = new PixelTexture(32, 32, PixelFormat.Rgb24, mipChain: false);
        blackTexture.SetPixel(0, 0, Color.White);
        blackTexture.Apply();
    }

    protected override void OnGUI(Gui gui)
    {
        // A full-screen ad covers the whole app, its fades too: the fade goes on unseen beneath it.
        if (!isFading || World.Ads.IsCoveringApp) return;
        gui.DrawPixels(new Rect(0, 0, gui.ScreenWidth, gui.ScreenHeight), blackTexture, Color.Black.WithAlpha(fadeAlpha));
    }

    /// <summary>Starts a transition to the scene; its first step runs before this returns, so the fade is on at once.</summary>
    public void LoadLevel(string scene, float interval) => StartCoroutine(TransScene(scene, interval));

    /// <summary>
    /// The same for a button that must act once per fade: while a scene change is on its way, a
    /// second tap (or another way out of the same scene) does nothing. False when it did nothing.
    /// </summary>
    public bool LoadLevelOnce(string scene, float interval)
    {
        if (IsLeaving) return false;
        LoadLevel(scene, interval);
        return true;
    }

    private IEnumerator TransScene(string scene, float interval)
    {
        // A negative or endless phase would load in this very call or never.
        if (!float.IsFinite(interval) || interval < 0) interval = 0;
        isFading = true;
        leaving++;
        float t = 0;
        try
        {
            while (t <= interval)
            {
                fadeAlpha = Lerp(0, 1, Fraction(t, interval, zeroLength: 0));
                t += Time.DeltaTime;
                yield return null;
            }
        }
        finally
        {
            leaving--;
        }
        RunWhenDark();
        World.LoadScene(scene);
        t = 0;
        while (t <= interval)
        {
            fadeAlpha = Lerp(1, 0, Fraction(t, interval, zeroLength: 1));
            t += Time.DeltaTime;
            yield return null;
        }
        isFading = false;
    }

    /// <summary>Runs the action when the fade going out now is dark, just before its scene loads; false when none is going out.</summary>
    public bool WhenDark(Action action)
    {
        if (!IsLeaving) return false;
        whenDark.Add(action);
        return true;
    }

    private void RunWhenDark()
    {
        if (IsLeaving) return;
        foreach (var action in whenDark) action();
        whenDark.Clear();
    }

    /// <summary>
    /// Where t lies in the phase, 0..1. A phase of no length (the splash's cut) takes the value
    /// that leaves the overlay clear, so a cut shows no dark frame.
    /// </summary>
    private static float Fraction(float t, float interval, float zeroLength) =>
        interval > 0 ? Math.Clamp(t / interval, 0, 1) : zeroLength;

    private static float Lerp(float a, float b, float f) => a + (b - a) * f;
}
