using RoomEscape.Engine.Core;

namespace RoomEscape.Engine.UI;

/// <summary>
/// The pointer's part of a frame: a press picks the button or slider under it, a held pointer
/// drags the slider, and a release over the button it went down on clicks it.
/// </summary>
public sealed class PointerDispatch : FrameSystem
{
    private Button? pressedButton;
    private Slider? draggedSlider;

    public override void BeforeUpdates(World world)
    {
        var input = world.Input;
        Hit hit = default;
        if (input.PointerDown)
        {
            hit = world.HitTestScreen(input.PointerX, input.PointerY);
            pressedButton = hit.Button;
            draggedSlider = hit.Slider;
        }
        if (draggedSlider is not null && (input.PointerHeld || input.PointerDown || input.PointerUp))
        {
            if (draggedSlider.IsDestroyed) draggedSlider = null;
            else DragSlider(world, draggedSlider);
        }
        if (input.PointerUp)
        {
            var pressed = pressedButton;
            pressedButton = null;
            // A press and release at one point in one frame, with no drag between, find the same thing: the press's test answers.
            bool sameTest = input.PointerDown && draggedSlider is null;
            draggedSlider = null;
            if (pressed is not null && !pressed.IsDestroyed
                && (sameTest ? hit : world.HitTestScreen(input.PointerX, input.PointerY)).Button == (object)pressed)
            {
                var feedback = world.Parts.Find<TapFeedback>();
                feedback?.BeforeClick(world);
                pressed.Click();
                var (x, y) = world.Canvas.ScreenToCanvas(input.PointerX, input.PointerY);
                feedback?.AfterClick(world, x, y, pressed.GameObject);
            }
        }
    }

    private static void DragSlider(World world, Slider s)
    {
        var rect = UiGeometry.RectOf(s.GameObject);
        var (x, _) = world.Canvas.ScreenToCanvas(world.Input.PointerX, world.Input.PointerY);
        if (rect.Width > 0) s.SetNormalized((x - rect.X) / rect.Width);
    }
}

public static class WorldHitTest
{
    extension(World world)
    {
        /// <summary>The topmost thing under a point of the screen, in pixels; the bars beside a letterboxed canvas hold nothing.</summary>
        public Hit HitTestScreen(float px, float py)
        {
            // What lies off the canvas is not shown, as on a phone whose screen is the canvas.
            if (!world.Canvas.CanvasRect.Contains(px, py)) return default;
            var (x, y) = world.Canvas.ScreenToCanvas(px, py);
            return HitTester.HitTest(world.Roots, x, y);
        }
    }
}
