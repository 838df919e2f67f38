namespace Game;

public enum PowerupEnum
{
    HAMMER,
    XHAMMER,
    REPLACETILE,
    NONE,
}

/// <summary>
/// A power-up the player applies to the board by hand, one unit a use. The three share one selection, so that at most
/// one of them waits for a piece at a time.
/// </summary>
public abstract class BaseBoosters : Component
{
    public static PowerupEnum SelectedBooster = PowerupEnum.NONE;

    /// <summary>The power-up whose purchase popup is opening.</summary>
    public static string powerUpType = "";

    public int unlockLevelIndex;
    public PowerupEnum type;
    public bool isLevelComplete;

    public static event Action<bool, PowerupEnum>? OnBoosterSelectedEvent;

    public event Action<bool>? OnBoosterLockStatusEvent;

    public bool IsUnlocked => GameProgressHandler.CurrentLevel >= GlobalConstants.POWERUPUNLOCKLEVELS[unlockLevelIndex];

    /// <summary>Bound to the power-up's button.</summary>
    public virtual void OnBoosterSelected()
    {
        if (StateMachineHandler.Instance.currentState != EState.GAMEPLAYSTATE || isLevelComplete)
        {
            return;
        }

        if (SelectedBooster == type)
        {
            OnBoosterToggle(false, type);
        }
        else if (!IsUnlocked)
        {
            return;
        }
        else if (CurrencyHandler.PowerupData[(int)type].powerupsCount > 0)
        {
            OnBoosterToggle(true, type);
        }
        else
        {
            powerUpType = type.ToString();
            StateMachineHandler.Instance.ChangeState(EState.POWERUPPURCHASESTATE, true, true, true, 0);
        }
    }

    public void OnBoosterToggle(bool isSelected, PowerupEnum boosterEnum)
    {
        if (OnBoosterSelectedEvent is not { } selected)
        {
            return;
        }

        if (isSelected)
        {
            foreach (var each in Enum.GetValues<PowerupEnum>())
            {
                selected(false, each);
            }

            SelectedBooster = boosterEnum;
        }
        else
        {
            SelectedBooster = PowerupEnum.NONE;
        }

        if (boosterEnum == type)
        {
            selected(isSelected, boosterEnum);
        }
    }

    /// <summary>Ends the selection after a use; the power-up itself pays for it.</summary>
    public virtual void OnBoosterUsed()
    {
        OnBoosterSelectedEvent?.Invoke(false, SelectedBooster);
        SelectedBooster = PowerupEnum.NONE;
    }

    public virtual void OnBoosterApply(PowerupEnum boosterEnum, IngameElement ingameElement)
    {
    }

    public virtual void OnAnimationApply(IngameElement ingameElement, Vector3 direction)
    {
    }

    public void OnBoosterLockStatusUpdated(bool isLocked) => OnBoosterLockStatusEvent?.Invoke(isLocked);

    public void LevelComplete(int movesLeft) => isLevelComplete = true;

    protected override void Awake() => SelectedBooster = PowerupEnum.NONE;

    protected override void OnEnable()
    {
        InputController.OnBoosterAppliedEvent += OnBoosterApply;
        InputController.ReplaceTileAnimationEvent += OnAnimationApply;
        MatchThreeController.RegisterOnTargetCompleted(LevelComplete, false);
    }

    protected override void OnDisable()
    {
        InputController.OnBoosterAppliedEvent -= OnBoosterApply;
        InputController.ReplaceTileAnimationEvent -= OnAnimationApply;
        MatchThreeController.UnRegisterOnTargetCompleted(LevelComplete);
    }

    protected override void Start() => OnBoosterLockStatusUpdated(!IsUnlocked);

    /// <summary>The strike shared by both hammers: the copy of the animation goes after a second, the hit lands half-way.</summary>
    protected IEnumerator<Wait> Strike(IngameElement piece, SceneObject? animation, Action<BackgroundTile?>? after = null)
    {
        if (animation)
        {
            Destroy(animation, 1);
        }

        var tile = piece.grid;
        yield return Wait.Seconds(0.5f);
        if (piece.ItemState != ItemState.DESTROYING && piece.grid == tile)
        {
            piece.DestroyItem(new DestroyInfo { convertableToCarpet = tile.IsCarpetEnabled(), isDestroyedByBooster = true });
        }

        after?.Invoke(tile);
    }
}
