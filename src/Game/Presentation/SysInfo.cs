namespace RoomEscape.Game.Presentation;

/// <summary>Leaves full-screen mode on the one phone model whose screen needs it; every other device keeps its mode.</summary>
public sealed class SysInfo : Behaviour
{
    public const string WindowedModel = "Google Pixel 3 XL";

    protected override void Start()
    {
        // A substring, case and all: the smaller "Google Pixel 3" keeps full screen.
        if ((App.DeviceModel ?? "").Contains(WindowedModel, StringComparison.Ordinal)) App.FullScreen = false;
    }
}
