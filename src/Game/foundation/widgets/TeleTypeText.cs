/*
 * Runs an endless routine while enabled that changes only how many characters the label shows; the
 * text is set once per enable.
 */
namespace Game;

/// <summary>A loading label whose dots appear one at a time.</summary>
public sealed class TeleTypeText : Component
{
    private const float CharacterSeconds = 0.1f;
    private const float PauseSeconds = 0.5f;

    public Label m_textMeshProUGUI = null!;

    /// <summary>Translated when the table has it as a key.</summary>
    public string loadingText = "Loading";
    public string textToAnimate = "...";

    protected override void OnEnable() => StartRoutine(Reveal());

    protected override void OnDisable() => StopAllRoutines();

    private IEnumerator<Wait> Reveal()
    {
        var label = m_textMeshProUGUI.Layout;
        label.Text = Localization.Get(loadingText) + textToAnimate;
        var total = label.Text.Length;
        while (true)
        {
            // Starting at the end of the word keeps it visible: "Loading..." has 10 characters, so
            // 7, 8, 9 and 10 show in turn.
            for (var visible = total - textToAnimate.Length; visible <= total; visible++)
            {
                label.VisibleCharacters = visible;
                // The full text holds for 0.6 seconds, each shorter step for 0.1.
                yield return Wait.Seconds(visible < total ? CharacterSeconds : PauseSeconds + CharacterSeconds);
            }
        }
    }
}
