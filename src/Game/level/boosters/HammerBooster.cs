/*
 * Spends one hammer on the chosen piece. OnBoosterApply ignores calls meant for other power-ups,
 * places the animation on the piece if there is one, starts the inherited Strike routine, and then
 * calls OnBoosterUsed, which debits the unit without waiting for the strike to end.
 */
namespace Game;

/// <summary>Strikes one chosen piece; a blocker on its tile takes the blow instead.</summary>
public sealed class HammerBooster : BaseBoosters
{
    public SceneObject? hammerAnimation;
    public SceneObject? instantiateHammer;

    public override void OnBoosterApply(PowerupEnum boosterEnum, IngameElement ingameElement)
    {
        if (boosterEnum != PowerupEnum.HAMMER)
        {
            return;
        }

        if (hammerAnimation)
        {
            instantiateHammer = Instantiate(hammerAnimation, ingameElement.Transform.Position, 0, Transform);
        }

        StartRoutine(Strike(ingameElement, instantiateHammer));
        OnBoosterUsed();
    }

    public override void OnBoosterUsed()
    {
        base.OnBoosterUsed();
        CurrencyHandler.DebitPowerups((int)PowerupEnum.HAMMER, 1);
    }
}
