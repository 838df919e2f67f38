/*
 * Checks boosters chosen before a level starts: choosing only sets a unit aside in BoosterManager,
 * and the stock in CurrencyHandler is charged when the board starts. Tests build a board with a
 * known stock, reserve types, call Start and then read the picture and the counts. The reservation
 * has to come before Start, which places the pieces and uses the reservation up. BoosterData holds
 * the drill at 0, lava at 1 and the rocket at 2.
 */
namespace Game.Tests;

public sealed class PreLevelBoosterTests
{
    /// <summary>
    /// No three equal pieces line up and no special piece is present, so the symbols counted later
    /// can come only from boosters.
    /// </summary>
    private const string Calm = "BMSB/MSBM/SBMS";

    private static BoardFixture Board(int owned = 3)
    {
        var board = new BoardFixture(Calm);
        Array.ForEach(CurrencyHandler.BoosterData, slot => slot.boostersCount = owned);
        // Loaded after the stock is set, so that the manager starts from the counts given here.
        BoosterManager.Instance.LoadData();
        return board;
    }

    /// <summary>
    /// Choosing a type lowers the manager's value by one, from 3 to 2 for example, and leaves the
    /// stock alone. Naming a type twice would set two units aside.
    /// </summary>
    private static void Reserve(params BoosterType[] types)
    {
        foreach (var type in types)
        {
            var left = BoosterManager.Instance.GetBoosterValueByType(type) - 1;
            BoosterManager.Instance.SetBoosterValueByType(type, left, false);
        }
    }

    private static int Count(BoardFixture board, char symbol) => board.Picture.Count(c => c == symbol);

    [Fact]
    public void ChosenBoostersArePlacedAndPaidWhenPlayStarts()
    {
        using var board = Board();
        var changes = new List<SelectableBoosterUpdateParameters>();
        CurrencyHandler.RegisterOnBoosterChangeEvent(changes.Add, false);
        Reserve(BoosterType.Drill, BoosterType.Lava);
        Assert.Equal("", string.Concat(board.Picture.Where(c => c is '-' or '|' or '*' or '@')));

        board.Start();

        // The drill's piece may lie either way, so both symbols are added up.
        Assert.Equal(1, Count(board, '-') + Count(board, '|'));
        // Two boosters bring three pieces here, but payment goes by booster: one unit each for the
        // drill and lava.
        Assert.Equal((1, 1), (Count(board, '*'), Count(board, '@')));
        Assert.Equal([2, 2, 3], CurrencyHandler.BoosterData.Select(slot => slot.boostersCount));
        Assert.Equal([(0, 1), (1, 1)], changes.Select(change => (change.index, change.amount)));
        Assert.False(PaperPlane.IsPaperplaneBoosterActivated);
        Assert.False(BoosterManager.Instance.IsReserved(BoosterType.Drill));
    }

    [Fact]
    public void TheRocketBoosterArmsThePlanesOfThatLevelOnly()
    {
        using var board = Board();
        Reserve(BoosterType.Rocket);

        board.Start();

        Assert.True(PaperPlane.IsPaperplaneBoosterActivated);
        // The rocket puts no piece on the board; its whole effect is the static flag on
        // PaperPlane.
        Assert.Equal(Calm, board.Picture);
        Assert.Equal([3, 3, 2], CurrencyHandler.BoosterData.Select(slot => slot.boostersCount));
    }

    [Fact]
    public void AChoiceOutlivesACountQueryAndIsPaidByDifference()
    {
        using var board = Board();
        Reserve(BoosterType.Lava);
        // Of 3 units one is set aside, and 5 more are credited: the stock is 8 and the query gives
        // 7. Start then takes the one reserved unit, so the stock ends at 7 and not at the count
        // from before the credit.
        CurrencyHandler.CreditSelectableBoosters(1, 5, "shop");

        Assert.Equal(7, BoosterManager.Instance.GetBoosterValueByType(BoosterType.Lava));
        Assert.True(BoosterManager.Instance.IsReserved(BoosterType.Lava));
        board.Start();

        Assert.Equal(7, CurrencyHandler.BoosterData[1].boostersCount);
        Assert.Equal(1, Count(board, '@'));
    }

    [Fact]
    public void BoughtMovesBringTheirPiecesAndCostNoBooster()
    {
        using var board = Board();
        board.Start();
        // The two texts are parallel lists, here one ROCKET and one BOMB. This ROCKET brings a
        // line piece, whereas BoosterType.Rocket places none.
        IAPReadDataHandler.iapReadData!.ExtraMovesPurchaseData =
            [new ExtraMovesPurchaseData { moves = 5, BoosterType = "ROCKET,BOMB", BoosterNumber = "1,1" }];
        MatchThreeController.gameLostNumber = 1;

        MatchThreeController.FirstPlayAfterLoose();
        board.Host.Step();

        Assert.Equal((1, 1), (Count(board, '-') + Count(board, '|'), Count(board, '*')));
        Assert.All(CurrencyHandler.BoosterData, slot => Assert.Equal(3, slot.boostersCount));
    }

    [Theory]
    [InlineData(12, 3, false)]
    [InlineData(13, 0, false)]
    [InlineData(13, 3, true)]
    public void ACardSetsAUnitAsideOnlyWhenOpenAndStocked(int level, int owned, bool reserves)
    {
        using var board = Board(owned);
        GameProgressHandler.GameProgressData.gameData.currentLevel = level;
        StateMachineHandler.Instance.currentState = EState.MATCHTHREE;
        BoosterCards.Build(Ui.Canvas("Panel").Node("Card"));
        board.Host.Step();
        var card = Scenes.FindAll<UIBooster>().Single(card => card.type == BoosterType.Drill);
        // The plus shows only on a card that is open but out of stock, which is the case of level
        // 13 with 0 owned.
        Assert.Equal(level >= 13 && owned == 0, card.BtnPlus!.SceneObject.ActiveSelf);

        card.HandleCounter();
        Assert.Equal(reserves, BoosterManager.Instance.IsReserved(BoosterType.Drill));
        Assert.Equal(reserves, card.BtnSelected!.ActiveSelf);

        // A second press gives the unit back, and a refused card stays unreserved; either way the
        // stock was never touched.
        card.HandleCounter();
        Assert.False(BoosterManager.Instance.IsReserved(BoosterType.Drill));
        Assert.Equal(owned, CurrencyHandler.BoosterData[0].boostersCount);
    }
}
