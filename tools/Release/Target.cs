/*
 * Names a build's platform and archive, deriving both from the runtime identifier.
 */
namespace RoomEscape.Release;

/// <summary>One downloadable build: a runtime identifier such as win-x64 or osx-arm64.</summary>
public sealed record Target(string Rid)
{
    public static readonly string[] All = ["linux-x64", "win-x64", "osx-arm64", "osx-x64"];

    /// <summary>
    /// Splits at the first hyphen: "osx-arm64" gives "osx" here and "arm64" below.
    /// </summary>
    public string System => Rid[..Rid.IndexOf('-')];
    public string Architecture => Rid[(Rid.IndexOf('-') + 1)..];
    public bool IsWindows => System == "win";
    public bool IsMac => System == "osx";

    public string ArchiveName(string version) => $"room-escape-{version}-{Rid}" + (System == "linux" ? ".tar.gz" : ".zip");

    /// <summary>
    /// Matching is case-sensitive, so "Win-x64" is refused; the constructor itself checks nothing.
    /// </summary>
    public static Target Parse(string rid) =>
        All.Contains(rid) ? new Target(rid) : throw new ArgumentException($"unknown target \"{rid}\"; the targets are {string.Join(", ", All)}");
}
