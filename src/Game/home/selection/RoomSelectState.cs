using System.Globalization;

namespace PrimaryMeta;

/// <summary>Every room of every season: finished rooms stamped, the current one lit, open ones a tap away.</summary>
public sealed class RoomSelectState : BaseState
{
    public Label? playerFlipValueText;

    /// <summary>A room was picked on this screen.</summary>
    public static event Action<int, int>? OnRoomSelectedEvent;

    /// <summary>The screen was shown while the active room is finished, with the room that comes next.</summary>
    public static event Action<int, int>? OnShownAfterRoomCompleteEvent;

    private static PrimaryMetaData Decoration => GameProgressHandler.GameProgressData.primaryMetaData;

    /// <summary>The room after the active one; after the last room of the last season, a season past the last.</summary>
    public static (int Season, int Room) NextRoom(PrimaryMetaData decoration)
    {
        var room = decoration.CurrentSeasonData.numberOfUnlockedRooms + 1;
        var season = decoration.numberofSeasonsUnlocked;
        if (room >= decoration.CurrentSeasonData.roomsData.Length && season + 1 <= decoration.seasonsData.Length)
        {
            (season, room) = (season + 1, 0);
        }

        return (season, room);
    }

    public override void ShowPanel(bool showWithAnimation)
    {
        base.ShowPanel(showWithAnimation);
        playerFlipValueText?.Text = "$" + GameProgressHandler.GameProgressData.gameData.playerFlipValue.ToString(CultureInfo.InvariantCulture);
    }

    public void OnRoomSelectShown()
    {
        if (!Decoration.CurrentActiveTaskRoomData.allTaskCompleted || OnShownAfterRoomCompleteEvent is not { } preview)
        {
            return;
        }

        var (season, room) = NextRoom(Decoration);
        preview(season, room);
    }

    public void Close() => OnCloseButtonClick(false);

    public override void OnCloseButtonClick(bool goToDefaultState)
    {
        if (GlobalConstants.LaunchStatus <= ELaunchStatus.GameIntroShown)
        {
            return;
        }

        MenuStatesHandler.OnCheckNextState();

        // Opened from the menu while the scheduler had nothing left to show, the screen would otherwise keep the player.
        var machine = StateMachineHandler.Instance;
        if (machine.IsCurrentState(EState.ROOMSELECTION))
        {
            machine.ChangeState(EState.MAINMENU, true, true, true, 0);
        }
    }

    public void OnRoomClicked(int seasonIndex, int roomIndex)
    {
        if (GlobalConstants.LaunchStatus <= ELaunchStatus.GameIntroShown)
        {
            return;
        }

        OnRoomSelectedEvent?.Invoke(seasonIndex, roomIndex);
        StateMachineHandler.Instance.ChangeState(EState.MAINMENU, true, true, true, 0);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        OnBack.OnBackButtonClickedEvent += Close;
        RoomSelectUI.OnRoomSelectedEvent += OnRoomClicked;
        OnShownEvent += OnRoomSelectShown;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        OnBack.OnBackButtonClickedEvent -= Close;
        RoomSelectUI.OnRoomSelectedEvent -= OnRoomClicked;
        OnShownEvent -= OnRoomSelectShown;
    }
}
