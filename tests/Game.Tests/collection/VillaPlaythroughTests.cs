/*
 * Plays through the villa by taps, on hosts opened one after another over the same storage. In
 * each test a first host only prepares the save, and the later ones load it. OpenHome brings up
 * the home scene, EnterVilla goes from there to the collection, and RevealUntilCatalogue taps
 * through a purchase. Screens and scenes take several frames to change, so the tests wait for the
 * state or scene a tap leads to before sending a tap meant for it.
 */
using static PrimaryMeta.EState;
using static TestSupport.Playing;

namespace Game.Tests;

/// <summary>A player's way through the villa, by taps only: in from the home, buying, placing, a finished zone, a level and back, with a restart between.</summary>
public sealed class VillaPlaythroughTests : IDisposable
{
    private readonly MemoryPrefsStorage storage = new();
    private readonly LevelFolder folder = new();

    public VillaPlaythroughTests()
    {
        // Level 30 is level 1's content under another number. It goes into a folder that OpenHome
        // passes to the host as its content directory, so the playthrough finds it there.
        var first = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "Levels", "Level_1.json"));
        var record = (Dictionary<string, object?>)Json.Parse(first)!;
        record["LevelNo"] = 30L;
        folder.Write("Level_30.json", Json.ToJson(record));
    }

    public void Dispose() => folder.Dispose();

    private static StateMachineHandler Machine => StateMachineHandler.Instance;

    private static SecondaryMetaData Collection => GameProgressHandler.GameProgressData.secondaryMetaData;

    [Fact]
    public void FromTheHomeThePlayerBuysPlacesFinishesAZonePlaysALevelAndComesBack()
    {
        // This host only writes the level, the villa's shown mark and the onboarding step to the
        // save. The next host reads them from storage.
        using (OpenHome())
        {
            GameProgressHandler.SetCurrentLevel(30);
            LocalDataHandler.Api.Save(true, ButtonController.SkyVillaShownKey);
            GameProgressHandler.GameProgressData.secondaryMetaData.onboardingProgress = OnboardingID.TreasureProgress;
            GameProgressHandler.SaveData();
        }

        // Declared outside the hosts because the third one needs it too. There only its indices
        // and name are used, as the object itself belongs to the earlier record.
        TreasureData bought;
        using (var host = OpenHome())
        {
            EnterVilla(host);

            host.TapOn("collection.catalogue");
            host.StepUntil(() => Machine.IsCurrentState(CATALOGUE));
            // Read before the purchase, since a new card is added to the catalogue once this one
            // is sold.
            var card = Scenes.Find<CatalogueTreasure>()!.catalogueTreasure!;
            host.TapOn("catalogue.treasure 0.buy");
            RevealUntilCatalogue(host);
            bought = Collection.zones[card.zoneIndex].categories[card.categoryIndex].treasures[card.index];
            Assert.True(bought.isBought);
            // The player starts with 300 keys, so the card's cost is all that is missing.
            Assert.Equal(300 - card.cost, CurrencyHandler.GetKeys);

            // Read after the card is paid, so that the next check sees the chest's 90 keys alone.
            var keys = CurrencyHandler.GetKeys;
            host.TapOn("catalogue.chest one");
            RevealUntilCatalogue(host);
            Assert.Equal(keys - 90, CurrencyHandler.GetKeys);
            host.TapOn("catalogue.close");
            host.StepUntil(() => Machine.IsCurrentState(SECONDMETAMENU));

            // The rest of the bought treasure's zone has been decorated before: placing it finishes the zone.
            foreach (var category in Collection.zones[bought.zoneIndex].categories.Where(category => category.index != bought.categoryIndex))
            {
                var treasure = category.treasures[0];
                (treasure.isBought, treasure.isInstalled, category.isItemUnlocked, category.isItemAdded, category.addedTreasure) = (true, true, true, true, treasure);
                // Counts the slot as placing would. With n slots the zone then stands at n - 1,
                // one placement short of being decorated.
                Collection.zones[bought.zoneIndex].progress += 1;
            }

            // The slots were changed in memory only, and the next host starts from the storage, so
            // they have to be saved before this one is disposed.
            GameProgressHandler.SaveData();
        }

        using (var host = OpenHome())
        {
            EnterVilla(host);
            Assert.Equal(GameScenes.Collection, Scenes.Active.BuildIndex);
            host.TapOn("collection.inventory");
            host.StepUntil(() => Machine.IsCurrentState(INVENTORY));
            host.StepSeconds(1);
            host.TapOn(bought.treasureName);
            host.StepUntil(() => Machine.IsCurrentState(ITEMSELECT));
            var slot = UIData.Instance!.UIZones[bought.zoneIndex].categoryObjects[bought.categoryIndex];
            // Picking a treasure already shows it in its slot, before the placement is accepted.
            Assert.True(slot.treasures[bought.index].SceneObject.ActiveSelf);
            var coins = CurrencyHandler.GetCoins;
            host.TapOn("placement.accept");

            // Once placed, sparks fly from the slot to the inventory button, and are gone once there.
            var menu = Scenes.Find<SecondaryMetaMenuState>(includeInactive: true)!;
            // The menu was looked up with inactive objects included, because another screen may be
            // the current one at this moment.
            var flight = menu.itemToInventoryParticles!;
            host.StepUntil(() => flight.SceneObject.ActiveSelf, maxFrames: 600);
            var path = new List<Vector2>();
            host.StepUntil(
                () =>
                {
                    // The condition also does the recording: each time it is checked while the
                    // sparks are active, it adds their position. The wait ends at the first check
                    // that finds them gone, so the last entry is where they arrived.
                    path.AddRange(flight.SceneObject.ActiveSelf ? [flight.Transform.Position.ToVector2()] : []);
                    return !flight.SceneObject.ActiveSelf;
                },
                maxFrames: 120);
            var inventoryButton = menu.openInventory!.Transform.Position.ToVector2();
            // The path has to start well away from the button and end on it, so sparks that merely
            // appear at the button would fail.
            Assert.True(Vector2.Distance(path[0], inventoryButton) > 1);
            Assert.True(Vector2.Distance(path[^1], inventoryButton) < 0.01f);
            host.StepUntil(() => Machine.IsCurrentState(ZONEREWARDSTATE), maxFrames: 900);
            // Both marks are already set when the reward screen opens, before the player taps
            // anything on it.
            Assert.True(Collection.zones[bought.zoneIndex] is { isDecorated: true, isZoneRewardStateShown: true });
            // The coins were read before the placement was accepted, so the rise is the zone's
            // reward.
            Assert.True(CurrencyHandler.GetCoins > coins);

            // The inventory stays on screen under the reward, and only until the reward is done with.
            var inventory = Scenes.Find<InventoryState>(includeInactive: true)!;
            Assert.True(inventory.SceneObject.ActiveSelf);
            host.StepSeconds(1);
            host.TapOn("reward.continue");
            host.StepUntil(() => Machine.IsCurrentState(INVENTORY));
            host.TapOn("inventory.close");
            host.StepUntil(() => Machine.IsCurrentState(SECONDMETAMENU));
            Assert.False(inventory.SceneObject.ActiveSelf || inventory.isForceOn);

            host.StepSeconds(1);
            host.TapOn("villa.play");
            host.StepUntil(() => Machine.IsCurrentState(MATCHTHREE));
            var board = new BoardFixture(host);
            host.TapOn("home.play");
            host.StepUntil(() => Scenes.Active.BuildIndex == GameScenes.Level);
            // Both conditions are needed: a move made before the input controller listens would be
            // lost, even if the state has already changed.
            host.StepUntil(() => Machine.IsCurrentState(GAMEPLAYSTATE) && InputController.Instance.IsListening);
            // The level was entered by the taps above, so the autoplay is told not to start one.
            // It plays at most maxMoves moves and goes for the level's goals.
            new Autoplay(board, start: false) { SeeksGoals = true }.Play(MatchThreeController.maxMoves);
            host.StepUntil(() => Machine.IsCurrentState(POSTPLAY));
            // The tap that follows is meant for the finishing effect, so the test waits until that
            // has started.
            host.StepUntil(() => Scenes.Find<PostTargetFinishTasks>() is { effectStarted: true });
            host.Tap(new Vector2(360, 640));
            host.StepUntil(() => Machine.IsCurrentState(LEVELRESULT));
            host.Tap(new Vector2(360, 640));
            // The scene becomes active while the fader may still cover it, so the wait asks for
            // both.
            host.StepUntil(() => Scenes.Active.BuildIndex == GameScenes.Collection && !ScreenFader.IsCovering);
            host.StepUntil(() => Machine.IsCurrentState(SECONDMETAMENU), maxFrames: 600);
            // Level 30 was won, so the player now stands at 31.
            Assert.Equal(31, GameProgressHandler.CurrentLevel);
            // The collection scene was built anew after the level, so this shows that the treasure
            // is set up from the progress and was not just left standing.
            Assert.True(UIData.Instance!.UIZones[bought.zoneIndex].categoryObjects[bought.categoryIndex].treasures[bought.index].SceneObject.ActiveSelf);

            host.TapOn("villa.home");
            host.StepUntil(() => Scenes.Active.BuildIndex == GameScenes.Home && !ScreenFader.IsCovering);
            host.StepUntil(() => Machine.IsCurrentState(MAINMENU), maxFrames: 600);
        }
    }

    [Fact]
    public void PastTheLastLevelWithNoEndlessLevelsPlayTellsTheyAreComingAndHomeGoesThroughItsOwnScreen()
    {
        using (OpenHome())
        {
            GameProgressHandler.SetCurrentLevel(230);
            LocalDataHandler.Api.Save(true, ButtonController.SkyVillaShownKey);
            GameProgressHandler.GameProgressData.secondaryMetaData.onboardingProgress = OnboardingID.TreasureProgress;
            GameProgressHandler.SaveData();
        }

        using var host = OpenHome();
        // Switched off before the villa is entered, so the menu already has this answer when it
        // comes up.
        SwrveManager.GetInstance().SetResource(SecondaryMetaMenuState.EndlessResource, "infinite_levels_on", "FALSE");
        EnterVilla(host);
        // The label does not repeat the stored number: with the current level at 230 it reads 190.
        Assert.Equal("190", Scenes.Find<SecondaryMetaMenuState>()!.levelNoText!.Text);
        host.StepSeconds(1);
        host.TapOn("villa.play");
        host.StepUntil(() => Machine.IsCurrentState(COMMINGSOONSTATE));
        // Reaching the coming-soon screen must not leave the game marked as being in an endless
        // level.
        Assert.False(MatchThreeState.IsLevelInfinte);
        host.StepSeconds(0.5f);
        host.TapOn("soon.close");
        host.StepUntil(() => Machine.IsCurrentState(SECONDMETAMENU));

        host.StepSeconds(1);
        host.TapOn("villa.home");
        // Checked straight after the tap, with no waiting. The machine is already in SCENECHANGE
        // while the collection scene is still the active one, which shows that the way home passes
        // through that state first.
        Assert.Equal(SCENECHANGE, Machine.currentState);
        Assert.Equal(GameScenes.Collection, Scenes.Active.BuildIndex);
        host.StepUntil(() => Scenes.Active.BuildIndex == GameScenes.Home && !ScreenFader.IsCovering, maxFrames: 600);
        host.StepUntil(() => Machine.IsCurrentState(MAINMENU), maxFrames: 600);
    }

    /// <summary>
    /// The caller disposes the host, and has to do so before opening the next. The fixed seed keeps
    /// the draws the same from run to run, and the shared storage carries the save over.
    /// </summary>
    private GameHost OpenHome()
    {
        var host = new GameHost(options => options with { Seed = 1, PrefsStorage = storage, ContentDirectory = folder.Directory });
        Scenes.Load(GameScenes.Home);
        host.StepSeconds(1);
        return host;
    }

    private static void EnterVilla(GameHost host)
    {
        host.StepUntil(() => Machine.IsCurrentState(MAINMENU), maxFrames: 600);
        // Lets the delay between menu states run out, with a second to spare, before the villa
        // button is tapped.
        host.StepSeconds(MenuStatesHandler.NextStateDelay + 1);
        host.TapOn("villa");
        host.StepUntil(() => Scenes.Active.BuildIndex == GameScenes.Collection && !ScreenFader.IsCovering, maxFrames: 600);
        host.StepUntil(() => Machine.IsCurrentState(SECONDMETAMENU), maxFrames: 600);
    }

    private static void RevealUntilCatalogue(GameHost host)
    {
        host.StepUntil(() => Machine.IsCurrentState(COLLECTTREASURE));
        // Cards and chests need different numbers of taps, so the state ends the loop. The limit
        // of 12 keeps a reveal that never finishes from looping for ever; the wait below then
        // deals with it.
        for (var taps = 0; taps < 12 && !Machine.IsCurrentState(CATALOGUE); taps++)
        {
            host.StepSeconds(1);
            host.TapOn("collect.tap");
        }

        host.StepUntil(() => Machine.IsCurrentState(CATALOGUE));
    }
}
