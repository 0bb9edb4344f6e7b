
namespace RoomEscape.Game.Tests.Screens;

/// <summary>
/// The menu's save on a full disk or a read-only data folder: the failure notice instead of
/// "saved", a log line naming the file and the fault, the save before it still on the disk, and
/// the next save that can be made goes through.
/// </summary>
public sealed class SaveFailureNoticeTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("save-notice-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("full disk", "the disk is full")]
    [InlineData("read-only folder", "may not be written")]
    public void A_save_the_disk_refuses_shows_the_failure_notice_and_keeps_the_save_before_it(string fault, string words)
    {
        string path = Path.Combine(folder, "preferences.json");
        var files = new RefusingFiles();
        var log = new LogBuffer();
        var source = new InMemorySceneSource(ScreenKit.Types, new PictureCatalog(folder), null)
            .Add("room", RoomWindows.Scene(withFailureNotice: true).Replace(SoundFolder.ClipTable(SoundFolder.Sounds), "[]"));
        using var world = new World(source, new HeadlessAppServices(), new FilePreferences(path, log, files), log, EngineParts.Standard());
        world.LoadSceneNow("room");
        world.Tick(1 / 60f);
        var save = world.Find("Save")!.GetComponent<Button>()!;
        save.Click();
        Assert.True(world.Find("Notices/Seikou")!.ActiveSelf);

        FlagManager.Instance.flags[78] = true;
        files.Fault = fault;
        int before = log.Lines.Count();
        save.Click();

        Assert.False(world.Find("Notices/Seikou")!.ActiveSelf);
        Assert.True(world.Find("Notices/Shippai")!.ActiveSelf);
        var line = Assert.Single(log.Lines.Skip(before));
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(path, line.Text);
        Assert.Contains(words, line.Text);
        Assert.Equal(0, new FilePreferences(path, new LogBuffer()).GetInt("flag078"));

        files.Fault = null;
        save.Click();
        Assert.True(world.Find("Notices/Seikou")!.ActiveSelf);
        Assert.False(world.Find("Notices/Shippai")!.ActiveSelf);
        Assert.Equal(1, new FilePreferences(path, new LogBuffer()).GetInt("flag078"));
    }

    [Fact]
    public void After_a_failed_save_continue_and_every_later_write_find_the_last_good_save()
    {
        string path = Path.Combine(folder, "preferences.json");
        var files = new RefusingFiles();
        var source = new InMemorySceneSource(ScreenKit.Types, new PictureCatalog(folder), null)
            .Add("room", RoomWindows.Scene(withFailureNotice: true).Replace(SoundFolder.ClipTable(SoundFolder.Sounds), "[]"));
        using var world = new World(source, new HeadlessAppServices(), new FilePreferences(path, new LogBuffer(), files), new LogBuffer(), EngineParts.Standard());
        world.LoadSceneNow("room");
        world.Tick(1 / 60f);
        var save = world.Find("Save")!.GetComponent<Button>()!;
        FlagManager.Instance.flags[5] = true;
        save.Click();

        FlagManager.Instance.flags[78] = true;
        files.Fault = "full disk";
        save.Click();
        Assert.True(world.Find("Notices/Shippai")!.ActiveSelf);

        // Continue in the same run: the store is reset and read back.
        FlagManager.Instance.ResetFlags();
        Progress.LoadFlags(world.Preferences);
        Assert.Equal((true, false), (FlagManager.Instance.flags[5], FlagManager.Instance.flags[78]));

        // The next write of the store (the clean exit, the larger-text switch) puts nothing unsaved on the disk.
        files.Fault = null;
        world.Preferences.Save();
        var onDisk = new FilePreferences(path, new LogBuffer());
        Assert.Equal((1, 0), (onDisk.GetInt("flag005"), onDisk.GetInt("flag078")));
    }

    /// <summary>Refuses writes as the system does when the disk is full or the folder read-only.</summary>
    private sealed class RefusingFiles : PreferencesFiles
    {
        public string? Fault;

        public override void WriteFlushed(string file, byte[] bytes)
        {
            switch (Fault)
            {
                case "full disk": throw new IOException($"No space left on device : '{file}'", 28);
                case "read-only folder": throw new UnauthorizedAccessException($"Access to the path '{file}' is denied.");
                default: base.WriteFlushed(file, bytes); break;
            }
        }
    }
}
