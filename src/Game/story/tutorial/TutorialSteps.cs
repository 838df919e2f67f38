/*
 * Builds the thirteen steps of the collection tutorial as a fixed list and finds the scene control
 * that a step points at. A step has no id of its own: Target casts the OnboardingID to an index
 * into All, so list order and enum values must stay aligned, and inserting or moving a row shifts
 * the steps after it. All makes new objects on each call through Step and Mask, so nothing is
 * shared between callers. Target gives null for an index outside the list or a name that finds no
 * object in the scene.
 */
namespace Game;

/// <summary>
/// The collection tutorial's steps: what each spotlights, where its arrow and bubble go, and the name of the control it
/// points at, which the calling screen finds its target by. Offsets are in interface units from the first target.
/// </summary>
public static class TutorialSteps
{
    /// <summary>
    /// These names are matched against scene objects through Scenes.FindByName, so renaming a
    /// control means changing its constant too.
    /// </summary>
    public const string VillaButton = "villa";
    public const string CatalogueButton = "collection.catalogue";
    /// <summary>
    /// Shared by the steps at indexes 2, 5 and 8, so the name alone does not identify a step.
    /// </summary>
    public const string CatalogueTreasure = "catalogue.treasure 0";
    public const string CatalogueRarity = "catalogue.treasure 0.rarity";
    public const string CatalogueCost = "catalogue.treasure 0.buy";
    public const string CatalogueShuffle = "catalogue.shuffle";
    public const string CatalogueChest = "catalogue.chest 0";
    public const string InventoryButton = "collection.inventory";
    public const string InventoryTreasure = "inventory.treasure 0";
    public const string TreasureAccept = "placement.accept";
    public const string ZoneProgress = "collection.progress";

    /// <summary>By step id.</summary>
    public static List<OnboardingData> All() =>
    [
        Step(VillaButton, "tutorial.villa", Direction.UP, new(0, -120, 0), new(120, -330, 0), CalloutDirection.TopLeft, Mask(MaskType.Round)),
        Step(CatalogueButton, "tutorial.catalogue", Direction.DOWN, new(0, 120, 0), new(0, 340, 0), CalloutDirection.BottomLeft, Mask(MaskType.Round)),
        Step(CatalogueTreasure, "tutorial.treasure", Direction.LEFT, new(170, 0, 0), new(120, 300, 0), CalloutDirection.BottomLeft, Mask(MaskType.Card, 0.9f, 1.06f)),
        Step(CatalogueRarity, "tutorial.rarity", Direction.UP, new(0, -90, 0), new(0, -300, 0), CalloutDirection.TopLeft, Mask(MaskType.Star)),
        Step(CatalogueCost, "tutorial.cost", Direction.UP, new(0, -100, 0), new(0, -300, 0), CalloutDirection.TopLeft, Mask(MaskType.Button, 0.9f, 0.85f)),
        Step(CatalogueTreasure, "tutorial.all", Direction.NONE, default, new(0, 320, 0), CalloutDirection.None, Mask(MaskType.Card, 0.9f, 1.06f), Mask(MaskType.Card, 0.9f, 1.06f), Mask(MaskType.Card, 0.9f, 1.06f)),
        Step(CatalogueShuffle, "tutorial.shuffle", Direction.DOWN, new(0, 110, 0), new(0, 320, 0), CalloutDirection.BottomRight, Mask(MaskType.Button, 1.45f, 0.92f)),
        Step(CatalogueChest, "tutorial.chest", Direction.NONE, default, new(0, 330, 0), CalloutDirection.None, Mask(MaskType.Card, 1.1f, 1), Mask(MaskType.Card, 1.1f, 1)),
        Step(CatalogueTreasure, "tutorial.buy", Direction.LEFT, new(170, 0, 0), new(120, 300, 0), CalloutDirection.BottomLeft, Mask(MaskType.Card, 0.9f, 1.06f)),
        Step(InventoryButton, "tutorial.inventory", Direction.DOWN, new(0, 120, 0), new(0, 340, 0), CalloutDirection.BottomLeft, Mask(MaskType.Round)),
        Step(InventoryTreasure, "tutorial.install", Direction.LEFT, new(170, 0, 0), new(120, 300, 0), CalloutDirection.BottomLeft, Mask(MaskType.Card, 0.75f, 0.6f)),
        Step(TreasureAccept, "tutorial.accept", Direction.DOWN, new(0, 110, 0), new(0, 320, 0), CalloutDirection.BottomLeft, Mask(MaskType.Round)),
        Step(ZoneProgress, "tutorial.progress", Direction.DOWN, new(0, 90, 0), new(0, 300, 0), CalloutDirection.BottomLeft, Mask(MaskType.Button, 1.85f, 0.55f)),
    ];

    /// <summary>The control of the current scene that a step points at, found by the step's name.</summary>
    public static Transform? Target(OnboardingID id) => All().ElementAtOrDefault((int)id) is { } step ? Scenes.FindByName(step.target)?.Transform : null;

    /// <summary>
    /// A mask given no scale carries (0, 0), not (1, 1), as the round and star ones do.
    /// </summary>
    private static MaskData Mask(MaskType type, float x = 0, float y = 0) => new() { type = type, scale = new Vector2(x, y) };

    /// <summary>
    /// The two offsets are neighbours of the same type, so swapping them still compiles: the
    /// arrow's comes first, then the bubble's. The villa step puts its arrow at (0, -120, 0) and
    /// its bubble at (120, -330, 0). Masks number one per step, except three at index 5 and two at
    /// index 7.
    /// </summary>
    private static OnboardingData Step(string target, string text, Direction arrow, Vector3 arrowOffset, Vector3 calloutOffset, CalloutDirection tip, params MaskData[] masks) => new()
    {
        target = target,
        calloutText = text,
        arrowDirection = arrow,
        arrowOffset = arrowOffset,
        calloutOffset = calloutOffset,
        calloutDirection = tip,
        masksData = [.. masks],
    };
}
