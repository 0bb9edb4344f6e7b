/*
 * Drags the Globe object with a simulated pointer and reads its rotation and MouseDrag's fields
 * after each step. A press starts a drag only if flag 110, 111 or 112 is set, and each move then
 * turns the object about the world axes. A release after a long enough last step sets an inertia
 * factor, which shrinks by 0.97 a frame and turns the object on until it is cut to 0. PointerUp
 * runs a frame of its own, so the first coasting turn has already happened when it returns; the
 * frame counts below rely on that.
 */
using System.Numerics;

namespace RoomEscape.Game.Tests.Presentation;

public class MouseDragTests
{
    private const string Scene = """
        {"objects": [
          {"name": "FlagManager", "behaviours": [{"class": "FlagManager"}]},
          {"name": "Globe", "size": [400, 400], "behaviours": [{"class": "MouseDrag"}]}
        ]}
        """;

    private const float X0 = 500, Y0 = 800;

    private static HeadlessHost Host(params int[] flags)
    {
        var host = TestScenes.Host(("drag", Scene)).LoadScene("drag");
        // The FlagManager belongs to the scene, so flags can be set only once the scene is loaded.
        foreach (int f in flags) FlagManager.Instance.flags[f] = true;
        return host;
    }

    private static Quaternion Rotation(HeadlessHost host) => host.Get("Globe").Transform.LocalRotation;

    private static MouseDrag Drag(HeadlessHost host) => host.Get<MouseDrag>();

    private static Quaternion About(Vector3 axis, float degrees) => Quaternion.CreateFromAxisAngle(axis, degrees * MathF.PI / 180);

    /// <summary>The turn from one rotation to the next, in degrees.</summary>
    private static double TurnDegrees(Quaternion from, Quaternion to)
    {
        // Since to = d * from, d is the turn seen in world axes.
        var d = to * Quaternion.Conjugate(from);
        // The vector part's length is the sine of half the angle. It is used instead of W because
        // for turns near 0.1 degree W is almost 1, where a float has too few digits left to tell
        // them apart. Min keeps rounding from pushing Asin out of its range.
        double v = Math.Sqrt((double)d.X * d.X + (double)d.Y * d.Y + (double)d.Z * d.Z);
        return 2 * Math.Asin(Math.Min(1, v)) * 180 / Math.PI;
    }

    private static void AssertSameRotation(Quaternion expected, Quaternion actual)
    {
        // q and -q are the same rotation.
        float dot = MathF.Abs(Quaternion.Dot(expected, actual));
        // The dot product is the cosine of half the angle between the two, so this lets through a
        // difference of about 0.16 degree.
        Assert.True(dot > 1 - 1e-6f, $"expected {expected}, got {actual}");
    }

    [Theory]
    [InlineData(110)]
    [InlineData(111)]
    [InlineData(112)]
    public void A_drag_turns_the_object_one_degree_per_pixel_about_the_world_axes(int flag)
    {
        // One flag is set per case, so each of the three must allow the drag by itself.
        using var host = Host(flag);
        host.PointerDown(X0, Y0);
        AssertSameRotation(Quaternion.Identity, Rotation(host));

        // 30 px to the right: about the vertical axis, by the step previous minus current.
        host.PointerMove(X0 + 30, Y0);
        AssertSameRotation(About(Vector3.UnitY, -30), Rotation(host));

        // Then 20 px down: about the horizontal axis, turned after the first (world axes, not the object's).
        host.PointerMove(X0 + 30, Y0 + 20);
        // A quaternion product applies its right-hand factor first, so the turn about Y comes
        // before the one about X.
        AssertSameRotation(About(Vector3.UnitX, 20) * About(Vector3.UnitY, -30), Rotation(host));
        Assert.True(Drag(host).down);
    }

    [Fact]
    public void A_diagonal_step_turns_about_the_world_x_axis_first_then_about_the_world_y_axis()
    {
        using var host = Host(110);
        host.PointerDown(X0, Y0).PointerMove(X0 + 30, Y0 + 20);
        // Both turns come from one move here, and the factors stand the other way round from two
        // separate moves: X first, then Y. Swapping them gives a visibly different rotation.
        AssertSameRotation(About(Vector3.UnitY, -30) * About(Vector3.UnitX, 20), Rotation(host));
    }

    [Fact]
    public void With_all_three_progress_flags_clear_a_press_starts_no_drag_even_if_a_flag_is_set_while_it_is_held()
    {
        using var host = Host();
        host.PointerDown(X0, Y0).PointerMove(X0 + 50, Y0 + 40).PointerMove(X0 + 90, Y0);
        // The flags count at the moment of the press, so setting one now must not start a drag.
        // The move that follows is long enough to fling, yet the inertia stays 0.
        FlagManager.Instance.flags[110] = true;
        host.PointerMove(X0 + 200, Y0 + 100).PointerUp(X0 + 200, Y0 + 100).Step(10);

        Assert.Equal(Quaternion.Identity, Rotation(host));
        Assert.False(Drag(host).down);
        Assert.Equal(0, Drag(host)._inertia);

        // The next press, with the flag now set, does drag.
        host.PointerDown(X0, Y0).PointerMove(X0 + 10, Y0);
        AssertSameRotation(About(Vector3.UnitY, -10), Rotation(host));
    }

    /// <summary>
    /// It is the length of the step that counts: (4, 4) is about 5.7 px and (8, 0) exactly 8, so
    /// neither coasts, while (-6, 8) is 10 px and does, though neither part exceeds 8.
    /// </summary>
    [Theory]
    [InlineData(8, 0, false)]
    [InlineData(0, -8, false)]
    [InlineData(4, 4, false)]
    [InlineData(8.5, 0, true)]
    [InlineData(0, 8.5, true)]
    [InlineData(-6, 8, true)]
    public void A_release_coasts_only_after_a_last_step_longer_than_8_pixels_and_in_its_direction(float dx, float dy, bool coasts)
    {
        using var host = Host(110);
        host.PointerDown(X0, Y0).PointerMove(X0 - 40, Y0 - 40);  // a long first step that must not count
        var beforeStep = Rotation(host);
        host.PointerMove(X0 - 40 + dx, Y0 - 40 + dy);
        var afterStep = Rotation(host);
        host.PointerUp(X0 - 40 + dx, Y0 - 40 + dy);
        var afterRelease = Rotation(host);

        Assert.False(Drag(host).down);
        Assert.Equal(coasts, afterRelease != afterStep);
        if (!coasts)
        {
            Assert.Equal(0, Drag(host)._inertia);
            Assert.Equal(afterStep, Rotation(host.Step(5)));
            return;
        }
        // The factor starts at 1 and has been scaled once, in the release frame.
        Assert.Equal(0.97f, Drag(host)._inertia, 1e-6f);
        // The coasting turn's axis is the last step's axis.
        var step = afterStep * Quaternion.Conjugate(beforeStep);
        var coast = afterRelease * Quaternion.Conjugate(afterStep);
        // q and -q are the same rotation with opposite vector parts; multiplying by the sign of W
        // brings both axes to the same form before they are compared.
        var a = Vector3.Normalize(new Vector3(step.X, step.Y, step.Z) * MathF.Sign(step.W));
        var b = Vector3.Normalize(new Vector3(coast.X, coast.Y, coast.Z) * MathF.Sign(coast.W));
        Assert.True(Vector3.Dot(a, b) > 0.999f, $"step axis {a}, coasting axis {b}");
    }

    [Fact]
    public void With_limit_0_1_coasting_turns_at_most_0_097_degree_a_frame_for_98_frames_then_stops()
    {
        using var host = Host(112);
        Assert.Equal(0.1f, Drag(host).limit);
        // The last step is 20 px, yet coasting must start from the limit of 0.1 degree and not
        // from 20.
        host.PointerDown(X0, Y0).PointerMove(X0 + 20, Y0);
        var previous = Rotation(host);
        host.PointerUp(X0 + 20, Y0);

        var turns = new List<double>();
        // Rotations are compared before stepping, so the first pass measures the turn made by
        // PointerUp itself. The first frame without a turn ends the loop; 150 only bounds it.
        for (int frame = 0; frame < 150; frame++)
        {
            var now = Rotation(host);
            if (now != previous) turns.Add(TurnDegrees(previous, now));
            else break;
            previous = now;
            host.Step();
        }

        Assert.Equal(98, turns.Count);                    // the release frame included
        Assert.Equal(0.097, turns[0], 1e-4);              // 0.1 x 0.97
        Assert.All(turns, t => Assert.True(t <= 0.097 + 1e-4, $"a coasting frame turned {t} degrees"));
        for (int i = 1; i < turns.Count; i++) Assert.True(turns[i] < turns[i - 1], $"frame {i + 1} turned no less than the one before");
        // 0.97^98 is about 0.0505, so the last turn is about 0.005 degree.
        Assert.Equal(0.1 * Math.Pow(0.97, 98), turns[^1], 1e-4);
        Assert.Equal(0, Drag(host)._inertia);             // 0.97^99 = 0.049 was set to 0
        Assert.Equal(previous, Rotation(host.Step(30)));
    }

    [Fact]
    public void A_short_drag_during_coasting_resumes_coasting_with_the_old_factor_and_its_unscaled_last_step()
    {
        using var host = Host(111);
        // The release frame and the nine steps scale the factor ten times, to about 0.737.
        host.PointerDown(X0, Y0).PointerMove(X0 + 30, Y0).PointerUp(X0 + 30, Y0).Step(9);
        float inertia = Drag(host)._inertia;                // 0.97^10
        Assert.Equal(MathF.Pow(0.97f, 10), inertia, 1e-5f);

        host.PointerDown(X0, Y0);
        Assert.True(Drag(host).down);
        // A press clears the last step but keeps the inertia, which is what lets a later short
        // drag coast on.
        Assert.Equal(Vector2.Zero, Drag(host)._delta);
        Assert.Equal(inertia, Drag(host)._inertia);

        host.PointerMove(X0 + 5, Y0);                       // a last step of 5 px: no new fling
        var beforeRelease = Rotation(host);
        host.PointerUp(X0 + 5, Y0);

        // The step is stored as previous minus current, in whole pixels, not multiplied by the
        // inertia.
        Assert.Equal(new Vector2(-5, 0), Drag(host)._delta);
        Assert.Equal(inertia * 0.97f, Drag(host)._inertia, 1e-6f);
        // The factor is now 0.97^11, about 0.715, so the release frame turns 5 x 0.715, about 3.58
        // degrees.
        Assert.Equal(inertia * 0.97 * 5, TurnDegrees(beforeRelease, Rotation(host)), 1e-3);
    }
}
