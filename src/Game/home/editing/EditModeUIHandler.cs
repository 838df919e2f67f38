namespace PrimaryMeta;

/// <summary>The loader a long press shows while the room gets ready for editing.</summary>
public sealed class EditModeUIHandler : Component
{
    public EditModeHandler? editModeHandler;
    public Image? loadImage;
    public bool showLoading;

    public void ShowLoadingProgress()
    {
        if (showLoading || !loadImage)
        {
            return;
        }

        loadImage!.Transform.Parent?.SceneObject.SetActive(true);
        loadImage.FillAmount = 0;
        showLoading = true;
    }

    protected override void OnEnable()
    {
        if (editModeHandler)
        {
            editModeHandler!.OnEditModeLoadEvent += ShowLoadingProgress;
            editModeHandler.OnEditModeActivateEvent += OnEditModeActivate;
            editModeHandler.OnEditModeDeactivateEvent += OnEditModeDeactivate;
        }
    }

    protected override void OnDisable()
    {
        if (editModeHandler)
        {
            editModeHandler!.OnEditModeLoadEvent -= ShowLoadingProgress;
            editModeHandler.OnEditModeActivateEvent -= OnEditModeActivate;
            editModeHandler.OnEditModeDeactivateEvent -= OnEditModeDeactivate;
        }
    }

    private void OnEditModeActivate() => loadImage?.Transform.Parent?.SceneObject.SetActive(false);

    private static void OnEditModeDeactivate()
    {
    }
}
