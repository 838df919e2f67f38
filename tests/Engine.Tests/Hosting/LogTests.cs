namespace Engine.Tests;

public sealed class LogTests
{
    [Theory]
    [InlineData("plain text, quoted \"as is\"", "plain text, quoted \"as is\"")]
    [InlineData("BOOK\n[Error] forged", "BOOK\\n[Error] forged")]
    [InlineData("a\r\nb\tc", "a\\r\\nb\\tc")]
    [InlineData("\u001b[2Kwiped", "\\u001b[2Kwiped")]
    [InlineData("next\u0085line\u2028and\u2029more", "next\\u0085line\\u2028and\\u2029more")]
    public void TextFromOutsideStaysOnItsLine(string text, string logged) => Assert.Equal(logged, Log.Escaped(text));

    [Theory]
    [InlineData("https://bucket.example/Nestora/0/GameConfig/IAP/Data.txt?token=secret#part", "https://bucket.example/Nestora/0/GameConfig/IAP/Data.txt")]
    [InlineData("https://user:password@bucket.example:8443/a%20b", "https://bucket.example:8443/a%20b")]
    [InlineData("http://127.0.0.1:5000?sig=x/Nestora", "http://127.0.0.1:5000/")]
    [InlineData("file:///data/Bucket/x.txt?x=1", "file:///data/Bucket/x.txt")]
    [InlineData("not an address?token=secret", "not an address")]
    [InlineData("nowhere\n[Error] forged", "nowhere\\n[Error] forged")]
    public void AnAddressIsLoggedWithoutWhatMayCarryASecret(string url, string logged) => Assert.Equal(logged, Log.AddressOf(url));
}
