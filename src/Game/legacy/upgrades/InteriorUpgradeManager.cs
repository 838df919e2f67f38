/*
 * Keeps track of the variants taken for one task and hides their price tags. Enabling the
 * component clears the flags and loads them for the manager's current room and task, so both ids
 * must be set beforehand. MarkTaken changes the flags in memory only: SetUpgradeProps has to
 * follow to store them, and UpdateUI to redraw the tags. The stored text holds the first three
 * variants, as in "0|1|0".
 */
using System.Globalization;

namespace Legacy;

/// <summary>Which variants of the current task were taken already: their price tags are hidden.</summary>
public sealed class InteriorUpgradeManager : Component
{
    public bool varient_1;
    public bool varient_2;
    public bool varient_3;
    public bool varient_4;
    public SceneObject? varient_1_price;
    public Label? varient_1_price_txt;
    public SceneObject? varient_2_price;
    public Label? varient_2_price_txt;
    public SceneObject? varient_3_price;
    public Label? varient_3_price_txt;
    public SceneObject? varient_4_price;
    public Label? varient_4_price_txt;

    /// <summary>
    /// Season 0, room 2 and task 5 give "UpgradedProps_0_2_5". Changing this format would cut
    /// players off from their saved choices.
    /// </summary>
    public static string Key(int seasonNumber, int roomID, int taskID) => $"UpgradedProps_{seasonNumber}_{roomID}_{taskID}";

    public void CheckUnlockedProps(int seasonNumber, int roomID, int taskID)
    {
        var parts = LoadUpgradedProps(seasonNumber, roomID, taskID).Split('|');
        // The flags are only ever switched on here, so they must be cleared before another task is
        // loaded, as OnEnable does.
        varient_1 |= IsOne(parts, 0);
        varient_2 |= IsOne(parts, 1);
        varient_3 |= IsOne(parts, 2);
    }

    /// <summary>
    /// A task never saved reads as nothing taken.
    /// </summary>
    public string LoadUpgradedProps(int seasonNumber, int roomID, int taskID) => Prefs.GetString(Key(seasonNumber, roomID, taskID), "0|0|0");

    public void SaveUpgradedProps(int seasonNumber, int roomID, int taskID, string props) => Prefs.SetString(Key(seasonNumber, roomID, taskID), props);

    public void SetUpgradeProps(int seasonNumber, int roomID, int taskID) =>
        SaveUpgradedProps(seasonNumber, roomID, taskID, $"{Bit(varient_1)}|{Bit(varient_2)}|{Bit(varient_3)}");

    public void UpdateUI()
    {
        var rooms = RoomsManager.instance!;
        var labels = rooms.valueOfVarient;
        Tag(varient_1_price, varient_1_price_txt, labels[0], !varient_1);
        Tag(varient_2_price, varient_2_price_txt, labels[1], !varient_2);
        Tag(varient_3_price, varient_3_price_txt, labels[2], !varient_3);
        // The fourth label is refreshed only for premium tasks, so for others it may still belong
        // to an earlier task and is not drawn.
        if (rooms.T?.isPremiumFurniture == true)
        {
            Tag(varient_4_price, varient_4_price_txt, labels[3], true);
        }
    }

    /// <summary>
    /// Variants count from 0 here, so 0 sets varient_1; a number outside 0 to 3 changes nothing.
    /// </summary>
    internal void MarkTaken(int variant)
    {
        switch (variant)
        {
            case 0: varient_1 = true; break;
            case 1: varient_2 = true; break;
            case 2: varient_3 = true; break;
            case 3: varient_4 = true; break;
        }
    }

    protected override void OnEnable()
    {
        (varient_1, varient_2, varient_3, varient_4) = (false, false, false, false);
        if (RoomsManager.instance is { } rooms && rooms)
        {
            CheckUnlockedProps(0, rooms.roomID, rooms.taskID);
        }
    }

    /// <summary>
    /// A missing or unreadable part counts as not taken, so a short text such as "1" marks the
    /// first variant alone.
    /// </summary>
    private static bool IsOne(string[] parts, int index) =>
        index < parts.Length && int.TryParse(parts[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value == 1;

    private static string Bit(bool taken) => taken ? "1" : "0";

    private static void Tag(SceneObject? tag, Label? text, string label, bool shown)
    {
        // A label of "COIN :500" shows as "500"; the text is set even when the tag is hidden.
        text?.Text = VariantPrices.TagOf(label);
        tag?.SetActive(shown);
    }
}
