using static PrimaryMeta.EState;

namespace Game.Tests;

/// <summary>The kitchen decorated from its stars, as a player does: each star is tapped where it shows, over its piece.</summary>
public sealed class TaskStarPlaythroughTests : IDisposable
{
    private readonly GameHost host = HomeTaps.OpenHome(new MemoryPrefsStorage());

    public void Dispose() => host.Dispose();

    private static StateMachineHandler Machine => StateMachineHandler.Instance;

    [Fact]
    public void EveryStarOfTheKitchenShowsBelowTheWalletBarAndOpensTheCheckList()
    {
        var kitchen = SeasonsHandler.Instance.CurrentSeason!.CurrentRoom!;
        var walletBottom = Scenes.FindByName("lives")!.Transform.Parent!.GetComponent<RectTransform>()!.WorldRect.Min.Y;
        var uiCamera = Scenes.FindByTag(AutoSetCanvasCamera.UiCameraTag)!.RequireComponent<Camera>();
        var lowestBar = uiCamera.WorldToScreen(new Vector3(0, walletBottom, 0)).Y;
        var starred = new List<int>();
        while (!GameProgressHandler.GameProgressData.primaryMetaData.CurrentRoomData.allTaskCompleted)
        {
            var bubble = WaitForTheStar();
            starred.Add(GameProgressHandler.GameProgressData.primaryMetaData.CurrentTaskId);

            // At the top of its bob the bubble stands half a unit over the star's point, grown by a sixteenth.
            var halfHeight = bubble.RequireComponent<SpriteRenderer>().Sprite!.Size.Y * 1.06f / 2;
            var top = Camera.Main!.WorldToScreen(bubble.Transform.Parent!.Position + new Vector3(0, 0.5f + halfHeight, 0)).Y;
            Assert.True(top < lowestBar, $"The star of task {starred[^1]} reaches {top}, the wallet bar {lowestBar}.");

            host.TapWidget(bubble.Transform);
            host.StepUntil(() => Machine.IsCurrentState(CHECKLISTSTATE), maxFrames: 120);
            Assert.Equal(CHECKLISTSTATE, Machine.currentState);
            host.DoNextTask();
            host.StepUntil(() => Machine.IsCurrentState(MAINMENU) || Machine.IsCurrentState(ROOMREWARDSTATE), maxFrames: 900);
        }

        // The lamps hang from the ceiling, under the wallet bar: their star among the others.
        Assert.Equal(Enumerable.Range(0, kitchen.tasks.Length), starred.Order());
    }

    [Fact]
    public void TheStarIsThereAsSoonAsAPopupClosesOverTheMenu()
    {
        WaitForTheStar();
        host.TapNamed("settings");
        Assert.Equal(SETTING, Machine.currentState);
        Assert.False(TaskStarHandler.Instance!.star);

        host.TapWidget(Scenes.FindAll<Button>().First(button => button.Name == "close" && button.SceneObject.ActiveInHierarchy));
        host.StepUntil(() => Machine.IsCurrentState(MAINMENU), maxFrames: 120);
        Assert.True(TaskStarHandler.Instance!.star);
    }

    private SceneObject WaitForTheStar()
    {
        host.StepUntil(() => TaskStarHandler.Instance is { } marker && marker.star, maxFrames: 300);
        return TaskStarHandler.Instance!.star!.Transform.Find("Bubble")!.SceneObject;
    }
}
