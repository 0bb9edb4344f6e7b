using System.Diagnostics;
using System.Globalization;
using RoomEscape.Desktop.Rendering;
using SDL;
using RoomEscape.Game.Developer;

namespace RoomEscape.Desktop.Developer;

/// <summary>
/// The developer overlay (F1, or --dev): every button that takes a tap outlined with what it calls,
/// the room's view, the selected item, the flags the last taps changed and the frame time.
/// F2 jumps to a stage, F3 to a close-up (its index, -1 closes), F4 flips a flag: type the number, Enter.
/// It draws with SDL's own small font and allocates freely: it is off for players.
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

    /// <summary>Once per frame, before the world's tick, with the keys that went down in it, in order.</summary>
    public void HandleKeys(IReadOnlyList<SDL_Scancode> keys)
    {
        foreach (var key in keys)
        {
            if (key == SDL_Scancode.SDL_SCANCODE_F1) Visible = !Visible;
            if (!Visible) { prompt = Prompt.None; continue; }
            switch (key)
            {
                case SDL_Scancode.SDL_SCANCODE_F2: Ask(Prompt.Stage); continue;
                case SDL_Scancode.SDL_SCANCODE_F3: Ask(Prompt.CloseUp); continue;
                case SDL_Scancode.SDL_SCANCODE_F4: Ask(Prompt.Flag); continue;
            }
            if (prompt == Prompt.None) continue;
            if (Typed(key) is { } c && typed.Length < 4) typed += c;
            else if (key == SDL_Scancode.SDL_SCANCODE_BACKSPACE && typed.Length > 0) typed = typed[..^1];
            else if (key == SDL_Scancode.SDL_SCANCODE_ESCAPE) prompt = Prompt.None;
            else if (key is SDL_Scancode.SDL_SCANCODE_RETURN or SDL_Scancode.SDL_SCANCODE_KP_ENTER) Apply();
        }
    }

    /// <summary>The digit or minus a key types, on the main keys or the keypad.</summary>
    private static char? Typed(SDL_Scancode key) => key switch
    {
        >= SDL_Scancode.SDL_SCANCODE_1 and <= SDL_Scancode.SDL_SCANCODE_9 => (char)('1' + (key - SDL_Scancode.SDL_SCANCODE_1)),
        SDL_Scancode.SDL_SCANCODE_0 or SDL_Scancode.SDL_SCANCODE_KP_0 => '0',
        >= SDL_Scancode.SDL_SCANCODE_KP_1 and <= SDL_Scancode.SDL_SCANCODE_KP_9 => (char)('1' + (key - SDL_Scancode.SDL_SCANCODE_KP_1)),
        SDL_Scancode.SDL_SCANCODE_MINUS or SDL_Scancode.SDL_SCANCODE_KP_MINUS => '-',
        _ => null,
    };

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
        Drawing.Fill(4, 4, 12 + lines.Max(l => l.Length) * 2 * Drawing.DebugGlyphSide, 14 + lines.Count * 18, new Color(0, 0, 0, 180));
        foreach (var line in lines)
        {
            Drawing.DebugText(line, 10, y, 2, new Color(255, 236, 170));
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
                var color = takes ? new Color(80, 255, 140, 230) : new Color(160, 160, 160, 140);
                Drawing.Outline(r.X, r.Y, r.Width, r.Height, 2, color);
                if (takes)
                {
                    string label = string.Join(" + ", button.Calls.Select(c => $"{c.Target.GetType().Name}.{c.Name}"));
                    Drawing.Fill((int)r.X + 2, (int)r.Y + 2, label.Length * Drawing.DebugGlyphSide + 6, 13, new Color(0, 0, 0, 170));
                    Drawing.DebugText(label, (int)r.X + 5, (int)r.Y + 4, 1, color);
                }
            }
        }
        foreach (var c in o.Children) Outline(c);
    }
}
