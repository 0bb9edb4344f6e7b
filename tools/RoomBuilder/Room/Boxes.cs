using RoomBuilder.Views;
using RoomBuilder.Scene;
using RoomModel.Places;

namespace RoomBuilder.Room;

/// <summary>A box: its behaviour, the stage of its dials, the pictures a dial steps through (picture 0 first) and what self-voicing calls each.</summary>
public sealed record BoxRow(int Number, string Class, int Stage, string[] DialPictures, Words[] Faces)
{
    /// <summary>The four dials, left to right, and the answer button: the same on every box.</summary>
    public static readonly Area[] DialAreas = BoxDials.Windows;
    public static readonly Area AnswerArea = BoxDials.Answer;
}

public static class Boxes
{
    public static readonly BoxRow[] All =
    [
        // Twelve clock faces, picture k with the hour hand at k o'clock (0 shows 12). Code 9, 12, 4, 10 in the lit recess (S38).
        new(1, "Quenbox1Answer", 56, [.. Enumerable.Range(0, 12).Select(k => $"dials/clock_{(k == 0 ? 12 : k):00}.svg")],
            [.. Enumerable.Range(0, 12).Select(k => k == 0 ? 12 : k).Select(h => new Words($"{h} o'clock") { ["ja"] = $"{h}時", ["ko"] = $"{h}시", ["zh-Hant"] = $"{h}點" })]),
        // The figures 1 to 9, picture k shows k + 1. Code 4 6 3 8 under the floor-hatch lid (S24).
        new(2, "Quenbox2Answer", 59, [.. Enumerable.Range(1, 9).Select(f => $"dials/figure_{f}.svg")],
            [.. Enumerable.Range(1, 9).Select(f => new Words($"the figure {f}") { ["ja"] = $"数字の{f}", ["ko"] = $"숫자 {f}", ["zh-Hant"] = $"數字{f}" })]),
        // Dice faces, picture k shows k + 1 pips. Code 3 5 / 4 6 on the automaton's shutters (S72, S75).
        new(3, "Quenbox3Answer", 100, [.. Enumerable.Range(1, 6).Select(p => $"dials/dice_{p}.svg")],
            [.. Enumerable.Range(1, 6).Select(p => new Words(p == 1 ? "1 pip" : $"{p} pips") { ["ja"] = $"{p}の目", ["ko"] = $"눈 {p}개", ["zh-Hant"] = $"{p}點" })]),
    ];
}
