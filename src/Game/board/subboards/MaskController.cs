/*
 * Animates the veil value that WindowVeil and WindowFrame read from their material when they draw.
 * Enabling closes the veil at once, the closing of the pre-play popup fades it open, and the end
 * of the final blasts fades it shut and then switches the board off. Whether the mask object is
 * active is decided once, when the map has been generated.
 */
namespace Game;

/// <summary>Veils a level larger than the screen until play starts, and again once it is over.</summary>
public sealed class MaskController : Component
{
    /// <summary>1 hides the board and 0 shows it.</summary>
    public const string AnimatedValue = "_AnimatedValue";

    public SceneObject maskObj = null!;
    public Material maskMaterial = null!;
    public float maskAnimationTime = 1;

    private Board board = null!;

    protected override void Awake()
    {
        board = Scenes.Find<Board>()!;
        board.OnMapGenereatedEvent += OnMapGenerated;
    }

    protected override void OnEnable()
    {
        maskMaterial.SetFloat(AnimatedValue, 1);
        PrePlay.RegisterOnPrePlayPopupClosedEvent(ShowBoard);
        PostTargetFinishTasks.OnAllPowersBlastedInBoardEvent += HideBoard;
    }

    protected override void OnDisable()
    {
        // Tweens go first, since one still running would overwrite the 0 set next.
        maskMaterial.KillTweens();
        maskMaterial.SetFloat(AnimatedValue, 0);
        PrePlay.UnregisterOnPrePlayPopupClosedEvent(ShowBoard);
        PostTargetFinishTasks.OnAllPowersBlastedInBoardEvent -= HideBoard;
    }

    private void OnMapGenerated()
    {
        board.OnMapGenereatedEvent -= OnMapGenerated;
        maskObj.SetActive(board.levelData.isLevelMultiboard || board.levelData.isLevelScrollable);
    }

    /// <param name="hidden">1 hides the board, 0 shows it.</param>
    public Tween Veil(float hidden, float time) => maskMaterial.FloatTo(AnimatedValue, hidden, time);

    private void ShowBoard() => Veil(0, maskAnimationTime);

    /// <summary>
    /// The board is deactivated only on completion, so it stays visible while the veil closes over
    /// it.
    /// </summary>
    private void HideBoard(bool isSkipped) => Veil(1, maskAnimationTime).OnComplete(() =>
    {
        board.gameUICanvas?.SetActive(false);
        board.SceneObject.SetActive(false);
    });
}
