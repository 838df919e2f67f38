/*
 * Loads the event stories on construction through the shared NarrativeTool.ReadDataHandler.Read,
 * then hands out their node lists.
 */
using ChallengeEvents;

namespace NarrativeTool.Events;

/// <summary>Reads the built-in challenge-event narratives once.</summary>
public sealed class ReadDataHandler
{
    /// <summary>
    /// Read once by the constructor, so a later change loads nothing.
    /// </summary>
    public string resourcesFilePath = "NarrativeSystem/Events/Data";
    public EventsNarrativeData? narrativeData;

    public ReadDataHandler() => narrativeData = NarrativeTool.ReadDataHandler.Read<EventsNarrativeData>(resourcesFilePath, "Unable to deserialize Events Narrative data :: ");

    /// <summary>
    /// Null after a failed read, for an event type beyond the list, or for a dialogue type not
    /// listed here.
    /// </summary>
    public List<NodeData>? GetNodeData(ChallengeEventType challengeEventType, DialogueType dialogueType) =>
        narrativeData?.eventsData.ElementAtOrDefault((int)challengeEventType) is not { } lists ? null : dialogueType switch
        {
            DialogueType.EventInro => lists.introNodes,
            DialogueType.EventSuccess => lists.succesNodes,
            DialogueType.EventFail => lists.failNodes,
            _ => null,
        };
}
