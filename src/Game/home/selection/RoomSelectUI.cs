using System.Globalization;

namespace PrimaryMeta;

/// <summary>A room's button on the room selection: stamped once finished, lit while current, hidden until reached.</summary>
public sealed class RoomSelectUI : Component
{
    public RoomButtonDetail roomButtonData = new();

    /// <summary>Shown on a finished room; its first label shows the room's final flip value.</summary>
    public SceneObject? flipValueStamp;

    /// <summary>The card's picture of the room; once the room is finished, the room as the player decorated it.</summary>
    public Image? roomPicture;

    /// <summary>A room button activated its room.</summary>
    public static event Action<int, int>? OnRoomSelectedEvent;

    /// <summary>Set while the home shows the rooms on its own, so that a card tapped meanwhile does not cut the follow-up screens short.</summary>
    public static bool IsClickRestricted { get; set; }

    private static PrimaryMetaData Decoration => GameProgressHandler.GameProgressData.primaryMetaData;

    /// <summary>A room's value once all its tasks are done: its start value and every task's.</summary>
    public static int FinalFlipValue(int seasonIndex, int roomIndex) =>
        RoomReadDataHandler.StartFlipValue(seasonIndex, roomIndex) + (RoomReadDataHandler.Instance?.GetRoomReadData(seasonIndex, roomIndex) ?? []).Sum(row => row.FlipValue);

    public static bool IsFinished(int season, int room, int seasonsUnlocked, int roomsUnlocked) => season < seasonsUnlocked || (season == seasonsUnlocked && room < roomsUnlocked);

    public static bool IsOpen(int season, int room, int seasonsUnlocked, int roomsUnlocked) => season < seasonsUnlocked || (season == seasonsUnlocked && room <= roomsUnlocked);

    public void UpdateUI(int numberOfSeasonsUnlocked, int numberOfUnlockedRooms)
    {
        var (s, r) = (roomButtonData.seasonIndex, roomButtonData.roomIndex);
        if (IsFinished(s, r, numberOfSeasonsUnlocked, numberOfUnlockedRooms))
        {
            Stamp(s, r);
            ShowDecorated(s, r);
        }

        SetGlow(s == numberOfSeasonsUnlocked && r == numberOfUnlockedRooms);
        var isOpen = IsOpen(s, r, numberOfSeasonsUnlocked, numberOfUnlockedRooms);
        roomButtonData.roomSelectButton?.Transform.Parent?.SceneObject.SetActive(isOpen);
        roomButtonData.lockImageButton?.SceneObject.SetActive(!isOpen);
    }

    public void OnRoomComplete(int roomIndex)
    {
        if (roomButtonData.roomIndex != roomIndex)
        {
            return;
        }

        Stamp(Decoration.currentSeasonIndex, roomButtonData.roomIndex);
        if (Decoration.CurrentSeasonData.seasonCompleted)
        {
            Stamp(Decoration.currentSeasonIndex, roomButtonData.roomIndex);
        }
    }

    public void OnRoomSelected(int seasonIndex, int roomIndex) => SetGlow(seasonIndex == roomButtonData.seasonIndex && roomIndex == roomButtonData.roomIndex);

    public void OnRoomClicked()
    {
        if (IsClickRestricted || !SeasonsHandler.Instance)
        {
            return;
        }

        var (s, r) = (roomButtonData.seasonIndex, roomButtonData.roomIndex);
        var handler = SeasonsHandler.Instance;
        // A built-in room is never fetched: it is either here or cannot be had.
        var isHere = handler.seasons.ElementAtOrDefault(s) is { } season && r < season.rooms.Length && season.rooms[r] is { } room && room;
        if (isHere || !GlobalConstantAssetBundle.IsExistsForDownload(s, r))
        {
            Activate(handler, s, r);
            return;
        }

        handler.DownloadRoom((s, r), handler.ShowProgress, () => Activate(handler, s, r), _ =>
        {
            var machine = StateMachineHandler.Instance;
            if (machine.previousState != EState.NONE)
            {
                machine.ChangeState(EState.NOINTERNETPOPUPFORASSET, true, true, false, 0);
            }
        });
    }

    public void OnLockedRoomClicked()
    {
        if (roomButtonData.unlockSFX is { } clip)
        {
            SoundManager.Instance.PlaySound(clip, false, 0.7f, 0);
        }
    }

    protected override void Awake() => roomButtonData.lockImageButton?.Clicked += OnLockedRoomClicked;

    protected override void OnEnable()
    {
        RoomSelectState.OnRoomSelectedEvent += OnRoomSelected;
        RoomRewardState.OnRoomComplete += OnRoomComplete;
        RoomSelectState.OnShownAfterRoomCompleteEvent += UpdateUI;
        UpdateUI(Decoration.numberofSeasonsUnlocked, Decoration.CurrentActiveTaskSeasonData.numberOfUnlockedRooms);
    }

    protected override void OnDisable()
    {
        RoomSelectState.OnRoomSelectedEvent -= OnRoomSelected;
        RoomRewardState.OnRoomComplete -= OnRoomComplete;
        RoomSelectState.OnShownAfterRoomCompleteEvent -= UpdateUI;
    }

    protected override void OnDestroy() => roomButtonData.roomSelectButton?.RemoveAllListeners();

    private static void Activate(SeasonsHandler handler, int seasonIndex, int roomIndex)
    {
        handler.ActivateSeasonAndRoom(seasonIndex, roomIndex);
        OnRoomSelectedEvent?.Invoke(seasonIndex, roomIndex);
    }

    private void Stamp(int seasonIndex, int roomIndex)
    {
        if (flipValueStamp is null)
        {
            return;
        }

        flipValueStamp.SetActive(true);
        if (flipValueStamp.GetComponentInChildren<Label>() is { } label)
        {
            label.Text = "$" + FinalFlipValue(seasonIndex, roomIndex).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>A room whose pieces are not in the scene keeps the card's own art.</summary>
    private void ShowDecorated(int seasonIndex, int roomIndex)
    {
        if (roomPicture && RoomPictures.Instance is { } pictures && pictures.Of(seasonIndex, roomIndex, roomPicture!.RectTransform.Size) is { } picture)
        {
            roomPicture.Sprite = picture;
        }
    }

    private void SetGlow(bool isOn) => roomButtonData.selectGlow?.SceneObject.SetActive(isOn);

    /// <summary>Which room a button stands for, and its widgets.</summary>
    [Serializable]
    public sealed class RoomButtonDetail
    {
        public string name = "";
        public Image? selectGlow;
        public Button? roomSelectButton;
        public Button? lockImageButton;
        public int roomIndex;
        public int seasonIndex;
        public AudioClip? unlockSFX;
    }
}
