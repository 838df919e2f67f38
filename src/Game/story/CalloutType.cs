namespace NarrativeTool;

/// <summary>Which speech callout shows a line of the story.</summary>
public enum CalloutType
{
    None,
    Normal,
    NameField,
    File,
    ThankYouCard,
    Event,
}
