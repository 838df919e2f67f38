/*
 * Runs the choice of a treasure for one slot. UIData's start event lists the slot's bought
 * treasures from the pool and hooks the two buttons; accepting or rejecting unhooks both and then
 * raises the matching event. Accepting hides the panel, while rejecting also picks the state to go
 * to. The cards go back to the pool when the panel is hidden.
 */
namespace SecondaryMeta;

/// <summary>Lists a slot's bought treasures for placement and reports the player's accept or reject, once per list.</summary>
public sealed class ItemSelectUIController : Component
{
    public Button? acceptButton;
    public Button? rejectButton;
    public ScrollView? parentScrollRect;
    public SecondaryMetaDataHolder secondaryMetaDataObject = SecondaryMetaDataHolder.Shared;
    public Meta2ItemSelectState? itemSelectState;
    public Image? buttonBlockerBG;
    public UITreasurePool? uiTreasurePool;
    public Transform? itemSelectAcceptButtonCenter;

    public static event Action? TreasureAcceptedEvent;

    public static event Action? TreasureRejectedEvent;

    public void InitItemSelect(TreasureData treasure)
    {
        buttonBlockerBG?.RaycastTarget = false;
        InstantiateTreasures(treasure);
        acceptButton?.RemoveAllListeners();
        acceptButton?.Clicked += AcceptTreasure;
        rejectButton?.RemoveAllListeners();
        rejectButton?.Clicked += RejectTreasure;
    }

    public void InstantiateTreasures(TreasureData treasure)
    {
        var category = secondaryMetaDataObject.secondaryMetaData.zones[treasure.zoneIndex].categories[treasure.categoryIndex];
        // Only the slot's bought entries are listed; treasure.index goes along with each card to
        // tell it which treasure the selection started from.
        foreach (var bought in category.treasures.Where(entry => entry.isBought))
        {
            uiTreasurePool?.InitItemSelectTreasures(bought, parentScrollRect?.Content ?? Transform, treasure.index);
        }

        // Hooked once per list and unhooked by OnStateChanged itself, so the tutorial step is
        // tried only on the next showing.
        itemSelectState?.OnShownEvent += OnStateChanged;
    }

    public void OnStateChanged()
    {
        itemSelectState?.OnShownEvent -= OnStateChanged;
        if (itemSelectAcceptButtonCenter && FTUEHandler.Instance.NextOnboardingID == OnboardingID.TreasureAccept)
        {
            FTUEHandler.Instance.RunFTUEData(OnboardingID.TreasureAccept, [itemSelectAcceptButtonCenter!]).SetOnComplete(AcceptTreasure, true);
        }
    }

    public void AcceptTreasure()
    {
        itemSelectState?.ForceHidePanel(true);
        DisableButtons();
        TreasureAcceptedEvent?.Invoke();
    }

    public void RejectTreasure()
    {
        // Unhooked before the event, so neither button can answer again while the listeners run or
        // the screen leaves.
        DisableButtons();
        TreasureRejectedEvent?.Invoke();
        // When the state before was the inventory, going back would reopen it, so the menu is
        // opened instead.
        if (StateMachineHandler.persistancePreviousState == EState.INVENTORY)
        {
            StateMachineHandler.Instance.ChangeState(EState.SECONDMETAMENU, true, true, false, 0);
        }
        else
        {
            StateMachineHandler.Instance.GoToPreviousState(false);
        }
    }

    public void DisableButtons()
    {
        acceptButton?.RemoveAllListeners();
        rejectButton?.RemoveAllListeners();
        buttonBlockerBG?.RaycastTarget = true;
    }

    public void DeInitItemSelect() => uiTreasurePool?.DeInitItemSelectTreasures();

    /// <summary>
    /// A pool assigned beforehand is kept; otherwise the shared one is used.
    /// </summary>
    protected override void Start() => uiTreasurePool ??= PoolingManager.UITreasurePool;

    protected override void OnEnable()
    {
        UIData.OnStartItemSelectEvent += InitItemSelect;
        itemSelectState?.OnHiddenEvent += DeInitItemSelect;
    }

    protected override void OnDisable()
    {
        UIData.OnStartItemSelectEvent -= InitItemSelect;
        itemSelectState?.OnHiddenEvent -= DeInitItemSelect;
    }
}
