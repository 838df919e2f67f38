/*
 * Keeps the look of one power-up button in step with the events it hears. The selection and count
 * events are shared among buttons, so their handlers let through only the type of this button's
 * BaseBoosters, while the lock event comes from that component itself. OnDisable must undo each
 * subscription of OnEnable, or a disabled button would go on being called.
 */
namespace Game;

/// <summary>The look of an in-level power-up button: its count, its lock and whether it is selected.</summary>
public sealed class BoosterUI : Component
{
    public BoostersSpritesHolder boostersSpritesHolder = new();
    public Image? boosterBG;
    public Label? countText;
    public SceneObject[] lockUnlockUI = [];
    public BaseBoosters? baseBoosters;

    protected override void OnEnable()
    {
        baseBoosters ??= GetComponent<BaseBoosters>();
        BaseBoosters.OnBoosterSelectedEvent += OnBoosterSelectedUI;
        baseBoosters?.OnBoosterLockStatusEvent += OnUpdateLockUI;
        CurrencyHandler.RegisterOnPowerupChangeEvent(OnUIChangeReflect, true);
    }

    protected override void OnDisable()
    {
        BaseBoosters.OnBoosterSelectedEvent -= OnBoosterSelectedUI;
        baseBoosters?.OnBoosterLockStatusEvent -= OnUpdateLockUI;
        CurrencyHandler.UnRegisterOnPowerupChangeEvent(OnUIChangeReflect);
    }

    private void OnBoosterSelectedUI(bool isSelected, PowerupEnum p)
    {
        if (baseBoosters && p == baseBoosters.type && boosterBG)
        {
            boosterBG.Sprite = boostersSpritesHolder.BGSelectDeselectSprites[isSelected ? 1 : 0];
        }
    }

    private void OnUpdateLockUI(bool isLocked)
    {
        // Entry 0 shows while locked and entry 1 while unlocked. An array with fewer than two
        // entries is left untouched.
        if (lockUnlockUI.Length >= 2)
        {
            lockUnlockUI[0].SetActive(isLocked);
            lockUnlockUI[1].SetActive(!isLocked);
        }
    }

    private void OnUIChangeReflect(PowerupUpdateParameters p)
    {
        if (baseBoosters && p.index == (int)baseBoosters.type && countText)
        {
            // With none left the label turns into a plus, the sign that more can be bought; a
            // total of 3 shows as 3.
            countText.Text = p.latestTotal <= 0 ? "+" : p.latestTotal.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
