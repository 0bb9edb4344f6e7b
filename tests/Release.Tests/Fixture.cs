/*
 * Builds a throwaway publish folder in the temp directory, with the icon, licence, font and NuGet
 * folders beside it, so that Bundle.Make can run without a real publish. The constructor writes
 * the whole tree under Root; a test may then change or delete files there before Make passes the
 * same folders on. Dispose removes the tree, output included, because Stage lies under Root too.
 * Headers supplies the native files, which hold only the few header fields that tell a format and
 * a processor apart.
 */
using System.Runtime.InteropServices;
using System.Text.Json;

namespace RoomEscape.Release.Tests;

/// <summary>
/// A small publish output as the SDK lays one out for a target: a .deps.json naming a runtime
/// pack's native library, a package's native library and a package assembly (this test assembly,
/// whose one P/Invoke imports "fixturewindow"), the program and its dll; plus the folders the
/// packer reads (icons, our licence texts, fonts, a NuGet folder).
/// </summary>
public sealed class Fixture : IDisposable
{
    /// <summary>
    /// The initializer runs once, before the constructor body, and the GUID gives each fixture its
    /// own folder, so tests that run at the same time don't meet. Publish and Stage are worked out
    /// from it on each read.
    /// </summary>
    public string Root { get; } = Path.Combine(Path.GetTempPath(), "room-escape-release-" + Guid.NewGuid().ToString("N"));
    public string Publish => Path.Combine(Root, "publish");
    public string Stage => Path.Combine(Root, "stage");
    public ReleaseInputs Inputs { get; }
    public Target Target { get; }

    public Fixture(string rid)
    {
        Target = Target.Parse(rid);
        Directory.CreateDirectory(Publish);
        // For osx-arm64 this gives libfixturewindow.dylib and libcoreclr.dylib, for win-x64
        // fixturewindow.dll and coreclr.dll: the names the runtime tries for an import of plain
        // "fixturewindow".
        string ext = Target.System switch { "win" => ".dll", "osx" => ".dylib", _ => ".so" };
        string window = Target.IsWindows ? "fixturewindow.dll" : "libfixturewindow" + ext;
        string runtime = Target.IsWindows ? "coreclr.dll" : "libcoreclr" + ext;
        // The names here must agree with the files written below: runtime and window with the
        // Native calls, Release.Tests.dll with the copied assembly. fixture.pdb is listed but not
        // written, so a Make that succeeds does so without it.
        var deps = new Dictionary<string, object>
        {
            ["targets"] = new Dictionary<string, object>
            {
                [$".NETCoreApp,Version=v10.0/{rid}"] = new Dictionary<string, object>
                {
                    ["RoomEscape.Desktop/1.0.0"] = new { },
                    [$"runtimepack.Microsoft.NETCore.App.Runtime.{rid}/10.0.1"] = new { native = new Dictionary<string, object> { [runtime] = new { } } },
                    ["Fixture.Window/2.0.0"] = new
                    {
                        runtime = new Dictionary<string, object> { ["lib/net10.0/Release.Tests.dll"] = new { } },
                        native = new Dictionary<string, object> { [$"runtimes/{rid}/native/{window}"] = new { }, [$"runtimes/{rid}/native/fixture.pdb"] = new { } },
                    },
                },
            },
            ["libraries"] = new Dictionary<string, object>
            {
                ["RoomEscape.Desktop/1.0.0"] = new { type = "project" },
                [$"runtimepack.Microsoft.NETCore.App.Runtime.{rid}/10.0.1"] = new { type = "runtimepack" },
                ["Fixture.Window/2.0.0"] = new { type = "package" },
            },
        };
        // The serializer's default output has no white space, and the test of shared notices
        // relies on that when it searches for "libraries":{ in this text.
        File.WriteAllText(Path.Combine(Publish, "RoomEscape.Desktop.deps.json"), JsonSerializer.Serialize(deps));
        // A real assembly is needed here, because the import of "fixturewindow" exists only in its
        // metadata.
        File.Copy(typeof(Fixture).Assembly.Location, Path.Combine(Publish, "Release.Tests.dll"));
        Native(runtime);
        Native(window);
        Native("RoomEscape.Desktop" + (Target.IsWindows ? ".exe" : ""));
        File.WriteAllText(Path.Combine(Publish, "RoomEscape.Desktop.dll"), "managed");
        File.WriteAllText(Path.Combine(Publish, "RoomEscape.Desktop.pdb"), "symbols");
        Directory.CreateDirectory(Path.Combine(Publish, "content", "scenes"));
        File.WriteAllText(Path.Combine(Publish, "content", "scenes", "splash.json"), "{}");

        string icons = Directory.CreateDirectory(Path.Combine(Root, "icons")).FullName;
        // Each icon holds its own file name, so a copy can be traced back to its source.
        foreach (string name in new[] { "room-escape.icns", "room-escape.png", "room-escape.ico" }) File.WriteAllText(Path.Combine(icons, name), name);
        string ours = Directory.CreateDirectory(Path.Combine(Root, "ours")).FullName;
        File.WriteAllText(Path.Combine(ours, "fixture.window.txt"), "Fixture.Window, zlib licence");
        string fonts = Directory.CreateDirectory(Path.Combine(Root, "fonts")).FullName;
        File.WriteAllText(Path.Combine(fonts, "OFL.txt"), "SIL Open Font License 1.1");
        string packages = Path.Combine(Root, "packages");
        // The lower-case id and the version follow the NuGet folder's layout and must match the
        // runtimepack entry in the .deps.json above.
        string runtimePack = Directory.CreateDirectory(Path.Combine(packages, $"microsoft.netcore.app.runtime.{rid}", "10.0.1")).FullName;
        File.WriteAllText(Path.Combine(runtimePack, "LICENSE.TXT"), "The MIT License (MIT)");
        File.WriteAllText(Path.Combine(runtimePack, "THIRD-PARTY-NOTICES.TXT"), ".NET Runtime uses third-party libraries");
        File.WriteAllText(Path.Combine(runtimePack, "microsoft.netcore.app.runtime.nuspec"), "<license type=\"expression\">MIT</license>");
        // All four arguments are strings, so a swapped pair would still compile; tests read two of
        // them back as Inputs.Licences and Inputs.Packages.
        Inputs = new ReleaseInputs(icons, ours, fonts, packages);
    }

    /// <summary>A native file of the target's kind, built for <paramref name="arch"/> (the target's own by default).</summary>
    public void Native(string name, string? arch = null) =>
        File.WriteAllBytes(Path.Combine(Publish, name), Headers.For(Target.System, arch ?? Target.Architecture));

    /// <summary>
    /// Reads the folders as they are at the call, so a test makes its changes first.
    /// </summary>
    public Bundle.Made Make() => Bundle.Make(Target, Publish, "1.2.3", Inputs, Stage);

    public void Dispose()
    {
        // A folder that is already gone is accepted, which makes a second Dispose harmless; other
        // errors reach the test.
        try { Directory.Delete(Root, recursive: true); } catch (DirectoryNotFoundException) { }
    }

    // Gives this assembly an import for the check to find; never called.
    [DllImport("fixturewindow")]
    internal static extern void FixtureWindowOpen();
}

/// <summary>The first bytes of an ELF, PE or Mach-O file for one processor, as the packer reads them.</summary>
public static class Headers
{
    /// <summary>
    /// The rest of the 256 bytes stay zero. Any arch but "x64" yields the ARM64 value, and any
    /// system but "linux" and "win" yields Mach-O.
    /// </summary>
    public static byte[] For(string system, string arch)
    {
        var b = new byte[256];
        switch (system)
        {
            case "linux":
                "\x7f"u8.CopyTo(b);
                "ELF"u8.CopyTo(b.AsSpan(1));
                // The machine field is two bytes at offset 18; without the cast an int would be
                // written over the next two bytes as well.
                BitConverter.TryWriteBytes(b.AsSpan(18), (ushort)(arch == "x64" ? 0x3E : 0xB7));
                break;
            case "win":
                "MZ"u8.CopyTo(b);
                // The four bytes at 0x3C say where the PE signature starts. It is four bytes long,
                // so the machine field follows at 0x80 + 4 = 0x84.
                BitConverter.TryWriteBytes(b.AsSpan(0x3C), 0x80);
                "PE\0\0"u8.CopyTo(b.AsSpan(0x80));
                BitConverter.TryWriteBytes(b.AsSpan(0x84), (ushort)(arch == "x64" ? 0x8664 : 0xAA64));
                break;
            default:
                BitConverter.TryWriteBytes(b.AsSpan(0), 0xFEEDFACFu); // little-endian 64-bit Mach-O
                BitConverter.TryWriteBytes(b.AsSpan(4), arch == "x64" ? 0x01000007u : 0x0100000Cu);
                break;
        }
        return b;
    }

    /// <summary>A Mac universal file holding both processors' slices.</summary>
    public static byte[] Universal()
    {
        // Universal headers are big-endian, unlike the thin one above. Slice records start at 8
        // and take 20 bytes each, so the second processor goes at 28; slice offsets and sizes stay
        // zero.
        var b = new byte[256];
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(b, 0xCAFEBABE);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(4), 2);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(8), 0x01000007);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(28), 0x0100000C);
        return b;
    }
}
