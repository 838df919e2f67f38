/*
 * Shapes the JSON of the challenge-event stories; an entry's index in eventsData is its
 * ChallengeEventType cast to int.
 */
namespace NarrativeTool.Events;

/// <summary>The challenge events' narratives, by event type.</summary>
[Serializable]
public sealed class EventsNarrativeData
{
    public List<BasicEventData> eventsData = [];
}

[Serializable]
public sealed class BasicEventData
{
    public List<NodeData> introNodes = [];
    public List<NodeData> succesNodes = [];
    public List<NodeData> failNodes = [];
}
