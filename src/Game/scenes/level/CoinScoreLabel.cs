namespace Game;

/// <summary>Shows the coins the level has earned so far, as they grow.</summary>
public sealed class CoinScoreLabel : Component
{
    public Label label = null!;

    private int shown = -1;

    protected override void LateUpdate()
    {
        if (shown != ScoreSystem.coinAmount)
        {
            shown = ScoreSystem.coinAmount;
            label.Text = $"{shown}";
        }
    }
}
