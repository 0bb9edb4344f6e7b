using System.Numerics;

namespace RoomEscape.Game.Screens;

/// <summary>The room's back-to-title confirmation: shown and parked at once, and its yes returns to the title.</summary>
public sealed class TitleDaiarogu : Behaviour
{
    public static readonly Vector3 Shown = Vector3.Zero;
    public static readonly Vector3 Parked = new(6500, 0, 0);
    public const float FadeSeconds = 2;

    public GameObject Title1 = null!;

    public void TitleBotton() => World.Tweens.MoveLocal(Title1, Shown, 0);

    /// <summary>
    /// Unsaved progress stays behind; continue on the title brings back the last save. Once per
    /// fade: a second tap, or one while an ending fades the room out, does nothing.
    /// </summary>
    public void PushYesBot() => FadeManager.Instance.LoadLevelOnce("title", FadeSeconds);

    public void PushNoBot() => World.Tweens.MoveLocal(Title1, Parked, 0);
}
