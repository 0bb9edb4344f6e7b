using System.Diagnostics;

namespace RoomEscape.Desktop.Tests;

/// <summary>
/// The built program in a folder of a test's own, with a fonts folder the test may change: the
/// program's file is copied (the program finds its content beside it), everything else is linked.
/// </summary>
public sealed class ProgramCopy
{
    private const string ProgramFile = "RoomEscape.Desktop.dll";

    public ProgramCopy(string folder)
    {
        Folder = folder;
        string built = AppContext.BaseDirectory;
        Directory.CreateDirectory(folder);
        foreach (string entry in Directory.EnumerateFileSystemEntries(built))
        {
            string name = Path.GetFileName(entry);
            string to = Path.Combine(folder, name);
            if (name == ProgramFile) File.Copy(entry, to);
            else if (name != "content") Link(entry, to);
        }
        string content = Path.Combine(built, "content");
        Directory.CreateDirectory(Path.Combine(folder, "content", "fonts"));
        foreach (string entry in Directory.EnumerateFileSystemEntries(content))
            if (Path.GetFileName(entry) != "fonts") Link(entry, Path.Combine(folder, "content", Path.GetFileName(entry)));
        foreach (string font in Directory.EnumerateFiles(Path.Combine(content, "fonts")))
            File.Copy(font, FontFile(Path.GetFileName(font)));
    }

    public string Folder { get; }

    /// <summary>A file of the copy's own fonts folder, to delete or spoil.</summary>
    public string FontFile(string name) => Path.Combine(Folder, "content", "fonts", name);

    /// <summary>Runs the copy with a system language given by the locale, as a player's machine gives it.</summary>
    public DesktopProcess.Result Run(string homeFolder, string locale, params string[] args) =>
        DesktopProcess.RunProgram(Path.Combine(Folder, ProgramFile), homeFolder, args,
            new Dictionary<string, string> { ["LANG"] = locale, ["LC_ALL"] = locale });

    private static void Link(string target, string link)
    {
        if (Directory.Exists(target)) Directory.CreateSymbolicLink(link, target);
        else File.CreateSymbolicLink(link, target);
    }
}
