namespace RoomEscape.Game.Presentation;

/// <summary>Spins its own object counter-clockwise as the player sees it, 80 degrees a second.</summary>
public sealed class load_icon : Behaviour
{
    /// <summary>Degrees turned so far; it keeps growing and is never wrapped.</summary>
    public float rotateAngle;
    public int rotateSpeed;

    protected override void Start()
    {
        rotateAngle = 0;
        rotateSpeed = 80;
    }

    protected override void Update()
    {
        rotateAngle += Time.DeltaTime * rotateSpeed;
        // The engine's y axis points down, so a positive angle about z turns clockwise on screen;
        // counter-clockwise is the negative one. Rotations are not passed on to children, so the
        // object's own rotation is its rotation in the world.
        Transform.SetEulerAngles(0, 0, -rotateAngle);
    }
}
