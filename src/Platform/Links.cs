using System.Net.Mail;

namespace Platform;

/// <summary>Opens web, store and mail links. The desktop's opener would also run programs, so nothing else reaches it.</summary>
public static class Links
{
    private const string StorePrefix = "market://details";
    private const string MailPrefix = "mailto:";

    public static void Open(string link)
    {
        var address = link.StartsWith(StorePrefix, StringComparison.Ordinal) ? Device.Settings.storePage + link[StorePrefix.Length..] : link;
        if ((AsMail(address) ?? AsWebPage(address)) is { } allowed)
        {
            Device.Shell.Open(allowed);
        }
        else
        {
            Log.Error($"The link {link} is not opened: its scheme or host is not allowed.");
        }
    }

    private static string? AsWebPage(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var page) && page.Scheme == Uri.UriSchemeHttps && IsAllowed(page.Host) ? page.AbsoluteUri : null;

    private static string? AsMail(string address) =>
        address.StartsWith(MailPrefix, StringComparison.Ordinal)
        && MailAddress.TryCreate(Uri.UnescapeDataString(address[MailPrefix.Length..].Split('?')[0]), out var recipient)
        && IsAllowed(recipient.Host)
            ? address.Replace(" ", "%20")
            : null;

    private static bool IsAllowed(string host) => Device.Settings.allowedLinkHosts.Contains(host, StringComparer.OrdinalIgnoreCase);
}
