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
