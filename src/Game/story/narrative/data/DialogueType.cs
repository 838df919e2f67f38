namespace NarrativeTool;

/// <summary>Which node list to load.</summary>
public enum DialogueType
{
    None = -1,
    Normal,
    GameIntro,
    ClientIntro,
    Finish,
    EventInro,
    EventSuccess,
    EventFail,
    FTUE,
}
