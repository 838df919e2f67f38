/*
 * Holds the scene objects and settings that Callout and CalloutsHolder work with. CalloutsHolder
 * matches calloutType and character to pick a record and then calls OnCalloutFound, while Callout
 * calls SetDetailsInCallout each time it shows. The room picture and name come from
 * SeasonDetailsHolder, looked up by the player's current season and room.
 */
namespace NarrativeTool;

/// <summary>Binds a speech callout to its objects on the narrative screen.</summary>
public sealed class CalloutDetails
{
    public CalloutType calloutType;

    /// <summary>The speakers this callout serves.</summary>
    public CharacterNamesEnum character;
    public Animator animator = null!;
    public TextDetails dialogueDetails = new();
    public OtherComponents otherComponents = new();
    public SeasonDetailsHolder? seasonsDetailsHolder;
    public List<SceneObject>? deactivateOnStart;
    public CharacterNamesEnum exceptionalCharacterToDeactivate;

    public void SetDetailsInCallout()
    {
        // No holder, or a season or room outside the lists, leaves the picture and name as they
        // were.
        if (seasonsDetailsHolder?.GetRoomDetails() is not { } room)
        {
            return;
        }

        otherComponents.roomDetails.roomImage?.Sprite = room.sprite;
        otherComponents.roomDetails.roomName?.Text = Localization.Get(room.name);
    }

    /// <summary>
    /// Runs at each lookup, not just the first: the listed objects are active only if the speaker
    /// equals the exceptional character exactly, with no flag overlap.
    /// </summary>
    public void OnCalloutFound(CharacterNamesEnum speaking) => deactivateOnStart?.ForEach(item => item.SetActive(speaking == exceptionalCharacterToDeactivate));
}

public sealed class TextDetails
{
    /// <summary>
    /// Without it the text has no fade: typing starts, and hiding goes on, at once.
    /// </summary>
    public Animator? animator;
    public Label? text;
}

public sealed class OtherComponents
{
    public RoomDetailsHolder roomDetails = new();
}

public sealed class RoomDetailsHolder
{
    public Image? roomImage;
    public Label? roomName;
}

/// <summary>Each room's picture and name, by season and room.</summary>
public sealed class SeasonDetailsHolder
{
    public List<SeasonDetails> seasonsDetails = [];

    public RoomDetails? GetRoomDetails()
    {
        var decoration = GameProgressHandler.GameProgressData.primaryMetaData;
        return GetRoomDetails(decoration.currentSeasonIndex, decoration.CurrentRoomIndex);
    }

    /// <summary>
    /// A negative or too large index gives null; with two seasons, season index 2 finds nothing.
    /// </summary>
    public RoomDetails? GetRoomDetails(int seasonIndex, int roomIndex) => seasonsDetails.ElementAtOrDefault(seasonIndex)?.rooms.ElementAtOrDefault(roomIndex);
}

public sealed class SeasonDetails
{
    public List<RoomDetails> rooms = [];
}

public sealed class RoomDetails
{
    public Sprite? sprite;

    /// <summary>A text key.</summary>
    public string name = "";
}
