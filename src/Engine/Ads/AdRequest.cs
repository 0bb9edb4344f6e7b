namespace RoomEscape.Engine.Ads;

/// <summary>What an ad is asked for with: nothing, or one extra key and value (such as "npa" = "1").</summary>
public sealed class AdRequest
{
    private AdRequest(KeyValuePair<string, string>? extra) => Extra = extra;

    /// <summary>The request's one extra, if it has one.</summary>
    public KeyValuePair<string, string>? Extra { get; }

    /// <summary>The value of an extra, or null when the request carries no such extra.</summary>
    public string? ExtraValue(string key) => Extra is { } e && e.Key == key ? e.Value : null;

    public override string ToString() => Extra is { } e ? $"{e.Key}={e.Value}" : "plain";

    /// <summary>Builds a request; a second extra takes the place of the first.</summary>
    public sealed class Builder
    {
        private KeyValuePair<string, string>? extra;

        public Builder AddExtra(string key, string value)
        {
            ArgumentException.ThrowIfNullOrEmpty(key);
            extra = new(key, value ?? "");
            return this;
        }

        public AdRequest Build() => new(extra);
    }
}

/// <summary>A request as the ads service received it, with the unit it was for.</summary>
public sealed record AdRequestRecord(AdFormat Format, string AdUnit, AdRequest Request, long Number);

/// <summary>What a request was for; a video fetch is recorded with the game identifier as its unit.</summary>
public enum AdFormat { Banner, FullScreen, Video }
