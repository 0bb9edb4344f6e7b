using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using RoomEscape.Engine;
using RoomEscape.Game;

namespace RoomEscape.Desktop.Developer;

/// <summary>
/// The developer overlay (F1, or --dev): every button that takes a tap outlined with what it calls,
/// the room's view, the selected item, the flags the last taps changed and the frame time.
/// F2 jumps to a stage, F3 to a close-up (its index, -1 closes), F4 flips a flag: type the number, Enter.
/// It draws with raylib's own small font and allocates freely: it is off for players.
/// </summary>
public sealed class DevOverlay(World world, bool visible)
{
    private enum Prompt { None, Stage, CloseUp, Flag }

    private readonly DevTools tools = new(world);
    private Prompt prompt;
    private string typed = "";
    private string said = "";
    private double frameMs;

    public bool Visible { get; private set; } = visible;

    /// <summary>True while a prompt takes the keyboard, so the game should not see Escape.</summary>
    public bool WantsKeys => prompt != Prompt.None;

    /// <summary>Once per frame, before the world's tick.</summary>
    public void HandleKeys()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F1)) Visible = !Visible;
        if (!Visible) { prompt = Prompt.None; return; }
        if (Raylib.IsKeyPressed(KeyboardKey.F2)) Ask(Prompt.Stage);
        if (Raylib.IsKeyPressed(KeyboardKey.F3)) Ask(Prompt.CloseUp);
        if (Raylib.IsKeyPressed(KeyboardKey.F4)) Ask(Prompt.Flag);
        if (prompt == Prompt.None) return;
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if ((c is >= '0' and <= '9' || c == '-') && typed.Length < 4) typed += (char)c;
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace) && typed.Length > 0) typed = typed[..^1];
        if (Raylib.IsKeyPressed(KeyboardKey.Escape)) prompt = Prompt.None;
        if (Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter)) Apply();
    }

    /// <summary>Once per frame, after the world's tick.</summary>
    public void AfterTick(long frameTicks)
    {
        tools.AfterFrame();
        frameMs = frameMs * 0.9 + frameTicks * 1000.0 / Stopwatch.Frequency * 0.1;
    }

    private void Ask(Prompt p)
    {
        prompt = p;
        typed = "";
        while (Raylib.GetCharPressed() != 0) { } // the F key itself types nothing
    }

    private void Apply()
    {
        bool ok = int.TryParse(typed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) && prompt switch
        {
            Prompt.Stage => tools.JumpToStage(n),
            Prompt.CloseUp => tools.JumpToCloseUp(n),
            Prompt.Flag => tools.ToggleFlag(n),
            _ => false,
        };
        said = ok ? $"{prompt} {n}: done" : $"{prompt} \"{typed}\": no such {prompt.ToString().ToLowerInvariant()}";
        prompt = Prompt.None;
    }

    /// <summary>Draws over the frame (after the scene, before EndDrawing).</summary>
    public void Draw()
    {
        if (!Visible) return;
        foreach (var root in world.Roots) Outline(root);
        var lines = new List<string>
        {
            tools.ViewLine(),
            string.Create(CultureInfo.InvariantCulture, $"frame {frameMs:0.00} ms   F2 stage  F3 close-up  F4 flag"),
        };
        lines.AddRange(tools.RecentChanges.Reverse().Select(c => "flags " + c));
        if (prompt != Prompt.None) lines.Add($"{prompt}: {typed}_");
        else if (said.Length > 0) lines.Add(said);
        int y = 8;
        Raylib.DrawRectangle(4, 4, 470, 14 + lines.Count * 18, new Raylib_cs.Color(0, 0, 0, 180));
        foreach (var line in lines)
        {
            Raylib.DrawText(line, 10, y, 16, new Raylib_cs.Color(255, 236, 170, 255));
            y += 18;
        }
    }

    private void Outline(GameObject o)
    {
        if (!o.ActiveSelf) return;
        if (o.GetComponent<Button>() is { } button && button.Calls.Count > 0)
        {
            var visible = UiGeometry.VisibleRectOf(o);
            if (!visible.IsEmpty)
            {
                var r = world.Canvas.CanvasToScreen(visible);
                bool takes = world.HitTestScreen(r.CenterX, r.CenterY).Button == (object)button;
                var color = takes ? new Raylib_cs.Color(80, 255, 140, 230) : new Raylib_cs.Color(160, 160, 160, 140);
                Raylib.DrawRectangleLinesEx(new Rectangle(r.X, r.Y, r.Width, r.Height), 2, color);
                if (takes)
                {
                    string label = string.Join(" + ", button.Calls.Select(c => $"{c.Target.GetType().Name}.{c.Name}"));
                    Raylib.DrawRectangle((int)r.X + 2, (int)r.Y + 2, Raylib.MeasureText(label, 10) + 6, 13, new Raylib_cs.Color(0, 0, 0, 170));
                    Raylib.DrawText(label, (int)r.X + 5, (int)r.Y + 3, 10, color);
                }
            }
        }
        foreach (var c in o.Children) Outline(c);
    }
}
