/*
 * Writes level, lives, rewards and room progress straight into the handler's data and saves it.
 * Both data properties look up GameProgressData on each use, so nothing is held between calls.
 * OnRoomFinished marks the season's end and asks for the reward state, while IncrementCurrentRoom
 * is what moves on. FinishRoom goes through GameProgressHandler for its tasks, so that component
 * must have woken first.
 */
using ChallengeEvents;

namespace Game;

/// <summary>Changes to the level, the lives and the room being decorated.</summary>
public sealed class GameDataUtility(GameDataHandler gameDataHandler)
{
    public int CurrentLevel => GameData.currentLevel;

    private GameData GameData => gameDataHandler.GameProgressData.gameData;

    private PrimaryMetaData Decoration => gameDataHandler.GameProgressData.primaryMetaData;

    public void SetLife(int life) => SetAndSave(ref GameData.lives, life);

    public void SetCurrentLevel(int level) => SetAndSave(ref GameData.currentLevel, level);

    public void SetTimeSinceLifeRecieve(long time) => SetAndSave(ref GameData.timeSinceLastLiveRecieved, time);

    public void UpdateRewardList(Reward[] rewards) => SetAndSave(ref GameData.rewards, rewards);

    /// <summary>Buys the first variant for every task of the room, then moves on from the current room.</summary>
    public void FinishRoom(int seasonIndex, int roomIndex)
    {
        GameProgressHandler.UpdateAllTaskData(seasonIndex, roomIndex);
        var room = Decoration.seasonsData[seasonIndex].roomsData[roomIndex];
        room.isIntroFinished = room.allTaskCompleted = room.isFinishNarrativeShown = true;
        // Moves on from the current room, whichever room was passed in, so the two should match.
        IncrementCurrentRoom();
    }

    /// <summary>The caller saves.</summary>
    public void ClearRoom(int seasonIndex, int roomIndex) =>
        Decoration.seasonsData[seasonIndex].roomsData[roomIndex] = new RoomData(RoomReadDataHandler.TaskCount(seasonIndex, roomIndex));

    public void IncrementCurrentRoom()
    {
        Decoration.CurrentSeasonData.IncrementRoomIndex();
        // The flag is read before the season changes; one already set by OnRoomFinished also moves
        // the season on.
        if (Decoration.CurrentSeasonData.seasonCompleted)
        {
            Decoration.IncrementSeason();
        }

        gameDataHandler.SaveAllData();
    }

    public void OnRoomFinished()
    {
        var season = Decoration.CurrentSeasonData;
        // In a season of 5 rooms this holds at index 4. Calling after IncrementCurrentRoom would
        // test the wrong room.
        if (season.currentRoomIndex + 1 == season.roomsData.Length)
        {
            SetAndSave(ref season.seasonCompleted, true);
        }

        if (StateMachineHandler.Instance)
        {
            StateMachineHandler.Instance.ChangeState(EState.ROOMREWARDSTATE, true, true, false, 0);
        }
    }

    /// <summary>Makes every room before the given one finished, and that one and all later ones new.</summary>
    public void GoTo(int seasonIndex, int roomIndex)
    {
        Decoration.numberofSeasonsUnlocked = Decoration.currentSeasonIndex = 0;
        for (var s = 0; s < GlobalConstants.SEASONS; s++)
        {
            var season = Decoration.seasonsData[s];
            season.seasonCompleted = false;
            season.numberOfUnlockedRooms = season.currentRoomIndex = 0;
            for (var r = 0; r < GlobalConstants.ROOMSINSEASONS[s]; r++)
            {
                // Rooms are walked in order because each FinishRoom advances the current room from
                // the zero set above. GoTo(1, 2) finishes all of season 0 and rooms 0 and 1 of
                // season 1, then clears the rest.
                if (s < seasonIndex || (s == seasonIndex && r < roomIndex))
                {
                    FinishRoom(s, r);
                }
                else
                {
                    ClearRoom(s, r);
                }
            }
        }

        gameDataHandler.SaveAllData();
    }

    /// <summary>
    /// Takes a reference so the stored field itself changes before the save; the members passed in
    /// must therefore stay fields, not properties.
    /// </summary>
    private void SetAndSave<T>(ref T field, T value)
    {
        field = value;
        gameDataHandler.SaveAllData();
    }
}
