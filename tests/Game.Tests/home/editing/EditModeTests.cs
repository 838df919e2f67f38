/*
 * Runs the home scene in a GameHost and checks how the state machine, the wallet and a task's
 * saved data change as edit mode is opened, used and left. The constructor saves progress with
 * three tasks bought and loads the scene again, so a test starts at the main menu with pieces in
 * the room. Edit mode is reached by the home button through Enter, or by a long press at the point
 * OnPiece finds. Choose then opens the variants of one task, and tests call it only after Enter.
 * Waits between the steps let delayed state changes finish before the next action.
 */
using static PrimaryMeta.EState;
using Task = PrimaryMeta.Task;

namespace Game.Tests;

/// <summary>Edit mode on the kitchen with its first tasks done: entering, paying for variants not owned, the long press and leaving.</summary>
public sealed class EditModeTests : IDisposable
{
    private readonly GameHost host = new();

    public EditModeTests()
    {
        // The scene loads twice: first to have progress that can be edited, then after SaveData so
        // that the room is built from the edited tasks.
        Scenes.Load(GameScenes.Home);
        host.Step();
        var kitchen = GameProgressHandler.GameProgressData.primaryMetaData.seasonsData[0].roomsData[0];
        // Tasks 0 to 2 own variant 0 and show it, which leaves task 3 as the one to do next.
        for (var id = 0; id < 3; id++)
        {
            kitchen.tasksData[id] = new TaskData { purchasedIndices = [0], selectedIndex = 0 };
        }

        (kitchen.currentTaskIndex, kitchen.currentTasksIds) = (3, [3]);
        GameProgressHandler.SaveData();
        Scenes.Load(GameScenes.Home);
        // Waits a second longer than the menu's own delay, so a late state change cannot fall into
        // a test.
        host.StepSeconds(MenuStatesHandler.NextStateDelay + 1);
    }

    public void Dispose() => host.Dispose();

    private static EditModeHandler Editing => EditModeHandler.Instance!;

    private static StateMachineHandler Machine => StateMachineHandler.Instance;

    private static GameData Wallet => GameProgressHandler.GameProgressData.gameData;

    /// <summary>
    /// The last of the three tasks bought by the constructor, so it has a placed piece and owns
    /// variant 0 alone.
    /// </summary>
    private static Task Wall => SeasonsHandler.Instance.CurrentSeason!.CurrentRoom!.tasks[2];

    /// <summary>
    /// Variant 0 is owned, so its 5 stars and 50 coins are not charged. Variant 1 is free when both
    /// prices are 0. At 2 stars and 100 coins it takes the stars alone, 10 to 8, and with no star
    /// price it takes the coins, 500 to 400.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 50, 0, 0)]
    [InlineData(1, 0, 0, 0, 0)]
    [InlineData(1, 2, 100, 2, 0)]
    [InlineData(1, 0, 100, 0, 100)]
    public void AnOwnedVariantIsFreeAndAnotherCostsItsStarsElseItsCoins(int variant, int stars, int coins, int paidStars, int paidCoins)
    {
        Enter();
        // The details are replaced before the choice opens, so the prices come from the test row
        // and not from the game's data.
        Wall.taskDetails = new TaskDetails { taskName = "Paint the walls", isUpgradable = true, starsToUpgrade = [stars, stars, stars, 0], coinsToUpgrade = [coins, coins, coins, 0] };
        (Wallet.stars, Wallet.coins) = (10, 500);
        Choose(Wall);

        Editing.OnItemPurchase(variant);
        host.StepSeconds(1);

        Assert.Equal((variant, true), (Wall.TaskData.selectedIndex, Wall.TaskData.purchasedIndices.Contains(variant)));
        Assert.Equal((10 - paidStars, 500 - paidCoins, EDITMODE), (Wallet.stars, Wallet.coins, Machine.currentState));
    }

    /// <summary>
    /// The first row asks 3 stars of a wallet with 1. The second has no star price, so the coins
    /// decide: 900 asked, 500 held.
    /// </summary>
    [Theory]
    [InlineData(3, 0, "No enough stars to finish task")]
    [InlineData(0, 900, "No enough coins to finish task")]
    public void AShortWalletChangesNothingAndReturnsToEditMode(int stars, int coins, string error)
    {
        Enter();
        Wall.taskDetails = new TaskDetails { taskName = "Paint the walls", isUpgradable = true, starsToUpgrade = [0, stars, 0, 0], coinsToUpgrade = [0, coins, 0, 0] };
        (Wallet.stars, Wallet.coins) = (1, 500);
        Choose(Wall);

        Editing.OnItemPurchase(1);
        host.StepSeconds(1);

        Assert.Equal((0, 1, 500, EDITMODE), (Wall.TaskData.selectedIndex, Wallet.stars, Wallet.coins, Machine.currentState));
        Assert.Contains(host.Logged, line => line.Message == error);
    }

    [Fact]
    public void TheChoiceStartsOnTheVariantTheRoomShows()
    {
        // The saved selection changes before edit mode opens, so a choice that merely started on
        // variant 0 would fail here.
        Wall.TaskData.selectedIndex = 2;
        Wall.TaskData.purchasedIndices.Add(2);
        Enter();
        Choose(Wall);
        host.StepSeconds(1);

        Assert.Equal((ITEMSELECT, 2), (Machine.currentState, Scenes.Find<ItemUpgradeManager>()!.currentSelected));
    }

    [Theory]
    [InlineData(0.4f, false)]
    [InlineData(0.55f, true)]
    public void OnlyAPressHeldHalfASecondOnAPlacedPieceLoadsEditMode(float held, bool loads)
    {
        // Noting the state inside the handler shows that the machine is already in GOINGTOEDITMODE
        // when the event is raised, and that it is raised once.
        var loaded = new List<EState>();
        Editing.OnEditModeLoadEvent += () => loaded.Add(Machine.currentState);

        host.Hold(OnPiece(Wall), held);

        // Compared straight after the hold; the second that follows lets the loading end in
        // EDITMODE.
        Assert.Equal(loads ? [GOINGTOEDITMODE] : [], loaded);
        host.StepSeconds(1);
        Assert.Equal((loads ? EDITMODE : MAINMENU, loads), (Machine.currentState, Editing.isEditModeActivated));
    }

    [Fact]
    public void AFingerThatPansTheRoomFromAPieceIsNoLongPress()
    {
        var loaded = 0;
        Editing.OnEditModeLoadEvent += () => loaded++;

        // The finger starts on the piece just as a long press does, so its movement of 80 pixels
        // is what must rule the press out.
        host.Drag(OnPiece(Wall), OnPiece(Wall) + new Vector2(80, 0), frames: 60);
        host.StepSeconds(1);

        Assert.Equal((0, MAINMENU), (loaded, Machine.currentState));
    }

    [Fact]
    public void AFingerHeldOnTheTaskStarOverAPieceTapsTheStarRatherThanLoadingEditMode()
    {
        var star = TaskStarHandler.Instance!.star!.Transform.Position;
        // Guards the premise: if the star lay outside the wall's outline, the hold would not touch
        // the piece and the test would prove nothing.
        Assert.True(RoomBuilder.OutlineOf(Wall)!.Contains(star.ToVector2()));
        var loaded = 0;
        Editing.OnEditModeLoadEvent += () => loaded++;

        host.Hold(Camera.Main!.WorldToScreen(star), 0.6f);
        host.StepSeconds(1);

        Assert.Equal((CHECKLISTSTATE, 0), (Machine.currentState, loaded));
    }

    [Fact]
    public void ALongPressOpensEditModeEachTimeAndItsChoiceChangesThePiece()
    {
        // The second round shows that leaving with the back key makes the long press ready again.
        for (var time = 0; time < 2; time++)
        {
            host.Hold(OnPiece(Wall), 0.6f);
            host.StepSeconds(1);
            Assert.Equal(EDITMODE, Machine.currentState);
            host.PressBack();
            Assert.Equal(MAINMENU, Machine.currentState);
        }

        // Owning variant 2 beforehand keeps the price and the wallet out of this test.
        Wall.TaskData.purchasedIndices.Add(2);
        host.Hold(OnPiece(Wall), 0.6f);
        host.StepSeconds(1);
        host.Tap(Camera.Main!.WorldToScreen(Wall.Transform.Position));
        host.StepSeconds(1);
        host.TapOn("variant 2");
        host.TapOn("variants.confirm");

        Assert.Equal((2, EDITMODE), (Wall.TaskData.selectedIndex, Machine.currentState));
    }

    [Fact]
    public void AScreenThatOpensWhileEditModeLoadsLeavesTheMenuUsableAfterwards()
    {
        host.Hold(OnPiece(Wall), 0.6f);
        // Back is pressed while the loader runs and must not cancel it, so the state is still
        // GOINGTOEDITMODE a step later.
        host.Input.PressKey(Key.Back);
        host.Step();
        Assert.Equal(GOINGTOEDITMODE, Machine.currentState);

        // As a follow-up screen of the home may, in the moment the loader fills; its way back leads to the menu.
        Machine.ChangeState(SETTING, true, true, false, 0);
        // Long enough for the pending load to end, which must not switch edit mode on over the
        // settings screen.
        host.StepSeconds(1);
        host.PressBack();
        host.StepSeconds(1);

        Assert.Equal((MAINMENU, false), (Machine.currentState, Editing.isEditModeActivated));
        Assert.False(Scenes.Find<MenuState>()!.frontPanel!.ActiveSelf);
        host.TapOn("home.checklist");
        Assert.Equal(CHECKLISTSTATE, Machine.currentState);
    }

    [Fact]
    public void APressWhileEditingIsNeverTakenForALoad()
    {
        Enter();
        var loaded = 0;
        Editing.OnEditModeLoadEvent += () => loaded++;

        // Calls the handler directly, so the press reaches it whatever lies under the finger.
        Editing.OnPointerDown();
        host.StepSeconds(1);

        Assert.Equal((0, EDITMODE), (loaded, Machine.currentState));
    }

    [Fact]
    public void TheBackKeyLeavesEditModeForTheMenu()
    {
        Enter();
        var left = 0;
        Editing.OnEditModeDeactivateEvent += () => left++;

        host.PressBack();
        host.StepSeconds(0.5f);

        Assert.Equal((1, false, MAINMENU), (left, Editing.isEditModeActivated, Machine.currentState));
    }

    /// <summary>A point on the picture of a placed piece, on the screen.</summary>
    private static Vector2 OnPiece(Task task)
    {
        var outline = RoomBuilder.OutlineOf(task)!;
        // The mean of the corners lies inside a convex outline: 0,0 2,0 2,2 0,2 gives 1,1. The
        // outline needs at least one point, as the sum is divided by their count.
        var centre = outline.Points.Aggregate(Vector2.Zero, (sum, point) => sum + point) / outline.Points.Count;
        return Camera.Main!.WorldToScreen(Vector2.Transform(centre, outline.Transform.LocalToWorld).ToVector3());
    }

    /// <summary>
    /// Asserts the result itself, so a failed opening shows up here and not as a puzzling mismatch
    /// later in the test.
    /// </summary>
    private void Enter()
    {
        host.TapOn("home.edit");
        host.StepSeconds(0.4f);
        Assert.Equal((EDITMODE, true), (Machine.currentState, Editing.isEditModeActivated));
    }

    private void Choose(Task task)
    {
        // Raises the task's edit click without a tap, then waits for the choice to open before the
        // caller buys.
        task.OnEditButtonClicked();
        host.StepSeconds(0.6f);
    }
}
