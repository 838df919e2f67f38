/*
 * Tests the state machine that swaps full screens, the back key and the separate popup stack. The
 * constructor registers four screens, makes MAINMENU current and then records each start and
 * finish in the events list, to which some tests add their own entries. A change runs over several
 * frames and requests made meanwhile are dropped, so the helpers Go and PressBack step the host
 * until the machine is idle. Tests that look into a running change call Screens.Open or
 * ChangeState directly.
 */
using static PrimaryMeta.EState;

namespace Game.Tests;

public sealed class StateMachineTests : IDisposable
{
    private readonly GameHost host = new();
    /// <summary>
    /// Field initializers run from top to bottom, so the host exists before the canvas and its
    /// machine are made.
    /// </summary>
    private readonly StateMachineHandler machine = Ui.Canvas("Screens").StateMachine();
    private readonly List<string> events = [];

    public StateMachineTests()
    {
        // NARRATIVE is left out on purpose: one test uses it as the missing screen.
        Array.ForEach([MAINMENU, STORE, RATEUS, GAMEPLAYSTATE], state => machine.Screen<BaseState>(state));
        machine.ChangeState(MAINMENU, false, false, false, 0);
        // Attached after the first change has been requested, so the list starts empty for each
        // test.
        machine.OnStateChangeStarted += (from, to) => events.Add($"started {from}>{to}");
        machine.OnStateChangeFinished += (from, to) => events.Add($"finished {from}>{to}");
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void AChangeHidesOneScreenThenShowsTheNextAndDropsRequestsMeanwhile()
    {
        Panel(MAINMENU).HideEvent += () => events.Add("hide");
        Panel(STORE).ShowEvent += () => events.Add("show");

        Screens.Open(STORE);
        // Both this request and the step back come while STORE is still opening. Neither leaves a
        // trace in the events or on the stack.
        Screens.Open(RATEUS);
        machine.GoToPreviousState(false);
        Settle();

        Assert.Equal(["started MAINMENU>STORE", "hide", "show", "finished MAINMENU>STORE"], events);
        Assert.Equal([STORE], Visible());
        Assert.Equal([MAINMENU], machine.baseStateStack);
    }

    /// <summary>
    /// Asking for the current screen raises its finish event at once, so a caller waiting for it is
    /// still answered. The finish is not left over from the constructor, as the row with the
    /// missing screen raises nothing.
    /// </summary>
    [Theory]
    [InlineData(MAINMENU, "finished NONE>MAINMENU")]
    [InlineData(NARRATIVE, "")]
    public void AskingForTheCurrentOrAMissingScreenChangesNothing(EState state, string raised)
    {
        Screens.Open(state);

        Assert.True(machine.IsCurrentState(MAINMENU));
        Assert.Equal(raised, string.Concat(events));
    }

    [Fact]
    public void GoingBackUnwindsTheStackAndThenReturnsToTheScreenJustLeft()
    {
        Go(STORE);
        Go(RATEUS);

        // After the two changes the stack holds STORE above MAINMENU. Two presses use it up, and
        // the third, with nothing stacked, returns to STORE, the screen left last.
        foreach (var expected in new[] { STORE, MAINMENU, STORE })
        {
            PressBack();
            Assert.Equal([expected], Visible());
        }
    }

    [Fact]
    public void AForcedOnScreenStaysUnderTheNextAndIsNotStacked()
    {
        Panel(MAINMENU).isForceOn = true;

        Go(STORE);

        // Listed in the order of gameStateObjects, not in the order of opening.
        Assert.Equal([MAINMENU, STORE], Visible());
        Assert.Empty(machine.baseStateStack);
    }

    [Fact]
    public void DuringPlayTheBackKeyAsksForThePauseMenu()
    {
        machine.SceneObject.AddComponent<OnBackGameScene>();
        OnBackGameScene.OnGamePlayStateEvent += () => events.Add("pause");
        Go(GAMEPLAYSTATE);

        // The key is pressed directly because the PressBack helper would add OnBack, which handles
        // the key as a step back through the screens.
        host.Input.PressKey(Key.Back);
        host.StepSeconds(1);

        // The pause request is the last event and the screen stays the same: the key only asks.
        // Entering play has also left nothing on the stack to go back to.
        Assert.Equal(("pause", GAMEPLAYSTATE), (events[^1], machine.currentState));
        Assert.Empty(machine.baseStateStack);
    }

    [Theory]
    [InlineData(true, 16)]
    [InlineData(false, 0)]
    public void AnAnimatedScreenWaitsForItsDelayAndItsClips(bool hasHideTrigger, int framesToHide)
    {
        var panel = Panel(STORE);
        // Without a hide trigger the clip is registered under another name, so the panel finds
        // nothing to play on closing.
        var controller = new AnimatorController().On("Show", new AnimationClip("In", 0.5f)).On(hasHideTrigger ? "Hide" : "Other", new AnimationClip("Out", 0.25f));
        panel.isTweenOn = false;
        panel.animator = panel.SceneObject.AddComponent<Animator>(animator => animator.Controller = controller);
        panel.closeButton = panel.TextButton("common.ok", ButtonColor.Green);

        machine.ChangeState(STORE, false, true, true, 0.1f);
        // At sixty frames a second, the 0.1 s delay takes 6 frames and the 0.5 s clip 30, with one
        // more frame between them.
        Assert.Equal(6 + 1 + 30, Settle());

        panel.closeButton.Click();
        // The 0.25 s clip takes 15 frames plus one. Without the trigger the panel is inactive at
        // once, after 0 frames.
        Assert.Equal(framesToHide, host.StepUntil(() => !panel.SceneObject.ActiveSelf));
        Assert.Equal(MAINMENU, machine.currentState);
    }

    [Fact]
    public void ABackPressThatCannotBeCarriedOutKeepsItsPlaceOnTheStack()
    {
        Go(STORE);
        Go(RATEUS);
        // STORE is on top of the stack but can no longer be found, so the press has no screen to
        // open. The entry must not be removed before the change is known to be possible.
        machine.gameStateObjects.Remove(Panel(STORE));

        PressBack();

        Assert.Equal(RATEUS, machine.currentState);
        Assert.Equal([STORE, MAINMENU], machine.baseStateStack);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AScreenThatStopsAnimatingStillEndsTheChangeAndLetsTheNextOneThrough(bool disableMidway)
    {
        var panel = Panel(STORE);
        panel.isTweenOn = false;
        // The controller has no clips, so no animation end can be awaited. The other case switches
        // the panel off in the middle of the change.
        panel.animator = panel.SceneObject.AddComponent<Animator>(animator => animator.Controller = new AnimatorController());
        var shown = 0;
        panel.OnShownEvent += () => shown++;

        Screens.Open(STORE);
        host.Step();
        if (disableMidway)
        {
            panel.SceneObject.SetActive(false);
        }

        Settle();
        // Extra time in which a late second shown event would appear. The change to RATEUS then
        // proves that the machine is idle, since it drops requests during a change.
        host.StepSeconds(3);
        Go(RATEUS);

        Assert.Equal((1, RATEUS), (shown, machine.currentState));
    }

    [Fact]
    public void AForcedHidePlaysTheHideAndTheStateMachineThenCompletesAtOnce()
    {
        var panel = Panel(STORE);
        var controller = new AnimatorController().On("Show", new AnimationClip("In", 0.2f)).On("Hide", new AnimationClip("Out", 0.25f));
        panel.animator = panel.SceneObject.AddComponent<Animator>(animator => animator.Controller = controller);
        Go(STORE);
        var hidden = 0;
        panel.OnHiddenEvent += () => hidden++;

        // With false the call leaves the panel shown. With true the status becomes Hidden, but the
        // object stays active and the hidden event waits until the machine itself leaves the
        // screen.
        panel.ForceHidePanel(false);
        Assert.Equal(PopupStatus.Shown, panel.PopupStatus);
        panel.ForceHidePanel(true);
        host.StepSeconds(1);
        Assert.Equal((PopupStatus.Hidden, true, 0), (panel.PopupStatus, panel.SceneObject.ActiveSelf, hidden));

        Go(MAINMENU);
        Assert.Equal((1, false), (hidden, panel.SceneObject.ActiveSelf));
    }

    [Fact]
    public void StackedPopupsComeBackInTurnAsTheOnesAboveThemClose()
    {
        var handler = machine.SceneObject.AddComponent<PopUpHandler>();
        var life = machine.Node("Life").SceneObject.AddComponent<LifePopUp>();
        var shop = machine.Node("Shop").SceneObject.AddComponent<BasePopUp>();
        handler.popUpObjects = [new() { popupState = PopupStates.LIFEPOPUP, basePopUp = life }, new() { popupState = PopupStates.INAPPPOPUP, basePopUp = shop }];

        // Opening the shop hides the lives popup but keeps it on the stack, so closing the shop
        // brings it back.
        handler.ChangePopupState(PopupStates.LIFEPOPUP, true);
        handler.ChangePopupState(PopupStates.INAPPPOPUP, true);
        Assert.Equal((false, true, 2), (life.SceneObject.ActiveSelf, shop.SceneObject.ActiveSelf, handler.popupStack.Count));

        Assert.True(handler.DeletePopupFromStack());
        Assert.Equal((true, false, life), (life.SceneObject.ActiveSelf, shop.SceneObject.ActiveSelf, handler.currentBasePopup));
        // No object is registered for SETTINGS. It becomes the current popup, yet the stack count
        // stays at 1.
        handler.ChangePopupState(PopupStates.SETTINGS, true);
        Assert.Equal((PopupStates.SETTINGS, 1), (handler.currentPopup, handler.popupStack.Count));
        Assert.True(handler.DeletePopupFromStack());
        // Returns false once the stack is empty, and the current popup is then NONE.
        Assert.False(handler.DeletePopupFromStack());
        Assert.Equal(PopupStates.NONE, handler.currentPopup);
    }

    private BaseState Panel(EState state) => machine.GetStateObjectAcoordingToEnum(state)!;

    private IEnumerable<EState> Visible() => machine.gameStateObjects.Where(panel => panel.SceneObject.ActiveSelf).Select(panel => panel.state);

    /// <summary>
    /// Returns the number of frames stepped, which the timing test compares.
    /// </summary>
    private int Settle() => host.StepUntil(() => !machine.IsInTransition);

    private void Go(EState state)
    {
        Screens.Open(state);
        Settle();
    }

    private void PressBack()
    {
        // Adds the component on the first press only, so one key press is not handled by two of
        // them.
        _ = machine.GetComponent<OnBack>() ?? machine.SceneObject.AddComponent<OnBack>();
        host.Input.PressKey(Key.Back);
        // The key is read during a step. Without this one, Settle would find the machine idle and
        // return before the change had begun.
        host.Step();
        Settle();
    }
}
