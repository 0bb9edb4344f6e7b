/*
 * Draws tuned cues by layering FM, sine, triangle and resonance tones on a Sketch. Table pairs
 * each cue's number and texts with the method that draws it. A recipe adds its layers to the
 * Sketch it is given and returns that same object, which is why calls can be chained or nested.
 * Where Room is used it comes last, because it reverberates only what has been drawn so far.
 */
using SoundMaker.Dsp;
using static SoundMaker.Effects.SoundEffect;

namespace SoundMaker.Effects;

/// <summary>Tuned cues: saving, picking up, starting, success, refusal, magic.</summary>
public static class ChimeSounds
{
    /// <summary>
    /// A method name here only makes a delegate; the drawing waits until it is invoked. MusicBox is
    /// initialised after Table, in textual order, so a recipe run while Table was being built would
    /// find it null.
    /// </summary>
    public static SoundEffect[] Table { get; } =
    [
        new(0, "saved", "progress saved", 0.9, Saved, new("A soft two-note chime", "やわらかな二音のチャイム", "부드러운 두 음의 차임", "柔和的雙音鈴聲")),
        new(1, "pick-up", "an item picked up, or an item changes", 0.6, PickUp, new("A bright rising chime", "明るく上がるチャイム", "밝게 올라가는 차임", "明亮上揚的鈴聲")),
        new(2, "start", "a game starts", 1.6, Start, new("A rising run of chimes", "上っていくチャイムの音", "차례로 올라가는 차임 소리", "一串上揚的鈴聲")),
        new(4, "solved", "a code accepted, a step solved", 1.3, Solved, new("A cheerful music-box chime", "明るいオルゴールの音", "경쾌한 오르골 소리", "輕快的音樂盒聲")),
        new(5, "wrong", "a wrong code", 0.55, Wrong, new("Two low, falling notes", "低く下がる二つの音", "낮게 떨어지는 두 음", "兩聲低沉下降的音")),
        new(21, "shimmer", "sequences 3 and 4 start; using an item", 1.8, Shimmer, new("A glassy ping and a sparkle", "澄んだ音がきらきら響く", "맑은 소리가 반짝이며 울린다", "清脆的叮聲閃閃作響")),
        new(26, "no-tick", "a tap that changes nothing (soft)", 0.12, NoTick, new("A soft tick", "小さなカチッという音", "작게 딸깍 하는 소리", "輕輕的喀一聲")),
        new(32, "soft bell", "spare: a soft bell", 2.4, SoftBell, new("A soft bell rings", "鐘がやさしく鳴る", "종이 부드럽게 울린다", "鐘聲輕輕響起")),
    ];

    // Warm FM chime: the modulator at the carrier's pitch, its depth fading fast.
    private static Sketch Chime(Sketch s, double at, double freq, double gain, double decay) =>
        s.Fm(at, Math.Min(decay * 6, s.Seconds - at), freq, 1, Env.Perc(0.001, 0.12).Scale(1.4), Env.Perc(0.003, decay), gain);

    /// <summary>
    /// The inner Chime runs first and the outer one adds C6 at 0.14 s, where a faint tone an octave
    /// higher joins it.
    /// </summary>
    private static Sketch Saved(Sketch s) =>
        Chime(Chime(s, 0, Hz("G5"), 0.6, 0.3), 0.14, Hz("C6"), 0.7, 0.35)
            .Tone(0.14, 0.7, Hz("C7"), Env.Perc(0.002, 0.2), 0.06)
            .Room(0.25);

    private static Sketch PickUp(Sketch s)
    {
        string[] notes = ["B5", "E6", "B6"];
        // The non-integer ratio 3.5 puts the sidebands off the harmonic series, for a glassy edge.
        // Starts are 0, 0.05 and 0.1 s, with gains 0.5, 0.6 and 0.7.
        for (int i = 0; i < notes.Length; i++)
            s.Fm(i * 0.05, 0.5, Hz(notes[i]), 3.5, Env.Perc(0.001, 0.05).Scale(1.1), Env.Perc(0.002, 0.13), 0.5 + 0.1 * i);
        return s.Tone(0.1, 0.3, 3950, Env.Perc(0.001, 0.05), 0.08).Room(0.2);
    }

    private static Sketch Start(Sketch s)
    {
        string[] notes = ["C4", "E4", "G4", "C5", "E5", "G5"];
        for (int i = 0; i < notes.Length; i++)
            s.Fm(i * 0.07, 1.2, Hz(notes[i]), 1, Env.Perc(0.001, 0.25).Scale(2), Env.Perc(0.003, 0.5), 0.35);
        // Points works in fractions of the layer, so this pad peaks at 0.35 * 1.5 = 0.525 s and
        // the next at 0.675 s.
        return s.Tone(0, 1.5, Hz("C3"), Env.Points((0, 0), (0.35, 1), (1, 0)), 0.22, Wave.Triangle)
            .Tone(0, 1.5, Hz("G3"), Env.Points((0, 0), (0.45, 1), (1, 0)), 0.15, Wave.Triangle)
            .Room(0.3, 0.7);
    }

    // Music-box partials: slightly stretched overtones, the high ones dying first.
    private static readonly Mode[] MusicBox = [new(1, 1, 0.5), new(2, 0.3, 0.25), new(3, 0.15, 0.15), new(4.16, 0.1, 0.08)];

    private static Sketch Solved(Sketch s) =>
        s.Modes(0, Hz("C5"), 0.5, MusicBox).Modes(0.1, Hz("E5"), 0.5, MusicBox).Modes(0.2, Hz("G5"), 0.5, MusicBox)
            .Modes(0.32, Hz("C6"), 0.6, MusicBox).Modes(0.32, Hz("E6"), 0.35, MusicBox).Modes(0.32, Hz("G4"), 0.3, MusicBox)
            .Room(0.25, 0.6);

    /// <summary>
    /// Adsr reaches zero at each layer's end, so the notes stop without a click, 0.04 s apart. The
    /// thump under the second falls from 110 to 80 Hz.
    /// </summary>
    private static Sketch Wrong(Sketch s) =>
        s.Fm(0, 0.16, Hz("G3"), 1, Env.Flat.Scale(1.2), Env.Adsr(0.01, 0.05, 0.7, 0.05), 0.5)
            .Fm(0.2, 0.3, Hz("D3"), 1, Env.Flat.Scale(1.2), Env.Adsr(0.01, 0.08, 0.6, 0.12), 0.55)
            .Tone(0.2, 0.25, t => 110 - 120 * t, Env.Perc(0.002, 0.06), 0.4)
            .Room(0.1, 0.4);

    private static Sketch Shimmer(Sketch s)
    {
        // A glass ping, then a spray of quiet high sparkles that drift upward.
        s.Modes(0, 1760, 0.45, new Mode(1, 1, 0.6), new Mode(2.32, 0.5, 0.3), new Mode(4.25, 0.25, 0.15), new Mode(6.63, 0.12, 0.1));
        var rng = new Rng(21);
        for (int i = 0; i < 12; i++)
        {
            // Starts stay in order, since the 0.09 s spacing exceeds the 0.06 s jitter spread.
            // Both draws share one generator, so reordering them changes the sparkles.
            double at = 0.05 + i * 0.09 + 0.03 * rng.NextSigned(), f = 2400 + 220 * i + 300 * rng.Next01();
            // The divisor must be a double: i / 16 in integers would be 0 throughout, with no fade
            // from 0.12 to 0.0375.
            s.Tone(at, 0.5, f, Env.Perc(0.002, 0.12).Times(Env.Tremolo(14, 0.5)), 0.12 * (1 - i / 16.0));
        }
        return s.Room(0.4, 0.8, 0.8);
    }

    private static Sketch NoTick(Sketch s) =>
        s.Tone(0, 0.08, t => 1000 - 5000 * t, Env.Perc(0.001, 0.02), 0.8)
            .Noise(0, 0.01, Env.Perc(0.0003, 0.002), 0.3, 26, NoiseColor.White, Filter.Band(3000, 1.5));

    // Bell partials in the usual inharmonic ratios; the close pairs beat gently.
    private static Sketch SoftBell(Sketch s) =>
        s.Modes(0, 880, 0.25,
                new(0.56, 1, 0.8), new(0.5611, 0.67, 0.72), new(0.92, 0.9, 0.52), new(0.9219, 1.2, 0.44),
                new(1.19, 1.2, 0.26), new(1.7, 0.7, 0.28), new(2, 0.5, 0.2), new(2.74, 0.35, 0.16),
                new(3, 0.25, 0.12), new(3.76, 0.15, 0.08), new(4.07, 0.12, 0.06))
            .Room(0.3, 0.8);
}
