using System.Globalization;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace RoomEscape.Desktop.Platform;

/// <summary>Asks this desktop for the player's region, each system in its own way; null when it names none.</summary>
public static partial class DesktopRegion
{
    public static string? Read()
    {
        try
        {
            if (OperatingSystem.IsWindows()) return OfWindows();
            if (OperatingSystem.IsMacOS()) return RegionCode.FromAppleLocale(AppleLocale());
            return RegionCode.FromPosixLocale(Environment.GetEnvironmentVariable("LC_ALL"),
                Environment.GetEnvironmentVariable("LC_MESSAGES"), Environment.GetEnvironmentVariable("LANG"));
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or ArgumentException)
        {
            // A system without these calls names no region: the list keeps its first country.
            return null;
        }
    }

    /// <summary>The region of Windows' settings, which the player sets apart from the display language.</summary>
    [SupportedOSPlatform("windows")]
    private static unsafe string? OfWindows()
    {
        const int Size = 16;
        char* name = stackalloc char[Size];
        int length;
        try
        {
            length = GetUserDefaultGeoName(name, Size);
        }
        catch (EntryPointNotFoundException)
        {
            length = 0; // before Windows 10 1709 (and under older Wine) the formats' region must do
        }
        if (length > 1) return RegionCode.FromWindowsGeoName(new string(name, 0, length - 1));
        var culture = CultureInfo.CurrentCulture;
        return culture.Name.Length == 0 ? null : RegionCode.FromWindowsGeoName(new RegionInfo(culture.Name).TwoLetterISORegionName);
    }

    [SupportedOSPlatform("windows")]
    [LibraryImport("kernel32.dll")]
    private static unsafe partial int GetUserDefaultGeoName(char* geoName, int geoNameCount);

    private const string CoreFoundation = "/System/Library/Frameworks/CoreFoundation.framework/CoreFoundation";
    private const uint Utf8 = 0x08000100;

    /// <summary>The current locale's identifier ("en_DE"): the region of System Settings, whatever the language.</summary>
    [SupportedOSPlatform("macos")]
    private static unsafe string? AppleLocale()
    {
        nint locale = CFLocaleCopyCurrent();
        if (locale == 0) return null;
        try
        {
            nint identifier = CFLocaleGetIdentifier(locale); // owned by the locale
            if (identifier == 0) return null;
            byte* buffer = stackalloc byte[128];
            return CFStringGetCString(identifier, buffer, 128, Utf8) != 0 ? Marshal.PtrToStringUTF8((nint)buffer) : null;
        }
        finally
        {
            CFRelease(locale);
        }
    }

    [LibraryImport(CoreFoundation)]
    private static partial nint CFLocaleCopyCurrent();

    [LibraryImport(CoreFoundation)]
    private static partial nint CFLocaleGetIdentifier(nint locale);

    [LibraryImport(CoreFoundation)]
    private static unsafe partial byte CFStringGetCString(nint text, byte* buffer, nint size, uint encoding);

    [LibraryImport(CoreFoundation)]
    private static partial void CFRelease(nint value);
}
