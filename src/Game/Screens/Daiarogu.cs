using System.Numerics;

namespace RoomEscape.Game.Screens;

/// <summary>The quit dialog: the back key opens it on a phone with one; yes leaves the app.</summary>
public sealed class Daiarogu : Behaviour
{
    public static readonly Vector3 Shown = Vector3.Zero;
    public static readonly Vector3 Parked = new(4500, 0, 0);

    public GameObject End1 = null!;

    protected override void Update()
    {
        if (App.Platform == PlatformKind.Android && Input.BackPressed) World.Tweens.MoveLocal(End1, Shown, 0);
    }

    public void PushYes() => App.Quit();

    public void PushNo() => World.Tweens.MoveLocal(End1, Parked, 0);
}
