/*
 * Names the states that the narrative's callouts, characters and screen move between; Callout and
 * Character start as Out, the zero value.
 */
namespace NarrativeTool;

public enum ButtonType
{
    Tap,
    Skip,
}

public enum LayoutStatus
{
    None,
    Stable,
    Transition,
    Typing,
    Hidden,
    ChoicesShown,
}

public enum NarrativeStatus
{
    Show,
    Hide,
}

public enum CalloutStatus
{
    Out,
    In,
}

public enum CharacterStatus
{
    Out,
    In,
    Background,
    Foreground,
    BackgroundIn,
    BackgroundOut,
}

public enum BackgroundStatus
{
    None,
    Show,
    Hide,
}
