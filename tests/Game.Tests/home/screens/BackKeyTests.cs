/*
 * Presses the back key on one screen after another and checks the state that the state machine
 * ends in. The first tests reach their screen in a loaded scene by real taps. The last one builds
 * a bare state machine with only the screens it needs, so that it can put any two states on top of
 * the menu.
 */
using static PrimaryMeta.EState;

namespace Game.Tests;

/// <summary>One back press on each screen of the home and the collection, and what it leads to.</summary>
public sealed class BackKeyTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(GameScenes.Home, "", EXITGAME)]
    [InlineData(GameScenes.Home, "settings", MAINMENU)]
    [InlineData(GameScenes.Home, "settings settings.language", SETTING)]
    [InlineData(GameScenes.Home, "settings rate.button", SETTING)]
    [InlineData(GameScenes.Home, "shop", MAINMENU)]
    [InlineData(GameScenes.Home, "home", MAINMENU)]
    [InlineData(GameScenes.Home, "home.play", MAINMENU)]
    [InlineData(GameScenes.Collection, "", EXITGAME)]
    public void BackGoesOneStepBackOrAsksToLeaveFromAMainScreen(int scene, string taps, EState expected)
    {
        Scenes.Load(scene);
        host.StepSeconds(1);
        // Taps are names parted by spaces. Dropping empty entries makes "" mean no tap at all,
        // rather than a tap on a widget without a name.
        foreach (var tap in taps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            host.TapOn(tap);
        }

        host.PressBack();
        host.StepSeconds(1);

        Assert.Equal(expected, StateMachineHandler.Instance.currentState);
        // A scene without a "Languages" object counts as one where it is closed.
        Assert.False(Scenes.FindByName("Languages")?.ActiveInHierarchy ?? false);
    }

    [Theory]
    [InlineData(GameScenes.Home, MAINMENU)]
    [InlineData(GameScenes.Collection, SECONDMETAMENU)]
    public void NoOnTheExitQuestionReturnsToTheScreenItWasAskedFrom(int scene, EState menu)
    {
        Scenes.Load(scene);
        host.StepSeconds(1);
        host.PressBack();
        host.TapOn("common.no");
        Assert.Equal(menu, StateMachineHandler.Instance.currentState);
        Assert.False(host.IsQuitRequested);
    }

    [Fact]
    public void WhileATutorialStepIsShownTheMainMenuIgnoresTheBackKey()
    {
        Scenes.Load(GameScenes.Home);
        host.StepSeconds(1);
        // Without an active tutorial the same press would ask whether to leave the game.
        FTUEHandler.Instance.IsActive = true;
        host.PressBack();
        Assert.Equal(MAINMENU, StateMachineHandler.Instance.currentState);
    }

    [Theory]
    [InlineData(ROOMREWARDSTATE, ROOMCOMPLETIONSTATE, ROOMCOMPLETIONSTATE)]
    [InlineData(ROOMCOMPLETIONSTATE, ROOMREWARDSTATE, ROOMREWARDSTATE)]
    [InlineData(ROOMCOMPLETIONSTATE, CHECKLISTSTATE, CHECKLISTSTATE)]
    [InlineData(STORE, CHECKLISTSTATE, STORE)]
    public void TheEndOfARoomIsNotCutShort(EState from, EState shown, EState expected)
    {
        // The machine gets plain BaseState screens, so only the back handler added below decides
        // what a press does.
        var machine = Ui.Canvas("Screens").StateMachine();
        Array.ForEach([MAINMENU, STORE, CHECKLISTSTATE, ROOMCOMPLETIONSTATE, ROOMREWARDSTATE], state => machine.Screen<BaseState>(state));
        machine.SceneObject.AddComponent<OnBackSelectRoom>();
        host.Step();
        // The order builds the history: the menu, then the state under test, then the one on top.
        // With the store below, back leads from the check list to the store; with the room's end
        // involved, it stays on the top state.
        foreach (var state in new[] { MAINMENU, from, shown })
        {
            machine.ChangeState(state, false, false, true, 0);
        }

        host.PressBack();

        Assert.Equal(expected, machine.currentState);
    }
}
