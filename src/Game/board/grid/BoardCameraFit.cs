namespace Game;

/// <summary>Zooms the camera so that the window being played fills the screen's width, and keeps the backdrop filling the view.</summary>
public sealed class BoardCameraFit : Component
{
    private const int FewestColumns = 8;
    private const float FrameMargin = 0.8f;

    public SpriteRenderer backdrop = null!;

    protected override void OnEnable() => Board.OnMultiTileSetInstantiatedEvent += Fit;

    protected override void OnDisable() => Board.OnMultiTileSetInstantiatedEvent -= Fit;

    private void Fit()
    {
        var camera = RequireComponent<Camera>();
        var columns = Math.Clamp(Board.Instance.levelData.width, FewestColumns, ActiveIndicesHolder.MAX_COLUMN_INDEX + 1);
        var size = (columns + FrameMargin) / camera.Aspect / 2;
        backdrop.Transform.LocalScale *= size / camera.OrthographicSize;
        camera.OrthographicSize = size;
    }
}
