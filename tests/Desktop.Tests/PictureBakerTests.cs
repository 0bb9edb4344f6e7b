using RoomEscape.Desktop.Pictures;
using RoomEscape.Engine.UI;
using RoomEscape.Game;
using RoomEscape.Game.Puzzles;

namespace RoomEscape.Desktop.Tests;

public class PictureBakerTests
{
    // A dial's faces are put on its button by code: the scene places only the first. The bake and
    // the background drawing must still find every face, at the button's size, on every dial.
    [Fact]
    public void Every_face_of_every_dial_is_collected_at_its_buttons_size()
    {
        using var host = GameSetup.CreateHeadless().LoadScene("room1");
        host.World.Canvas.Resize(540, 960);
        var catalog = GameSetup.PicturesOf(host.World);
        var wanted = new HashSet<(string Name, string Svg, int W, int H)>();
        PictureBaker.Collect(host.World, catalog, wanted);

        var boxes = host.World.FindObjectsOfType<CombinationBox>();
        Assert.Equal(3, boxes.Count);
        foreach (var box in boxes)
        {
            var first = box.boxButton[0].GetComponent<Image>()!.Picture!;
            var size = wanted.Single(w => w.Name == first.Path);
            foreach (var face in box.boxPicture)
                Assert.Contains((face.Path, catalog.FullPath(face), size.W, size.H), wanted);
        }
    }

    // The ad layer's objects are no scene's; their pictures are baked at the sizes a 540 x 960 window
    // draws them (what a walkthrough there made at run time before: the banner strip and its icon,
    // the full-screen and video pictures, the close button, the reel and the progress track).
    [Theory]
    [InlineData("ads/banner.svg", 544, 96)]
    [InlineData("ads/icon.svg", 64, 64)]
    [InlineData("ads/fullscreen.svg", 544, 960)]
    [InlineData("ads/close.svg", 64, 64)]
    [InlineData("ads/video.svg", 544, 960)]
    [InlineData("ads/reel.svg", 160, 160)]
    [InlineData("ads/progress.svg", 400, 32)]
    [InlineData("screens/splash_logo.svg", 64, 64)] // the window's icon
    public void The_bake_takes_the_ads_and_the_icon_at_the_sizes_the_window_draws_them(string picture, int w, int h)
    {
        Assert.Contains(Wanted540x960, x => x.Name == picture && x.W == w && x.H == h);
    }

    private static readonly Lazy<HashSet<(string Name, string Svg, int W, int H)>> wanted = new(() => PictureBaker.Wanted(540, 960));
    private static HashSet<(string Name, string Svg, int W, int H)> Wanted540x960 => wanted.Value;
}
