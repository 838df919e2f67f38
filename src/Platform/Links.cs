using System.Net.Mail;

namespace Platform;

/// <summary>Opens web, store and mail links. The desktop's opener would also run programs, so nothing else reaches it.</summary>
public static class Links
{
    private const string StorePrefix = "market://details";
    private const string MailPrefix = "mailto:";

    private static readonly string[] MailFields = ["subject", "body"];

    public static void Open(string link)
    {
        var address = link.StartsWith(StorePrefix, StringComparison.Ordinal) ? Device.Settings.storePage + link[StorePrefix.Length..] : link;
        if ((AsMail(address) ?? AsWebPage(address)) is { } allowed)
        {
            Device.Shell.Open(allowed);
        }
        else
        {
            Log.Error($"The link {link} is not opened: its scheme, host, port, user part or mail fields are not allowed.");
        }
    }

    /// <summary>Only the default port, and no user name or password that a link could log the player in with.</summary>
    private static string? AsWebPage(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var page) && page.Scheme == Uri.UriSchemeHttps
        && page.UserInfo.Length == 0 && page.IsDefaultPort && IsAllowed(page.Host)
            ? page.AbsoluteUri
            : null;

    /// <summary>One recipient, with a subject and a body at most: a copy to anyone else or an attachment would go out unseen.</summary>
    private static string? AsMail(string address)
    {
        if (!address.StartsWith(MailPrefix, StringComparison.Ordinal)
            || address[MailPrefix.Length..].Split('?', 2) is not [var to, .. var rest]
            || !MailAddress.TryCreate(Uri.UnescapeDataString(to), out var recipient)
            || !IsAllowed(recipient.Host))
        {
            return null;
        }

        var fields = new List<string>();
        foreach (var field in rest is [var query] ? query.Split('&', StringSplitOptions.RemoveEmptyEntries) : [])
        {
            var (name, value) = field.Split('=', 2) is [var named, var given] ? (named, given) : (field, "");
            name = Uri.UnescapeDataString(name);
            if (!MailFields.Contains(name, StringComparer.OrdinalIgnoreCase))
            {
                return null;
            }

            fields.Add($"{name.ToLowerInvariant()}={Uri.EscapeDataString(Uri.UnescapeDataString(value))}");
        }

        return $"{MailPrefix}{Uri.EscapeDataString(recipient.Address)}{(fields.Count > 0 ? "?" : "")}{string.Join('&', fields)}";
    }

    private static bool IsAllowed(string host) => Device.Settings.allowedLinkHosts.Contains(host, StringComparer.OrdinalIgnoreCase);
}
