/*
 * Runs the villa scene in a headless-style GameHost, steps it by frames or seconds, and checks the
 * state machine, the save and the scene objects. The constructor opens a host over an in-memory
 * storage, and Reopen closes it and opens another over the same storage, so what a case saved is
 * what the next visit loads. Cases usually prepare a save with Buy and Place, reopen so the scene
 * is built from it, then tap through the screens. The host field must hold the live host, because
 * Dispose closes only that one.
 */
using static PrimaryMeta.EState;
using static TestSupport.Playing;

namespace Game.Tests;

/// <summary>The villa's screens over a save made for each case: its scheduler, placements, the inventory's marks and hand-off, the star and the camera's fit.</summary>
public sealed class VillaSceneTests : IDisposable
{
    /// <summary>
    /// Outlives the hosts within one case, which is what carries a save across Reopen. xUnit builds
    /// a new instance of the class for each case, so no save passes from one case to another.
    /// </summary>
    private readonly MemoryPrefsStorage storage = new();
    private GameHost host;

    public VillaSceneTests() => host = Open();

    public void Dispose() => host.Dispose();

    private static StateMachineHandler Machine => StateMachineHandler.Instance;

    /// <summary>
    /// Looked up at each use, so an assert made after Reopen reads what the progress handler holds
    /// then, not a reference kept from before.
    /// </summary>
    private static SecondaryMetaData Collection => GameProgressHandler.GameProgressData.secondaryMetaData;

    /// <summary>
    /// The rows 1.5 and 1.7778 expect the same size, so the fit is not simply proportional to the
    /// aspect. In the last row the size is 20 / 7 * 0.5, about 1.4286, so twice the size times the
    /// aspect comes to 20. Sizes are compared to four decimals.
    /// </summary>
    [Theory]
    [InlineData(0.5625f, 3.1f)]
    [InlineData(1.5f, 2.5f)]
    [InlineData(1.7778f, 2.5f)]
    [InlineData(2.1f, 1.6f)]
    [InlineData(7f, 20 / 7f * 0.5f)]
    public void TheCameraFitsTheScreensShape(float aspect, float size) => Assert.Equal(size, CameraTouchInputController.FittedSize(aspect), 4);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1600, 800)]
    public void ALandscapeMenuOpensOnItsZoneWholeWithNoSlotUnderTheWalletBarOrTheBanner(int width, int height)
    {
        // The constructor has already opened a host at the default size. It is closed first, and
        // the field takes the new one so that Dispose closes it.
        host.Dispose();
        host = Open((width, height));
        var menu = Scenes.Find<SecondaryMetaMenuState>()!;
        var bar = (RectTransform)Scenes.FindByName("lives")!.Transform.Parent!;
        var banner = menu.SceneObject.GetComponentsInChildren<Image>().First(image => image.Name == "ribbon").RectTransform;
        // WorldRect is already in world space, so these two go to ScreenRect without the local
        // flag, unlike the markers below.
        var covers = new[] { bar, banner }.Select(cover => ScreenRect(cover, cover.WorldRect)).ToList();

        foreach (var zone in UIData.Instance!.UIZones)
        {
            foreach (var marker in zone.categoryObjects.SelectMany(slot => slot.dirtyObject!.GetComponentsInChildren<SpriteRenderer>()))
            {
                // The sprite's rectangle is built around its own origin: a size of 4 by 2 gives
                // corners (-2, -1) and (2, 1). It is in the marker's space and needs local: true
                // to pick up the marker's position and scale.
                var half = marker.Sprite!.Size / 2;
                var seen = ScreenRect(marker.Transform, new Rect(-half, half * 2), local: true);
                // An overlap counts only if both its width and its height are above zero, so a
                // marker that merely touches the edge of the bar or banner passes.
                Assert.DoesNotContain(covers, cover => cover.Intersect(seen).Size is { X: > 0, Y: > 0 });
                // Markers in other zones may lie off the screen when the menu opens, so only the
                // current zone's are held to the screen's height.
                if (zone.index == Collection.gacha.currentZoneIndex)
                {
                    Assert.True(seen.Min.Y >= 0 && seen.Max.Y <= height, $"{zone.index}/{marker.Transform.Parent!.Parent!.Name} at {seen} is off a screen {height} high");
                }
            }
        }
    }

    [Fact]
    public void TheVillaOpensOnItsMenuAndWorksOffItsQueueAfterEachReturn()
    {
        Assert.True(Machine.IsCurrentState(SECONDMETAMENU));
        host.StepSeconds(1);
        Assert.Empty(SecondaryMetaStatesHandler.statesToBeChecked);

        // Queued entries of the inventory and the catalogue open those screens.
        SecondaryMetaStatesHandler.AddState(CATALOGUE, 2);
        // Asks for the next queued state by hand, as a return to the menu would. The queue was
        // just seen empty, so the catalogue can only come from the entry added above.
        SecondaryMetaStatesHandler.OnNextStateCheck();
        host.StepSeconds(1);
        Assert.True(Machine.IsCurrentState(CATALOGUE));
    }

    [Fact]
    public void TheRewardOfAZoneStillBeingDecoratedPaysNothingAndStillLetsThePlayerGoOn()
    {
        // The coins are read once the menu has settled, so that nothing paid while it opens is
        // mistaken for the reward.
        host.StepSeconds(1);
        var coins = CurrencyHandler.GetCoins;
        ZoneRewardState.completedZoneIndex = 0;
        Machine.ChangeState(ZONEREWARDSTATE, false, true, false, 0);
        host.StepSeconds(2);
        host.TapOn("reward.continue");
        host.StepUntil(() => Machine.IsCurrentState(INVENTORY), maxFrames: 300);

        Assert.Equal(coins, CurrencyHandler.GetCoins);
        // The reward must stay unmarked, since the zone is not decorated yet and its real reward
        // is still to come.
        Assert.False(Collection.zones[0].isZoneRewardStateShown);
    }

    /// <summary>
    /// The first row lists six ones across powerups and boosters, yet expects only three beside the
    /// coins and stars, with the hammer, cross hammer and swap pictures. The second has no
    /// powerups, so its 3 shows with the rainbow picture, and zero amounts are left out.
    /// </summary>
    [Theory]
    [InlineData(500, 2, "1,1,1", "1,1,1", new[] { "500", "2", "1", "1", "1" }, new[] { "UI/coin", "UI/star", "UI/hammer", "UI/cross_hammer", "UI/swap" })]
    [InlineData(40, 0, "0,0,0", "0,3,0", new[] { "40", "3" }, new[] { "UI/coin", "Items/rainbow" })]
    public void EachAmountOfAZonesRewardShowsThePictureOfWhatItPaysBesideIt(int coins, int stars, string powerups, string boosters, string[] amounts, string[] pictures)
    {
        host.StepSeconds(1);
        // The table row is replaced before the state is entered, so the card is filled from this
        // case's amounts. Zone 0 is then set as decorated and not yet rewarded, which the reward
        // needs in order to pay.
        IAPReadDataHandler.iapReadData!.GratificationRewardData[2] = new GratificationRewardData { Coins = coins, Stars = stars, Powerups = powerups, Boosters = boosters };
        (Collection.zones[0].isDecorated, Collection.zones[0].isZoneRewardStateShown) = (true, false);
        ZoneRewardState.completedZoneIndex = 0;
        Machine.ChangeState(ZONEREWARDSTATE, false, true, false, 0);
        host.StepSeconds(1);

        var reward = Scenes.Find<ZoneRewardState>()!;
        // The last Prepend ends up in front, so the order is coins, stars, then the powerup and
        // booster slots paired by index. The expected arrays follow that order.
        var slots = reward.boostersPowerupsText.Zip(reward.rewardsImage).Prepend((reward.starText, reward.starImage)).Prepend((reward.coinText, reward.coinStarImage));
        var shown = slots.Where(slot => slot.Item1!.Text != "").ToList();
        Assert.Equal(amounts, shown.Select(slot => slot.Item1!.Text));
        Assert.Equal(pictures.Select(Ui.Art), shown.Select(slot => slot.Item2!.Sprite));
        Assert.All(shown, slot => Assert.Same(slot.Item1!.Transform.Parent, slot.Item2!.Transform.Parent));

        // A kind the row does not pay leaves no picture on the card without its amount.
        var pictured = slots.Count(slot => slot.Item2!.SceneObject.ActiveInHierarchy);
        // Counts pictures over the whole card, including slots with blank text that the checks
        // above filtered out. In the second row only 2 may be active.
        Assert.Equal(amounts.Length, pictured);
    }

    [Fact]
    public void AVisitLeftBeforeItsCheckLeavesAMenuEntryForTheNext()
    {
        // The queue is static and the constructor's visit has already used it, so it is cleared
        // between hosts. Otherwise an entry from that visit could be counted as this one's.
        host.Dispose();
        SecondaryMetaStatesHandler.statesToBeChecked.Clear();
        // Made directly and not through Open, which waits for the menu and two seconds more, by
        // which time the check would have run. Here the scene is left after three frames.
        host = new GameHost(options => options with { PrefsStorage = storage });
        Scenes.Load(GameScenes.Collection);
        host.Step(3);
        Scenes.Load(GameScenes.Home);
        host.Step();
        Assert.Equal([SECONDMETAMENU], SecondaryMetaStatesHandler.statesToBeChecked);
    }

    [Fact]
    public void ARejectedPreviewLeavesTheSlotAsItWas()
    {
        // Two kinds of slot: category 0 gets a bought treasure but nothing placed, and category 1
        // gets two bought with the first one placed. After Reopen these references serve only for
        // names.
        var (empty, placed) = (Collection.zones[0].categories[0], Collection.zones[0].categories[1]);
        Buy(empty.treasures[0]);
        Buy(placed.treasures[0]);
        Buy(placed.treasures[1]);
        Place(placed, 0);
        host = Reopen();
        var zone = UIData.Instance!.UIZones[0];

        var finished = new List<int>();
        UIData.OnItemSelectFinishedEvent += finished.Add;
        OpenInventory();
        host.TapOn(empty.treasures[0].treasureName);
        host.StepUntil(() => Machine.IsCurrentState(ITEMSELECT));
        Assert.True(zone.categoryObjects[0].treasures[0].SceneObject.ActiveSelf);
        host.TapOn("placement.reject");
        host.StepUntil(() => Machine.IsCurrentState(SECONDMETAMENU));
        Assert.True(zone.categoryObjects[0].dirtyObject!.ActiveSelf);
        // Rejecting from the inventory's route raises the finished event once, with 0. The list is
        // checked again at the end to show that a rejection in edit mode adds nothing.
        Assert.Equal([0], finished);

        // From edit mode, a filled slot: another variant previewed, then rejected, brings the placed one back.
        host.StepSeconds(1);
        host.TapOn("villa.edit");
        host.StepUntil(() => Machine.IsCurrentState(EDITMODE));
        // Presses the slot's button through its handler, so the case does not depend on where the
        // camera puts it on the screen.
        zone.categoryObjects[1].editButton!.RequireComponent<ButtonComponent>().OnClick();
        host.StepUntil(() => Machine.IsCurrentState(ITEMSELECT));
        host.TapOn(placed.treasures[1].treasureName);
        Assert.True(zone.categoryObjects[1].treasures[1].SceneObject.ActiveSelf);
        host.TapOn("placement.reject");
        host.StepUntil(() => Machine.IsCurrentState(EDITMODE));
        Assert.True(zone.categoryObjects[1].treasures[0].SceneObject.ActiveSelf);
        Assert.False(zone.categoryObjects[1].treasures[1].SceneObject.ActiveSelf);
        Assert.Equal([0], finished);
    }

    [Fact]
    public void APlacementFromEditModeReturnsThereWithoutAZoneCheck()
    {
        var category = Collection.zones[0].categories[1];
        Buy(category.treasures[0]);
        Buy(category.treasures[1]);
        Place(category, 0);
        host = Reopen();
        var checks = 0;
        // Subscribed after Reopen, so checks raised while the scene was opening are not counted.
        UIData.CheckForZoneDecorationEvent += _ => checks++;

        host.TapOn("villa.edit");
        host.StepUntil(() => Machine.IsCurrentState(EDITMODE));
        UIData.Instance!.UIZones[0].categoryObjects[1].editButton!.RequireComponent<ButtonComponent>().OnClick();
        host.StepUntil(() => Machine.IsCurrentState(ITEMSELECT));
        host.TapOn(category.treasures[1].treasureName);
        host.TapOn("placement.accept");
        host.StepUntil(() => Machine.IsCurrentState(EDITMODE), maxFrames: 600);
        // Gives a late zone check two seconds to arrive; without the wait, the count of 0 could be
        // read too early.
        host.StepSeconds(2);

        Assert.Equal((1, 0), (Collection.zones[0].categories[1].addedTreasure!.index, checks));
        // Only slot 1 is filled. Swapping its treasure 0 for treasure 1 must leave the progress at
        // 1 and not raise it to 2.
        Assert.Equal(1f, Collection.zones[0].progress);
    }

    [Fact]
    public void LeavingAZoneInTheInventoryMarksItsTreasuresSeenAndNothingElse()
    {
        Buy(Collection.zones[0].categories[0].treasures[0]);
        Buy(Collection.zones[1].categories[0].treasures[0]);
        Buy(Collection.zones[2].categories[0].treasures[0]);
        // The inventory is meant to start on zone 0, so that switching to tab 1 is what leaves
        // zone 0. It is saved because Reopen loads from the storage.
        Collection.gacha.currentZoneIndex = 0;
        GameProgressHandler.SaveData();
        host = Reopen();

        OpenInventory();
        Assert.All(Collection.zones.Take(3), zone => Assert.Single(zone.categoryTreasureIndicesList));
        Scenes.FindAll<InventoryZoneUI>().First(tab => tab.index == 1).zoneButton!.Click();
        host.Step();
        // Each of the three zones began with one unseen treasure. Leaving zone 0 clears its mark,
        // while zone 1, now on show, keeps its own until it is left too.
        Assert.Equal([0, 1, 1], Collection.zones.Take(3).Select(zone => zone.categoryTreasureIndicesList.Count));
        host.TapOn("inventory.close");
        host.StepUntil(() => Machine.IsCurrentState(SECONDMETAMENU));
        host = Reopen();
        // Closing the inventory leaves zone 1, so its mark goes as well and zone 2, which was not
        // visited, keeps its own. Read after Reopen, this also shows that the marks were saved.
        Assert.Equal([0, 0, 1], Collection.zones.Take(3).Select(zone => zone.categoryTreasureIndicesList.Count));
    }

    [Fact]
    public void TheStarPointsAtTheFirstUnlockedEmptySlotAndOpensTheInventoryThere()
    {
        Assert.Null(Scenes.Find<TreasureStarHandler>()!.star);

        Buy(Collection.zones[0].categories[3].treasures[0]);
        host = Reopen();
        var star = Scenes.Find<TreasureStarHandler>()!.star!;
        // Compared in two dimensions, so the star may sit at another depth than the slot.
        Assert.Equal(UIData.Instance!.UIZones[0].categoryObjects[3].Transform.Position.ToVector2(), star.Transform.Position.ToVector2());
        // Set to another zone first, so that the 0 found later must have come from pressing the
        // star.
        InventoryUIController.inventoryZoneIndex = 2;
        star.GetComponentInChildren<ButtonComponent>()!.OnClick();
        host.StepUntil(() => Machine.IsCurrentState(INVENTORY));
        Assert.Equal(0, InventoryUIController.inventoryZoneIndex);
        Assert.False(star.ActiveSelf);
    }

    [Fact]
    public void AChosenTreasurePulsesUntilTheMenuAndSparksOnceItIsPlacedFromTheInventory()
    {
        var category = Collection.zones[0].categories[2];
        Buy(category.treasures[0]);
        Buy(category.treasures[1]);
        host = Reopen();
        var visuals = UIData.Instance!.UIZones[0].categoryObjects[2].treasures;
        var picture = visuals[1].SceneObject.GetComponentInChildren<SpriteRenderer>()!;

        OpenInventory();
        host.TapOn(category.treasures[1].treasureName);
        // Stops part-way through the pulse, when the tint should differ from white. Later the same
        // picture must be white again, which shows that the pulse ended and restored it.
        host.StepSeconds(0.3f);
        Assert.NotEqual(Color.White, picture.Color);
        host.TapOn("placement.accept");
        host.StepUntil(() => Machine.IsCurrentState(SECONDMETAMENU), maxFrames: 600);
        host.Step();

        Assert.Equal(Color.White, picture.Color);
        var sparks = visuals.Select(visual => visual.GetComponent<SecondaryMeta.ParticleAroundObjectEdges>()!.points.Count).ToList();
        // Both variants share the slot, so this tells the accepted one from its neighbour: only
        // treasure 1 may have spark points.
        Assert.Equal(0, sparks[0]);
        Assert.True(sparks[1] > 0);
    }

    [Fact]
    public void TheMenuPutsTheServicesMessagesAboveTheVillasScreensAsItStarts()
    {
        var popups = PopupManager.instance.RequireComponent<Canvas>();
        // Forces the popups' canvas low before the scene loads, so the check passes only if
        // opening the menu raises it.
        popups.SortingOrder = -5;
        Scenes.Load(GameScenes.Collection);
        host.StepSeconds(1);
        Assert.True(popups.SortingOrder > Scenes.Find<SecondaryMetaMenuState>()!.GetComponentInParent<Canvas>()!.SortingOrder);
    }

    [Fact]
    public void EveryPlacementFromTheInventoryFliesFromItsOwnSlot()
    {
        var (first, second) = (Collection.zones[0].categories[2], Collection.zones[0].categories[5]);
        Buy(first.treasures[0]);
        Buy(second.treasures[0]);
        host = Reopen();
        var menu = Scenes.Find<SecondaryMetaMenuState>()!;
        var flight = menu.itemToInventoryParticles!;
        // Two placements in one visit, because a start point kept from the first would only show
        // up on the second.
        foreach (var category in (CategoryData[])[first, second])
        {
            OpenInventory();
            host.TapOn(category.treasures[0].treasureName);
            host.TapOn("placement.accept");
            host.StepUntil(() => flight.SceneObject.ActiveSelf, maxFrames: 600);
            Assert.Same(UIData.Instance!.UIZones[0].categoryObjects[category.index].editButton!.Transform, menu.editButtonTransform);
            // Waits for both the end of the flight and the menu. Were the flight still active, the
            // next round's wait for it would end at once on the old one.
            host.StepUntil(() => !flight.SceneObject.ActiveSelf && Machine.IsCurrentState(SECONDMETAMENU), maxFrames: 600);
        }
    }

    /// <summary>
    /// Goes through the controller found in the loaded scene, so the villa must be open when this
    /// is called.
    /// </summary>
    private static void Buy(TreasureData treasure) => MetaTwoSave(() => Scenes.Find<MetaTwoDataController>()!.BuyTreasure(treasure));

    private static void Place(CategoryData category, int treasure) => MetaTwoSave(() => Scenes.Find<MetaTwoDataController>()!.SaveAcceptedTreasure(category.zoneIndex, category.index, treasure));

    /// <summary>
    /// Saves right after the change, so that it is in the storage when Reopen builds the next host.
    /// Screens already open are not refreshed from here.
    /// </summary>
    private static void MetaTwoSave(Action change)
    {
        change();
        GameProgressHandler.SaveData();
    }

    /// <summary>
    /// Projects two opposite corners and spans a rectangle between them. With local set, the
    /// corners are first taken from the space's own coordinates to world ones; otherwise the area
    /// must already be in world coordinates.
    /// </summary>
    private static Rect ScreenRect(Transform space, Rect area, bool local = false)
    {
        var (a, b) = local ? (space.TransformPoint(area.Min.ToVector3()).ToVector2(), space.TransformPoint(area.Max.ToVector3()).ToVector2()) : (area.Min, area.Max);
        return Rect.FromCorners(ScreenPointOf(space, a), ScreenPointOf(space, b));
    }

    /// <summary>
    /// Expects the villa's menu to be showing. The second before the tap lets the menu settle, and
    /// the second after lets the inventory finish opening before a case taps in it.
    /// </summary>
    private void OpenInventory()
    {
        host.StepSeconds(1);
        host.TapOn("collection.inventory");
        host.StepUntil(() => Machine.IsCurrentState(INVENTORY));
        host.StepSeconds(1);
    }

    /// <summary>
    /// Closes the old host before opening the next and returns the new one. The caller must assign
    /// it to the field, or the field keeps pointing at a closed host.
    /// </summary>
    private GameHost Reopen()
    {
        host.Dispose();
        return Open();
    }

    /// <summary>
    /// Returns once the menu has been reached and has run two seconds more. The fixed seed keeps
    /// random choices the same between runs, and a null screen keeps the host's default size.
    /// </summary>
    private GameHost Open((int, int)? screen = null)
    {
        var opened = new GameHost(options => options with { Seed = 3, PrefsStorage = storage, ScreenSize = screen ?? options.ScreenSize });
        try
        {
            Scenes.Load(GameScenes.Collection);
            opened.StepUntil(() => StateMachineHandler.Instance is { } machine && machine.IsCurrentState(SECONDMETAMENU), maxFrames: 300);
            opened.StepSeconds(2);
            return opened;
        }
        catch
        {
            // The caller has no reference yet if opening fails, so the host is closed here before
            // the error goes on.
            opened.Dispose();
            throw;
        }
    }
}
