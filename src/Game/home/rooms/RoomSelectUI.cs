namespace PrimaryMeta;

/// <summary>The room selection's shared switches.</summary>
public static class RoomSelectUI
{
    /// <summary>Set while the home shows the rooms on its own, so that a card tapped meanwhile does not cut the follow-up screens short.</summary>
    public static bool IsClickRestricted { get; set; }
}
