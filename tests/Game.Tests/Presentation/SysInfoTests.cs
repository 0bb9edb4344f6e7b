/*
 * Loads a scene holding just a SysInfo behaviour and checks that full screen is switched off only
 * when the device's model text contains one exact string.
 */
namespace RoomEscape.Game.Tests.Presentation;

public class SysInfoTests
{
    [Theory]
    [InlineData("Google Pixel 3 XL", false)]
    [InlineData("Google Pixel 3 XL (G013C)", false)]
    [InlineData("Google Pixel 3", true)]            // the smaller model's text lacks the whole string
    [InlineData("google pixel 3 xl", true)]         // case counts
    [InlineData("Desktop", true)]
    public void Only_a_model_text_containing_Google_Pixel_3_XL_leaves_full_screen(string model, bool fullScreen)
    {
        const string scene = """{"objects": [{"name": "Info", "behaviours": [{"class": "SysInfo"}]}]}""";
        using var host = TestScenes.Host(("s", scene));
        host.App.DeviceModel = model;
        // Starts as true, so a false afterwards can only come from the scene; both values are set
        // before the load so that its first frame sees them.
        host.App.FullScreen = true;
        host.LoadScene("s").Step();
        Assert.Equal(fullScreen, host.App.FullScreen);
    }
}
