namespace Engine.Tests;

public sealed class TextTableTests
{
    private const string Source = "# comment\r\nkey | English | German\r\n\r\nboth | one\\ntwo | eins\\nzwei\r\nblank | only |\r\nshort | only";

    [Theory]
    [InlineData("German", "both", "eins\nzwei")]
    [InlineData("German", "blank", "only")]
    [InlineData("German", "short", "only")]
    [InlineData("Korean", "both", "one\ntwo")]
    [InlineData("German", "unknown", "unknown")]
    public void FallsBackToTheFirstLanguageThenToTheKey(string language, string key, string expected) =>
        Assert.Equal(expected, new TextTable(Source) { Language = language }[key]);
}
