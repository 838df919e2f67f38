namespace Game;

/// <summary>
/// Zooms the camera so that the window being played fills the width of a portrait screen. A screen wider than 9:16 shows the board as large as a 9:16 one of its height would, so that it
/// stays between the goals above it and the boosters below it, with more of the room on either side. A window
/// dragged to another shape is fitted again.
/// </summary>
public sealed class BoardCameraFit : Component
{
    private const int FewestColumns = 8;
    private const float FrameMargin = 0.8f;

    /// <summary>The interface's reference shape, which the board is laid out for.</summary>
    private const float WidestFittedAspect = 720f / 1280;

    private bool isBoardBuilt;

    [NotCloned] private Action? refit;

    protected override void OnEnable()
    {
        refit ??= Fit;
        Board.OnMultiTileSetInstantiatedEvent += OnBoardBuilt;
        Screen.Resized += refit;
    }

    protected override void OnDisable()
    {
        Board.OnMultiTileSetInstantiatedEvent -= OnBoardBuilt;
        Screen.Resized -= refit;
    }

    /// <summary>The width of the board's window that the camera fits, with its frame, in tiles.</summary>
    public static float WindowWidth(int levelWidth) => Math.Clamp(levelWidth, FewestColumns, ActiveIndicesHolder.MAX_COLUMN_INDEX + 1) + FrameMargin;

    private void OnBoardBuilt()
    {
        isBoardBuilt = true;
        Fit();
    }

    private void Fit()
    {
        if (!isBoardBuilt || !Board.Instance)
        {
            return;
        }

        var camera = RequireComponent<Camera>();
        camera.OrthographicSize = WindowWidth(Board.Instance.levelData.width) / MathF.Min(camera.Aspect, WidestFittedAspect) / 2;
    }
}
