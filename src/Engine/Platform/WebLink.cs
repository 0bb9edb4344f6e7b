namespace RoomEscape.Engine.Platform;

/// <summary>
/// Whether a link may go to the browser, and in what form: only an absolute http or https
/// address with a host, written without any space or control character (a tab, a CR LF, a
/// direction mark), handed on as its canonical form so what opens is what was checked.
/// </summary>
public static class WebLink
{
    /// <summary>The canonical form of a web address, or null for anything else.</summary>
    public static string? Canonical(string? raw)
    {
        if (string.IsNullOrEmpty(raw)) return null;
        foreach (char c in raw)
            if (char.IsWhiteSpace(c) || char.IsControl(c) || char.GetUnicodeCategory(c) is System.Globalization.UnicodeCategory.Format
                    or System.Globalization.UnicodeCategory.LineSeparator or System.Globalization.UnicodeCategory.ParagraphSeparator)
                return null;
        if (!Uri.TryCreate(raw, UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return null;
        return string.IsNullOrEmpty(uri.Host) ? null : uri.AbsoluteUri;
    }
}
