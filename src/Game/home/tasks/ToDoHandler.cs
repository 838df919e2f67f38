namespace PrimaryMeta;

/// <summary>Starts a decoration task from its check-list row: checks and takes the star price with a star flight.</summary>
public sealed class ToDoHandler : Component
{
    /// <summary>The stars the task being started has cost, given back if its variant choice is left; none when nothing was paid.</summary>
    public static int? PaidForCurrentStart { get; set; }
}
