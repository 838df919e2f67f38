namespace Game;

/// <summary>Keeps the label of its object showing one number of the saved progress.</summary>
public sealed class SavedNumberLabel : Component
{
    public Func<GameData, int> read = null!;

    private int? shown;

    protected override void LateUpdate()
    {
        var current = read(GameProgressHandler.GameProgressData.gameData);
        if (current != shown)
        {
            shown = current;
            RequireComponent<Label>().Text = $"{current}";
        }
    }
}
