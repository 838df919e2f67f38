/*
 * Shows a row of pills, one for each goal of the current board, on levels made of several boards.
 * The row is rebuilt each time a board's tween finishes, while a change in the level's targets
 * only refreshes the counts and ticks. Both paths end in ShowCounts, which works from the shown
 * list that the rebuild fills.
 */
using System.Globalization;

namespace Game;

/// <summary>On a level of several boards, shows what still has to be collected before play moves on to the next.</summary>
public sealed class SubBoardGoalsHud : Component
{
    private const float Pitch = 190;

    private readonly List<(LevelTargetData Goal, Label Count, Image Tick)> shown = [];

    public static void Build(Component card) => card.Node("Goals").At(Anchor.Bottom, 0, -44).SceneObject.AddComponent<SubBoardGoalsHud>();

    protected override void Start()
    {
        MultipleBoardsViewportHandler.OnBoardTweenFinishedEvent += ShowCurrentGoals;
        LevelTarget.Instance!.OnTargetChange += _ => ShowCounts();
    }

    /// <summary>
    /// The event belongs to the handler's type and not to an object of this screen, so without this
    /// it would go on calling a destroyed component.
    /// </summary>
    protected override void OnDestroy() => MultipleBoardsViewportHandler.OnBoardTweenFinishedEvent -= ShowCurrentGoals;

    private void ShowCurrentGoals()
    {
        var board = Board.Instance;
        if (!board.levelData.isLevelMultiboard)
        {
            return;
        }

        // The count's parent is the pill, so destroying it takes the icon, count and tick along.
        shown.ForEach(old => Destroy(old.Count.Transform.Parent!.SceneObject));
        shown.Clear();
        var goals = board.multiTileSetHandler!.currentBoardTargets;
        foreach (var (index, goal) in goals.Index())
        {
            // Centres the row on 0: three goals stand at -190, 0 and 190, two at -95 and 95.
            var pill = this.Picture("UI/pill").Sized(170, 64).At((index - ((goals.Count - 1) / 2f)) * Pitch, 0);
            var icon = pill.Picture("UI/star").Sized(76).At(-52, 0);
            // Block goals are looked up by blockType, all others by type.
            icon.Sprite = goal.selectedItem == SelectedItem.Block ? board.typeToSpriteData.GetSprite(goal.blockType) : board.typeToSpriteData.GetSprite(goal.type);
            shown.Add((goal, pill.Label("", TextStyle.Outlined with { Size = 42 }).Sized(90, 56).At(28, 0), pill.Picture("UI/icon_check").Sized(56).At(28, 0)));
            pill.Transform.PunchScale(new Vector3(0.3f), 0.4f, vibrato: 4);
        }

        ShowCounts();
    }

    /// <summary>
    /// Count and tick share one spot on the pill, so only one may show: a value of 3 reads "3" with
    /// no tick, and 0 or below leaves the text empty and the tick on.
    /// </summary>
    private void ShowCounts()
    {
        foreach (var (goal, count, tick) in shown)
        {
            count.Text = goal.value > 0 ? goal.value.ToString(CultureInfo.InvariantCulture) : "";
            tick.Enabled = goal.value <= 0;
        }
    }
}
