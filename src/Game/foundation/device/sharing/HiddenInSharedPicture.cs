namespace Game;

/// <summary>Keeps the widgets of its object's canvas group out of shared pictures.</summary>
public sealed class HiddenInSharedPicture : Component
{
    protected override void OnEnable()
    {
        ShareScreenshot.OnPreRenderAction += Hide;
        ShareScreenshot.OnPostRenderAction += Show;
    }

    protected override void OnDisable()
    {
        ShareScreenshot.OnPreRenderAction -= Hide;
        ShareScreenshot.OnPostRenderAction -= Show;
    }

    private void Hide() => RequireComponent<CanvasGroup>().Alpha = 0;

    private void Show() => RequireComponent<CanvasGroup>().Alpha = 1;
}
