namespace RoomModel;

/// <summary>
/// On an area a place declares that is not the bounds of what it draws, and says why: what lies
/// there is drawn by the game itself (the dials a box's front holds), or the area is a strip of
/// the view with no one thing in it. Every other area is a part's, and the content tests fail on
/// one that is typed.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotAPartAttribute(string why) : Attribute
{
    public string Why { get; } = why;
}
