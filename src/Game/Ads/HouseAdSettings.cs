using RoomEscape.HouseAds;

namespace RoomEscape.Game.Ads;

/// <summary>How the desktop's house ads behave, as the "house" part of the settings' "ads" section would give it.</summary>
public sealed class HouseAdSettings
{
    /// <summary>The share of requests filled, 0 to 1.</summary>
    public double FillRate { get; set; } = 1;

    /// <summary>Seconds an ad takes to arrive.</summary>
    public double ArrivalSeconds { get; set; } = 1.5;

    /// <summary>"worker" (as a phone's ads SDK sends them) or "main".</summary>
    public string Callbacks { get; set; } = "worker";

    /// <summary>The service's options; a value out of range or an unknown thread name is reported and replaced.</summary>
    public HouseAdOptions ToOptions(bool enabled, ILog log)
    {
        var thread = AdCallbackThread.Worker;
        switch ((Callbacks ?? "").Trim().ToLowerInvariant())
        {
            case "main": thread = AdCallbackThread.Main; break;
            case "worker": break;
            default: log.Error($"Settings: ads callbacks \"{Excerpt.Of(Callbacks)}\" is neither \"main\" nor \"worker\"; \"worker\" is used"); break;
        }
        return new HouseAdOptions { Enabled = enabled, FillRate = FillRate, ArrivalSeconds = ArrivalSeconds, Callbacks = thread }.Checked(log);
    }
}
