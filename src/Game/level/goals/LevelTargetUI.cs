namespace Game;

/// <summary>
/// Shows a level's goals in up to three cells, with the moves left and the level's number, in the look of a regular or
/// an endless level. The same component fills the goals panel before a level, the banner, and the top of the level.
/// </summary>
public class LevelTargetUI : Component
{
    private const string NormalTrigger = "Normal";
    private const string HighlightedTrigger = "Highlighted";

    /// <summary>This many moves or fewer are shown as few.</summary>
    private const int FewMoves = 5;

    private static readonly Color EndlessCloseTint = Color.White;
    private static readonly Color RegularCloseTint = new(0.8980392f, 0.3529412f, 0.4823529f);
    private static readonly Color EndlessSelectText = new(0f, 0.4352942f, 0.9647059f);
    private static readonly Color RegularSelectText = new(0.818f, 0.355012f, 0.4748062f);

    public List<TargetUI> targetUI = [];
    public Label? moveText;
    public Label? levelNoText;
    public TargetItemSpritesData typeToSpriteData = null!;
    public Animator? movesLeftAnimator;

    // The parts that take the regular look (element 0 of each list) or the endless one (element 1).
    public Image? bg_object;
    public Image? pattern_object;
    public Image? bg_1_object;
    public Image? lable_object;
    public Image? close_object;
    public Label? select_text_object;
    public Sprite?[] bg_Images = [];
    public Sprite?[] pattern_Images = [];
    public Sprite?[] bg_1_Images = [];
    public Sprite?[] lable_Images = [];
    public Sprite?[] close_Images = [];

    /// <summary>The cells have been filled from running goals; later lists only change the counts.</summary>
    public bool hasTargetInitialized;
    public SceneObject? boosterUseNotification;
    public SceneObject? pinyataPrefab;

    private LevelTarget? tracker;

    /// <summary>A cell's goal has just been met.</summary>
    public event Action<int>? OnGoalMet;

    /// <summary>0 for a regular level, 1 for an endless one.</summary>
    protected static int Theme => MatchThreeState.IsLevelInfinte ? 1 : 0;

    public void OnTargetInit(List<LevelTargetData>? data)
    {
        if (data is null)
        {
            return;
        }

        ResetTargetVisuals();
        for (var i = 0; i < data.Count && i < targetUI.Count; i++)
        {
            targetUI[i].InitSprite(data[i], typeToSpriteData);
        }

        hasTargetInitialized = true;
    }

    /// <summary>From the goals as the level stores them; empty slots leave their cells empty.</summary>
    public void OnTargetInit(List<TargetItem>? data)
    {
        if (data is null)
        {
            return;
        }

        ResetTargetVisuals();
        for (var i = 0; i < data.Count && i < targetUI.Count; i++)
        {
            targetUI[i].InitSprite(data[i], typeToSpriteData);
        }
    }

    public void OnTargetChanged(List<LevelTargetData>? data)
    {
        if (data is null)
        {
            return;
        }

        if (!hasTargetInitialized)
        {
            OnTargetInit(data);
        }

        for (var i = 0; i < data.Count && i < targetUI.Count; i++)
        {
            var wasMet = targetUI[i].IsDone;
            targetUI[i].UpdateCount(data[i]);
            if (!wasMet && targetUI[i].IsDone)
            {
                OnGoalMet?.Invoke(i);
            }
        }
    }

    public void OnMovesChanged(int moves)
    {
        if (!moveText)
        {
            return;
        }

        moveText.Text = moves.ToString(System.Globalization.CultureInfo.InvariantCulture);
        movesLeftAnimator?.SetTrigger(moves > FewMoves ? NormalTrigger : HighlightedTrigger);
    }

    public void UpdateLevelDataUI(LevelData data) => levelNoText?.Text = data.LevelNo.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void ResetTargetVisuals() => targetUI.ForEach(static cell => cell.Reset());

    public void OnBoosterRecommended(bool isBoosterAvailable) => boosterUseNotification?.SetActive(isBoosterAvailable);

    public void CheckForPinyata()
    {
        if (pinyataPrefab && GameProgressHandler.IsProgressLoaded && GameProgressHandler.IsPinyataUnlocked)
        {
            pinyataPrefab.SetActive(true);
        }
    }

    /// <summary>The pre-play banner keeps the look it was given.</summary>
    public virtual void HandleUI()
    {
        if (GetComponent<PrePlay>() is not null)
        {
            return;
        }

        var theme = Theme;
        Apply(bg_object, bg_Images, theme);
        Apply(pattern_object, pattern_Images, theme);
        Apply(bg_1_object, bg_1_Images, theme);
        Apply(lable_object, lable_Images, theme);
        Apply(close_object, close_Images, theme);
        close_object?.Color = theme == 1 ? EndlessCloseTint : RegularCloseTint;
        select_text_object?.Color = theme == 1 ? EndlessSelectText : RegularSelectText;
    }

    protected static void Apply(Image? part, Sprite?[] sprites, int theme)
    {
        if (part && theme < sprites.Length)
        {
            part.Sprite = sprites[theme];
        }
    }

    protected override void Awake() => ResetTargetVisuals();

    /// <summary>A tracker made after this component is found once all have woken.</summary>
    protected override void Start() => FollowTracker();

    protected override void OnEnable()
    {
        HandleUI();
        MatchThreeController.RegisterOnTargetChanged(OnTargetChanged, true);
        MatchThreeController.RegisterOnMoveChangedCallback(OnMovesChanged, true);
        FollowTracker();
        RetryMenu.OnBoosterRecommendedEvent += OnBoosterRecommended;
        CheckForPinyata();
    }

    private void FollowTracker()
    {
        if (!tracker && LevelTarget.Instance)
        {
            tracker = LevelTarget.Instance;
            tracker.OnTargetInitEvent += OnTargetInit;
        }
    }

    protected override void OnDisable()
    {
        MatchThreeController.UnRegisterOnTargetChanged(OnTargetChanged);
        MatchThreeController.UnRegisterOnMoveChangedCallback(OnMovesChanged);
        RetryMenu.OnBoosterRecommendedEvent -= OnBoosterRecommended;
        if (tracker)
        {
            tracker.OnTargetInitEvent -= OnTargetInit;
        }

        tracker = null;
    }
}
