/*
 * While enabled, the component listens to ShareScreenshot's two events: Hide runs before the
 * capture and Show after it. An object with a RectTransform is hidden through its CanvasGroup's
 * alpha, while one in the world has its sprites switched off and remembered in a list until they
 * are shown again.
 */
namespace Game;

/// <summary>Keeps its object's widgets, or the pictures of an object in the world, out of shared pictures.</summary>
public sealed class HiddenInSharedPicture : Component
{
    private readonly List<SpriteRenderer> hidden = [];

    private CanvasGroup Group => this.GetOrAddComponent<CanvasGroup>();

    protected override void OnEnable()
    {
        ShareScreenshot.OnPreRenderAction += Hide;
        ShareScreenshot.OnPostRenderAction += Show;
    }

    protected override void OnDisable()
    {
        ShareScreenshot.OnPreRenderAction -= Hide;
        ShareScreenshot.OnPostRenderAction -= Show;
        // Once unsubscribed, Show no longer comes, so sprites hidden for a capture under way are
        // switched back on here.
        ShowSprites();
    }

    private void Hide()
    {
        if (Transform is RectTransform)
        {
            Group.Alpha = 0;
            return;
        }

        foreach (var sprite in SceneObject.GetComponentsInChildren<SpriteRenderer>())
        {
            // Only sprites that were on are remembered, so one that was already off stays off
            // afterwards.
            if (sprite.Enabled)
            {
                sprite.Enabled = false;
                hidden.Add(sprite);
            }
        }
    }

    private void Show()
    {
        if (Transform is RectTransform)
        {
            Group.Alpha = 1;
        }

        ShowSprites();
    }

    private void ShowSprites()
    {
        foreach (var sprite in hidden)
        {
            // A sprite may have been destroyed between hiding and showing.
            if (sprite)
            {
                sprite.Enabled = true;
            }
        }

        hidden.Clear();
    }
}
