namespace Game;

/// <summary>Marks which season the room selection's scroll shows.</summary>
public sealed class EpisodeScrollHandler : Component
{
    public ScrollView? roomScrollObject;
    public Scrollbar? scrollbar;
    public SceneObject?[] selectSeason = [];
    public float[] optionList = new float[2];
    public float scrollValue;

    /// <summary>Where the scene puts each season's first room at the left edge; without them the scroll goes where the season's marker turns.</summary>
    public float[]? seasonPositions;

    private float lastPosition = float.NaN;
    private bool isStarted;

    /// <summary>The scroll distance of one room, and the scroll position of the right end of each season.</summary>
    public static (float ScrollValue, float[] OptionList) ScrollPositions(int[] roomsInSeasons)
    {
        var total = roomsInSeasons.Sum();
        var step = total - 5 >= 1 ? 1f / (total - 5) : 0;
        return (step, [2 * step, step * (roomsInSeasons.ElementAtOrDefault(1) - 1)]);
    }

    /// <summary>
    /// Where the scene has put each season's first room, the right end of a season is just before the next one's
    /// first room, and the last season's is the end of the scroll.
    /// </summary>
    public static float[] RightEnds(float[] seasonPositions) =>
        [.. seasonPositions.Skip(1).Select(first => Math.Min(first, 1) - 0.05f), 1];

    /// <summary>The season a scroll position shows.</summary>
    public static int SeasonAt(float[] optionList, float position)
    {
        var k = optionList.Length;
        for (var i = optionList.Length - 1; i >= 0; i--)
        {
            if (position <= optionList[i])
            {
                k--;
            }
        }

        return Math.Clamp(k, 0, Math.Max(optionList.Length - 1, 0));
    }

    public void UpdateUI(int seasonIndex, int roomIndex)
    {
        var s = Math.Clamp(seasonIndex, 0, Math.Max(optionList.Length - 1, 0));
        var value = Math.Clamp(seasonPositions?.ElementAtOrDefault(s) ?? (optionList[s] - 0.05f), 0, 1);
        if (scrollbar)
        {
            scrollbar!.Value = value;
            value = scrollbar.Value;
        }
        else
        {
            roomScrollObject?.SetNormalizedPosition(Axis.Horizontal, value);
        }

        SelectSeasonCallback(new Vector2(value, 0));
    }

    public void SelectSeasonCallback(Vector2 position)
    {
        lastPosition = position.X;
        foreach (var marker in selectSeason)
        {
            marker?.SetActive(false);
        }

        selectSeason.ElementAtOrDefault(SeasonAt(optionList, position.X))?.SetActive(true);
    }

    protected override void OnEnable()
    {
        (scrollValue, optionList) = ScrollPositions(GlobalConstants.ROOMSINSEASONS);
        if (seasonPositions is { Length: > 0 } firsts)
        {
            optionList = RightEnds(firsts);
        }
        RoomSelectState.OnShownAfterRoomCompleteEvent += UpdateUI;
    }

    protected override void OnDisable() => RoomSelectState.OnShownAfterRoomCompleteEvent -= UpdateUI;

    protected override void Start()
    {
        isStarted = true;
        var decoration = GameProgressHandler.GameProgressData.primaryMetaData;
        UpdateUI(decoration.currentSeasonIndex, decoration.CurrentRoomIndex);
    }

    // The scroll view tells no one when it moves, so its position is looked at once a frame.
    protected override void LateUpdate()
    {
        if (isStarted && roomScrollObject && roomScrollObject!.NormalizedPosition.X is var x && Math.Abs(x - lastPosition) > 0.001f)
        {
            SelectSeasonCallback(new Vector2(x, 0));
        }
    }
}
