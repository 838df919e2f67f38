/*
 * Plays the villa's tutorial by taps and checks what it does to the save, the keys and the state
 * machine. One storage serves the hosts that Restart opens in turn, so progress made before a
 * restart is there after it. The helpers wait for a step before acting: NarrationThen taps the
 * story away and hands over to ShownStep, and TapAnywhereOn waits with ShownStep, then taps the
 * step away. IntoTheCatalogue chains them from the home's title to the first catalogue step and is
 * used again after the restart.
 */
using static PrimaryMeta.EState;
using static TestSupport.Playing;

namespace Game.Tests;

/// <summary>The villa's tutorial by taps, with the story told: from the pointer at the villa on the home through the catalogue, the inventory and the placement, with a restart half-way.</summary>
public sealed class VillaTutorialPlaythroughTests : IDisposable
{
    private readonly MemoryPrefsStorage storage = new();
    private GameHost host;

    public VillaTutorialPlaythroughTests()
    {
        host = Open();
        // The story's opening is played once here. Its outcome stays in the storage, so later
        // hosts are not taken through it again.
        host.PlayOpening();
    }

    private static StateMachineHandler Machine => StateMachineHandler.Instance;

    private static FTUEHandler Tutorial => FTUEHandler.Instance;

    private static SecondaryMetaData Collection => GameProgressHandler.GameProgressData.secondaryMetaData;

    public void Dispose() => host.Dispose();

    [Fact]
    public void ALevelThirtyPlayerTapsThroughTheTutorialAcrossARestartAndTheHomeGoesOnAfterwards()
    {
        GameProgressHandler.SetCurrentLevel(30);
        LocalDataHandler.Api.Save(true, ButtonController.SkyVillaShownKey);
        // Saved before the restart, because the new host knows only what is in the storage.
        GameProgressHandler.SaveData();
        Restart();
        IntoTheCatalogue();
        TapAnywhereOn(OnboardingID.FirstCatalogueTreasure);
        TapAnywhereOn(OnboardingID.FirstCatalogueRarity);
        // The saved progress names the last step tapped away, which is the value the restart below
        // has to keep.
        Assert.Equal(OnboardingID.FirstCatalogueRarity, Collection.onboardingProgress);

        // A restart leaves the step saved, and the home starts the tutorial over from the villa's button.
        Restart();
        Assert.Equal(OnboardingID.FirstCatalogueRarity, Collection.onboardingProgress);
        Assert.Equal(OnboardingID.SecondaryMetaBtn, Tutorial.NextOnboardingID);
        IntoTheCatalogue();

        // Counted just before the catalogue steps, to compare once the treasure has been
        // collected: the tutorial's purchase is labelled free and must not take keys.
        var keys = CurrencyHandler.GetKeys;
        foreach (var step in new[] { OnboardingID.FirstCatalogueTreasure, OnboardingID.FirstCatalogueRarity, OnboardingID.FirstCatalogueCost, OnboardingID.AllCatalogueTreasures, OnboardingID.CatalogueShuffleBtn, OnboardingID.CatalogueChest })
        {
            TapAnywhereOn(step);
            // The tutorial has to stay active between these steps, or the player could wander off
            // before the purchase.
            Assert.True(Tutorial.IsActive);
        }

        // Kept from before the purchase, since its zone, category and index locate the treasure in
        // the save afterwards, and its name finds it in the inventory.
        var bought = Scenes.Find<CatalogueTreasure>()!.catalogueTreasure!;
        ShownStep(OnboardingID.CatalogueTreasureBuy);
        Assert.Equal("FREE", Scenes.FindByName("catalogue.treasure 0.buy")!.GetComponentInChildren<Label>()!.Text);
        host.TapOn("catalogue.treasure 0");
        host.StepUntil(() => Machine.IsCurrentState(COLLECTTREASURE), maxFrames: 300);
        // Taps until the collect screen's tap area is gone, at most 12 times, with a second
        // between taps for the screen to move on.
        for (var taps = 0; taps < 12 && Scenes.FindByName("collect.tap") is not null; taps++)
        {
            host.TapOn("collect.tap");
            host.StepSeconds(1);
        }

        Assert.Equal(keys, CurrencyHandler.GetKeys);
        Assert.True(Collection.zones[bought.zoneIndex].categories[bought.categoryIndex].treasures[bought.index].isBought);

        NarrationThen(OnboardingID.OpenInventory);
        host.TapOn("collection.inventory");
        ShownStep(OnboardingID.InventoryTreasure);
        host.TapOn(bought.treasureName);
        ShownStep(OnboardingID.TreasureAccept);
        Assert.True(Machine.IsCurrentState(ITEMSELECT));
        host.TapOn("placement.accept");
        ShownStep(OnboardingID.TreasureProgress, maxFrames: 1200);
        // After the placement the tutorial brings the player back to the inventory for its last
        // step, not to the villa's menu.
        Assert.True(Machine.IsCurrentState(INVENTORY));
        host.Tap(new Vector2(40, 40));
        // Waits for both conditions, as the menu may return before the tutorial has let go.
        host.StepUntil(() => Machine.IsCurrentState(SECONDMETAMENU) && !Tutorial.IsActive, maxFrames: 600);
        Assert.Equal(OnboardingID.TreasureProgress, Collection.onboardingProgress);
        Assert.True(Collection.zones[bought.zoneIndex].categories[bought.categoryIndex].isItemAdded);

        // Home again, the follow-up screens no longer wait for the tutorial.
        var onboardingStops = 0;
        // Counts how often the home's queue stops to check for onboarding. With the tutorial
        // finished, the checklist queued next must open without a single stop.
        MenuStatesHandler.CheckOnboarding += () => onboardingStops++;
        MenuStatesHandler.AddState(CHECKLISTSTATE, 1);
        host.StepSeconds(1);
        host.TapOn("villa.home");
        host.StepUntil(() => Scenes.Active.BuildIndex == GameScenes.Home && !ScreenFader.IsCovering, maxFrames: 600);
        host.StepUntil(() => Machine.IsCurrentState(CHECKLISTSTATE), maxFrames: 900);
        Assert.Equal(0, onboardingStops);
    }

    /// <summary>From the home's main menu at level thirty: the narration, the pointer at the villa, the villa's narration and the pointer at the catalogue.</summary>
    private void IntoTheCatalogue()
    {
        host.StepUntil(() => Machine.IsCurrentState(SPLASH), maxFrames: 300);
        host.StepSeconds(1);
        host.TapOn("title.play");
        NarrationThen(OnboardingID.SecondaryMetaBtn);
        host.Tap(PositionOf("villa"));
        // The scene can be active while the fader still covers it, so both are awaited before the
        // story is expected.
        host.StepUntil(() => Scenes.Active.BuildIndex == GameScenes.Collection && !ScreenFader.IsCovering, maxFrames: 600);
        NarrationThen(OnboardingID.CatalogueBtn);
        host.TapOn("collection.catalogue");
        NarrationThen(OnboardingID.FirstCatalogueTreasure);
    }

    /// <summary>
    /// Call it only where a narration is due, since it first waits for one to show.
    /// </summary>
    private void NarrationThen(OnboardingID step)
    {
        host.StepUntil(() => Story.IsNarrativeShown, maxFrames: 900);
        host.TapThroughNarrative();
        ShownStep(step);
    }

    /// <summary>
    /// Compares the index and also requires visible content, because the index alone can already
    /// match while the step is still hidden. The half second lets it settle before a tap.
    /// </summary>
    private void ShownStep(OnboardingID step, int maxFrames = 600)
    {
        host.StepUntil(() => Tutorial.currentDataIndex == (int)step && Tutorial.content is { ActiveSelf: true }, maxFrames);
        host.StepSeconds(0.5f);
    }

    /// <summary>
    /// For steps that any tap moves on: the point (40, 40) stands for no particular button. Returns
    /// when the index changes or the content hides.
    /// </summary>
    private void TapAnywhereOn(OnboardingID step)
    {
        ShownStep(step);
        host.Tap(new Vector2(40, 40));
        host.StepUntil(() => Tutorial.currentDataIndex != (int)step || !Tutorial.content!.ActiveSelf, maxFrames: 60);
    }

    /// <summary>
    /// Closes the host without saving, so only what the game or the test has already saved
    /// survives.
    /// </summary>
    private void Restart()
    {
        host.Dispose();
        host = Open();
    }

    /// <summary>
    /// Steps a single frame after loading the home, leaving the wait for a given state to the
    /// caller.
    /// </summary>
    private GameHost Open()
    {
        var opened = new GameHost(options => options with { PrefsStorage = storage }, withStory: true);
        Scenes.Load(GameScenes.Home);
        opened.Step();
        return opened;
    }
}
