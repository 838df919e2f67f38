/*
 * Reveals a dialogue one letter at a time while keeping the rich text valid at each step. ShowText
 * puts the player's name in square brackets and starts Typewrite on the shared instance, so the
 * routine does not depend on the caller's object. Typewrite turns the markers into colour tags and
 * writes each letter inside them; the callback comes after the last letter.
 */
namespace Game;

public sealed partial class AnimatorHandler
{
    public const string ORANGE = "Orange";
    public const string BLUE = "Blue";

    private const string HighlightEnd = "</color></b>";

    private static string? PlayerName =>
        GameProgressHandler.IsProgressLoaded ? GameProgressHandler.GameProgressData.primaryMetaData.playerName : Prefs.GetString("PlayerName");

    /// <summary>Writes the dialogue letter by letter: &lt;this&gt; in orange, [this] and the player's name in blue.</summary>
    public static void ShowText(Label text, string dialogue, float delay, out Routine routine, Action? OnSetText) =>
        routine = Instance.StartRoutine(Typewrite(text, dialogue.Replace("<PlayerName>", $"[{PlayerName}]"), delay, OnSetText));

    /// <summary>A stopped typewriter never calls back.</summary>
    public static void StopTextAnimation(Routine? routine) => routine?.Stop();

    public static string GetHighlightedStringOf(string s, string color) => color switch
    {
        ORANGE => $"<b><color=#ffb300ff>{s}{HighlightEnd}",
        BLUE => $"<b><color=#2fd2ffff>{s}{HighlightEnd}",
        _ => $"<b><color=#00ff00ff>{s}{HighlightEnd}",
    };

    private static IEnumerator<Wait> Typewrite(Label text, string dialogue, float delay, Action? OnSetText)
    {
        var subString = "";
        // Where the next letter goes: the end of the text, or just before the closing tags while a
        // highlight is open.
        var insertAt = 0;
        foreach (var letter in dialogue)
        {
            if (letter is '<' or '[')
            {
                var markup = GetHighlightedStringOf("", letter == '<' ? ORANGE : BLUE);
                subString = subString.Insert(insertAt, markup);
                // Steps over the opening tags only. For orange the empty markup has 32 characters
                // and the closing tags 12, so the position moves by 20 and lands between them.
                insertAt += markup.Length - HighlightEnd.Length;
            }
            else if (letter is '>' or ']')
            {
                // A stray closing marker has no markup to step over.
                insertAt = Math.Min(insertAt + HighlightEnd.Length, subString.Length);
            }
            else
            {
                text.Text = subString = subString.Insert(insertAt++, letter.ToString());
                // With a delay of zero or less nothing is yielded, and the whole text appears in
                // one step.
                if (delay > 0)
                {
                    yield return Wait.Seconds(delay);
                }
            }
        }

        OnSetText?.Invoke();
    }
}
