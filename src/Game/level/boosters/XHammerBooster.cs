/*
 * Spends one unit to strike a piece and send rockets from its tile. OnBoosterApply ignores other
 * power-ups, hands FireRockets to the inherited Strike routine as a callback that receives the
 * tile, and then debits the unit without waiting for it. The rockets come from the CombinesManager
 * that Awake looks up in the scene.
 */
namespace Game;

/// <summary>Strikes one chosen piece and fires a rocket each way along its row and column.</summary>
public sealed class XHammerBooster : BaseBoosters
{
    public SceneObject? xhammerAnimation;
    public SceneObject? instantiatexHammer;
    public CombinesManager? combineManager;

    public override void OnBoosterApply(PowerupEnum boosterEnum, IngameElement ingameElement)
    {
        if (boosterEnum != PowerupEnum.XHAMMER)
        {
            return;
        }

        if (xhammerAnimation)
        {
            instantiatexHammer = Instantiate(xhammerAnimation, ingameElement.Transform.Position, 0, Transform);
        }

        StartRoutine(Strike(ingameElement, instantiatexHammer, FireRockets));
        OnBoosterUsed();
    }

    public override void OnBoosterUsed()
    {
        base.OnBoosterUsed();
        CurrencyHandler.DebitPowerups((int)PowerupEnum.XHAMMER, 1);
    }

    protected override void Awake() => combineManager = Scenes.Find<CombinesManager>();

    private void FireRockets(BackgroundTile? tile)
    {
        // Without a tile or a manager no rocket flies; the unit is charged all the same, as
        // OnBoosterApply debits it separately.
        if (!tile || !combineManager)
        {
            return;
        }

        // Two rockets on the same tile, first the horizontal one for the row, then the vertical
        // one for the column.
        foreach (var horizontal in (ReadOnlySpan<bool>)[true, false])
        {
            if (combineManager.GenerateAndDestroyNewItemOf(new NextItemData(tile, ItemType.ROCKET, horizontal, null, 1)) is { } rocket)
            {
                rocket.InitWithEmptyGrid(null);
                // Sets the rocket off at once, and passes on whether its tile has carpet so the
                // destruction can carry that along.
                rocket.DestroyItemAtGrid(new DestroyInfo { convertableToCarpet = tile.IsCarpetEnabled, isDestroyedByBooster = true }, tile);
            }
        }
    }
}
