using Game;
using PrimaryMeta;
using SecondaryMeta;

namespace Desktop.Tests;

/// <summary>
/// Every step of the collection tutorial staged for pictures, on the screen it points into, as if the steps before had
/// been tapped through in this run; and the catalogue under no step, to hold a step's picture against.
/// </summary>
public static class TutorialScenes
{
    public const int CatalogueAlone = 450;

    /// <summary>Step N is staged in scene <c>FirstStep + N</c>.</summary>
    public const int FirstStep = 451;

    public static IEnumerable<SceneDescription> All =>
    [
        new(CatalogueAlone, GameScenes.CollectionName, () => Staged(OnboardingID.None)),
        new(FirstStep, GameScenes.HomeName, () =>
        {
            StoryScenes.BuildHomeWithoutStory();
            new SceneObject("Stager").AddComponent<Stager>(stager => stager.step = OnboardingID.SecondaryMetaBtn);
        }),
        .. Enumerable.Range(1, 12).Select(step => new SceneDescription(FirstStep + step, GameScenes.CollectionName, () => Staged((OnboardingID)step))),
    ];

    private static void Staged(OnboardingID step)
    {
        CollectionScene.Build();
        new SceneObject("Stager").AddComponent<Stager>(stager => stager.step = step);
    }

    private sealed class Stager : Component
    {
        public OnboardingID step;

        protected override void Start() => StartRoutine(Run());

        private static Wait Open(EState state)
        {
            StateMachineHandler.Instance.ChangeState(state, true, true, true, 0);
            return Wait.Until(() => StateMachineHandler.Instance.IsCurrentState(state));
        }

        private static Transform Named(string name) => Scenes.FindByName(name)!.Transform;

        private static void Point(OnboardingID step, params Transform[] targets)
        {
            var tutorial = FTUEHandler.Instance;
            tutorial.currentDataIndex = (int)step - 1;
            tutorial.RunFTUEData(step, [.. targets]).SetTapAnywhere();
        }

        private IEnumerator<Wait> Run()
        {
            if (step == OnboardingID.SecondaryMetaBtn)
            {
                // The villa's button shows from the level that opens the villa: the home is opened again at it.
                yield return Wait.Until(static () => StateMachineHandler.Instance.IsCurrentState(EState.MAINMENU));
                if (GameProgressHandler.CurrentLevel < ButtonController.UnlockLevel)
                {
                    GameProgressHandler.SetCurrentLevel(ButtonController.UnlockLevel);
                    GameProgressHandler.SaveData();
                    Scenes.Load(FirstStep);
                    yield break;
                }

                yield return Wait.Seconds(0.6f);
                Point(step, Named(TutorialSteps.VillaButton));
                yield break;
            }

            yield return Wait.Until(static () => StateMachineHandler.Instance.IsCurrentState(EState.SECONDMETAMENU));
            yield return Wait.Seconds(0.6f);
            switch (step)
            {
                case OnboardingID.CatalogueBtn or OnboardingID.OpenInventory:
                    Point(step, TutorialSteps.Target(step)!);
                    break;
                case OnboardingID.None or (>= OnboardingID.FirstCatalogueTreasure and <= OnboardingID.CatalogueTreasureBuy):
                    yield return Open(EState.CATALOGUE);
                    yield return Wait.Seconds(0.6f);
                    if (step == OnboardingID.AllCatalogueTreasures)
                    {
                        Point(step, [.. Enumerable.Range(0, 3).Select(i => Named($"catalogue.treasure {i}"))]);
                    }
                    else if (step == OnboardingID.CatalogueChest)
                    {
                        Point(step, Named("catalogue.chest 0"), Named("catalogue.chest 1"));
                    }
                    else if (step != OnboardingID.None)
                    {
                        Point(step, TutorialSteps.Target(step)!);
                    }

                    break;
                case OnboardingID.InventoryTreasure or OnboardingID.TreasureAccept:
                    // A bought treasure to show; the inventory points at it by itself when the step is next.
                    var category = SecondaryMetaDataHolder.Shared.secondaryMetaData.zones[0].categories[0];
                    (category.treasures[0].isBought, category.isItemUnlocked) = (true, true);
                    FTUEHandler.Instance.currentDataIndex = (int)OnboardingID.OpenInventory;
                    yield return Open(EState.INVENTORY);
                    yield return Wait.Until(static () => FTUEHandler.Instance.currentDataIndex == (int)OnboardingID.InventoryTreasure);
                    if (step == OnboardingID.TreasureAccept)
                    {
                        // The step's own tap: the card's install button leads to the placement, which points at its accept.
                        FTUEHandler.Instance.Hide();
                    }

                    break;
                case OnboardingID.TreasureProgress:
                    yield return Open(EState.INVENTORY);
                    yield return Wait.Seconds(0.6f);
                    Point(step, TutorialSteps.Target(step)!);
                    break;
            }
        }
    }
}
