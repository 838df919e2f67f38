/*
 * Drives the home's panorama camera with simulated taps, drags, wheel turns and room events, and
 * checks its size and position after letting time pass. The constructor loads the home scene and
 * steps one second before looking the camera up, so tests start from a settled main menu at size
 * 5. Most gestures go through the host's input, while room, task and episode changes are raised
 * through RoomCameraEvents. Tests that need a displaced view first call ZoomInAndDrag, because at
 * size 5 the view is as wide as the room and has nowhere to pan.
 */
using static PrimaryMeta.EState;

namespace Game.Tests;

/// <summary>The home's camera over the room's picture, on the main menu.</summary>
public sealed class PanoramaCameraTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly PanoramaCamera camera;

    public PanoramaCameraTests()
    {
        Scenes.Load(GameScenes.Home);
        host.StepSeconds(1);
        camera = Scenes.Find<PanoramaCamera>()!;
    }

    private Vector3 Position => camera.Transform.Position;

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheRoomsPictureSetsTheDefaultSizeAndTheLimitsAroundIt()
    {
        Assert.Equal(MAINMENU, StateMachineHandler.Instance.currentState);
        Assert.Equal((5, 5, 3.5f, 5.5f), (PanoramaCamera.OrthoDefaultSize, camera.CamZoom, camera.camZoomMin, camera.camZoomMax));

        // A room activated later moves the default size only.
        RoomCameraEvents.RoomActivated(2, 5);
        // The new size comes from the room's half width over the screen's aspect, 2 / 0.5625 =
        // 3.5556, which is less than the half height of 5.
        Assert.Equal((3.5556f, 3.5f, 5.5f), (MathF.Round(PanoramaCamera.OrthoDefaultSize, 4), camera.camZoomMin, camera.camZoomMax));
    }

    [Fact]
    public void ADoubleTapBringsTheWholeRoomBack()
    {
        ZoomInAndDrag();
        var zoomed = (camera.CamZoom, Position);

        host.Tap(new(200, 500));
        host.Tap(new(200, 500));
        host.StepSeconds(0.5f);

        // Confirms that the view really was zoomed and moved beforehand; otherwise the reset below
        // would pass without the double tap doing anything.
        Assert.True(zoomed.CamZoom < 4.5f && zoomed.Position.X > 0.5f, $"{zoomed}");
        Assert.Equal((5, 0, 0), (camera.CamZoom, MathF.Round(Position.X, 3), MathF.Round(Position.Y, 3)));
    }

    [Fact]
    public void ASingleTapStopsASizeAnimationButNotTheFlight()
    {
        camera.OnEditBackButtonClicked();
        // Set away from the resting size of 5 while the animation runs, so a size still under 4.5
        // half a second after the tap shows that it was stopped.
        camera.CamZoom = 4;
        host.Step();
        host.Tap(new(200, 500));
        host.StepSeconds(0.5f);

        Assert.True(camera.CamZoom < 4.5f, $"{camera.CamZoom}");
    }

    [Fact]
    public void TheRoomIsPannedOnlyWhereTheViewStaysInsideItOnceReleased()
    {
        ZoomInAndDrag();
        host.StepSeconds(2);

        // At the size reached the room leaves the view this much play.
        var (halfWidth, halfHeight) = (camera.CamZoom * 0.5625f, camera.CamZoom);
        Assert.InRange(Position.X, 0, 2.8125f - halfWidth + 0.001f);
        Assert.InRange(MathF.Abs(Position.Y), 0, 5 - halfHeight + 0.001f);
    }

    [Fact]
    public void ATaskZoomsInWithASoundAndBackASecondAfterItsAnimation()
    {
        // The threshold is taken off the maximum size: 5.5 - 2 = 3.5. The position lies beyond the
        // 0.84 by 1.5 units of play at that size, yet the camera is expected exactly over it.
        var task = new SceneObject("Task").AddComponent<FakeDecorationTask>(task => (task.taskPosition, task.zoomThreshold) = (new Vector3(1, -2, 0), 2));
        RoomCameraEvents.TaskStarted(task);
        host.StepSeconds(0.6f);
        var zoomedIn = (camera.CamZoom, Position);
        host.Drag(new(600, 640), new(100, 640), frames: 10);
        var afterDrag = Position;

        task.FinishAnimation();
        // Stops just short of the one-second delay, so the size must still be 3.5 here; the next
        // second covers the rest of the delay and the way back.
        host.StepSeconds(0.9f);
        var waited = camera.CamZoom;
        host.StepSeconds(1);

        Assert.Equal((3.5f, new Vector3(1, -2, -10)), zoomedIn);
        Assert.Equal(zoomedIn.Position, afterDrag);
        Assert.Equal(3.5f, waited);
        Assert.Equal((5, Vector3.UnitZ * -10), (camera.CamZoom, Position));
        // One sound for zooming in and one for zooming back.
        Assert.Equal(2, host.PlayedSounds.Count(sound => sound.Clip == GameResource.Instance.audioClipData!.taskZoomClip && sound.Volume == 0.7f));
        Assert.False(camera.isZooming);
    }

    [Theory]
    [InlineData(0, 5.5f)]
    [InlineData(1.5f, 4)]
    public void ARejectedVariantAlsoZoomsBackAfterASecond(float threshold, float zoomedSize)
    {
        var task = new SceneObject("Task").AddComponent<FakeDecorationTask>(task => task.zoomThreshold = threshold);
        RoomCameraEvents.TaskStarted(task);
        host.StepSeconds(0.6f);
        var zoomed = camera.CamZoom;
        task.Reject();
        host.StepSeconds(2);

        Assert.Equal((zoomedSize, 5), (zoomed, camera.CamZoom));
        Assert.Equal(2, host.PlayedSounds.Count(sound => sound.Clip == GameResource.Instance.audioClipData!.taskZoomClip));
    }

    [Theory]
    [InlineData(EDITMODE)]
    [InlineData(ROOMCOMPLETIONSTATE)]
    public void EditModeAndRoomCompletionHoldTheRoomCentredAndZoomedOut(EState state)
    {
        ZoomInAndDrag();
        StateMachineHandler.Instance.currentState = state;
        host.StepSeconds(0.5f);
        host.Drag(new(600, 640), new(100, 640), frames: 10);

        Assert.Equal((5.5f, 0, 0), (MathF.Round(camera.CamZoom, 3), MathF.Round(Position.X, 3), MathF.Round(Position.Y, 3)));

        StateMachineHandler.Instance.currentState = MAINMENU;
        // Returning to the main menu is followed by this event, after which the camera goes from
        // the held 5.5 to the default 5.
        RoomCameraEvents.RoomCompletionFinished();
        host.StepSeconds(0.5f);
        Assert.Equal(5, camera.CamZoom);
    }

    [Fact]
    public void TheEndOfEditModeRecentresTheRoom()
    {
        host.OpenScene(() => { GameHost.BuildHomeWithoutStory(); new SceneObject("Edit").AddComponent<EditModeHandler>(); }, "NewSelectRoom");
        host.StepSeconds(1);
        // Opening another scene replaces the home, so the camera found by the constructor is no
        // longer the one to test.
        var reopened = Scenes.Find<PanoramaCamera>()!;
        reopened.CamZoom = 4;
        reopened.Transform.Position = new Vector3(0.5f, -1, -10);
        EditModeHandler.Instance!.OnEditModeDeactivate();
        host.StepSeconds(0.1f);
        var halfway = reopened.CamZoom;
        host.StepSeconds(0.2f);

        // A size strictly between 4 and 5 after a tenth of a second shows an animation, not a
        // jump.
        Assert.InRange(halfway, 4.01f, 4.99f);
        Assert.Equal(5, reopened.CamZoom);
    }

    [Fact]
    public void WhileAPopupIsOpenTheCameraIgnoresFingers()
    {
        PopUpHandler.Instance.currentPopup = PopupStates.SETTINGS;
        host.Drag(new(600, 640), new(100, 640), frames: 10);
        Wheel(4);

        Assert.Equal((5, 0, 0), (camera.CamZoom, MathF.Round(Position.X, 3), MathF.Round(Position.Y, 3)));
    }

    [Fact]
    public void DuringTheEpisodeTransitionTheBoundariesKeepTheirValues()
    {
        var before = (camera.CamPosMin, camera.CamPosMax);
        RoomCameraEvents.EpisodeCamZoomOut(true);
        camera.CamZoom = 3.5f;
        var frozen = (camera.CamPosMin, camera.CamPosMax);
        RoomCameraEvents.EpisodeCamZoomOut(false);
        // The same size is assigned as during the transition, so the differing limits come from
        // the transition having ended and not from another zoom.
        camera.CamZoom = 3.5f;

        Assert.Equal(before, frozen);
        Assert.NotEqual(before, (camera.CamPosMin, camera.CamPosMax));
    }

    private void Wheel(int notches)
    {
        host.Input.Move(new(360, 640));
        host.Input.Scroll(notches);
        host.StepSeconds(1);
    }

    private void ZoomInAndDrag()
    {
        // The zoom must come first to make room for the pan. The finger then moves left, which
        // carries the view right.
        Wheel(4);
        host.Drag(new(600, 640), new(200, 640), frames: 10);
    }
}
