/*
 * Carries one node's content to the narrative screen, with ToLayoutDetails turning a loaded node
 * into it.
 */
namespace NarrativeTool;

/// <summary>What the narrative screen shows for one node.</summary>
public sealed class Layout(LayoutDetails layoutDetails)
{
    public Action? callback;
    public LayoutDetails layoutDetails = layoutDetails;

    public Layout()
        : this(new LayoutDetails())
    {
    }
}

public sealed class LayoutDetails
{
    public CalloutType calloutType;
    /// <summary>
    /// Two empty slots, because GetNonSpeakingCharacterName reads both indexes.
    /// </summary>
    public List<CharacterData> characters = [new(), new()];
    public string dialogue = "";
    public CharacterNamesEnum speaking;
    public bool isChoices;
    public List<Choice>? choices;
    public bool shouldAddTask;

    public CharacterNamesEnum GetSpeakingCharacterName => speaking;

    /// <summary>
    /// A speaker in slot 0 gives slot 1; any other speaker, even one in neither slot, gives slot 0.
    /// </summary>
    public CharacterNamesEnum GetNonSpeakingCharacterName => speaking == characters[0].name ? characters[1].name : characters[0].name;
}

public static class LayoutExtensions
{
    /// <summary>
    /// The character and choice lists are the node's own, not copies, so changing them here changes
    /// the loaded story.
    /// </summary>
    public static LayoutDetails? ToLayoutDetails(this NodeData? node) => node is null ? null : new LayoutDetails
    {
        calloutType = node.calloutType,
        characters = node.characters,
        dialogue = node.dialogue,
        speaking = node.speaking,
        isChoices = node.isChoice,
        choices = node.choices,
        shouldAddTask = node.canAddTask,
    };

    public static bool HasCharacter(this Layout layout, CharacterNamesEnum name) => layout.layoutDetails.characters.Exists(character => character.name == name);
}
