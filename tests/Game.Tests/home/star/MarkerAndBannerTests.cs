/*
 * Checks two signs on the home screen: the star that marks the current task and the banner that
 * announces added tasks. Each test goes through OpenHome, which loads the home twice, with a
 * finished room prepared in between if asked for. The star is then followed through taps and
 * screen changes, the banner through simulated time.
 */
using NarrativeTool;
using static PrimaryMeta.EState;

namespace Game.Tests;

/// <summary>The star over the current task and the banner for tasks the story adds.</summary>
public sealed class MarkerAndBannerTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    private static TaskStarHandler Marker => TaskStarHandler.Instance!;

    [Fact]
    public void TheStarFloatsOverTheCurrentTaskAtDepthNoughtAndATapOpensTheListAndTakesItAway()
    {
        OpenHome(finished: false);
        var star = Marker.star!;
        var task = SeasonsHandler.Instance.CurrentSeason!.CurrentRoom!.tasks[0];
        Assert.Equal(task.ParticlePosition.ToVector2(), star.Transform.Position.ToVector2());
        Assert.Equal(0, star.Transform.LocalPosition.Z);

        // A depth of 7 in the given position must be dropped: only x and y are taken over. The
        // star is read from the marker again, because this call may have put another one in its
        // place.
        Marker.TaskStar(task.ParticlePosition with { Z = 7 });
        Assert.Equal(0, Marker.star!.Transform.LocalPosition.Z);

        Marker.star.RequireComponent<ButtonComponent>().OnClick();
        host.StepSeconds(1);
        Assert.Equal(CHECKLISTSTATE, StateMachineHandler.Instance.currentState);
        // A scene object converts to false once it is gone, so this checks that the star was
        // removed and not merely hidden behind the list.
        Assert.False(Marker.star);
    }

    [Fact]
    public void AFinishedRoomGetsNoStar()
    {
        OpenHome(finished: true);
        Assert.False(Marker.star);
    }

    [Fact]
    public void LeavingTheMenuTakesTheStarAway()
    {
        OpenHome(finished: false);
        Assert.True(Marker.star);
        StateMachineHandler.Instance.ChangeState(SETTING, true, true, true, 0);
        host.StepSeconds(1);
        Assert.False(Marker.star);
    }

    [Fact]
    public void TheBannerShowsForThreeSecondsAndDropsWhatComesMeanwhile()
    {
        // Measured from the first request, the banner shows at 1 s, has stopped showing at 3.1 s
        // but still blocks, and is free again at 4.3 s. Requests at 1 s and 3.1 s are dropped, not
        // kept for later, so the label does not change.
        OpenHome(finished: false);
        var banner = Scenes.Find<TaskNotification>()!;
        var label = banner.taskDetailText!;

        LayoutHandler.RaiseTasksAdded(3);
        Assert.Equal("3 new tasks have been added", label.Text);
        host.StepSeconds(1);
        LayoutHandler.RaiseTasksAdded(1);
        Assert.Equal(("3 new tasks have been added", true, false), (label.Text, banner.isNotificationShowing, banner.isNotificationShown));

        host.StepSeconds(2.1f);
        Assert.Equal((false, true), (banner.isNotificationShowing, banner.isNotificationShown));
        LayoutHandler.RaiseTasksAdded(1);
        Assert.Equal("3 new tasks have been added", label.Text);

        host.StepSeconds(1.2f);
        Assert.Equal((false, false), (banner.taskNotification!.ActiveSelf, banner.isNotificationShown));
        LayoutHandler.RaiseTasksAdded(1);
        // A single task has its own wording without a number, and its text begins with a space.
        Assert.Equal(" New task has been added", label.Text);
    }

    private void OpenHome(bool finished)
    {
        Scenes.Load(GameScenes.Home);
        // The first load and step create the progress data that the lines below change.
        host.Step();
        if (finished)
        {
            GameProgressHandler.GameProgressData.primaryMetaData.CurrentRoomData.allTaskCompleted = true;
            // Marks the reward as already shown too, so that a finished room opens on the menu and
            // not on its reward. Both flags are saved before the home is loaded again.
            GameProgressHandler.GameProgressData.primaryMetaData.CurrentRoomData.isRoomRewardStateShown = true;
            GameProgressHandler.SaveData();
        }

        Scenes.Load(GameScenes.Home);
        host.StepSeconds(1.5f);
    }
}
