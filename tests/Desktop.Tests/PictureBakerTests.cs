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
}
