using RoomEscape.Game.State;

namespace RoomEscape.Game.Presentation;

/// <summary>Blinks the image "on1" while the internet is out of reach (flag 0, which the screens' controllers write).</summary>
public sealed class NowNetwork : BlinkingImage
{
    protected override string ImageName => "on1";

    protected override bool MayToggle => Store.F(Flag.NoInternet);
}
