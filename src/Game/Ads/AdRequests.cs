using System.Globalization;
using RoomEscape.Game.State;

namespace RoomEscape.Game.Ads;

/// <summary>The two forms of every ad request of the game, chosen by consent flag 1, and the banner width.</summary>
public static class AdRequests
{
    public const string NonPersonalisedKey = "npa";
    public const string NonPersonalisedValue = "1";

    /// <summary>
    /// Consent flag 1: ads are asked for as non-personalised. Without a consent store to read
    /// (its "is nothing" line is logged) the answer is yes, as nobody said personalised ads were fine.
    /// </summary>
    public static bool NonPersonalised()
    {
        var consent = GdManager.Instance;
        return !consent || consent.flags[ConsentFlag.NonPersonalisedAds];
    }

    public static AdRequest Plain() => new AdRequest.Builder().Build();

    public static AdRequest WithNpa() => new AdRequest.Builder().AddExtra(NonPersonalisedKey, NonPersonalisedValue).Build();

    /// <summary>
    /// The banner width in density-independent units: the safe area's width (the screen's when the
    /// safe area has none) over the device scale, cut toward zero. A scale that is not a positive
    /// number is reported and read as 1, so the width stays a sensible whole number.
    /// </summary>
    public static int BannerWidth(Rect safeArea, int screenWidth, float deviceScale, ILog? log = null)
    {
        float width = safeArea.Width > 0 ? safeArea.Width : screenWidth;
        if (!(deviceScale > 0) || float.IsInfinity(deviceScale))
        {
            log?.Error($"The ads service gave the device scale {deviceScale.ToString(CultureInfo.InvariantCulture)}; 1 is used");
            deviceScale = 1;
        }
        double units = Math.Truncate((double)width / deviceScale);
        return (int)Math.Clamp(units, 0, int.MaxValue);
    }
}
