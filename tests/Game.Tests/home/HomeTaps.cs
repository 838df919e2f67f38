using static PrimaryMeta.EState;

namespace Game.Tests;

/// <summary>What the home playthroughs do as a player does it: open the home over a store, tap through the interface
/// camera, and do the next task from the check list.</summary>
internal static class HomeTaps
{
    public static GameHost OpenHome(MemoryPrefsStorage storage)
    {
        var opened = new GameHost(options => options with { PrefsStorage = storage });
        Scenes.Load(GameScenes.Home);
        opened.StepSeconds(3);
        return opened;
    }

    /// <summary>Through the interface camera: the rooms camera may have moved to the task.</summary>
    public static void TapWidget(this GameHost host, Component widget) =>
        host.Tap(Scenes.FindByTag(AutoSetCanvasCamera.UiCameraTag)!.RequireComponent<Camera>().WorldToScreen(widget.Transform.Position));

    public static void TapNamed(this GameHost host, string name)
    {
        host.TapWidget(Scenes.FindByName(name)!.Transform);
        host.StepSeconds(0.6f);
    }

    /// <summary>Enough stars for it, the menu's check-list button unless the list is already open, the first row that can start, and variant 1 where the task offers a choice.</summary>
    public static void DoNextTask(this GameHost host)
    {
        var machine = StateMachineHandler.Instance;
        CurrencyHandler.CreditStars(5);
        if (!machine.IsCurrentState(CHECKLISTSTATE))
        {
            host.StepUntil(() => machine.IsCurrentState(MAINMENU), maxFrames: 600);
            host.TapNamed("home.checklist");
            host.StepUntil(() => machine.IsCurrentState(CHECKLISTSTATE));
        }

        host.StepSeconds(CheckListTaskUIDetails.SwipeDelay + 1.5f);
        var start = Scenes.FindAll<Button>().First(button => button.Name == "task.start" && button.Interactable);
        host.TapWidget(start);
        host.StepUntil(() => machine.IsCurrentState(ITEMSELECT) || machine.IsCurrentState(ITEMPURCHASE), maxFrames: 600);
        if (machine.IsCurrentState(ITEMSELECT))
        {
            host.TapNamed("variant 1");
            host.TapNamed("variants.confirm");
        }

        host.StepSeconds(4);
    }
}
