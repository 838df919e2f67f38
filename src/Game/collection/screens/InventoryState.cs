namespace SecondaryMeta;

/// <summary>The inventory: a tab per zone, the zone's slots as rows of cards, and its progress to the gift.</summary>
public sealed class InventoryState : BaseState
{
    /// <summary>A decorated zone's reward opens over the inventory. The zone-completion rule sets it before opening.</summary>
    public static bool showZoneReward;

    public Action? InitInventoryEvent;
    public Action? DeInitInventoryEvent;
    public Image? bgPanel;
    public Image? buttonBlockerPanel;

    public override void OnCloseButtonClick(bool goToDefaultState) => StateMachineHandler.Instance.ChangeState(EState.SECONDMETAMENU, true, true, false, 0);

    /// <remarks>
    /// Left on screen under the reward, the inventory is shown again when the reward closes without having been hidden,
    /// so its hooks are made once, not once more per reward.
    /// </remarks>
    public override void ShowPanel(bool showWithAnimation)
    {
        StateMachineHandler.Instance.OnStateChangeFinished -= OnStateChange;
        ZoneRewardState.OnZoneRewardStateShownEvent -= OnZoneRewardShown;
        StateMachineHandler.Instance.OnStateChangeFinished += OnStateChange;
        ZoneRewardState.OnZoneRewardStateShownEvent += OnZoneRewardShown;
        base.ShowPanel(showWithAnimation);
    }

    public override void HidePanel(bool hideWithAnimation)
    {
        StateMachineHandler.Instance.OnStateChangeFinished -= OnStateChange;
        ZoneRewardState.OnZoneRewardStateShownEvent -= OnZoneRewardShown;
        OnHiddenEvent -= OnPanelHidden;
        OnHiddenEvent += OnPanelHidden;
        base.HidePanel(hideWithAnimation);
    }

    /// <summary>Hands over to a decorated zone's reward, which opens with the inventory left on screen beneath it.</summary>
    public void OnStateChange(EState pstate, EState cState)
    {
        if (showZoneReward)
        {
            buttonBlockerPanel?.RaycastTarget = true;
            bgPanel?.RaycastTarget = false;
            showZoneReward = false;
            isForceOn = true;
            StateMachineHandler.Instance.ChangeState(EState.ZONEREWARDSTATE, false, true, false, 0);
            return;
        }

        // Any other change ends the hand-off, so a reward that never reported itself shown cannot keep the inventory on screen for good.
        isForceOn = false;
        bgPanel?.RaycastTarget = true;
        buttonBlockerPanel?.RaycastTarget = false;
    }

    public void OnZoneRewardShown() => isForceOn = false;

    public void OnPanelHidden()
    {
        OnHiddenEvent -= OnPanelHidden;
        buttonBlockerPanel?.RaycastTarget = true;
        DeInitInventoryEvent?.Invoke();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        InitInventoryEvent?.Invoke();
    }
}
