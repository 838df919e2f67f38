namespace PrimaryMeta;

/// <summary>Fills a list with the premium options of the current room's tasks, marking those already bought.</summary>
public sealed class PremiumFurnitureUIHandler : Component
{
    /// <summary>Option 3 is the premium option.</summary>
    public const int PremiumOption = 3;

    /// <summary>Child 0 shows the icon, child 1 is the purchased mark.</summary>
    public SceneObject? elementTemplate;
    public Transform? premiumObjectParent;
    public List<SceneObject>? premiumObjects;
    public List<PremiumFurnitureDetails> premiumFurnituresDetails = [];

    /// <summary>Where the current room's tasks come from; the rooms set it.</summary>
    public static Func<IReadOnlyList<IPremiumTask>>? CurrentRoomTasks { get; set; }

    public static IReadOnlyList<IPremiumTask> Tasks => CurrentRoomTasks?.Invoke() ?? [];

    /// <summary>The premium options of these tasks, in task order.</summary>
    public static List<PremiumFurnitureDetails> DetailsOf(IReadOnlyList<IPremiumTask> tasks)
    {
        var details = new List<PremiumFurnitureDetails>();
        foreach (var task in tasks)
        {
            if (task.isPremium)
            {
                details.Add(new PremiumFurnitureDetails
                {
                    isPurchased = task.purchasedIndices.Contains(PremiumOption),
                    icon = task.TargetSprites.Count > PremiumOption ? task.TargetSprites[PremiumOption] : null,
                });
            }
        }

        return details;
    }

    public void UpdateUI()
    {
        premiumObjects ??= [];
        foreach (var entry in premiumObjects)
        {
            entry.SetActive(false);
        }

        premiumFurnituresDetails = DetailsOf(Tasks);
        for (var i = 0; i < premiumFurnituresDetails.Count; i++)
        {
            if (i < premiumObjects.Count)
            {
                premiumObjects[i].SetActive(true);
            }
            else if (elementTemplate is not null)
            {
                var entry = Instantiate(elementTemplate, premiumObjectParent);
                entry.Transform.LocalScale = new Vector3(1, 1, 0);
                premiumObjects.Add(entry);
            }
            else
            {
                return;
            }

            var shown = premiumObjects[i].Transform;
            if (shown.ChildCount > 1)
            {
                if (shown.GetChild(0).SceneObject.GetComponent<Image>() is { } icon)
                {
                    icon.Sprite = premiumFurnituresDetails[i].icon;
                }

                shown.GetChild(1).SceneObject.SetActive(premiumFurnituresDetails[i].isPurchased);
            }
        }
    }
}
