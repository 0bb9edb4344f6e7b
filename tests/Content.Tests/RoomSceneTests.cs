/*
 * Runs the built RoomBuilder as a separate process in an otherwise empty temporary folder and
 * compares the scene it writes with the one in the real checkout, which is found by walking up
 * from the test binaries.
 */
using System.Diagnostics;

namespace RoomEscape.Content.Tests;

/// <summary>The room scene follows the code alone: the tables and what the room model's places draw.</summary>
public class RoomSceneTests
{
    [Fact]
    public void The_builder_writes_the_shipped_scene_in_a_checkout_with_no_pictures_at_all()
    {
        // A checkout holding nothing but its solution file: no content/pictures/room to look at.
        string bare = Directory.CreateTempSubdirectory("room-builder-").FullName;
        // The folder is deleted in the finally block, so a failed assertion leaves nothing behind.
        try
        {
            File.WriteAllText(Path.Combine(bare, "RoomEscape.slnx"), "<Solution />\n");
            string output = Path.Combine(bare, "room1.json");
            var start = new ProcessStartInfo("dotnet") { WorkingDirectory = bare, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            // The builder is run from the copy beside the test assembly, while its working
            // directory is the bare folder.
            start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "RoomBuilder.dll"));
            start.ArgumentList.Add(output);
            using var builder = Process.Start(start)!;
            string errors = builder.StandardError.ReadToEnd();
            builder.StandardOutput.ReadToEnd();
            builder.WaitForExit();
            // The exit code comes first, so a builder that failed reports its own error text
            // rather than a missing output file.
            Assert.True(builder.ExitCode == 0, errors);

            string written = File.ReadAllText(output);
            Assert.Equal(File.ReadAllText(Path.Combine(Checkout(), "content", "scenes", "room1.json")), written);
            Assert.Contains("\"room/s018.svg\"", written, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(bare, recursive: true);
        }
    }

    private static string Checkout()
    {
        // The nearest folder upwards that holds the solution file is taken as the root.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "RoomEscape.slnx"))) return dir.FullName;
        throw new InvalidOperationException("the tests run outside the checkout");
    }
}
