/*
 * Checks how seasons and rooms are set up, fetched and switched in a real home scene. Tests that
 * need a certain room load the home once, move the saved progress with GoTo and load it again, so
 * that the set-up runs from the new place. Packaged rooms of season 1 arrive over several frames,
 * so their tests wait for the room list to fill before they look at it.
 */
namespace Game.Tests;

public sealed class SeasonsHandlerTests : IDisposable
{
    private readonly GameHost host = new();

    private static PrimaryMetaData Decoration => GameProgressHandler.GameProgressData.primaryMetaData;

    private static SeasonsHandler Seasons => SeasonsHandler.Instance;

    private static Room? Shown => Seasons.CurrentSeason?.CurrentRoom;

    public void Dispose() => host.Dispose();

    [Fact]
    public void AToldRoomIsLeftAtTheFirstSetUpButStillShownUntilTheNext()
    {
        OpenHome();
        GameProgressHandler.GoTo(0, 2);
        Decoration.CurrentRoomData.isFinishNarrativeShown = true;
        SeasonsHandler.isFirstLaunch = true;

        OpenHome();
        Assert.Equal((3, 2, 2), (Decoration.CurrentSeasonData.numberOfUnlockedRooms, Decoration.CurrentRoomIndex, Shown!.roomIndex));

        // Until this call room 2 stays both current and on show; the call moves the two to room 3
        // together.
        Seasons.SetNewRoom();
        host.Step();
        Assert.Equal((3, 3), (Decoration.CurrentRoomIndex, Shown!.roomIndex));
        Assert.True(Shown.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void APackagedRoomArrivesWithItsFurnitureOnceAndItsNeighbourAhead()
    {
        OpenHome();
        GameProgressHandler.GoTo(1, 0);
        OpenHome();
        host.WaitUntil(() => Shown is not null && SeasonsHandler.lastRoomIndexFetched == 0);
        host.StepSeconds(1);

        var room = Shown!;
        Assert.Equal((1, 0, 6), (room.seasonIndex, room.roomIndex, room.tasks.Length));
        Assert.True(room.tasks[0].SceneObject.ActiveInHierarchy);
        Assert.NotNull(room.GetComponent<SpriteRenderer>()!.Sprite);
        // Empty slots are not counted, so each task after the first needs three real pictures.
        Assert.All(room.tasks.Skip(1), task => Assert.True(task.GetComponent<TaskUI>()!.targetSprites.Count(sprite => sprite is not null) >= 3));
        host.WaitUntil(() => Seasons.seasons[1].rooms.Length > 1 && Seasons.seasons[1].rooms[1] is not null);

        // Asking for a room that is already here must not build a second copy under the season.
        Seasons.DownloadRoom((1, 0), null, null, null);
        host.StepSeconds(1);
        Assert.Single(Seasons.seasons[1].Transform.Children, child => child.Name == room.SceneObject.Name);
        // The neighbour is ready but stays hidden until its turn.
        Assert.False(Seasons.seasons[1].rooms[1]!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AFarRoomMakesRoomForThoseBeforeIt()
    {
        OpenHome();
        Seasons.DownloadRoom((1, 3), null, null, null);
        host.WaitUntil(() => Seasons.seasons[1].rooms.Length == 4);

        // Asking for room 3 first gives a list of four with rooms 0 to 2 empty, so code that walks
        // it has to expect null.
        Assert.Equal([false, false, false, true], Seasons.seasons[1].rooms.Select(room => room is not null));
        Assert.Equal(4, Seasons.seasons[1].roomTemplates.Length);
    }

    [Theory]
    [InlineData(EState.ROOMSELECTION, EState.MAINMENU)]
    [InlineData(EState.SPLASH, EState.SPLASH)]
    [InlineData(EState.NOINTERNETPOPUPFORASSET, EState.MAINMENU)]
    public void ARoomShownFromAScreenLeadsOnOnlyFromWhereItShould(EState from, EState expected)
    {
        OpenHome();
        var machine = StateMachineHandler.Instance;
        // The state is set without a transition, so that any later change comes from showing the
        // room.
        machine.currentState = from;

        Seasons.ActivateSeasonAndRoom(0, 1);
        host.StepSeconds(1);

        Assert.Equal(expected, machine.currentState);
        // The room changes in each case, even from the splash screen, where the state stays put.
        Assert.Equal(1, Decoration.CurrentRoomIndex);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void EditModeOpensOnceTheFirstTaskWithAChoiceIsDone(int done, bool expected)
    {
        OpenHome();
        // One task done covers only task 0, which has no choice; two include task 1, the first
        // with variants to edit.
        Decoration.CurrentRoomData.currentTaskIndex = done;

        Assert.Equal(expected, Shown!.IsValidForEditMode());
    }

    private void OpenHome()
    {
        Scenes.Load(GameScenes.Home);
        host.StepSeconds(3);
    }
}
