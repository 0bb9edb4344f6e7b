/*
 * Draws the sounds of small objects from filtered noise, random impulses and struck resonances on
 * a Sketch. Table links each effect's number and texts to its recipe, which adds layers in place
 * and returns the same Sketch. Echo and Room process the whole clip drawn so far, so they close a
 * recipe. Screws is timed against the Screwdriver recipe.
 */
using SoundMaker.Dsp;

namespace SoundMaker.Effects;

/// <summary>Paper, cloth, water, coins, screws and tin: small things handled.</summary>
public static class SmallThingSounds
{
    public static SoundEffect[] Table { get; } =
    [
        new(7, "paper", "spare: a paper rustle", 0.7, Paper, new("Paper rustles", "紙がカサカサ鳴る", "종이가 바스락거린다", "紙張沙沙作響")),
        new(8, "swish", "a window or panel opens or closes, a slot selected", 0.35, Swish, new("A soft swish", "シュッという音", "휙 하는 소리", "咻的一聲")),
        new(18, "cloth", "the recess arrow: a cloth rustle", 0.65, Cloth, new("Cloth rustles", "布がさらさらと擦れる", "천이 사각거린다", "布料窸窣作響")),
        new(19, "drip", "spare: a water drip", 0.5, Drip, new("A drop of water falls", "水がぽたりと落ちる", "물방울이 똑 떨어진다", "一滴水滴落")),
        new(22, "coin", "spare: a coin clink", 0.7, Coin, new("A coin clinks", "硬貨がチャリンと鳴る", "동전이 짤랑거린다", "硬幣叮噹作響")),
        new(30, "screws", "with 29: screws drop into a tray", 1.6, Screws, new("Screws drop into a tray", "ねじが皿にカランと落ちる", "나사가 접시에 떨어진다", "螺絲掉進托盤")),
        new(31, "tin rattle", "a view of the tin case", 0.8, TinRattle, new("A tin case rattles", "缶の箱がカタカタ鳴る", "깡통 상자가 달그락거린다", "鐵盒喀啦作響")),
    ];

    // Paper crackles: sparse sharp ticks over a hiss.
    private static Sketch Paper(Sketch s) =>
        s.Pulses(0, 0.65, _ => 90, Env.Swell(0.5), 0.8, 7, 0.9, Filter.Band(3500, 2), Filter.Band(6000, 2))
            .Noise(0, 0.65, Env.Swell().Times(Env.Tremolo(9, 0.7)), 0.45, 70, NoiseColor.White, Filter.High(2000), Filter.Band(4500, 0.8));

    /// <summary>
    /// The band sweeps from 500 Hz up to 3000 at 0.175 s and back. The 0.35 in the sine must match
    /// the layer's length; in a longer layer the sine would turn negative and pull the centre below
    /// zero.
    /// </summary>
    private static Sketch Swish(Sketch s) =>
        s.Noise(0, 0.35, Env.Swell(1.5), 1, 8, NoiseColor.White, Filter.Band(t => 500 + 2500 * Math.Sin(Math.PI * t / 0.35), 1.2));

    // Cloth: smooth, lower and softer than paper, in two gestures.
    private static Sketch Cloth(Sketch s) =>
        s.Noise(0, 0.35, Env.Swell(), 1, 18, NoiseColor.White, Filter.Band(1400, 0.7), Filter.Low(3500))
            .Noise(0.25, 0.4, Env.Swell().Times(Env.Tremolo(6, 0.5)), 0.7, 180, NoiseColor.White, Filter.Band(1100, 0.7), Filter.Low(3000));

    // A drop's bubble: a sine whose pitch jumps up as it rings.
    private static Sketch Drip(Sketch s) =>
        s.Tone(0, 0.2, t => Math.Min(2400, 1000 * Math.Exp(12 * t)), Env.Perc(0.001, 0.035), 0.9)
            .Noise(0, 0.01, Env.Perc(0.0003, 0.002), 0.2, 19, NoiseColor.White, Filter.Band(4000, 2))
            .Echo(0.09, 0.3, 0.3)
            .Room(0.3, 0.6);

    private static readonly Mode[] CoinModes = [new(1, 1, 0.25), new(1.47, 0.7, 0.18), new(2.09, 0.5, 0.12), new(2.56, 0.35, 0.09), new(3.1, 0.25, 0.06)];

    /// <summary>
    /// Bounces come closer together, 0.14 then 0.09 s, at about half the gain each time. The final
    /// rattle's bands match the first two coin modes (2200 * 1.47 = 3234), so retuning the coin
    /// means changing them too.
    /// </summary>
    private static Sketch Coin(Sketch s) =>
        s.Modes(0, 2200, 0.7, CoinModes).Modes(0.14, 2200, 0.35, CoinModes).Modes(0.23, 2200, 0.18, CoinModes)
            .Pulses(0.27, 0.12, _ => 60, Env.Perc(0.005, 0.04), 0.1, 22, 0.3, Filter.Band(2200, 20), Filter.Band(3234, 20))
            .Room(0.15, 0.45);

    // One screw after each turn of 29, each bouncing once on the tray.
    private static Sketch Screws(Sketch s)
    {
        // Each drop falls 0.04 s after a Screwdriver squeal ends at 0.32, 0.82 or 1.32 s.
        double[] drops = [0.36, 0.86, 1.36];
        // Read with the index of drops, so it needs at least as many entries.
        double[] pitch = [3100, 3500, 2900];
        for (int i = 0; i < drops.Length; i++)
        {
            Mode[] screw = [new(1, 1, 0.04), new(2.3, 0.6, 0.025), new(3.9, 0.3, 0.015)];
            // The 900 Hz tray rings only on the first hit; the bounce 0.07 s later is the screw
            // alone.
            s.Modes(drops[i], pitch[i], 0.7, screw)
                .Modes(drops[i], 900, 0.3, new Mode(1, 1, 0.1), new Mode(1.9, 0.4, 0.06))
                .Modes(drops[i] + 0.07, pitch[i], 0.3, screw);
        }
        return s.Room(0.15, 0.45);
    }

    private static Sketch TinRattle(Sketch s)
    {
        // Two shakes, peaking at 0.0375 and 0.3375 s of a 0.75 s layer.
        var shakes = Env.Points((0, 0), (0.05, 1), (0.35, 0.2), (0.45, 1), (0.8, 0.1), (1, 0));
        // Jitter of 0.8 spreads the gaps from about 3 to 30 ms; staying below 1 keeps each step
        // positive.
        return s.Pulses(0, 0.75, _ => 60, shakes, 1, 31, 0.8,
                Filter.Band(1250, 15), Filter.Band(2750, 18), Filter.Band(4300, 20), Filter.Band(5600, 15))
            .Noise(0, 0.75, shakes, 0.3, 310, NoiseColor.White, Filter.Band(900, 2))
            .Room(0.15, 0.45);
    }
}
