/*
 * Checks the eviction order and byte accounting of TextureLru, with plain strings in place of
 * textures. Fill builds a list whose entries carry a size and the frame they were last drawn in,
 * and EvictAll calls TryEvict until it refuses, so a test can compare the names given up, in
 * order. Frames are plain numbers passed in by the tests.
 */
using RoomEscape.Desktop.Pictures;

namespace RoomEscape.Desktop.Tests;

public class TextureLruTests
{
    private static (TextureLru<string> Lru, Dictionary<string, TextureLru<string>.Entry> Entries) Fill(params (string Name, long Bytes, long Frame)[] items)
    {
        var lru = new TextureLru<string>();
        var entries = new Dictionary<string, TextureLru<string>.Entry>();
        foreach (var (name, bytes, frame) in items) entries[name] = lru.Add(name, bytes, frame);
        return (lru, entries);
    }

    /// <summary>
    /// An entry whose last frame is keepFrom or later stays, so even a budget of 0 may leave
    /// entries behind.
    /// </summary>
    private static List<string> EvictAll(TextureLru<string> lru, long budget, long keepFrom)
    {
        var gone = new List<string>();
        while (lru.TryEvict(budget, keepFrom, out var item)) gone.Add(item);
        return gone;
    }

    [Fact]
    public void Evicts_least_recently_drawn_first_until_within_budget()
    {
        var (lru, e) = Fill(("a", 40, 1), ("b", 40, 2), ("c", 40, 3));
        lru.Touch(e["a"], 4); // a was drawn again: b is now the oldest

        // Dropping b takes 120 bytes to 80, and landing exactly on the budget is enough to stop.
        Assert.Equal(["b"], EvictAll(lru, budget: 80, keepFrom: 10));
        Assert.Equal(80, lru.TotalBytes);
        Assert.Equal(["c", "a"], EvictAll(lru, budget: 0, keepFrom: 10));
        Assert.Equal(0, lru.TotalBytes);
        Assert.Equal(0, lru.Count);
    }

    [Fact]
    public void Within_budget_nothing_goes()
    {
        var (lru, _) = Fill(("a", 40, 1), ("b", 40, 2));
        Assert.Empty(EvictAll(lru, budget: 80, keepFrom: 100));
    }

    [Fact]
    public void What_was_drawn_recently_stays_even_over_budget()
    {
        var (lru, _) = Fill(("a", 100, 5), ("b", 100, 9), ("c", 100, 10));
        Assert.Equal(["a"], EvictAll(lru, budget: 0, keepFrom: 9));
        Assert.Equal(200, lru.TotalBytes);
    }

    [Fact]
    public void A_removed_entry_frees_its_bytes_once_and_is_never_evicted()
    {
        var (lru, e) = Fill(("a", 30, 1), ("b", 50, 2));
        lru.Remove(e["a"]);
        // If this second call subtracted again, the total would be 20 instead of 50.
        lru.Remove(e["a"]);
        lru.Touch(e["a"], 3); // a touch of a removed entry does not bring it back
        Assert.Equal(50, lru.TotalBytes);
        Assert.Equal(["b"], EvictAll(lru, budget: 0, keepFrom: 100));
    }

    [Fact]
    public void Walking_many_pictures_keeps_memory_within_the_budget()
    {
        // 210 stages shown one after another, one frame each: the budget holds about 20 of them.
        var lru = new TextureLru<string>();
        const long stage = 544 * 608 * 4, budget = 20 * stage;
        for (int frame = 0; frame < 210; frame++)
        {
            lru.Add($"stage{frame + 1}", stage, frame);
            // At frame 20 the 21st stage goes over the budget, and keepFrom 19 lets the one from
            // frame 0 go.
            EvictAll(lru, budget, keepFrom: frame - 1);
            Assert.True(lru.TotalBytes <= budget);
        }
        Assert.Equal(20, lru.Count);
    }
}
