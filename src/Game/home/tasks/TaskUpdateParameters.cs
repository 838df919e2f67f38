namespace PrimaryMeta;

/// <summary>What analytics hears of a bought variant.</summary>
public sealed record TaskUpdateParameters(string taskName, int seasonIndex, int roomIndex, int taskIndex, int selectedIndex);
