/*
 * Registers six scenes that build the same collection scene and differ only in the stage given to
 * a Stager component. The Stager's routine waits for the villa's menu, then drives the shared
 * state machine, tutorial handler and zone data until the wanted picture stands. Nothing is undone
 * afterwards, so each stage counts on a fresh run.
 */
using Game;
using PrimaryMeta;
using SecondaryMeta;

namespace Desktop.Tests;

/// <summary>The villa staged for pictures: the zone's reward over the inventory, and the tutorial's pointer at the catalogue, at the first card's price and at the zone's bar.</summary>
public static class VillaScenes
{
    /// <summary>
    /// These numbers pick a scene on the command line, as in --scene 72, so they must stay clear of
    /// the numbers used by the other scene lists.
    /// </summary>
    public const int ZoneReward = 70;
    public const int CataloguePointer = 71;
    public const int CostPointer = 72;
    public const int ProgressPointer = 73;
    public const int Flight = 74;
    public const int ComingSoon = 75;

    public static IEnumerable<SceneDescription> All =>
    [
        new(ZoneReward, GameScenes.CollectionName, () => Staged(Stage.ZoneReward)),
        new(CataloguePointer, GameScenes.CollectionName, () => Staged(Stage.CataloguePointer)),
        new(CostPointer, GameScenes.CollectionName, () => Staged(Stage.CostPointer)),
        new(ProgressPointer, GameScenes.CollectionName, () => Staged(Stage.ProgressPointer)),
        new(Flight, GameScenes.CollectionName, () => Staged(Stage.Flight)),
        new(ComingSoon, GameScenes.CollectionName, () => Staged(Stage.ComingSoon)),
    ];

    /// <summary>
    /// Tied to the scene numbers only through the entries of All: a new stage needs a constant, an
    /// entry there and a case in Run, since the switch has no default and would leave the plain
    /// menu.
    /// </summary>
    private enum Stage
    {
        ZoneReward,
        CataloguePointer,
        CostPointer,
        ProgressPointer,
        Flight,
        ComingSoon,
    }

    private static void Staged(Stage stage)
    {
        CollectionScene.Build();
        // The stage is set while the component is being added, so that it is in place when Start
        // begins the routine.
        new SceneObject("Stager").AddComponent<Stager>(stager => stager.stage = stage);
    }

    private sealed class Stager : Component
    {
        public Stage stage;

        protected override void Start() => StartRoutine(Run());

        /// <summary>
        /// The state change is requested as soon as this is called; the returned wait only holds
        /// the routine until the state is current.
        /// </summary>
        private static Wait Open(EState state)
        {
            StateMachineHandler.Instance.ChangeState(state, true, true, true, 0);
            return Wait.Until(() => StateMachineHandler.Instance.IsCurrentState(state));
        }

        /// <summary>The tutorial as if the steps before had been tapped through in this run.</summary>
        private static void Point(OnboardingID step, string target)
        {
            var tutorial = FTUEHandler.Instance;
            // The index is put one before the step, as it would stand had the previous step just
            // ended.
            tutorial.currentDataIndex = (int)step - 1;
            // The target is looked up by name at this moment, so the screen that holds it must
            // already be open.
            tutorial.RunFTUEData(step, [Scenes.FindByName(target)!.Transform]).SetTapAnywhere();
        }

        private IEnumerator<Wait> Run()
        {
            // Changing state or looking up a button has to wait until the scene has reached its
            // own first state.
            yield return Wait.Until(static () => StateMachineHandler.Instance.IsCurrentState(EState.SECONDMETAMENU));
            yield return Wait.Seconds(0.6f);
            switch (stage)
            {
                case Stage.ZoneReward:
                    // The zone is marked as decorated with its reward not yet shown, and the index
                    // below must name this same zone, 0.
                    var zone = SecondaryMetaDataHolder.Shared.secondaryMetaData.zones[0];
                    (zone.isDecorated, zone.isZoneRewardStateShown) = (true, false);
                    ZoneRewardState.completedZoneIndex = 0;
                    yield return Open(EState.INVENTORY);
                    yield return Wait.Seconds(0.6f);
                    // Not waited for, as no step follows; the inventory had to be current first
                    // because the reward is shown over it.
                    StateMachineHandler.Instance.ChangeState(EState.ZONEREWARDSTATE, false, true, false, 0);
                    break;
                case Stage.CataloguePointer:
                    // No screen is opened here: the catalogue's button is looked up in the menu
                    // that is already current.
                    Point(OnboardingID.CatalogueBtn, TutorialSteps.CatalogueButton);
                    break;
                case Stage.CostPointer:
                    yield return Open(EState.CATALOGUE);
                    yield return Wait.Seconds(0.6f);
                    Point(OnboardingID.FirstCatalogueCost, TutorialSteps.CatalogueCost);
                    break;
                case Stage.ProgressPointer:
                    yield return Open(EState.INVENTORY);
                    yield return Wait.Seconds(0.6f);
                    Point(OnboardingID.TreasureProgress, TutorialSteps.ZoneProgress);
                    break;
                case Stage.Flight:
                    // As the hub ends a placement from the inventory: sparks from the slot's edit button.
                    var menu = Scenes.Find<SecondaryMetaMenuState>()!;
                    // Called for its effect, with the result unused: it hands the menu the third
                    // slot's edit button before the particles are positioned.
                    menu.GetEditTransform(UIData.Instance!.UIZones[0].categoryObjects[2].editButton!.Transform);
                    menu.SetParticlePosition(true);
                    break;
                case Stage.ComingSoon:
                    yield return Open(EState.COMMINGSOONSTATE);
                    break;
            }
        }
    }
}
