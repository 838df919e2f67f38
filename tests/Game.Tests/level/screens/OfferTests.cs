/*
 * Opens the extra-moves offer of a running level with a chosen number of losses and chosen
 * purchase data, then checks which booster pieces show and what the third label reads.
 */
namespace Game.Tests;

public sealed class OfferTests
{
    [Theory]
    [InlineData(1, "3", new[] { false, false, false })]
    [InlineData(3, "3", new[] { true, true, false })]
    [InlineData(5, "3", new[] { true, true, true })]
    [InlineData(5, "", new[] { false, false, false })]
    public void LaterOffersShowMorePiecesButOnlyThoseTheyGive(int losses, string pieces, bool[] shown)
    {
        using var host = new GameHost(options => options with { Seed = 5 });
        Scenes.Load(GameScenes.Level);
        host.Step();
        host.StepUntil(() => StateMachineHandler.Instance.IsCurrentState(EState.GAMEPLAYSTATE));
        var row = pieces.Length == 0 ? new ExtraMovesPurchaseData { Coins = 10 }
            : new ExtraMovesPurchaseData { Coins = 10, BoosterType = "ROCKET,BOMB,RAINBOW", BoosterNumber = "1,2,3" };
        // The same row six times, so the number of losses decides the outcome, not the row it
        // leads to. Three losses show two pieces and five show three, but a row without booster
        // fields shows none even at five.
        IAPReadDataHandler.iapReadData!.ExtraMovesPurchaseData = [.. Enumerable.Repeat(row, 6)];
        MatchThreeController.gameLostNumber = losses;

        StateMachineHandler.Instance.ChangeState(EState.PREFAILONE, true, true, true, 0);
        host.StepSeconds(0.6f);

        var offer = (PreFailState)StateMachineHandler.Instance.GetStateObjectAcoordingToEnum(EState.PREFAILONE)!;
        Assert.Equal(shown, offer.boosterObjects.Select(piece => piece.ActiveSelf));
        Assert.Equal(pieces.Length == 0 ? "" : "3", offer.boosterText[2].Text);
    }
}
