using System.Numerics;
using RoomEscape.Desktop.Rendering;
using Quad = RoomEscape.Desktop.Rendering.SceneRenderer.TurnedQuad;

namespace RoomEscape.Desktop.Tests;

public class TurnedQuadTests
{
    private static readonly Rect Card = new(100, 200, 400, 300);   // centre (300, 350)

    private static Quaternion Euler(float x, float y, float z)
    {
        var t = new Transform();
        t.SetEulerAngles(x, y, z);
        return t.LocalRotation;
    }

    [Theory]
    [InlineData(0, 40, 0, 400 * 0.76604444f, 300, false)]   // about the vertical axis: narrower by the cosine
    [InlineData(0, 150, 0, 400 * 0.8660254f, 300, true)]    // past 90 degrees the back faces the viewer
    [InlineData(50, 0, 0, 400, 300 * 0.64278761f, false)]   // about the horizontal axis: lower by the cosine
    [InlineData(0, 0, 90, 300, 400, false)]                 // a turn in the screen's plane keeps the card's size
    public void A_turned_card_projects_to_its_foreshortened_outline_about_the_same_centre(float x, float y, float z, float width, float height, bool away)
    {
        var q = Quad.Of(Card, Euler(x, y, z));
        var b = q.Bounds;
        Assert.Equal(width, b.Width, 0.01f);
        Assert.Equal(height, b.Height, 0.01f);
        Assert.Equal((300f, 350f), (b.CenterX, b.CenterY));
        Assert.Equal(away, q.FacingAway);
        Assert.False(q.IsEdgeOn);
    }

    [Fact]
    public void Only_a_turn_out_of_the_screen_plane_counts_as_turned_and_edge_on_draws_nothing()
    {
        Assert.False(Quad.IsTurned(Quaternion.Identity));
        Assert.False(Quad.IsTurned(Euler(0, 0, 30)));
        Assert.True(Quad.IsTurned(Euler(0, 1, 0)));
        Assert.True(Quad.IsTurned(Euler(-1, 0, 0)));
        Assert.True(Quad.Of(Card, Euler(0, 90, 0)).IsEdgeOn);
    }

    [Fact]
    public void A_flat_card_keeps_its_corners_and_a_turn_about_z_goes_clockwise_on_screen()
    {
        var flat = Quad.Of(Card, Quaternion.Identity);
        Assert.Equal(new Quad(new(100, 200), new(100, 500), new(500, 500), new(500, 200)), flat);

        // The right-hand edge's middle moves down the screen (y down) for a positive angle.
        var z = Quad.Of(new Rect(0, 0, 2, 2), Euler(0, 0, 30));
        var rightMiddle = (z.TopRight + z.BottomRight) / 2;
        Assert.True(rightMiddle.Y > 1, $"{rightMiddle}");
    }
}
