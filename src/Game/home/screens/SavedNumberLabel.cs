namespace Game;

/// <summary>Keeps the label of its object showing one number of the saved progress.</summary>
public sealed class SavedNumberLabel : Component
{
    public Func<GameData, int> read = null!;

    /// <summary>The key of a text with a {0} for the number; none for the bare number.</summary>
    public string? formatKey;

    private (int Number, string Language) shown;

    protected override void LateUpdate()
    {
        var current = (Number: read(GameProgressHandler.GameProgressData.gameData), GlobalData.oldLanguageSelected);
        if (current != shown)
        {
            shown = current;
            RequireComponent<Label>().Text = formatKey is null ? $"{current.Number}" : Localization.Format(formatKey, current.Number);
        }
    }
}
