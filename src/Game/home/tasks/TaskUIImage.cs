/*
 * Shows a task's variants as sprites, optionally with a second renderer. Previews go to the target
 * renderer, and to the main one only when isAnimationOn is set. On purchase the main renderer
 * returns to the default sprite while the target shows the choice; completion then puts the sprite
 * at targetIndex on the main renderer.
 */
namespace PrimaryMeta;

/// <summary>A task whose variants are pictures on one renderer.</summary>
public sealed class TaskUIImage : TaskUI
{
    public SpriteRenderer taskRenderer = null!;

    /// <summary>What the task's place shows before any variant; none leaves it empty.</summary>
    public Sprite? defaultSprite;
    public SpriteRenderer? targetTaskRenderer;
    public int targetIndex;
    public bool isAnimationOn;

    public override void UpdateUIOnItemSelect(int index)
    {
        base.UpdateUIOnItemSelect(index);
        taskRenderer.SceneObject.SetActive(isAnimationOn);
        if (isAnimationOn)
        {
            taskRenderer.Sprite = SpriteAt(index);
        }

        if (targetTaskRenderer)
        {
            targetTaskRenderer!.SceneObject.SetActive(true);
            targetTaskRenderer.Sprite = SpriteAt(index);
        }
    }

    public override void UpdateUIOnItemPurchase(int index)
    {
        if (targetTaskRenderer)
        {
            taskRenderer.Sprite = defaultSprite;
            targetIndex = index;
            targetTaskRenderer!.Sprite = SpriteAt(index);
        }
    }

    public override void UpdateUIOnItemReject(Task thisTask) => UpdateUI();

    public override void UpdateUIOnTaskComplete(Task thisTask)
    {
        base.UpdateUIOnTaskComplete(thisTask);
        taskRenderer.Sprite = SpriteAt(targetIndex);
    }

    public override void UpdateUI()
    {
        if (defaultSprite is not null)
        {
            taskRenderer.Sprite = defaultSprite;
            // The reverse of the preview's rule: an animated task keeps this renderer hidden until
            // a variant is selected.
            taskRenderer.SceneObject.SetActive(!isAnimationOn);
        }
        else
        {
            taskRenderer.SceneObject.SetActive(false);
        }

        targetTaskRenderer?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// With three sprites, index 5 or -1 gives the first; an empty array gives none.
    /// </summary>
    private Sprite? SpriteAt(int index) => index >= 0 && index < targetSprites.Length ? targetSprites[index] : targetSprites.FirstOrDefault();
}
