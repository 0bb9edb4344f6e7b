/*
 * Checks the arguments, then renders the effects, the pieces and the water in turn, passing each
 * through Save. Save writes the WAV and adds a line of measurements to a shared list, which
 * supplies the final count and the optional report. The README comes after the clips, from the
 * same tables.
 */
using System.Globalization;
using SoundMaker.Ambience;
using SoundMaker.Dsp;
using SoundMaker.Effects;
using SoundMaker;
using SoundMaker.Music;

// Writes every clip of the game into the audio folder: se/seNN.wav, music/*.wav and the README list.
// Usage: SoundMaker [audio folder, default content/audio] [--report]
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
// The README and report format numbers with the current culture, so this must run before either is
// built; otherwise a decimal comma could appear.
CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

bool report = args.Contains("--report");
var folders = args.Where(a => !a.StartsWith("--", StringComparison.Ordinal)).ToArray();
// An unknown option or a second folder ends the run with code 2 before anything is written.
if (args.Any(a => a.StartsWith("--", StringComparison.Ordinal) && a != "--report") || folders.Length > 1)
{
    Console.Error.WriteLine("Usage: SoundMaker [audio folder] [--report]");
    return 2;
}
string root = folders.Length == 1 ? folders[0] : Path.Combine("content", "audio");

var lines = new List<string>();
void Save(string relative, double[] samples, int rate)
{
    WavWriter.Write(Path.Combine(root, relative), samples, rate);
    lines.Add($"{relative,-20} {samples.Length / (double)rate,6:0.000} s  peak {Mastering.ToDb(Mastering.Peak(samples)),6:0.0} dBFS  rms {Mastering.ToDb(Mastering.Rms(samples)),6:0.0} dBFS");
}

foreach (var effect in SoundEffect.All)
    Save(Path.Combine("se", effect.FileName), effect.Render(), SoundEffect.Rate);
foreach (var piece in Pieces.All)
    Save(Path.Combine("music", piece.FileName), LoopRenderer.Render(piece), Piece.Rate);
Save(Path.Combine("music", Water.FileName), Water.Render(), Piece.Rate);
File.WriteAllText(Path.Combine(root, "README.md"), Readme.Text());

Console.WriteLine($"Wrote {lines.Count} clips to {Path.GetFullPath(root)}");
if (report) lines.ForEach(Console.WriteLine);
return 0;
