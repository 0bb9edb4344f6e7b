using RoomEscape.Game.State;

namespace RoomEscape.Game.Screens;

/// <summary>What the screens' controllers share: the network notice, links and the system language.</summary>
public static class ScreenHelpers
{
    /// <summary>Shows the notice and sets flag 0 while the internet is out of reach; any connection counts.</summary>
    public static void FollowNetwork(GameObject networkWindow, IAppServices app)
    {
        bool offline = !app.InternetReachable;
        networkWindow.SetActive(offline);
        FlagManager.Instance.flags[Flag.NoInternet] = offline;
    }

    /// <summary>
    /// Opens a link of the settings in the browser. One that is not set, or that the browser could
    /// not be given, is one log line and a notice on screen in the player's language, with the address.
    /// </summary>
    public static void OpenLink(Behaviour from, string url, string what)
    {
        if (url.Length == 0)
        {
            from.World.Log.Error($"{from.GetType().Name}: the link \"{what}\" is not set in the settings; nothing opens");
            LinkNotice.Show(from.World, "");
            return;
        }
        if (!from.World.App.OpenUrl(url)) LinkNotice.Show(from.World, url);
    }

    /// <summary>The privacy policy in Japanese for a Japanese system, in English for every other.</summary>
    public static void OpenPrivacyPolicy(Behaviour from)
    {
        var links = GameSettings.Of(from.World).Links;
        if (IsJapanese(from.World.App.SystemLanguage)) OpenLink(from, links.PrivacyPolicyJa, "privacyPolicyJa");
        else OpenLink(from, links.PrivacyPolicyEn, "privacyPolicyEn");
    }

    /// <summary>"ja", with or without a region ("ja-JP").</summary>
    public static bool IsJapanese(string language) =>
        string.Equals(language, "ja", StringComparison.OrdinalIgnoreCase) || language.StartsWith("ja-", StringComparison.OrdinalIgnoreCase);
}
