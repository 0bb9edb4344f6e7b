namespace RoomEscape.HouseAds;

/// <summary>A part of an ad: its centre, from its parent's centre (y down), and its size, in canvas units.</summary>
public readonly record struct AdBox(float X, float Y, float Width, float Height);

/// <summary>A text of an ad: where it goes and how large it is drawn.</summary>
public readonly record struct AdLabel(AdBox Box, float FontSize);

/// <summary>
/// Where every part of the house ads goes. The game gives its own, matched to its pictures
/// (the texts sit on the panels drawn in them); the house ads only place objects by it.
/// </summary>
public sealed record HouseAdLayout
{
    public required HouseBannerLayout Banner { get; init; }
    public required HouseFullScreenLayout FullScreen { get; init; }
    public required HouseVideoLayout Video { get; init; }

    /// <summary>A full-screen or video ad comes up over this time, picture and texts as one.</summary>
    public required float FadeInSeconds { get; init; }
}

/// <summary>
/// A banner's parts. Banners come in as many sizes as there are screens, so every length here is
/// a share of the banner's height; the banner's own size comes from its ad size.
/// </summary>
public sealed record HouseBannerLayout
{
    /// <summary>The most of the canvas's height a banner takes.</summary>
    public required float MostOfCanvas { get; init; }

    /// <summary>The tagline's line: a banner is at least the game's smallest text over this high, so the tagline is never drawn smaller.</summary>
    public required float TaglineRoom { get; init; }

    /// <summary>The icon's centre, in from the left edge.</summary>
    public required float IconCenter { get; init; }

    public required float IconSide { get; init; }

    /// <summary>The texts run from this far in from the left edge to this far in from the right one.</summary>
    public required float TextsFromLeft { get; init; }

    public required float TextsFromRight { get; init; }

    public required BannerLine Headline { get; init; }
    public required BannerLine Tagline { get; init; }

    /// <summary>The corner mark: its box's X is its centre in from the right edge, Y its centre down from the top edge.</summary>
    public required AdLabel Badge { get; init; }
}

/// <summary>A line of a banner's text, spanning the texts' run: its centre below the banner's, its height and font size.</summary>
public readonly record struct BannerLine(float Y, float Height, float FontSize);

/// <summary>The full-screen ad's parts over its picture, which covers the canvas.</summary>
public sealed record HouseFullScreenLayout
{
    public required AdLabel Badge { get; init; }
    public required AdLabel Headline { get; init; }
    public required AdLabel Tagline { get; init; }
    public required AdBox Close { get; init; }
}

/// <summary>The video ad's parts over its picture, which covers the canvas.</summary>
public sealed record HouseVideoLayout
{
    public required AdLabel Badge { get; init; }
    public required AdBox Reel { get; init; }

    /// <summary>The turning reel's speed, in degrees a second.</summary>
    public required float ReelTurn { get; init; }

    public required AdLabel Headline { get; init; }
    public required AdLabel Countdown { get; init; }

    /// <summary>The progress track; the bar grows inside it from the left, centred on its line.</summary>
    public required AdBox Track { get; init; }

    /// <summary>The bar's length at the video's end.</summary>
    public required float BarLength { get; init; }

    public required float BarHeight { get; init; }
}
