/*
 * Holds the scene parts of one task and switches them in groups around its fix. RoomsManager reads
 * the sprites, animators and zoom targets directly, previews with ShowVariant and SpriteOf, and
 * restores defaultAssetSprite on a rejection. The group methods all go through SetAll, which
 * activates whole objects, or Switch, which only enables components. Array entries must not be
 * null, though the arrays may be empty.
 */
namespace Legacy;

/// <summary>What a task is made of in the room: its objects, pictures and animations, and what changes around its fix.</summary>
public sealed class TaskObject
{
    public string taskName = "";
    public SceneObject? parentObject;
    public bool showUpgardeScreen;
    /// <summary>
    /// Marks where the star and the particles appear; the camera heads for zoomableImg instead.
    /// </summary>
    public Transform? zoomImg;
    public Transform? zoomableImg;
    public SceneObject[] taskObjectsVariants = [];
    public SpriteRenderer? image;
    /// <summary>
    /// Supplies the task's picture in GetCurrentTaskImage when there are no variant sprites.
    /// </summary>
    public SpriteRenderer? currentTaskImage;
    public Sprite? defaultAssetSprite;
    public Sprite?[] taskSpriteVariants = [];
    public Animator? animatorToPlay;
    public Animator[] animators = [];
    public SceneObject? objectToTemporaryEnable;
    public SceneObject? objectToTemporaryDisable;
    public SceneObject[] objectsToEnable = [];
    public SceneObject[] objectsToDisable = [];
    public SceneObject[] objectsToDisableBeforeAnim = [];
    public Component[] maskToDisable = [];
    public Component[] maskToEnableBeforeAnim = [];
    public SceneObject[] objectsToEnableAfterAnim = [];
    public SceneObject[] objectsToDisableAfterAnim = [];
    public Component[] maskToEnableAfterAnim = [];
    public Component[] maskToDisableAfterAnim = [];
    public SpriteRenderer? imageNeedsToChangeAfterAnim;
    /// <summary>
    /// Indexed by the chosen variant; ProcessAfterAnim shows the one at selectedIndex.
    /// </summary>
    public SceneObject[] variantObjectNeedToEnableAfterAnim = [];
    public SceneObject? editButton;
    public SceneObject? premiumFurnitureItem;
    public bool isPremiumFurniture;
    public bool isPremiumFurniturePurchased;

    public void EnableTaskElements() => SetAll(objectsToEnable, true);

    public void DisableTaskElements() => SetAll(objectsToDisable, false);

    public void EnableElementsAfterAnimation() => SetAll(objectsToEnableAfterAnim, true);

    public void DisableElementsAfterAnimation() => SetAll(objectsToDisableAfterAnim, false);

    public void EnableMaskElementsAfterAnimation() => Switch(maskToEnableAfterAnim, true);

    public void DisableMaskElementsAfterAnimation() => Switch(maskToDisableAfterAnim, false);

    /// <summary>
    /// Hides all of these objects; the chosen one is switched on separately by ProcessAfterAnim.
    /// </summary>
    public void VariantObjectNeedToEnableAfterAnim() => SetAll(variantObjectNeedToEnableAfterAnim, false);

    public void EnableMaskElementsBeforeAnimation() => Switch(maskToEnableBeforeAnim, true);

    /// <summary>
    /// Works on the same list as DisableMaskElements, so the two undo each other.
    /// </summary>
    public void EnableMaskElements() => Switch(maskToDisable, true);

    public void DisableMaskElements() => Switch(maskToDisable, false);

    /// <summary>Exactly one of the variant objects, where the task has them.</summary>
    internal void ShowVariant(int index)
    {
        // Everything is hidden first, so an index outside the array, such as -1, leaves no variant
        // showing.
        SetAll(taskObjectsVariants, false);
        if (index >= 0 && index < taskObjectsVariants.Length)
        {
            taskObjectsVariants[index].SetActive(true);
        }
    }

    /// <summary>
    /// Gives null outside the array, so callers can pass a fourth index to a task with three
    /// sprites.
    /// </summary>
    internal Sprite? SpriteOf(int index) => index >= 0 && index < taskSpriteVariants.Length ? taskSpriteVariants[index] : null;

    private static void SetAll(SceneObject[] objects, bool active)
    {
        foreach (var item in objects)
        {
            item.SetActive(active);
        }
    }

    private static void Switch(Component[] masks, bool on)
    {
        foreach (var mask in masks)
        {
            mask.Enabled = on;
        }
    }
}
