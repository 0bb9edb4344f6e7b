using RoomEscape.Engine.Primitives;

namespace RoomEscape.Engine.Platform;

public enum PlatformKind { Desktop, Android, IPhone, Editor }

/// <summary>What the game asks of the device: links, quitting, language, network, screen.</summary>
public interface IAppServices
{
    PlatformKind Platform { get; }

    /// <summary>The system language as an ISO 639-1 code with an optional region or script ("en", "ja", "zh-Hant").</summary>
    string SystemLanguage { get; }

    /// <summary>The region the system is set to, as an upper-case ISO 3166 code ("DE"), or null when it names none.</summary>
    string? SystemRegion { get; }

    bool InternetReachable { get; }
    string DeviceModel { get; }

    /// <summary>Screen size in pixels and the part of it that no notch or rounded corner covers.</summary>
    int ScreenWidth { get; }
    int ScreenHeight { get; }
    Rect SafeArea { get; }
    bool FullScreen { get; set; }

    /// <summary>Hands the link to the browser; false when it could not be opened (the player is told by the caller).</summary>
    bool OpenUrl(string url);
    void Quit();

    /// <summary>The game's version as a player reads it ("1.0.0"); empty where the host has none.</summary>
    string Version => "";
}

/// <summary>The debug and error log.</summary>
public interface ILog
{
    void Info(string line);
    void Error(string line);

    /// <summary>A developer's line: kept in the log file, shown in a terminal only when asked for.</summary>
    void Debug(string line) => Info(line);
}
