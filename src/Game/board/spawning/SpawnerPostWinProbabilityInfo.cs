using System.Text.RegularExpressions;

namespace Game;

public sealed class PostWinPerItemProbabilityInfo
{
    public ItemType itemType;

    /// <summary>A weight, relative to the other entries of the row.</summary>
    public int probability;
}

/// <summary>Which ordinary items refill a won level, so that the closing cascades can be tuned.</summary>
public sealed partial class SpawnerPostWinProbabilityInfo
{
    public int noOfCoinsToTrigger;
    public int fromLevel;
    public int toLevel;

    /// <summary>Level numbers separated by commas. Anything else, an empty text included, switches the row off.</summary>
    public string excludedLevels = "";
    public List<PostWinPerItemProbabilityInfo> itemProbabilityInfos = EvenWeights(teapot: 0);

    public bool ContainsLevel(int levelNo) =>
        NumberList().IsMatch(excludedLevels)
        && levelNo >= fromLevel
        && levelNo <= toLevel
        && !excludedLevels.Split(',').Any(text => int.TryParse(text, out var excluded) && excluded == levelNo);

    public void SetDefaultNormalItemsAtEvenProbability() => itemProbabilityInfos = EvenWeights(teapot: 0);

    public void SetAllNormalItemsAtEvenProbability() => itemProbabilityInfos = EvenWeights(teapot: 100);

    private static List<PostWinPerItemProbabilityInfo> EvenWeights(int teapot) =>
    [
        .. new[] { ItemType.BOOK, ItemType.MUG, ItemType.SOFA, ItemType.TOASTER, ItemType.TV, ItemType.TEAPOT }
            .Select(type => new PostWinPerItemProbabilityInfo { itemType = type, probability = type == ItemType.TEAPOT ? teapot : 100 }),
    ];

    [GeneratedRegex("^([0-9]+,)*[0-9]+$")]
    private static partial Regex NumberList();
}
