/*
 * Draws mechanical sounds by layering impulse trains, filtered noise, gliding tones and short
 * resonances on a Sketch. Table ties each effect's number and texts to its recipe, and Click is
 * the shared building block for the dial and the switch. Times inside pitch, rate and filter
 * curves count from the start of their own layer, not of the clip. Gains on Noise and Pulses set
 * the layer's loudest sample, while on Tone and Modes they only multiply, so the same figure can
 * sound different. Fixed seeds make the random layers repeat exactly.
 */
using SoundMaker.Dsp;

namespace SoundMaker.Effects;

/// <summary>Clockwork, locks, gears, motors, chains and springs.</summary>
public static class MechanismSounds
{
    /// <summary>
    /// Numbers are not consecutive, and some descriptions name a partner by number, such as 24 with
    /// 25 or 29 with 30. Renumbering an effect means updating those texts too.
    /// </summary>
    public static SoundEffect[] Table { get; } =
    [
        new(3, "dial click", "a combination dial turns", 0.09, DialClick, new("A dial clicks", "ダイヤルがカチッと回る", "다이얼이 딸깍 돌아간다", "轉盤喀噠一聲")),
        new(6, "clockwork", "sequence 5: the automaton wakes", 2.3, Clockwork, new("Clockwork whirs faster, then a ping", "ぜんまいが速まり、チーンと鳴る", "태엽 장치가 빨라지다가 땡 울린다", "發條越轉越快，然後叮的一聲")),
        new(9, "key turn", "a lock or case opens, a key turns", 0.7, KeyTurn, new("A key turns and the lock clicks", "鍵が回り、カチャリと開く", "열쇠가 돌아가며 자물쇠가 찰칵 열린다", "鑰匙一轉，鎖喀嚓打開")),
        new(11, "switch", "the spotlight holder arrow", 0.15, Switch, new("A switch clicks", "スイッチがカチッと鳴る", "스위치가 딸깍 눌린다", "開關喀的一聲")),
        new(13, "clock tick", "spare: a clock's tick and tock", 1.0, ClockTick, new("A clock ticks", "時計がチクタク鳴る", "시계가 똑딱거린다", "時鐘滴答作響")),
        new(16, "ratchet", "the crank fitted into its socket", 0.55, Ratchet, new("A ratchet clatters round", "ラチェットがカリカリと回る", "톱니가 드르륵 돌아간다", "棘輪喀喀轉動")),
        new(17, "gears", "sequence 1: a crank turns a mechanism", 2.4, Gears, new("Gears grind and turn", "歯車がゴロゴロと回る", "톱니바퀴가 덜컹거리며 돈다", "齒輪隆隆轉動")),
        new(20, "motor", "sequence 2: the powered mechanism", 2.4, Motor, new("A motor hums and speeds up", "モーターがうなりを上げる", "모터가 윙 하고 빨라진다", "馬達嗡嗡加速")),
        new(24, "winch chain", "sequence 6, with 25: the winch chain", 2.0, WinchChain, new("A chain rattles on a winch", "巻き上げ機の鎖がジャラジャラ鳴る", "권양기 사슬이 철컹거린다", "絞盤上的鐵鍊嘩啦作響")),
        new(29, "screwdriver", "with 30: a screwdriver turns", 1.6, Screwdriver, new("A screwdriver squeaks as it turns", "ドライバーがキュッキュッと回る", "드라이버가 끼익 돌아간다", "螺絲起子吱吱轉動")),
        new(33, "spring", "sequence 3, with 21: a pull-ring and spring", 1.0, Spring, new("A spring twangs", "ばねがビヨーンと弾む", "용수철이 띠용 튕긴다", "彈簧嘣地彈開")),
    ];

    // A small bright click: a burst of noise and a few short metal resonances.
    private static Sketch Click(Sketch s, double at, double freq, double gain) =>
        s.Noise(at, 0.012, Env.Perc(0.0003, 0.002), gain, (uint)(freq + at * 1000), NoiseColor.White, Filter.Band(freq * 1.3, 2))
            .Modes(at, freq, gain * 0.5, new Mode(1, 1, 0.006), new Mode(1.7, 0.6, 0.004), new Mode(2.9, 0.4, 0.003));

    /// <summary>
    /// The inner click sounds first, the weaker one 25 ms later. Click derives its noise seed from
    /// pitch and time, here 2600 and 2925, so the two bursts differ.
    /// </summary>
    private static Sketch DialClick(Sketch s) => Click(Click(s, 0, 2600, 1), 0.025, 2900, 0.4);

    /// <summary>
    /// Everything speeds up together: ticks go from 8 to about 47 per second, the noise band from
    /// 400 to 1345 Hz and the hum from 60 to 150 Hz. The ping at 2.0 s lands just as the tick
    /// envelope starts its final drop at 1.98 s, so moving one means moving the other.
    /// </summary>
    private static Sketch Clockwork(Sketch s) =>
        s.Pulses(0, 2.2, t => 8 + 18 * t, Env.Points((0, 0.5), (0.6, 1), (0.9, 1), (1, 0.2)), 0.7, 6, 0.05,
                Filter.Band(2200, 12), Filter.Band(3400, 15), Filter.Band(1300, 8))
            .Noise(0, 2.1, Env.Points((0, 0), (0.5, 0.6), (0.85, 1), (1, 0)), 0.35, 60, NoiseColor.White,
                Filter.Band(t => 400 + 450 * t, 4))
            .Tone(0.1, 2.0, t => 60 + 45 * t, Env.Points((0, 0), (0.4, 0.7), (0.9, 1), (1, 0)).Times(Env.Tremolo(7, 0.4)), 0.22, Wave.Triangle)
            .Modes(2.0, 1568, 0.3, new Mode(1, 1, 0.12), new Mode(2.76, 0.4, 0.05))
            .Room(0.2, 0.5);

    /// <summary>
    /// The scrape ends at 0.35 s, just before the bolt's click and its falling thud at 0.38 s. A
    /// lighter, higher click follows at 0.45 s. Both scraping layers use Swell, which returns to
    /// zero and leaves the click a clean start.
    /// </summary>
    private static Sketch KeyTurn(Sketch s) =>
        s.Noise(0, 0.35, Env.Swell(0.8), 0.3, 9, NoiseColor.White, Filter.Band(t => 2500 + 3000 * t, 6))
            .Pulses(0.02, 0.3, _ => 60, Env.Swell(), 0.25, 90, 0.2, Filter.Band(3000, 20), Filter.Band(4700, 20))
            .Modes(0.38, 1800, 0.8, new Mode(1, 1, 0.012), new Mode(2.4, 0.7, 0.008), new Mode(3.9, 0.5, 0.005))
            .Tone(0.38, 0.15, t => 160 - 300 * t, Env.Perc(0.001, 0.03), 0.5)
            .Modes(0.45, 2300, 0.3, new Mode(1, 1, 0.008), new Mode(2.2, 0.5, 0.005))
            .Room(0.15, 0.45);

    /// <summary>
    /// The second burst, at 0.065 s, is noise alone with no metal resonance, so it reads as a
    /// lighter return of the lever.
    /// </summary>
    private static Sketch Switch(Sketch s) =>
        Click(s, 0, 3200, 1).Tone(0, 0.05, 400, Env.Perc(0.0005, 0.01), 0.4)
            .Noise(0.065, 0.01, Env.Perc(0.0003, 0.002), 0.35, 11, NoiseColor.White, Filter.Band(2400, 2));

    /// <summary>
    /// Tick and tock are half a second apart. The tock has a lower base and a mode at ratio 0.41,
    /// about 615 Hz, which rings longest and gives it a hollower body.
    /// </summary>
    private static Sketch ClockTick(Sketch s) =>
        s.Modes(0, 2100, 0.8, new Mode(1, 1, 0.012), new Mode(1.5, 0.6, 0.01), new Mode(2.7, 0.4, 0.006))
            .Noise(0, 0.01, Env.Perc(0.0003, 0.0015), 0.4, 13, NoiseColor.White, Filter.Band(3000, 1.5))
            .Modes(0.5, 1500, 0.7, new Mode(1, 1, 0.014), new Mode(0.41, 0.8, 0.02), new Mode(2.3, 0.3, 0.006))
            .Noise(0.5, 0.01, Env.Perc(0.0003, 0.0015), 0.3, 31, NoiseColor.White, Filter.Band(2200, 1.5))
            .Room(0.25, 0.4);

    /// <summary>
    /// At 22 per second with 3% jitter, 0.48 s holds 11 clicks. The envelope starts at full gain
    /// because a ramp would weaken the first tooth.
    /// </summary>
    private static Sketch Ratchet(Sketch s) =>
        s.Pulses(0, 0.48, _ => 22, Env.Points((0, 1), (0.9, 0.8), (1, 1)), 1, 16, 0.03,
                Filter.Band(2600, 25), Filter.Band(4100, 25), Filter.Band(1500, 10))
            .Room(0.15, 0.45);

    private static Sketch Gears(Sketch s)
    {
        // Shared by three layers of slightly different lengths; because its points are fractions,
        // it stretches to fit each one.
        var body = Env.Points((0, 0), (0.1, 1), (0.85, 0.9), (1, 0));
        return s.Noise(0, 2.35, body, 0.7, 17, NoiseColor.Brown, Filter.Low(160))
            .Pulses(0, 2.3, t => 14 + 4 * t, body, 0.55, 170, 0.1, Filter.Band(700, 6), Filter.Band(1100, 8), Filter.Band(1900, 10))
            .Tone(0, 2.3, t => 55 * (1 + 0.03 * Math.Sin(2 * Math.PI * 3 * t)), body, 0.25, Wave.Triangle)
            .Noise(0.2, 2.0, Env.Swell(2).Times(Env.Tremolo(1.7, 0.7)), 0.12, 171, NoiseColor.White, Filter.Band(900, 10))
            .Room(0.2, 0.6);
    }

    private static Sketch Motor(Sketch s)
    {
        var rise = Env.Points((0, 0), (0.12, 0.6), (0.85, 1), (1, 0));
        // Rises one octave, from 50 to 100 Hz, in 1.5 s, and Min then holds it there. Halfway, at
        // 0.75 s, it gives about 70.7 Hz.
        Func<double, double> hum = t => 50 * Math.Pow(2, Math.Min(t / 1.5, 1));
        // The second tone doubles hum to stay an octave above. Both layers must start at the same
        // time, since each evaluates the curve from its own zero.
        return s.Tone(0, 2.35, hum, rise, 0.3, Wave.Triangle)
            .Tone(0, 2.35, t => 2 * hum(t), rise, 0.2)
            .Tone(0.2, 2.1, t => 300 * Math.Pow(3, Math.Min(t / 1.8, 1)), rise.Times(Env.Tremolo(6, 0.3)), 0.18)
            .Noise(0.1, 2.2, rise, 0.2, 20, NoiseColor.White, Filter.Band(t => 500 + 500 * t, 3))
            .Pulses(0.2, 2.1, t => 30 + 25 * t, rise, 0.2, 200, 0.05, Filter.Band(250, 4))
            .Room(0.15, 0.5);
    }

    // Links clink at an uneven rate in surges (one per turn of the handle), over the pawl's slower clicks.
    private static Sketch WinchChain(Sketch s) =>
        s.Pulses(0, 1.85, _ => 38, Env.Points((0, 0.3), (0.1, 1), (0.85, 0.8), (1, 0)).Times(Env.Tremolo(2.5, 0.6)), 1, 24, 0.6,
                Filter.Band(2900, 18), Filter.Band(4300, 22), Filter.Band(6100, 25), Filter.Band(1700, 12))
            .Pulses(0.05, 1.8, _ => 5, Env.Flat, 0.45, 240, 0.02, Filter.Band(1200, 10), Filter.Band(2300, 15))
            .Room(0.2, 0.6);

    // Three turns, each a wavering squeal with a little grit; the screws of 30 fall between them.
    private static Sketch Screwdriver(Sketch s)
    {
        for (int i = 0; i < 3; i++)
        {
            // Turns start at 0, 0.5 and 1.0 s and squeal for 0.32 s. The Screws recipe drops its
            // screws at 0.36, 0.86 and 1.36 s, so a change to this timing must be made there as
            // well.
            double at = i * 0.5, pitch = 1700 + 150 * i;
            // Pitch climbs 8% over the 0.32 s, from 1700 to 1836 Hz on the first turn, with a 3%
            // waver at 11 Hz on top.
            Func<double, double> squeal = t => pitch * (1 + 0.25 * t) * (1 + 0.03 * Math.Sin(2 * Math.PI * 11 * t));
            s.Tone(at, 0.32, squeal, Env.Swell(0.7).Times(Env.Tremolo(23, 0.5)), 0.45)
                .Tone(at, 0.32, t => 2 * squeal(t), Env.Swell(1.2), 0.1)
                .Pulses(at, 0.32, _ => 90, Env.Swell(), 0.2, (uint)(29 + i), 0.3, Filter.Band(2200, 8), Filter.Band(3300, 10));
        }
        return s.Room(0.12, 0.45);
    }

    /// <summary>
    /// A short click releases the spring, then two tones wobble at 9 Hz with a swing that dies
    /// away. The main one first peaks near 310 Hz, 28 ms in, before settling around 260. The upper
    /// one sits at 2.7 times that and must keep the same 9 Hz and start time to move with it.
    /// </summary>
    private static Sketch Spring(Sketch s) =>
        s.Modes(0, 2400, 0.35, new Mode(1, 1, 0.03), new Mode(2.6, 0.5, 0.02))
            .Tone(0.05, 0.9, t => 260 * (1 - 0.08 * t) * (1 + 0.22 * Math.Exp(-t / 0.25) * Math.Sin(2 * Math.PI * 9 * t)),
                Env.Perc(0.004, 0.3), 0.7)
            .Tone(0.05, 0.6, t => 702 * (1 + 0.15 * Math.Exp(-t / 0.2) * Math.Sin(2 * Math.PI * 9 * t)), Env.Perc(0.004, 0.15), 0.15)
            .Room(0.15, 0.5);
}
