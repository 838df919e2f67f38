using Platform;

namespace Game.Tests;

public sealed class LinksTests
{
    [Theory]
    [InlineData("https://store.example/a b", "https://store.example/a%20b")]
    [InlineData("market://details?id=x.y", "https://store.example/details?id=x.y")]
    [InlineData("mailto:help%40cosycorners.example?subject=A b", "mailto:help%40cosycorners.example?subject=A%20b")]
    [InlineData("http://store.example/", null)]
    [InlineData("https://store.example.other.example/", null)]
    [InlineData("https://store.example@other.example/", null)]
    [InlineData("mailto:someone@other.example", null)]
    [InlineData("mailto:help@cosycorners.example?Subject=Hi&body=Line%0Aone+two", "mailto:help%40cosycorners.example?subject=Hi&body=Line%0Aone%2Btwo")]
    [InlineData("mailto:Help <help@cosycorners.example>", "mailto:help%40cosycorners.example")]
    [InlineData("mailto:help@cosycorners.example?subject=Hi&cc=someone@other.example", null)]
    [InlineData("mailto:help@cosycorners.example?bcc=someone@other.example", null)]
    [InlineData("mailto:help@cosycorners.example?attach=/home/player/.ssh/id_rsa", null)]
    [InlineData("mailto:help@cosycorners.example?to=someone@other.example", null)]
    [InlineData("mailto:help@cosycorners.example?%63c=someone@other.example", null)]
    [InlineData("mailto:help@cosycorners.example,someone@other.example", null)]
    [InlineData("https://store.example:443/page", "https://store.example/page")]
    [InlineData("https://store.example:8443/page", null)]
    [InlineData("https://player:secret@store.example/page", null)]
    [InlineData("https://player@store.example/page", null)]
    [InlineData("file://store.example/bin/sh", null)]
    [InlineData("/bin/sh", null)]
    [InlineData("", null)]
    public void OnlyAllowedSchemesAndHostsReachTheDesktop(string link, string? opened)
    {
        using var host = new GameHost();
        Device.Settings = GameSettings.Current.device;

        Links.Open(link);

        Assert.Equal(opened, ((DryRunShell)Device.Shell).Opened.SingleOrDefault());
    }
}
