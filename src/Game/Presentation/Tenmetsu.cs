namespace RoomEscape.Game.Presentation;

/// <summary>Blinks the image "BATT" once a second (by default) for as long as its scene lives.</summary>
public sealed class Tenmetsu : BlinkingImage
{
    protected override string ImageName => "BATT";
}
