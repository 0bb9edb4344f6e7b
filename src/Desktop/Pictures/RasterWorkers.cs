using System.Collections.Concurrent;
using System.Diagnostics;

namespace RoomEscape.Desktop.Pictures;

/// <summary>
/// Background threads that make pictures. The main thread queues jobs and collects the finished
/// ones; no thread here touches the window. A job nobody wanted for a while is skipped.
/// </summary>
public sealed class RasterWorkers : IDisposable
{
    /// <summary>A job whose picture was last wanted this many frames ago is not worth making.</summary>
    public const long StaleFrames = 30;

    /// <summary>
    /// At most this many workers take the jobs of pictures drawn at some size already, which
    /// rasterise when the size is not cached: each holds a surface and a raster of the picture's
    /// size (some 16 MB for a full window at 1080 × 1920), and the cores they take are the
    /// software renderer's. The rest take only jobs of pictures with nothing drawn yet, mostly decodes.
    /// </summary>
    public const int Rasterising = 2;

    // Jobs for pictures with nothing drawn yet come first, and the first worker (and any past
    // Rasterising) takes only those:
    // a decode of a cached or stand-in picture takes a few ms, and it must not wait behind
    // rasterising a large one, which takes 100 ms and more.
    private readonly BlockingCollection<RasterJob> first = new(new ConcurrentQueue<RasterJob>());
    private readonly BlockingCollection<RasterJob> queue = new(new ConcurrentQueue<RasterJob>());
    private readonly BlockingCollection<RasterJob>[] both, firstOnly;
    private readonly ConcurrentQueue<RasterJob> done = new();
    private readonly PictureDiskCache? cache;
    private readonly Thread[] threads;
    private readonly Task starting;
    private long frame;

    public RasterWorkers(PictureDiskCache? cache, int threadCount)
    {
        this.cache = cache;
        threads = new Thread[Math.Max(1, threadCount)];
        both = [first, queue];
        firstOnly = threads.Length > 1 ? [first] : both;
        // Started from the pool, not here: starting a thread waits until it runs, which on a busy
        // machine can keep the window's thread some 15 ms; queued jobs wait for them, or are run
        // by whoever waits for them (see TryRunOne).
        starting = Task.Run(() =>
        {
            for (int i = 0; i < threads.Length; i++)
            {
                var from = i == 0 || i > Rasterising ? firstOnly : both;
                threads[i] = new Thread(() => Work(from)) { IsBackground = true, Name = $"picture worker {i + 1}" };
                threads[i].Start();
            }
        });
    }

    /// <summary>The main thread's frame number, against which jobs go stale.</summary>
    public long Frame
    {
        get => Volatile.Read(ref frame);
        set => Volatile.Write(ref frame, value);
    }

    public void Enqueue(RasterJob job)
    {
        var to = job.StandInFirst ? first : queue;
        if (!to.IsAddingCompleted) to.Add(job);
    }

    public bool TryTakeDone(out RasterJob job) => done.TryDequeue(out job!);

    /// <summary>Runs one queued job on the calling thread, for a thread that would otherwise wait for it; false when none is queued.</summary>
    public bool TryRunOne()
    {
        if (!first.TryTake(out var job) && !queue.TryTake(out job)) return false;
        Run(job);
        return true;
    }

    /// <summary>
    /// Runs one queued job of a picture with nothing drawn yet on the calling thread when the disk
    /// holds it (cached, baked, or a stand-in of another size: a decode of a few ms); one that would
    /// rasterise, or whose decode would not end within <paramref name="ticksLeft"/>, goes back to
    /// the workers. For the window's thread while it waits for a new view's pictures: on a busy
    /// machine a worker may not even wake within the wait. False when none ran.
    /// </summary>
    public bool TryDecodeOne(long ticksLeft)
    {
        if (!first.TryTake(out var job)) return false;
        if (Frame - job.WantedFrame <= StaleFrames)
        {
            // Started only when a decode of its size, as long as decodes have lately taken, ends within the wait.
            if ((long)((double)job.Width * job.Height * Volatile.Read(ref decodeTicksPerPixel)) > ticksLeft || !Decode(job))
            {
                Enqueue(job);
                return false;
            }
            job.MeasureOpaque();
        }
        else job.Skip();
        done.Enqueue(job);
        return true;
    }

    // How long a decode from the disk takes a pixel, learnt from every decode (at first a guess of 5 ns).
    private double decodeTicksPerPixel = Stopwatch.Frequency * 5e-9;

    private bool Decode(RasterJob job)
    {
        long start = Stopwatch.GetTimestamp();
        if (!RunGuarded(job, mayRasterise: false)) return false;
        Learn(job, Stopwatch.GetTimestamp() - start);
        return true;
    }

    private void Learn(RasterJob job, long ticks)
    {
        if ((!job.FromCache && !job.StandIn) || job.Image is not { } image) return;
        double perPixel = (double)ticks / ((long)image.Width * image.Height);
        double was = Volatile.Read(ref decodeTicksPerPixel);
        Volatile.Write(ref decodeTicksPerPixel, was + (perPixel - was) / 4); // a race loses one sample, no more
    }

    private void Work(BlockingCollection<RasterJob>[] from)
    {
        try
        {
            while (true)
            {
                // The array's order is the preference: the first queue whenever it holds a job.
                if (BlockingCollection<RasterJob>.TryTakeFromAny(from, out var job, Timeout.Infinite) < 0) return;
                Run(job!);
            }
        }
        catch (ObjectDisposedException) { }
        catch (ArgumentException) { } // every queue completed
    }

    private void Run(RasterJob job)
    {
        if (Frame - job.WantedFrame > StaleFrames) job.Skip();
        else
        {
            long start = Stopwatch.GetTimestamp();
            RunGuarded(job);
            Learn(job, Stopwatch.GetTimestamp() - start);
            job.MeasureOpaque();
        }
        done.Enqueue(job);
    }

    private bool RunGuarded(RasterJob job, bool mayRasterise = true)
    {
        try
        {
            return job.Run(cache, mayRasterise);
        }
        catch (Exception e)
        {
            // A worker never dies of one picture: the job reports and the next one runs.
            job.Fail($"picture {job.Name} ({job.SvgPath}) failed: {Excerpt.Reason(e)}; a placeholder is drawn instead");
            return true;
        }
    }

    public void Dispose()
    {
        first.CompleteAdding();
        queue.CompleteAdding();
        starting.Wait();
        foreach (var t in threads) t.Join(TimeSpan.FromSeconds(2));
        while (done.TryDequeue(out var job)) job.Image?.Release();
    }
}
