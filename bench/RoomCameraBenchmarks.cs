using System.Diagnostics.CodeAnalysis;

namespace Bench;

/// <summary>
/// The home's main menu with the kitchen's new floor and walls drawn, while the rooms camera glides after a flick: the whole
/// frame, and the camera's own work in it (the drag handler and the pinch, position, spring-back and glide steps).
/// </summary>
[SuppressMessage("Design", "CA1001", Justification = "Its [GlobalCleanup], which BenchmarkDotNet calls, disposes it.")]
public class RoomCameraBenchmarks
{
    private GameHost host = null!;
    private PanoramaCamera camera = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost { DrawsFrames = true };
        host.OpenScene(HomeScene.Build, "NewSelectRoom");
        host.StepSeconds(4);
        KitchenCupboards.PrepareRoom();
        host.StepSeconds(6);
        camera = Scenes.Find<PanoramaCamera>()!;

        // Zoomed in, so that the view has room to glide.
        camera.CamZoom = camera.camZoomMin;
        host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void GlidingRoomFrame()
    {
        KeepGliding();
        host.Step();
    }

    [Benchmark]
    public void CameraWorkWhileDragging()
    {
        camera.InputControllerOnDragUpdate(new Vector2(200, 640), new Vector2(260, 650), Vector2.Zero);
        camera.UpdatePinch(HeadlessHost.FrameTime);
        camera.UpdatePosition(HeadlessHost.FrameTime);
        camera.UpdateZoomSpringBack(HeadlessHost.FrameTime);
        camera.UpdateGlideDecay(Time.FixedDelta);
    }

    [Benchmark]
    public void CameraWorkWhileGliding()
    {
        KeepGliding();
        camera.UpdatePinch(HeadlessHost.FrameTime);
        camera.UpdatePosition(HeadlessHost.FrameTime);
        camera.UpdateZoomSpringBack(HeadlessHost.FrameTime);
        camera.UpdateGlideDecay(Time.FixedDelta);
    }

    /// <summary>A flick through the camera's own handlers whenever the last glide has died down.</summary>
    private void KeepGliding()
    {
        if (camera.IsAutoScrolling)
        {
            return;
        }

        camera.Transform.Position = new Vector3(0, 0, camera.Transform.Position.Z);
        camera.InputControllerOnDragStart(new Vector2(600, 640), isLongTap: false);
        for (var i = 1; i <= 3; i++)
        {
            camera.InputControllerOnDragUpdate(new Vector2(600, 640), new Vector2(600 - (i * 60), 640), Vector2.Zero);
            camera.UpdatePosition(HeadlessHost.FrameTime);
        }

        camera.InputControllerOnDragStop(new Vector2(420, 640), Vector2.Zero);
    }
}
