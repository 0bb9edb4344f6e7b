namespace RoomEscape.Desktop.Developer;

/// <summary>Where the screenshot key writes by default: $XDG_PICTURES_DIR, else ~/Pictures, else the temp folder.</summary>
public static class PicturesFolder
{
    public static string Find(Func<string, string?>? env = null)
    {
        env ??= Environment.GetEnvironmentVariable;
        string? set = env("XDG_PICTURES_DIR");
        if (!string.IsNullOrEmpty(set) && Path.IsPathFullyQualified(set)) return set;
        string? home = env("HOME");
        return !string.IsNullOrEmpty(home) && Path.IsPathFullyQualified(home) ? Path.Combine(home, "Pictures") : Path.GetTempPath();
    }
}
