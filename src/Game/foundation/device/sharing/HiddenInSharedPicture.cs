namespace Game;

/// <summary>Keeps its object's widgets out of shared pictures.</summary>
public sealed class HiddenInSharedPicture : Component
{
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
    }

    private void Hide() => Group.Alpha = 0;

    private void Show() => Group.Alpha = 1;
}
