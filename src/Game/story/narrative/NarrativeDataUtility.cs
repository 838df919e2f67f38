using NarrativeTool;

namespace Game;

/// <summary>Notes in the save which narratives have been shown.</summary>
public sealed class NarrativeDataUtility(GameDataHandler gameDataHandler)
{
    private int narratedTaskId;
    private int numberOfTasks;

    private RoomData CurrentRoom => gameDataHandler.GameProgressData.primaryMetaData.CurrentRoomData;

    public void OnNarrativeActivated(NarrativeType type)
    {
        if (type == NarrativeType.Task)
        {
            narratedTaskId = gameDataHandler.GameProgressData.primaryMetaData.CurrentTaskId;
        }
    }

    public void OnNumberOfTasksUpdated(int numberOfTasks) => this.numberOfTasks = numberOfTasks;

    public void OnNarrativeDeactivated(NarrativeType type)
    {
        switch (type)
        {
            case NarrativeType.Task: OnCurrentTaskNarrativeShown(); break;
            case NarrativeType.EpisodeIntro: OnCurrentRoomNarrativeIntroShown(); break;
            case NarrativeType.EpisodeFinish: OnCurrentRoomNarrativeFinishShown(); break;
        }
    }

    /// <summary>Offers the tasks that the narrative introduced, none of which needs a narrative of its own now.</summary>
    public void OnCurrentTaskNarrativeShown()
    {
        CurrentRoom.AddCurrentTasks(numberOfTasks);
        foreach (var id in CurrentRoom.currentTasksIds.Take(numberOfTasks).Append(narratedTaskId).Where(id => id >= 0))
        {
            CurrentRoom.GetTaskData(id).isNarrativeShown = true;
        }

        gameDataHandler.SaveAllData();
    }

    /// <summary>Saved at once: a flag waiting for the next save is lost with a closed game, and the narrative would play again.</summary>
    public void OnCurrentRoomNarrativeIntroShown()
    {
        CurrentRoom.isIntroFinished = true;
        gameDataHandler.SaveAllData();
    }

    /// <inheritdoc cref="OnCurrentRoomNarrativeIntroShown"/>
    public void OnCurrentRoomNarrativeFinishShown()
    {
        CurrentRoom.isFinishNarrativeShown = true;
        gameDataHandler.SaveAllData();
    }
}
