using static PrimaryMeta.EState;

namespace Game.Tests;

public sealed class StateMachineTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly StateMachineHandler machine = Ui.Canvas("Screens").StateMachine();
    private readonly List<string> events = [];

    public StateMachineTests()
    {
        Array.ForEach([MAINMENU, STORE, RATEUS, GAMEPLAYSTATE], state => machine.Screen<BaseState>(state));
        machine.ChangeState(MAINMENU, false, false, false, 0);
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
        Screens.Open(RATEUS);
        machine.GoToPreviousState(false);
        Settle();

        Assert.Equal(["started MAINMENU>STORE", "hide", "show", "finished MAINMENU>STORE"], events);
        Assert.Equal([STORE], Visible());
        Assert.Equal([MAINMENU], machine.baseStateStack);
    }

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

        Assert.Equal([MAINMENU, STORE], Visible());
        Assert.Empty(machine.baseStateStack);
    }

    [Fact]
    public void DuringPlayTheBackKeyAsksForThePauseMenu()
    {
        machine.SceneObject.AddComponent<OnBackGameScene>();
        OnBackGameScene.OnGamePlayStateEvent += () => events.Add("pause");
        Go(GAMEPLAYSTATE);

        host.Input.PressKey(Key.Back);
        host.StepSeconds(1);

        Assert.Equal(("pause", GAMEPLAYSTATE), (events[^1], machine.currentState));
        Assert.Empty(machine.baseStateStack);
    }

    [Theory]
    [InlineData(true, 16)]
    [InlineData(false, 0)]
    public void AnAnimatedScreenWaitsForItsDelayAndItsClips(bool hasHideTrigger, int framesToHide)
    {
        var panel = Panel(STORE);
        var controller = new AnimatorController().On("Show", new AnimationClip("In", 0.5f)).On(hasHideTrigger ? "Hide" : "Other", new AnimationClip("Out", 0.25f));
        panel.isTweenOn = false;
        panel.animator = panel.SceneObject.AddComponent<Animator>(animator => animator.Controller = controller);
        panel.closeButton = panel.TextButton("common.ok", ButtonColor.Green);

        machine.ChangeState(STORE, false, true, true, 0.1f);
        Assert.Equal(6 + 1 + 30, Settle());

        panel.closeButton.Click();
        Assert.Equal(framesToHide, host.StepUntil(() => !panel.SceneObject.ActiveSelf));
        Assert.Equal(MAINMENU, machine.currentState);
    }

    private BaseState Panel(EState state) => machine.GetStateObjectAcoordingToEnum(state)!;

    private IEnumerable<EState> Visible() => machine.gameStateObjects.Where(panel => panel.SceneObject.ActiveSelf).Select(panel => panel.state);

    private int Settle() => host.StepUntil(() => !machine.IsInTransition);

    private void Go(EState state)
    {
        Screens.Open(state);
        Settle();
    }

    private void PressBack()
    {
        _ = machine.GetComponent<OnBack>() ?? machine.SceneObject.AddComponent<OnBack>();
        host.Input.PressKey(Key.Back);
        host.Step();
        Settle();
    }
}
