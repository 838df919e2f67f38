namespace PrimaryMeta;

/// <summary>The loader a long press shows while the room gets ready for editing; once it is full, edit mode opens.</summary>
public sealed class EditModeUIHandler : Component
{
    public EditModeHandler? editModeHandler;
    public Image? loadImage;
    public bool showLoading;

    /// <summary>How long the loader takes to fill.</summary>
    public float fillSeconds = 0.4f;

    private bool isLoading;

    public void ShowLoadingProgress()
    {
        if (showLoading || !loadImage)
        {
            return;
        }

        if (loadImage!.Transform.Parent is RectTransform loader)
        {
            // Around the finger that pressed.
            if (loader.Parent is RectTransform area)
            {
                loader.AnchoredPosition = area.ScreenToLocal(Input.PointerPosition) - (area.Rect.Size * (loader.AnchorMin - area.Pivot));
            }

            loader.SceneObject.SetActive(true);
        }

        loadImage.FillAmount = 0;
        showLoading = true;
    }

    protected override void OnEnable()
    {
        if (editModeHandler)
        {
            editModeHandler!.OnEditModeLoadEvent += OnLoad;
            editModeHandler.OnEditModeActivateEvent += OnEditModeActivate;
            editModeHandler.OnEditModeDeactivateEvent += OnEditModeDeactivate;
        }
    }

    protected override void OnDisable()
    {
        if (editModeHandler)
        {
            editModeHandler!.OnEditModeLoadEvent -= OnLoad;
            editModeHandler.OnEditModeActivateEvent -= OnEditModeActivate;
            editModeHandler.OnEditModeDeactivateEvent -= OnEditModeDeactivate;
        }

        EndLoading();
    }

    /// <summary>Fills the loader, then hands over; the load ends early when another screen has taken over meanwhile.</summary>
    protected override void Update()
    {
        if (!isLoading)
        {
            return;
        }

        if (StateMachineHandler.Instance.currentState != EState.GOINGTOEDITMODE)
        {
            EndLoading();
            HideLoader();
            return;
        }

        if (IsLoaderShown && loadImage!.FillAmount < 1)
        {
            loadImage.FillAmount = fillSeconds > 0 ? Math.Min(loadImage.FillAmount + (Time.Delta / fillSeconds), 1) : 1;
            return;
        }

        EndLoading();
        editModeHandler?.FinishLoading();
    }

    private bool IsLoaderShown => loadImage && loadImage!.Transform.Parent is { } loader && loader.SceneObject.ActiveSelf;

    // The hand-over waits for the next frame, so that every listener of the load has heard it first.
    private void OnLoad()
    {
        ShowLoadingProgress();
        if (!isLoading)
        {
            isLoading = true;

            // The key would leave the menu half loaded; the load is short.
            OnBack.OnBackButtonClickedEvent += IgnoreBack;
        }
    }

    private void EndLoading()
    {
        if (isLoading)
        {
            isLoading = false;
            OnBack.OnBackButtonClickedEvent -= IgnoreBack;
        }
    }

    private static void IgnoreBack()
    {
    }

    private void OnEditModeActivate() => HideLoader();

    private void HideLoader() => loadImage?.Transform.Parent?.SceneObject.SetActive(false);

    private static void OnEditModeDeactivate()
    {
    }
}
