/*
 * Converts a season file's row into TaskDetails, splitting its comma lists into arrays indexed by
 * variant. Stars of "2,3" become 2, 3 and then zeros up to TaskDetails.Variants, while an occupied
 * list of "0,-1" becomes true, false and is not padded.
 */
namespace PrimaryMeta;

public static class RoomReadDataExtensions
{
    /// <summary>A new details record each call.</summary>
    public static TaskDetails ToTaskDetails(TaskReadData taskReadData) => new()
    {
        taskName = taskReadData.Tasks,
        isUpgradable = taskReadData.IsUpgradable,
        isOccupiedAsset = Array.ConvertAll(CommaList.Parse(taskReadData.isOccupiedAsset), entry => entry >= 0),
        currentSelected = taskReadData.CurrentSelected,
        isPremium = taskReadData.HasPremiumAsset,
        starsToUpgrade = Padded(CommaList.Parse(taskReadData.Stars)),
        coinsToUpgrade = Padded(CommaList.Parse(taskReadData.Coins)),
        startToCompleteTask = taskReadData.StarToCompleteTask,
    };

    /// <summary>
    /// Copies into a new list, so adding or removing entries leaves the array unchanged.
    /// </summary>
    public static List<TaskReadData> ToList(TaskReadData[] tasksData) => [.. tasksData];

    // A short list means no price for the variants it leaves out.
    private static int[] Padded(int[] prices) => prices.Length >= TaskDetails.Variants ? prices : [.. prices, .. new int[TaskDetails.Variants - prices.Length]];
}
