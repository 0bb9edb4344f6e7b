using RoomEscape.Engine.Core;
using RoomEscape.Engine.Platform;
using RoomEscape.Engine.Primitives;

namespace RoomEscape.Engine.Hosting;

/// <summary>
/// What a host does with one frame's input, in the one order every host keeps: the window and
/// the headless host alike hand their input here and add only what is theirs around it.
/// A live step: its input (a step of the frame's <see cref="InputSteps"/>, or a test's pointer),
/// the keys held through the frame, the player's comforts (<see cref="PlayerComforts.BeforeTick"/>),
/// the recorder, a pause or resume, the world's tick, then <see cref="PlayerComforts.AfterTick"/>.
/// A replay frame: its network, its pause, its pointer and wheel, the recorder, the tick, then
/// AfterTick. A recording holds the input after the comforts turned keys into taps and the back
/// key, so a replay frame is not handed to them again.
/// </summary>
public sealed class FrameDriver(World world, PlayerComforts comforts, Action<bool> setOnline)
{
    public World World => world;

    public PlayerComforts Comforts => comforts;

    /// <summary>Writes down every step's input from now on; null records nothing.</summary>
    public ReplayRecorder? Recorder { get; set; }

    /// <summary>The keys held through the frame, added to each of its steps.</summary>
    public IHeldKeys? HeldKeys { get; set; }

    /// <summary>
    /// A live frame: each step of <paramref name="steps"/> is a tick, the first with the frame's
    /// time and the pause or resume, the others with none.
    /// </summary>
    public void Frame(InputSteps steps, float deltaTime, bool? pause = null)
    {
        for (int i = 0; i < steps.Count; i++)
        {
            steps.Apply(i, world.Input);
            Step(i == 0 ? deltaTime : 0, i == 0 ? pause : null);
        }
    }

    /// <summary>A live frame of one step whose pointer, back key and pressed key are given as they are.</summary>
    public void Frame(float x, float y, bool down, bool up, bool held, bool back, Key? pressed, float deltaTime, bool? pause = null)
    {
        world.Input.Set(x, y, down, up, held, back);
        if (pressed is { } key) world.Input.PressKey(key);
        Step(deltaTime, pause);
    }

    private void Step(float deltaTime, bool? pause)
    {
        HeldKeys?.Hold(world.Input);
        comforts.BeforeTick();
        Recorder?.Frame(deltaTime, world.Input, world.App.InternetReachable, pause, world.Canvas);
        if (pause is { } paused) world.SendApplicationPause(paused);
        world.Tick(deltaTime);
        comforts.AfterTick();
    }

    /// <summary>A recorded frame, played as it was recorded.</summary>
    public void Play(in ReplayFrame frame)
    {
        if (frame.Online is { } online) setOnline(online);
        if (frame.Paused is { } paused) world.SendApplicationPause(paused);
        var at = world.Canvas.CanvasToScreen(new Rect(frame.X, frame.Y, 0, 0));
        world.Input.Set(at.X, at.Y, frame.Down, frame.Up, frame.Held || frame.Down, frame.Back);
        world.Input.SetWheel(frame.Wheel);
        Recorder?.Frame(frame.DeltaTime, world.Input, world.App.InternetReachable, frame.Paused, world.Canvas);
        world.Tick(frame.DeltaTime);
        comforts.AfterTick();
    }
}
