/*
 * Extends the goal cells with the extra panels, captions and count materials of the level's top
 * bar. The look is set in two steps: enabling runs HandleUI through the base class, while the
 * level number and count materials wait for the board's map event, because the number is read from
 * the board's level data. The board is looked up on enable and again in Start, and let go on
 * disable.
 */
namespace Game;

/// <summary>The goals at the top of the level: with the moves, the level's number or the endless mark, in either look.</summary>
public sealed class SplitLevelTargetUI : LevelTargetUI
{
    private static readonly Color EndlessCaption = new(0.06007476f, 0.2415781f, 0.4716981f);

    public SceneObject? settingButtonGo;
    public Image? levelTargetPanelObject;
    public Image? bottomPanel_bg_2_object;
    public Image? bottomPanel_bg_3_object;
    public Label? limit_text_object;
    public SceneObject? infinite_limit_icon_object;
    public Image? movesIcon_object;
    public Sprite?[] levelTargetPanelImages = [];
    public Sprite?[] bottomPanel_bg_2_Images = [];
    public Sprite?[] bottomPanel_bg_3_Images = [];
    public Sprite?[] movesIcon_Images = [];

    /// <summary>The material of the goals' counts in either look.</summary>
    public Material?[] targetBlockMaterial = [];

    /// <summary>
    /// The board whose map event is subscribed to; null means not subscribed, so it must be set and
    /// cleared together with the handler.
    /// </summary>
    private Board? board;

    /// <summary>
    /// The base returns early beside a PrePlay component, but the parts below still take the
    /// current look.
    /// </summary>
    public override void HandleUI()
    {
        base.HandleUI();
        var theme = Theme;
        Apply(levelTargetPanelObject, levelTargetPanelImages, theme);
        Apply(bottomPanel_bg_2_object, bottomPanel_bg_2_Images, theme);
        Apply(bottomPanel_bg_3_object, bottomPanel_bg_3_Images, theme);
        Apply(movesIcon_object, movesIcon_Images, theme);
        // The base has just tinted select_text_object in its own colour; this loop runs after it,
        // so the caption colour here wins.
        foreach (var caption in (ReadOnlySpan<Label?>)[limit_text_object, select_text_object])
        {
            if (caption)
            {
                // The regular look lifts its captions off the panel; the endless one is flat.
                caption.Color = theme == 1 ? EndlessCaption : Color.White;
                // The outline grows with the font: size 40 gives 3.4 in the regular look.
                caption.Layout.OutlineWidth = theme == 1 ? 0 : caption.Layout.FontSize * 0.085f;
                caption.Layout.OutlineColor = Palette.Outline;
            }
        }
    }

    public void OnMapGenerated()
    {
        var isEndless = Theme == 1;
        levelNoText?.SceneObject.SetActive(!isEndless);
        infinite_limit_icon_object?.SetActive(isEndless);
        if (!isEndless && board)
        {
            UpdateLevelDataUI(board.levelData);
        }

        // With no material for this look, the counts keep the one they have.
        if (Theme < targetBlockMaterial.Length)
        {
            for (var i = 0; i < targetUI.Count && i < LevelFileCheck.MostGoals; i++)
            {
                targetUI[i].itemCountText?.Material = targetBlockMaterial[Theme];
            }
        }
    }

    /// <summary>Once the goals are met the settings have nothing more to offer.</summary>
    public void OnTargetCompleted(int numberOfMovesLeft) => settingButtonGo?.SetActive(false);

    /// <summary>
    /// Goes to the overload for running goals, which also sets hasTargetInitialized, so later
    /// changes update counts without refilling the cells.
    /// </summary>
    public void OnSplitTargetInit(List<LevelTargetData> data) => OnTargetInit(data);

    protected override void Start()
    {
        base.Start();
        FollowBoard();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        FollowBoard();

        if (GlobalData.IsSplitTargetEnabled && LevelTarget.Instance)
        {
            LevelTarget.Instance.OnSplitTargetInitEvent += OnSplitTargetInit;
        }

        MatchThreeController.RegisterOnTargetCompleted(OnTargetCompleted, false);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (board)
        {
            board.OnMapGenereatedEvent -= OnMapGenerated;
        }

        board = null;
    }

    /// <summary>A board made after this component is found once all have woken.</summary>
    private void FollowBoard()
    {
        // The check on board makes a second call harmless: OnEnable and Start both come here, yet
        // the handler is added once.
        if (!board && Board.Instance)
        {
            board = Board.Instance;
            board.OnMapGenereatedEvent += OnMapGenerated;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (GlobalData.IsSplitTargetEnabled && LevelTarget.Instance)
        {
            LevelTarget.Instance.OnSplitTargetInitEvent -= OnSplitTargetInit;
        }

        MatchThreeController.UnRegisterOnTargetCompleted(OnTargetCompleted);
    }
}
