namespace Game;

/// <summary>
/// Playing an edited level is a designer's trial: whatever it wins, costs or takes, the player's progress stays as
/// stored. The trial lasts as long as the level scene.
/// </summary>
public sealed class EditedLevelTrial : Component
{
    protected override void Awake() => GameProgressHandler.BeginTrial();

    protected override void OnDestroy()
    {
        GameProgressHandler.EndTrial();

        // The lives controller outlives the scene and counts on in memory; a pack bought meanwhile waits in the store until now.
        if (GameProgressHandler.IsProgressLoaded)
        {
            LifeController.Instance?.InitializeLivesData();
            InAppPurchaser.Instance?.DeliverCompleted();
        }
    }
}
