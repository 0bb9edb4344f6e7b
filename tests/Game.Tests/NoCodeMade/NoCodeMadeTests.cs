using System.Runtime.InteropServices;
using System.Reflection;
using RoomEscape.Game.Tests.Playthrough;

namespace RoomEscape.Game.Tests.NoCodeMade;

/// <summary>
/// The game makes no code while it runs: under Wine with .NET's W^X on, freeing code made at run
/// time brings the process down (an internal CLR error from a finalizer). Scene files make and wire
/// their behaviours through code generated at build time.
/// </summary>
public class NoCodeMadeTests
{
    [DllImport("libc", EntryPoint = "gettid")]
    private static extern int GetTid();

    [Fact]
    public void A_whole_game_from_the_splash_makes_no_code_at_run_time()
    {
        if (!OperatingSystem.IsLinux()) return;
        IReadOnlyList<string>? made = null;
        Exception? failed = null;
        // One thread of its own, so that the test runner's own reflection (which makes invokers) is not counted.
        var play = new Thread(() =>
        {
            try
            {
                using var watch = new DynamicCodeWatch((ulong)GetTid());
                var rows = WalkthroughTests.RowsOf(nameof(Walkthrough1)).Select(PlayRow.Parse).ToList();
                // Twice: reflection makes an invoker at a method's second call, not its first.
                for (int run = 0; run < 2; run++)
                using (var player = new RoomPlayer(fromSplash: true))
                {
                    for (int i = 0; i < rows.Count; i++)
                    {
                        player.Play(rows[i]);
                        if (i == rows.Count / 2 && player.CanSaveAndComeBack) player.SaveAndContinue();
                    }
                    Assert.Equal("ending1", player.Host.World.SceneName);
                }
                made = watch.Made();
            }
            catch (Exception e)
            {
                failed = e;
            }
        }, 16 << 20);
        play.Start();
        play.Join();
        if (failed is not null) throw new Xunit.Sdk.XunitException("the play failed: " + failed);
        Assert.True(made!.Count == 0, "made at run time: " + string.Join(", ", made.Distinct()));
    }

    [Fact]
    public void Every_behaviour_a_scene_may_name_is_made_set_and_called_through_generated_code()
    {
        var missing = new List<string>();
        foreach (var type in GameSetup.Types.All)
        {
            var binding = BehaviourBindings.For(type);
            if (binding is null)
            {
                missing.Add($"{type.Name}: no generated code");
                continue;
            }
            if (binding.Make().GetType() != type) missing.Add($"{type.Name}: makes another class");
            foreach (var f in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
                if (!f.IsInitOnly && !f.DeclaringType!.IsAssignableFrom(typeof(Behaviour)) && binding.Field(f.Name) is null)
                    missing.Add($"{type.Name}.{f.Name}: no generated setter");
            foreach (var m in type.GetMethods(BindingFlags.Public | BindingFlags.Instance))
                if (Operations.Find(type, m.Name) is not null && binding.Operation(m.Name) is null)
                    missing.Add($"{type.Name}.{m.Name}: no generated call");
        }
        Assert.True(missing.Count == 0, string.Join("\n", missing));
        Assert.Contains(GameSetup.Types.All, t => t.Name == "Moves");
    }
}
