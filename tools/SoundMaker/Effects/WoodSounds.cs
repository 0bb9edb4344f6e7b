/*
 * Builds the wooden sounds as recipes: each Table row ties a number, length and caption to a
 * method that layers tones, noise, pulses and modes onto the Sketch it is given and finishes with
 * Room. SoundEffect.Collect joins these rows with the other tables, and SoundEffect.Render runs a
 * recipe on a new Sketch of the row's length. CreakAt and Thud are the layers the recipes share.
 * Several recipes drop the returned Sketch and go on using s, so they rely on each call adding to
 * s itself.
 */
using SoundMaker.Dsp;

namespace SoundMaker.Effects;

/// <summary>Knocks, lids, creaks and thumps of the old wooden room.</summary>
public static class WoodSounds
{
    /// <summary>
    /// Numbers must be unique across all the joined tables and leave no gap, or Collect throws. The
    /// seconds must cover the recipe's last layer: the drawer's final tone ends at 0.62 + 0.15 =
    /// 0.77 of its 0.8 s.
    /// </summary>
    public static SoundEffect[] Table { get; } =
    [
        new(10, "knock", "a tap that changes nothing (dull)", 0.3, Knock, new("A dull knock", "コツンと鈍い音", "둔탁하게 똑 하는 소리", "沉悶的叩叩聲")),
        new(12, "drawer", "a later view of a place", 0.8, Drawer, new("A drawer slides open", "引き出しがすっと開く", "서랍이 스르륵 열린다", "抽屜滑開")),
        new(14, "clack", "an item set into its place", 0.35, Clack, new("Something clacks into place", "カチッとはまる音", "무언가 딸깍 끼워진다", "東西喀的一聲嵌了進去")),
        new(15, "creak", "some views: a cupboard door", 0.75, Creak, new("A cupboard door creaks", "戸棚の扉がきしむ", "찬장 문이 삐걱거린다", "櫥櫃門嘎吱作響")),
        new(23, "door opens", "ending 1 begins: the door unlocks and swings open", 2.5, DoorOpens, new("The door unlocks and creaks open", "扉の錠が外れ、ギーッと開く", "문의 잠금이 풀리고 삐걱 열린다", "門鎖打開，門嘎吱敞開")),
        new(25, "trapdoor", "sequence 6, with 24: the trapdoor", 2.0, Trapdoor, new("A trapdoor groans and bangs open", "床の扉がきしみ、バタンと開く", "바닥 문이 삐걱대다 쾅 열린다", "活板門嘎吱一聲，砰地打開")),
        new(27, "ladder", "ending 2 begins: a ladder and wind from above", 2.5, Ladder, new("A ladder creaks; wind blows from above", "はしごがきしみ、上から風が吹く", "사다리가 삐걱이고 위에서 바람이 분다", "梯子嘎吱作響，風從上方吹來")),
        new(28, "step", "arrows 21 and 22: a floorboard step", 0.5, Step, new("A floorboard creaks underfoot", "床板がギシッと鳴る", "마룻바닥이 삐걱거린다", "地板嘎吱一響")),
    ];

    // Stick-slip friction: pulses ringing the wood's resonances, the rate following the hinge's speed.
    private static Sketch CreakAt(Sketch s, double at, double dur, Func<double, double> rate, double gain, uint seed, params double[] body) =>
        s.Pulses(at, dur, rate, Env.Swell(0.8), gain, seed, 0.08, body.Select(f => Filter.Band(f, 12)).ToArray());

    /// <summary>
    /// The pitch drops by 30% over one decay and then holds, so 180 Hz with decay 0.03 reaches 126
    /// Hz. The noise seed comes from the pitch, so thuds of equal pitch pass the same seed.
    /// </summary>
    private static Sketch Thud(Sketch s, double at, double freq, double gain, double decay) =>
        s.Tone(at, decay * 6, t => freq * (1 - 0.3 * Math.Min(t / decay, 1)), Env.Perc(0.002, decay), gain)
            .Noise(at, 0.05, Env.Perc(0.0005, 0.01), gain * 0.5, (uint)(freq * 10), NoiseColor.White, Filter.Low(900));

    private static Sketch Knock(Sketch s) =>
        Thud(s, 0, 180, 0.8, 0.03)
            .Modes(0, 420, 0.5, new Mode(1, 1, 0.02), new Mode(2.3, 0.5, 0.012), new Mode(3.6, 0.3, 0.008))
            .Room(0.15, 0.4);

    /// <summary>
    /// The slide ends at 0.6 s and the stop lands at 0.62, so a longer slide means moving both
    /// later layers.
    /// </summary>
    private static Sketch Drawer(Sketch s) =>
        s.Pulses(0, 0.6, t => 110 + 40 * t, Env.Swell(0.6), 0.5, 12, 0.5, Filter.Band(600, 3), Filter.Band(1400, 4))
            .Noise(0, 0.6, Env.Swell(), 0.35, 120, NoiseColor.White, Filter.Band(t => 700 + 300 * t, 1.5))
            .Modes(0.62, 500, 0.4, new Mode(1, 1, 0.02), new Mode(2.2, 0.5, 0.01))
            .Tone(0.62, 0.15, 110, Env.Perc(0.002, 0.04), 0.6)
            .Room(0.15, 0.45);

    /// <summary>
    /// The tone falls from 130 to 92.5 Hz over its 0.25 s; the line would cross zero near 0.87 s,
    /// so a much longer tone needs a gentler slope.
    /// </summary>
    private static Sketch Clack(Sketch s) =>
        s.Modes(0, 760, 1, new Mode(1, 1, 0.03), new Mode(1.58, 0.7, 0.02), new Mode(2.41, 0.5, 0.015), new Mode(3.7, 0.3, 0.008))
            .Tone(0, 0.25, t => 130 - 150 * t, Env.Perc(0.001, 0.045), 0.7)
            .Noise(0, 0.02, Env.Perc(0.0003, 0.004), 0.5, 14, NoiseColor.White, Filter.Band(2500, 1))
            .Room(0.18, 0.45);

    /// <summary>
    /// The pulse rate climbs from 55 to 145 midway and returns; the 0.65 in the sine must match the
    /// duration.
    /// </summary>
    private static Sketch Creak(Sketch s) =>
        CreakAt(s, 0.02, 0.65, t => 55 + 90 * Math.Sin(Math.PI * t / 0.65), 1, 15, 620, 1150, 1800, 2600).Room(0.2, 0.5);

    /// <summary>
    /// Two strikes, at 0 and 0.18 s, come before the swing, whose last layer ends at 2.3 of the 2.5
    /// s.
    /// </summary>
    private static Sketch DoorOpens(Sketch s)
    {
        s.Modes(0, 900, 0.8, new Mode(1, 1, 0.04), new Mode(2.76, 0.6, 0.03), new Mode(5.4, 0.3, 0.015));
        Thud(s, 0, 80, 0.9, 0.08);
        s.Modes(0.18, 650, 0.6, new Mode(1, 1, 0.03), new Mode(2.3, 0.5, 0.02));
        Thud(s, 0.18, 70, 0.6, 0.06);
        CreakAt(s, 0.45, 1.75, t => 35 + 40 * Math.Sin(Math.PI * t / 1.75), 0.8, 23, 380, 720, 1250, 2100);
        return s.Noise(0.5, 1.8, Env.Swell(), 0.25, 230, NoiseColor.White, Filter.Band(t => 300 + 200 * t, 0.8))
            .Room(0.3, 0.8);
    }

    // Alone it is a groan and a bang; with 24 the chain pulls and the lid falls open on its cue.
    private static Sketch Trapdoor(Sketch s)
    {
        // The groan ends at 0.95 s, just ahead of the bang, whose layers share the start 1.0 and
        // must move together.
        CreakAt(s, 0.55, 0.4, t => 30 + 20 * t, 0.35, 25, 300, 700);
        Thud(s, 1.0, 70, 1, 0.12);
        return s.Noise(1.0, 0.2, Env.Perc(0.001, 0.03), 0.6, 250, NoiseColor.Brown, Filter.Low(400))
            .Modes(1.0, 210, 0.5, new Mode(1, 1, 0.08), new Mode(2.1, 0.5, 0.05), new Mode(3.3, 0.3, 0.03))
            .Noise(1.03, 0.6, Env.Perc(0.01, 0.15), 0.1, 251, NoiseColor.White, Filter.Band(3000, 1))
            .Room(0.3, 0.9);
    }

    private static Sketch Ladder(Sketch s)
    {
        s.Noise(0, 2.5, Env.Points((0, 0), (0.3, 1), (0.8, 0.8), (1, 0)), 0.6, 27, NoiseColor.White,
                Filter.Band(t => 500 + 250 * Math.Sin(2 * Math.PI * 0.6 * t), 1.2))
            .Noise(0.3, 2.1, Env.Swell(), 0.12, 270, NoiseColor.White, Filter.Band(t => 1800 + 400 * Math.Sin(2 * Math.PI * 0.4 * t), 8));
        foreach (double at in new[] { 0.3, 0.9, 1.5 })
        {
            s.Modes(at, 330, 0.45, new Mode(1, 1, 0.04), new Mode(2.2, 0.4, 0.02));
            Thud(s, at, 100, 0.5, 0.05);
            // The start time feeds the seed, giving 274, 280 and 286, so the three creaks differ
            // in their seeds.
            CreakAt(s, at + 0.02, 0.12, _ => 80, 0.2, (uint)(271 + at * 10), 900, 1500);
        }
        return s.Room(0.25, 0.7);
    }

    /// <summary>
    /// Thud runs first, as the argument, and the creak is then laid over its tail from 0.04 s.
    /// </summary>
    private static Sketch Step(Sketch s) =>
        CreakAt(Thud(s, 0, 95, 1, 0.06), 0.04, 0.25, t => 60 + 120 * t, 0.4, 28, 520, 980, 1600).Room(0.15, 0.5);
}
