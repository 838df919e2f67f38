namespace PrimaryMeta;

/// <summary>The variant panel: the task's variants in slots, filled each time it shows.</summary>
public sealed class ItemSelectState : BaseState
{
    /// <summary>Variants 0, 1 and 2, then the premium one, which no slot shows.</summary>
    public ItemUpgradeUI[] itemsUpgradeUI = [];

    /// <summary>The star icon, then the coin icon.</summary>
    public Sprite?[] currencySprites = [];
    public Button upgradeButton = null!;

    private bool isWaitingToHandOver;

    /// <summary>The task being edited in edit mode, else the shown room's current task.</summary>
    public static Task? CurrentTask
    {
        get
        {
            var room = SeasonsHandler.Instance ? SeasonsHandler.Instance.CurrentSeason?.CurrentRoom : null;
            if (room is null)
            {
                return null;
            }

            return EditModeHandler.Instance is { isEditModeActivated: true } editMode ? room.tasks.ElementAtOrDefault(editMode.taskId) : room.CurrentTask;
        }
    }

    public override void ShowPanel(bool showWithAnimation)
    {
        SetUI();
        base.ShowPanel(showWithAnimation);
    }

    public void SetUI()
    {
        if (EditModeHandler.Instance is { isEditModeActivated: true })
        {
            SetEditTaskUI();
        }
        else
        {
            SetCurrentTaskUI();
        }
    }

    /// <summary>The first choice: three free variants, the first in focus.</summary>
    public void SetCurrentTaskUI()
    {
        var sprites = CurrentTask?.TargetSprites ?? [];
        if (sprites.Length < 3 || itemsUpgradeUI.Length < 4)
        {
            HandOverToPurchase();
            return;
        }

        for (var i = 0; i < 3; i++)
        {
            itemsUpgradeUI[i].SetUI(sprites[i]);
            itemsUpgradeUI[i].SetGlow(false);
        }

        itemsUpgradeUI[0].SetGlow(true);
        itemsUpgradeUI[3].ChangeActiveStateTo(false);
    }

    /// <summary>Edit mode: owned variants are free, the others show their price.</summary>
    public void SetEditTaskUI()
    {
        var task = CurrentTask;
        if (task?.Details is not { } details || itemsUpgradeUI.Length < 4)
        {
            return;
        }

        var data = task.TaskData;
        var sprites = task.TargetSprites;
        for (var i = 0; i < 3; i++)
        {
            var slot = itemsUpgradeUI[i];
            var sprite = sprites.ElementAtOrDefault(i);
            if (data.purchasedIndices.Contains(i))
            {
                slot.SetUI(sprite);
                slot.SetGlow(i == data.selectedIndex);
            }
            else
            {
                slot.SetGlow(false);
                var stars = details.starsToUpgrade[i];
                slot.SetUI(sprite, stars > 0 ? currencySprites.ElementAtOrDefault(0) : currencySprites.ElementAtOrDefault(1), stars > 0 ? stars : details.coinsToUpgrade[i]);
            }
        }

        itemsUpgradeUI[3].ChangeActiveStateTo(false);
    }

    public void OnItemSelected(int index)
    {
        foreach (var slot in itemsUpgradeUI)
        {
            slot.SetGlow(false);
        }

        itemsUpgradeUI.ElementAtOrDefault(index)?.SetGlow(true);
    }

    protected override void Awake() => ItemUpgradeManager.OnItemSelectedEvent += OnItemSelected;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ItemUpgradeManager.OnItemSelectedEvent -= OnItemSelected;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The first-time steps are counted only while analytics listens, and nothing listens yet.
        upgradeButton.Interactable = true;
    }

    // The panel is filled while the state machine shows it, which drops any request made meanwhile: the task goes
    // to the single-variant screen once this change has finished, and is bought there with its first variant.
    private void HandOverToPurchase()
    {
        if (isWaitingToHandOver)
        {
            return;
        }

        isWaitingToHandOver = true;
        StateMachineHandler.Instance.OnStateChangeFinished += AfterChange;
    }

    private void AfterChange(EState previous, EState current)
    {
        StateMachineHandler.Instance.OnStateChangeFinished -= AfterChange;
        isWaitingToHandOver = false;
        if (current != EState.ITEMSELECT)
        {
            return;
        }

        StateMachineHandler.Instance.ChangeState(EState.ITEMPURCHASE, true, true, true, 0);
        Game.Timer.Schedule(SeasonsHandler.Instance, 0.5f, () => SeasonsHandler.Instance.OnItemPurchase(0));
    }
}
