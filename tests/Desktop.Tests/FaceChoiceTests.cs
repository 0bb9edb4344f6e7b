/*
 * Checks how a text gets its font face, how missing characters are logged, and how often a label
 * asks for a face. Small fake faces with known character sets stand in for real fonts, so the
 * expected choice follows from the strings declared here. The chooser tests pass code points to
 * FaceChooser and read the LogBuffer given to it. The label test replaces the chooser with one
 * that counts its calls, and compares that count with the label's own WrapCount.
 */
using RoomEscape.Desktop.Text;

namespace RoomEscape.Desktop.Tests;

public class FaceChoiceTests
{
    /// <summary>A face with the given characters, all 10 px wide at a base size of 20 px.</summary>
    private sealed class Face(string name, string characters) : IFace
    {
        /// <summary>
        /// Runes rather than chars, so a character outside the basic plane is one code point, in
        /// the same form as Cps produces.
        /// </summary>
        private readonly HashSet<int> has = characters.EnumerateRunes().Select(r => r.Value).ToHashSet();
        public string Name => name;
        public float BaseSize => 20;
        public float Advance(int codepoint) => 10;
        public bool Has(int codepoint) => has.Contains(codepoint);
    }

    private const string Ascii = " !?.,0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz";
    /// <summary>
    /// Both faces share Ascii, so plain text cannot tell them apart; "é–…" is found here alone and
    /// "★" in the Japanese face alone, and those decide the mixed cases.
    /// </summary>
    private static readonly Face Latin = new("latin", Ascii + "é–…");
    private static readonly Face Japanese = new("jp", Ascii + "部屋の鍵を探すステージ。★");

    private static int[] Cps(string s) => s.EnumerateRunes().Select(r => r.Value).ToArray();

    [Theory]
    [InlineData("Find the key", "latin")]
    [InlineData("Café – wait…", "latin")]
    [InlineData("部屋の鍵を探す", "jp")]
    [InlineData("ステージ 12", "jp")]        // its digits and space come from the CJK face too
    [InlineData("Stage ★ 3", "jp")]          // a mark only the CJK face has
    [InlineData("", "latin")]
    public void A_text_gets_the_face_that_has_its_characters(string text, string face)
    {
        var chooser = new FaceChooser(Latin, Japanese, new LogBuffer());
        Assert.Equal(face, chooser.Choose(Cps(text)).Name);
    }

    [Fact]
    public void A_character_no_chosen_face_has_is_reported_once_with_its_code_and_text()
    {
        var log = new LogBuffer();
        var chooser = new FaceChooser(Latin, Japanese, log);
        // Neither face has 扉, but the other three characters are in the Japanese one, so the log
        // line must name "jp" and quote this first text.
        chooser.Choose(Cps("部屋の扉"));
        chooser.Choose(Cps("扉の鍵"));            // 扉 again: no second line
        chooser.Choose(Cps("Line one\nline\ttwo")); // breaks and tabs need no glyph
        // Single covers all three calls: a repeat for 扉, or a line for the break or tab, which
        // neither face contains, would add a second entry.
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("U+6249 '扉'", line.Text);
        Assert.Contains("jp", line.Text);
        Assert.Contains("\"部屋の扉\"", line.Text);
    }

    [Fact]
    public void Without_a_CJK_face_CJK_text_stays_with_the_Latin_face_and_is_reported()
    {
        var log = new LogBuffer();
        var chooser = new FaceChooser(Latin, null, log);
        Assert.Same(Latin, chooser.Choose(Cps("部屋")));
        // Both missing characters must appear in the same log line, together with the '?'.
        Assert.Contains(log.Lines, l => l.Text.Contains("U+90E8 '部'") && l.Text.Contains("U+5C4B '屋'") && l.Text.Contains("'?'"));
    }

    [Fact]
    public void A_CJK_face_that_could_not_be_loaded_was_told_once_and_its_texts_are_not_told_again()
    {
        var log = new LogBuffer();
        // The CJK face is null as in the test above, but cjkLost says the loss is already known,
        // so the same fallback to Latin must leave the log empty.
        var chooser = new FaceChooser(Latin, null, log, cjkLost: true);
        foreach (string text in new[] { "部屋からの脱出", "古い書斎", "はじめから", "つづきから" }) Assert.Same(Latin, chooser.Choose(Cps(text)));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Returns the same face whatever the text, so Calls shows purely how often the label asked.
    /// </summary>
    private sealed class CountingChooser(IFace face) : IFaceChooser
    {
        public int Calls;
        public IFace Choose(ReadOnlySpan<int> codepoints) { Calls++; return face; }
    }

    [Fact]
    public void A_label_chooses_its_face_again_only_when_its_text_changes()
    {
        var chooser = new CountingChooser(Japanese);
        var label = new WrappedText();
        label.Update("部屋", chooser, 20, 100);
        label.Update("部屋", chooser, 40, 100);             // a new size wraps again, same face
        // Builds an equal string as a separate object: the label must compare content, not
        // references, and so neither choose nor wrap again.
        label.Update(new string("部屋".ToCharArray()), chooser, 40, 100);
        // One choice and two wraps: the first update does both, the size change from 20 to 40
        // wraps only, and the equal copy does nothing.
        Assert.Equal((1, 2), (chooser.Calls, label.WrapCount));
        Assert.Same(Japanese, label.Face);

        label.Update("鍵", chooser, 40, 100);
        Assert.Equal((2, 3), (chooser.Calls, label.WrapCount));
    }
}
