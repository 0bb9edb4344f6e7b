namespace RoomEscape.Game.Screens;

/// <summary>Writes the game's version into its label ("v1.0.0"), small in a corner of the title; no version, no text.</summary>
public sealed class VersionLabel : Behaviour
{
    protected override void Start()
    {
        if (GameObject.GetComponent<Text>() is { } label) label.Value = App.Version is { Length: > 0 } v ? "v" + v : "";
    }
}
