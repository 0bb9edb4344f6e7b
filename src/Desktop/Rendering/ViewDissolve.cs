using System.Numerics;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace RoomEscape.Desktop.Rendering;

/// <summary>
/// When a view panel jumps, the old view dissolves into the new one. The old view is drawn once,
/// with the panels that jumped back where they were, into the window and read back into a texture
/// of the window's size, and the window is cleared again for the new view; then the old view is
/// laid over the new frames more faintly each time, for <see cref="Seconds"/>; a jump meanwhile
/// starts no dissolve of its own. Taps go to the new view at once: this is only drawing. Drawn into the window rather than into a texture, the old
/// view needs no drawing routines of its own: a software OpenGL compiles one for every kind of
/// picture drawn into a texture, which made the first dissolve of a run take 100 to 150 ms.
/// </summary>
public sealed unsafe class ViewDissolve : IDisposable
{
    public const float Seconds = 0.15f;

    private GpuTexture old;
    private long seenJumps;
    private double startedAt = double.NegativeInfinity;
    private readonly List<(GameObject Panel, Vector3 At)> wereAt = new(2);

    /// <summary>While the old view is being drawn: the panels that jumped and where they were.</summary>
    public IReadOnlyList<(GameObject Panel, Vector3 At)> WereAt => wereAt;

    public bool Capturing { get; private set; }

    /// <summary>How much of the old view still shows, 1 at the jump down to 0.</summary>
    public float OldShows(World world) => old.IsValid ? Shows(world.Time.Time - startedAt) : 0;

    /// <summary>How much of the old view shows this long after the jump: 1 at it, down to none at <see cref="Seconds"/>.</summary>
    public static float Shows(double sinceJump)
    {
        float t = (float)(sinceJump / Seconds);
        if (t is < 0 or >= 1 || float.IsNaN(t)) return 0;
        return 1 - t * t * (3 - 2 * t);
    }

    /// <summary>Whether a jump this long ago still starts a dissolve: never with less motion asked for.</summary>
    public static bool Starts(bool reduced, double sinceJump) => !reduced && sinceJump < Seconds;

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
        if (wereAt.Count == 0 || !Starts(reduced, world.Time.Time - latest))
        {
            startedAt = double.NegativeInfinity;
            return;
        }
        int w = world.Canvas.ScreenWidth, h = world.Canvas.ScreenHeight;
        // A jump while the old view still fades (taps faster than the dissolve) keeps that view and
        // its time: the view from before the taps dissolves into the latest, and the window is read
        // back at most once a dissolve instead of in every frame of a quick run of taps.
        if (OldShows(world) > 0 && old.Width == w && old.Height == h)
        {
            wereAt.Clear();
            return;
        }
        if (!Target(w, h))
        {
            startedAt = double.NegativeInfinity;
            return;
        }
        Drawing.Clear(0, 0, 0);
        Capturing = true;
        bool read;
        try
        {
            drawScene(world);
            read = ReadBack();
        }
        finally
        {
            Capturing = false;
            wereAt.Clear();
            Drawing.Clear(0, 0, 0); // the new view starts on a cleared window, as without a dissolve
        }
        startedAt = read ? latest : double.NegativeInfinity;
    }

    /// <summary>What was drawn into the window, into the texture; false when the renderer cannot read it back (no dissolve, then).</summary>
    private bool ReadBack()
    {
        var drawn = SDL_RenderReadPixels(Drawing.Renderer, null);
        if (drawn is null) return false;
        // OpenGL reads back RGBA already, as the texture holds it: made opaque where it lies, not
        // copied into another surface first (at 1080 × 1920 a copy is 8 MB and some 4 ms).
        var rgba = drawn->format == SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 ? drawn : SDL_ConvertSurface(drawn, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888);
        if (rgba != drawn) SDL_DestroySurface(drawn);
        if (rgba is null) return false;
        try
        {
            if (rgba->w != old.Width || rgba->h != old.Height || rgba->pitch != rgba->w * 4) return false;
            var pixels = new Span<uint>((void*)rgba->pixels, rgba->w * rgba->h);
            MakeOpaque(pixels);
            old.Update(MemoryMarshal.AsBytes(pixels));
            ReadBacks++;
            return true;
        }
        finally
        {
            SDL_DestroySurface(rgba);
        }
    }

    /// <summary>Old views read back so far, for --verbose.</summary>
    public int ReadBacks { get; private set; }

    /// <summary>The window has no alpha of its own: what is read back is opaque, whatever the driver leaves there.</summary>
    public static void MakeOpaque(Span<uint> pixels)
    {
        var alpha = new Vector<uint>(0xFF000000u);
        var words = MemoryMarshal.Cast<uint, Vector<uint>>(pixels);
        for (int i = 0; i < words.Length; i++) words[i] |= alpha;
        for (int i = words.Length * Vector<uint>.Count; i < pixels.Length; i++) pixels[i] |= 0xFF000000u;
    }

    /// <summary>After the scene: the old view over it, as faint as the time since the jump makes it.</summary>
    public void DrawOver(World world)
    {
        float shows = OldShows(world);
        if (shows <= 0) return;
        Drawing.Texture(old, 0, 0, old.Width, old.Height, 0, Color.White.WithAlpha(shows));
    }

    private bool Target(int w, int h)
    {
        if (old.IsValid && old.Width == w && old.Height == h) return true;
        Dispose();
        // As a picture's texture is, of the same size kind: its drawing routine is made already.
        old = GpuTexture.CreateSmooth(w, h);
        return old.IsValid; // if not, no dissolve: the new view shows at once
    }

    public void Dispose()
    {
        old.Destroy();
        old = default;
    }
}
