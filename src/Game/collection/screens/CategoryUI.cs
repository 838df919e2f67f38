/*
 * Drives what one slot of a zone displays: one treasure object, the dirty object, or the animated
 * change between them. During edit mode it also offers a button that reports the placed treasure
 * through ItemSelectStartedEvent. The visible treasure is picked by its position in treasures,
 * while the one reported is read from the saved record, so index and zoneIndex must be this slot's
 * positions there.
 */
namespace SecondaryMeta;

/// <summary>A slot of a zone: the treasure placed in it, or its empty look, and its edit button in edit mode.</summary>
public sealed class CategoryUI : Component
{
    public const string InstallParameter = "Install";

    public List<TreasureUI> treasures = [];
    public SceneObject? dirtyObject;
    public SceneObject? editButton;
    public int index;
    public int zoneIndex;
    public float cameraFocusOrthoSize = 1.6f;
    public Animator? animator;
    public SecondaryMetaDataHolder secondaryMetaDataObject = SecondaryMetaDataHolder.Shared;

    /// <summary>The edit button of a placed slot was tapped: its placed treasure.</summary>
    public static event Action<TreasureData>? ItemSelectStartedEvent;

    public void EnableTreasure(int enabledTreasureIndex)
    {
        animator?.SetInteger(InstallParameter, -1);
        dirtyObject?.SetActive(false);
        foreach (var treasure in treasures)
        {
            treasure.DisableTreasure();
        }

        // An index outside the list, such as -1, turns no treasure on and leaves the slot bare.
        treasures.ElementAtOrDefault(enabledTreasureIndex)?.EnableTreasure();
    }

    public void EnableDirtyVersion()
    {
        foreach (var treasure in treasures)
        {
            treasure.DisableTreasure();
        }

        dirtyObject?.SetActive(true);
    }

    public void OnTreasureAcceptance(int acceptedTreasureIndex, bool showWithHideAnimation, bool showWithPlacementAnimation, Action? onAnimationEndcallBack) =>
        StartRoutine(PlayTreasureAcceptanceAnimation(acceptedTreasureIndex, showWithHideAnimation, showWithPlacementAnimation, onAnimationEndcallBack));

    public void ActivateEditingMode()
    {
        if (editButton?.GetComponent<ButtonComponent>() is not { } button || !treasures.Exists(treasure => treasure.SceneObject.ActiveSelf))
        {
            return;
        }

        editButton.SetActive(true);
        // Removed before being added, so a repeated start event leaves a single handler and one
        // tap reports once.
        button.OnClickedEvent -= ActivateItemSelect;
        button.OnClickedEvent += ActivateItemSelect;
    }

    public void DeactivateEditingMode()
    {
        if (editButton?.GetComponent<ButtonComponent>() is { } button)
        {
            editButton.SetActive(false);
            button.OnClickedEvent -= ActivateItemSelect;
        }
    }

    public void ActivateItemSelect()
    {
        if (secondaryMetaDataObject.secondaryMetaData.zones[zoneIndex].categories[index].addedTreasure is { } placed)
        {
            ItemSelectStartedEvent?.Invoke(placed);
        }

        DeactivateEditingMode();
    }

    protected override void OnEnable()
    {
        Meta2EditModeState.OnEditModeStartedEvent += ActivateEditingMode;
        Meta2EditModeState.OnEditModeFinishedEvent += DeactivateEditingMode;
    }

    protected override void OnDisable()
    {
        Meta2EditModeState.OnEditModeStartedEvent -= ActivateEditingMode;
        Meta2EditModeState.OnEditModeFinishedEvent -= DeactivateEditingMode;
    }

    /// <summary>
    /// Runs in up to two animated steps, then calls back. Install is 0 for the hide step and
    /// treasureIndex + 1 for placement, so treasure 0 plays 1 and does not clash with the hide; -1
    /// is the value at rest.
    /// </summary>
    private IEnumerator<Wait> PlayTreasureAcceptanceAnimation(int treasureIndex, bool hide, bool place, Action? callback)
    {
        if (dirtyObject is not null && hide)
        {
            EnableDirtyVersion();
            animator?.SetInteger(InstallParameter, 0);
            // The frame lets the animator enter the state just requested, so that the length read
            // next is not the previous state's.
            yield return Wait.Frame;
            yield return Wait.Seconds(animator?.CurrentStateLength() ?? 0);
        }

        // Must come before the placement value is set, since EnableTreasure puts Install back to
        // -1.
        EnableTreasure(treasureIndex);
        if (place)
        {
            animator?.SetInteger(InstallParameter, treasureIndex + 1);
            yield return Wait.Frame;
            yield return Wait.Seconds(animator?.CurrentStateLength() ?? 0);
        }

        yield return Wait.Frame;
        yield return Wait.Frame;
        animator?.SetInteger(InstallParameter, -1);
        callback?.Invoke();
    }
}
