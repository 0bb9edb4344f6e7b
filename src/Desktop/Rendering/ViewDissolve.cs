using System.Numerics;
using SDL;
using static SDL.SDL3;

namespace RoomEscape.Desktop.Rendering;

/// <summary>
/// When a view panel jumps, the old view dissolves into the new one. The old view is drawn once,
/// into a texture of the window's size, with the panels that jumped back where they were; then it
/// is laid over the new frames more faintly each time, for <see cref="Seconds"/>. Taps go to the
/// new view at once: this is only drawing.
/// </summary>
public sealed unsafe class ViewDissolve : IDisposable
{
    public const float Seconds = 0.15f;

    private SDL_Texture* old;
    private int oldW, oldH;
    private long seenJumps;
    private double startedAt = double.NegativeInfinity;
    private readonly List<(GameObject Panel, Vector3 At)> wereAt = new(2);

    /// <summary>While the old view is being drawn: the panels that jumped and where they were.</summary>
    public IReadOnlyList<(GameObject Panel, Vector3 At)> WereAt => wereAt;

    public bool Capturing { get; private set; }

    /// <summary>How much of the old view still shows, 1 at the jump down to 0.</summary>
    public float OldShows(World world)
    {
        float t = (float)(world.Time.Time - startedAt) / Seconds;
        if (t is < 0 or >= 1 || old is null) return 0;
        return 1 - t * t * (3 - 2 * t);
    }

    /// <summary>Before a frame: a jump since the last frame draws the old view, through <paramref name="drawScene"/>, into the texture.</summary>
    public void Begin(World world, bool reduced, Action<World> drawScene)
    {
        var feedback = world.Feedback;
        long count = feedback.JumpCount;
        if (count == seenJumps) return;
        wereAt.Clear();
        double latest = double.NegativeInfinity;
        for (long n = Math.Max(seenJumps + 1, count - TapFeedback.Kept + 1); n <= count; n++)
        {
            if (feedback.Jump(n) is not { } jump || jump.Panel.IsDestroyed) continue;
            latest = Math.Max(latest, jump.Time);
            if (!wereAt.Exists(w => w.Panel == (object)jump.Panel)) wereAt.Add((jump.Panel, jump.From)); // the first place is the old view's
        }
        seenJumps = count;
        if (reduced || wereAt.Count == 0 || world.Time.Time - latest >= Seconds || !Target(world.Canvas.ScreenWidth, world.Canvas.ScreenHeight))
        {
            startedAt = double.NegativeInfinity;
            return;
        }
        var renderer = Drawing.Renderer;
        SDL_SetRenderTarget(renderer, old);
        Drawing.Clear(0, 0, 0);
        Capturing = true;
        try
        {
            drawScene(world);
        }
        finally
        {
            Capturing = false;
            SDL_SetRenderTarget(renderer, null);
            wereAt.Clear();
        }
        startedAt = latest;
    }

    /// <summary>After the scene: the old view over it, as faint as the time since the jump makes it.</summary>
    public void DrawOver(World world)
    {
        float shows = OldShows(world);
        if (shows <= 0) return;
        Drawing.Texture(new GpuTexture((nint)old, oldW, oldH), 0, 0, oldW, oldH, 0, Color.White.WithAlpha(shows));
    }

    private bool Target(int w, int h)
    {
        if (old is not null && oldW == w && oldH == h) return true;
        Dispose();
        old = SDL_CreateTexture(Drawing.Renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, SDL_TextureAccess.SDL_TEXTUREACCESS_TARGET, w, h);
        if (old is null) return false; // no dissolve, then: the new view shows at once
        SDL_SetTextureBlendMode(old, SDL_BlendMode.SDL_BLENDMODE_BLEND);
        (oldW, oldH) = (w, h);
        return true;
    }

    public void Dispose()
    {
        if (old is not null) SDL_DestroyTexture(old);
        old = null;
    }
}
