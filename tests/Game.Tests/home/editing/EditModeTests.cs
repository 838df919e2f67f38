using static PrimaryMeta.EState;
using Task = PrimaryMeta.Task;

namespace Game.Tests;

/// <summary>Edit mode on the kitchen with its first tasks done: entering, paying for variants not owned, the long press and leaving.</summary>
public sealed class EditModeTests : IDisposable
{
    private readonly GameHost host = new();

    public EditModeTests()
    {
        Scenes.Load(GameScenes.Home);
        host.Step();
        var kitchen = GameProgressHandler.GameProgressData.primaryMetaData.seasonsData[0].roomsData[0];
        for (var id = 0; id < 3; id++)
        {
            kitchen.tasksData[id] = new TaskData { purchasedIndices = [0], selectedIndex = 0 };
        }

        (kitchen.currentTaskIndex, kitchen.currentTasksIds) = (3, [3]);
        GameProgressHandler.SaveData();
        Scenes.Load(GameScenes.Home);
        host.StepSeconds(MenuStatesHandler.NextStateDelay + 1);
    }

    public void Dispose() => host.Dispose();

    private static EditModeHandler Editing => EditModeHandler.Instance!;

    private static StateMachineHandler Machine => StateMachineHandler.Instance;

    private static GameData Wallet => GameProgressHandler.GameProgressData.gameData;

    private static Task Wall => SeasonsHandler.Instance.CurrentSeason!.CurrentRoom!.tasks[2];

    [Theory]
    [InlineData(0, 5, 50, 0, 0)]
    [InlineData(1, 0, 0, 0, 0)]
    [InlineData(1, 2, 100, 2, 0)]
    [InlineData(1, 0, 100, 0, 100)]
    public void AnOwnedVariantIsFreeAndAnotherCostsItsStarsElseItsCoins(int variant, int stars, int coins, int paidStars, int paidCoins)
    {
        Enter();
        Wall.taskDetails = new TaskDetails { taskName = "Paint the walls", isUpgradable = true, starsToUpgrade = [stars, stars, stars, 0], coinsToUpgrade = [coins, coins, coins, 0] };
        (Wallet.stars, Wallet.coins) = (10, 500);
        Choose(Wall);

        Editing.OnItemPurchase(variant);
        host.StepSeconds(1);

        Assert.Equal((variant, true), (Wall.TaskData.selectedIndex, Wall.TaskData.purchasedIndices.Contains(variant)));
        Assert.Equal((10 - paidStars, 500 - paidCoins, EDITMODE), (Wallet.stars, Wallet.coins, Machine.currentState));
    }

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
        Wall.TaskData.selectedIndex = 2;
        Wall.TaskData.purchasedIndices.Add(2);
        Enter();
        Choose(Wall);
        host.StepSeconds(1);

        Assert.Equal((ITEMSELECT, 2), (Machine.currentState, Scenes.Find<ItemUpgradeManager>()!.currentSelected));
    }

    [Theory]
    [InlineData(0.4f, false)]
    [InlineData(0.5f, true)]
    public void OnlyAPressHeldHalfASecondOnTheMenuLoadsEditMode(float held, bool loads)
    {
        var loaded = 0;
        Editing.OnEditModeLoadEvent += () => loaded++;

        Editing.OnPointerDown();
        host.StepSeconds(held);
        Editing.OnPointerUp();
        host.StepSeconds(1);

        Assert.Equal((loads ? 1 : 0, loads ? GOINGTOEDITMODE : MAINMENU), (loaded, Machine.currentState));
    }

    [Fact]
    public void APressWhileEditingIsNeverTakenForALoad()
    {
        Enter();
        var loaded = 0;
        Editing.OnEditModeLoadEvent += () => loaded++;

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

    private void Enter()
    {
        Scenes.Find<MenuState>()!.OnClickEdit();
        host.StepSeconds(1);
        Assert.Equal((EDITMODE, true), (Machine.currentState, Editing.isEditModeActivated));
    }

    private void Choose(Task task)
    {
        task.OnEditButtonClicked();
        host.StepSeconds(0.6f);
    }
}
