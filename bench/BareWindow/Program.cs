using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

// The yardstick for the game's start-up: a bare raylib window of the same size, one cleared frame.
int frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 1;
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(540, 960, "bare");
double firstMs = 0;
for (int i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    Raylib.EndDrawing();
    if (i == 0) firstMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
}
Raylib.CloseWindow();
double peak = 0;
foreach (var line in File.ReadLines("/proc/self/status"))
    if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
        peak = long.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0;
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first frame {firstMs:0} ms after start"));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"peak memory: {peak:0} MB"));
