namespace Game;

/// <summary>The panel before a level: its number, or the endless mark, its goals, and the Play button.</summary>
public sealed class MatchThreeState : BaseState
{
    private const float HideDelay = 0.5f;
    private const float EndlessLabelX = -45;

    /// <summary>The next level is an endless one.</summary>
    public static bool IsLevelInfinte;

    public Label? level_label_Text;
    public Label? level_number_Text;
    public Image? play_button_Object;

    /// <summary>The Play button's picture for a regular level, then for an endless one.</summary>
    public Sprite?[] play_button_Images = [];

    /// <summary>Shown in place of the number for an endless level.</summary>
    public SceneObject? endlessMark;

    public KeyStreakUIComponent? keyStreakUIComponent;

    public static event Action? OnLevelTargetPanelHide;

    public override void ShowPanel(bool showWithAnimation)
    {
        // As the home menus would: from 190 on, levels are endless.
        IsLevelInfinte = GameProgressHandler.CurrentLevel >= GlobalConstants.TOTAL_LEVELS;
        base.ShowPanel(showWithAnimation);
        level_number_Text?.Text = GameProgressHandler.CurrentLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
        LevelDataReader.LoadLevel(GameProgressHandler.CurrentLevel, OnFinish);
        level_number_Text?.SceneObject.SetActive(!IsLevelInfinte);
        endlessMark?.SetActive(IsLevelInfinte);
        if (level_label_Text)
        {
            level_label_Text.Text = Localization.Get(IsLevelInfinte ? "level.infinite" : "common.level");
            if (IsLevelInfinte)
            {
                var place = level_label_Text.Transform.LocalPosition;
                level_label_Text.Transform.LocalPosition = place with { X = EndlessLabelX };
            }
        }

        if (play_button_Object && play_button_Images.Length > 1)
        {
            play_button_Object.Sprite = play_button_Images[IsLevelInfinte ? 1 : 0];
            play_button_Object.GetComponentInChildren<Label>()?.Layout.OutlineColor = Palette.OutlineOn(IsLevelInfinte ? ButtonColor.Blue : ButtonColor.Green);
        }
    }

    /// <summary>Fills the panel's goals from the level as it was loaded.</summary>
    public void OnFinish(LevelData data)
    {
        if (StateMachineHandler.Instance.GetStateObjectAcoordingToEnum(EState.MATCHTHREE)?.GetComponent<LevelTargetUI>() is not { } goals)
        {
            return;
        }

        var merged = data.MergedTargets;
        var shown = new List<LevelTargetData>(merged.Count);
        foreach (var goal in merged)
        {
            if (goal.SelectedItem != SelectedItem.None && goal.ToLevelTargetData(null) is { } record)
            {
                shown.Add(record);
            }
        }

        goals.OnTargetInit(shown);
        goals.UpdateLevelDataUI(data);
    }

    public override void HidePanel(bool hideWithAnimation)
    {
        OnLevelTargetPanelHide?.Invoke();
        Timer.Schedule(this, HideDelay, () => base.HidePanel(hideWithAnimation));
    }

    public override void OnCloseButtonClick(bool goToDefaultState) => OnClose();

    private void OnStreakStarted(EventStatus status) => keyStreakUIComponent?.OnEventStarted();

    /// <summary>The close button and the back key.</summary>
    public void OnClose()
    {
        if (StateMachineHandler.Instance.IsInTransition || !AnimationManager.canBack)
        {
            return;
        }

        StateMachineHandler.Instance.GoToPreviousState(true);
        OnBack.OnBackButtonClickedEvent -= OnClose;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        OnBack.OnBackButtonClickedEvent += OnClose;
        KeyStreakUIHandler.RegisterStreakStartedEvent(OnStreakStarted, true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        KeyStreakUIHandler.UnregisterStreakStartedEvent(OnStreakStarted);
        keyStreakUIComponent?.OnClose();
        OnBack.OnBackButtonClickedEvent -= OnClose;
    }
}
