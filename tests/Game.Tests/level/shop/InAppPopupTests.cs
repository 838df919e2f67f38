/*
 * Drives the main menu's offer popup with simulated taps and back presses, and checks it against
 * the popup stack and the state machine. The constructor brings a host to a settled main menu;
 * xUnit builds a new instance for each test, so no popup is left over from another one. The tests
 * tap objects by name and then compare the popup's visibility, the stack's depth and the current
 * state.
 */
using PrimaryMeta;

namespace Game.Tests;

/// <summary>The small shop popup of the main menu, on the popup stack beside the screens.</summary>
public sealed class InAppPopupTests : IDisposable
{
    private readonly GameHost host = new(options => options with { Seed = 4 });

    public InAppPopupTests()
    {
        Scenes.Load(GameScenes.Home);
        host.Step();
        // Waits until a state is set and no transition is running, so the forced change below does
        // not land in the middle of one.
        host.StepUntil(() => StateMachineHandler.Instance && StateMachineHandler.Instance.currentState != EState.NONE && !StateMachineHandler.Instance.IsInTransition, 600);
        StateMachineHandler.Instance.ChangeState(EState.MAINMENU, true, true, true, 0);
        host.StepSeconds(1);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Searches inactive objects too, because a closed popup is inactive; Single fails the test if
    /// the scene holds none or several.
    /// </summary>
    private static InAppPopup Popup => Scenes.FindAll<InAppPopup>(includeInactive: true).Single();

    [Fact]
    public void TheOfferShowsTheFirstBundleAndBackClosesOnlyThePopup()
    {
        host.TapOn("offer");

        Assert.True(Popup.SceneObject.ActiveSelf);
        Assert.Equal((PopupStates.INAPPPOPUP, 1), (PopUpHandler.Instance.currentPopup, PopUpHandler.Instance.popupStack.Count));
        var pack = InAppPurchaser.BoosterPacksData[0];
        Assert.Equal(($"{pack.Coins}", $"{pack.Hammer}", pack.Price), (Popup.coinsText!.Text, Popup.hammerText!.Text, Popup.priceText!.Text));

        host.PressBack();
        Assert.False(Popup.SceneObject.ActiveSelf);
        Assert.Empty(PopUpHandler.Instance.popupStack);
        Assert.Equal(EState.MAINMENU, StateMachineHandler.Instance.currentState);
    }

    [Fact]
    public void TheOfferLeadsToTheShopAndClosesBehindItself()
    {
        host.TapOn("offer");
        host.TapOn("offer.shop");
        host.StepSeconds(0.8f);

        Assert.False(Popup.SceneObject.ActiveSelf);
        Assert.Empty(PopUpHandler.Instance.popupStack);
        Assert.Equal(EState.STORE, StateMachineHandler.Instance.currentState);
        host.PressBack();
        host.StepSeconds(0.8f);
        Assert.Equal(EState.MAINMENU, StateMachineHandler.Instance.currentState);
    }
}
