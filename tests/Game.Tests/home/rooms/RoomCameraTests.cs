/*
 * Plays the kitchen as a player would and checks the camera's zoom and position together with the
 * shine and sparks of the furniture. The constructor loads the home, lets it settle and credits
 * stars to pay for tasks. StartFirstRow starts the current task through a button of its own, and
 * FinishClearingTask uses it to get past the first task, which offers no choice. Camera moves and
 * effects take time, so each check follows a wait long enough for them to end, or to be in full
 * play.
 */
namespace Game.Tests;

/// <summary>The rooms camera and the furniture's shine and sparks over the real kitchen, driven by the player's taps.</summary>
public sealed class RoomCameraTests : IDisposable
{
    private readonly GameHost host = new();
    private readonly PanoramaCamera camera;

    public RoomCameraTests()
    {
        Scenes.Load(GameScenes.Home);
        host.StepSeconds(3);
        camera = Scenes.Find<PanoramaCamera>()!;
        CurrencyHandler.CreditStars(10);
    }

    private static Room Shown => SeasonsHandler.Instance.CurrentSeason!.CurrentRoom!;

    private static EState State => StateMachineHandler.Instance.currentState;

    private Vector3 Position => camera.Transform.Position;

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheKitchenSetsTheDefaultSizeAndItsTasksZoomInOnTheirFurniture()
    {
        Assert.Equal((5, 5, 3.5f, 5.5f), (PanoramaCamera.OrthoDefaultSize, camera.CamZoom, camera.camZoomMin, camera.camZoomMax));
        Assert.All(Shown.tasks, task => Assert.Equal(RoomBuilder.TaskZoomThreshold, task.zoomThreshold));
    }

    [Fact]
    public void EveryPieceOfFurnitureHasAnOutlineInsideItsPictureAndTheCutOutOnesFollowTheirShape()
    {
        // OfType drops the variants that have no picture.
        var pictures = Shown.tasks.SelectMany(task => task.TargetSprites).OfType<Sprite>().ToList();
        Assert.All(pictures, picture =>
        {
            var outline = PictureOutline.Of(picture);
            Assert.True(outline.Count >= 3, picture.Name);
            // Points are measured from the picture's centre, so half its size is the limit, with
            // 0.01 for rounding.
            Assert.All(outline, point => Assert.True(MathF.Abs(point.X) <= (picture.Size.X / 2) + 0.01f && MathF.Abs(point.Y) <= (picture.Size.Y / 2) + 0.01f, $"{picture.Name} {point}"));
        });
        // A plain frame has four corners, so more than four means that at least one outline
        // follows its shape.
        Assert.Contains(pictures, picture => PictureOutline.Of(picture).Count > 4);
    }

    [Fact]
    public void StartingATaskZoomsToItsFurnitureThatShinesWhilePreviewedAndSparklesOnceBought()
    {
        // The second task is the first with variants to choose from, so the clearing task has to
        // be done before it.
        FinishClearingTask();
        var task = Shown.tasks[1];
        var piece = task.Transform.Find("Furniture")!.GetComponent<SpriteRenderer>()!;

        StartFirstRow();
        Assert.Equal(EState.ITEMSELECT, State);
        Assert.Equal((3.5f, Flat(RoomBuilder.ZoomTarget(task.Transform.Position))), (camera.CamZoom, Flat(Position)));
        // Position minus zoom is the lower edge of the view, which must not fall below the room's;
        // 1e-4 allows for float error.
        Assert.InRange(Position.Y - camera.CamZoom, -RoomBuilder.HalfHeight - 1e-4f, RoomBuilder.HalfHeight);

        host.TapOn("variant 1");
        Assert.Contains(piece, ShineTweenController.previousSrList);
        Assert.NotEmpty(piece.GetComponent<PolygonCollider>()!.Points);

        host.TapOn("variants.confirm");
        // Checked while the sparks are alive. Only their x is compared, with 0.3 to spare on each
        // side of the piece.
        host.StepSeconds(0.75f);
        var sparks = Sparks().ToList();
        Assert.True(sparks.Count > 10, $"{sparks.Count} sparks");
        var around = piece.GetComponent<PolygonCollider>()!.Bounds;
        Assert.All(sparks, spark => Assert.InRange(spark.X, around.Min.X - 0.3f, around.Max.X + 0.3f));

        host.StepSeconds(2);
        Assert.Equal((5, Vector3.Zero), (camera.CamZoom, Flat(Position)));
        Assert.False(camera.isZooming);
    }

    /// <summary>
    /// The look point may move 5 − 3.5 = 1.5 up or down and 2.8125 − 1.96875 = 0.84375 sideways. So
    /// y 3.4 becomes 1.5, x −2.5 becomes −0.84375, and a point within the limits, like the first,
    /// stays as it is. The depth is kept.
    /// </summary>
    [Theory]
    [InlineData(0.5f, -1, 0.5f, -1)]
    [InlineData(0, 3.4f, 0, 1.5f)]
    [InlineData(-2.5f, -4.2f, -0.84375f, -1.5f)]
    [InlineData(2.7f, 0.3f, 0.84375f, 0.3f)]
    public void ATaskZoomLooksAtItsPieceButNeverPastTheRoomsEdge(float x, float y, float lookX, float lookY)
    {
        // Zoomed in to 3.5 of the room's 5, the view's half width is 3.5 × 9 / 16 of the room's 2.8125.
        var target = RoomBuilder.ZoomTarget(new Vector3(x, y, -3));

        Assert.Equal(new Vector3(lookX, lookY, -3), target);
    }

    [Fact]
    public void LeavingTheChoiceZoomsBackAndEndsTheShine()
    {
        FinishClearingTask();
        StartFirstRow();
        host.TapOn("variant 2");
        host.TapOn("variants.leave");
        host.StepSeconds(2);

        Assert.Equal((EState.MAINMENU, 5, Vector3.Zero), (State, camera.CamZoom, Flat(Position)));
        Assert.Empty(ShineTweenController.previousSrList);
        Assert.Empty(Sparks());
    }

    [Fact]
    public void EditModeHoldsTheRoomCentredAndItsEndRecentresTheDefaultView()
    {
        (camera.Transform.Position, camera.CamZoom) = (new Vector3(0.8f, -1, -10), 4);
        // The camera starts off centre at zoom 4, so both the centring and the widest zoom of 5.5
        // have to come from edit mode.
        StateMachineHandler.Instance.ChangeState(EState.EDITMODE, true, true, true, 0);
        host.StepSeconds(1);
        Assert.Equal((EState.EDITMODE, 5.5f, Vector3.Zero), (State, MathF.Round(camera.CamZoom, 3), Flat(Position)));

        // Ends edit mode directly; the zoom must go back to the default 5 and not to the 4 it had
        // before.
        EditModeHandler.Instance!.OnEditModeDeactivate();
        host.StepSeconds(1);
        Assert.Equal((EState.MAINMENU, 5), (State, camera.CamZoom));
    }

    /// <summary>
    /// Drops the depth and rounds to three decimals, so a camera that has nearly reached its goal
    /// compares equal.
    /// </summary>
    private static Vector3 Flat(Vector3 position) => new(MathF.Round(position.X, 3), MathF.Round(position.Y, 3), 0);

    /// <summary>
    /// Systems at or below −50 are left out even when alive, as they lie far outside the room.
    /// </summary>
    private static IEnumerable<Vector3> Sparks() =>
        Scenes.FindAll<ParticleSystem>().Where(system => system.SceneObject.ActiveInHierarchy && system.IsAlive && system.Transform.Position.Y > -50).Select(system => system.Transform.Position);

    /// <summary>The kitchen's first task clears the boxes: it is bought as soon as it starts, with no choice.</summary>
    private void FinishClearingTask()
    {
        StartFirstRow();
        host.StepSeconds(4);
    }

    private void StartFirstRow()
    {
        var canvas = StateMachineHandler.Instance;
        var button = canvas.TextButton("task", ButtonColor.Green).Sized(300, 100).At(Anchor.Center, 0, 100);
        // The frame count keeps names apart when a test calls this twice, since the tap looks the
        // button up by name.
        button.Name = "row " + Time.FrameCount;
        var star = button.Picture("UI/star").Sized(60).At(Anchor.Right, -20, 0);
        var label = canvas.Label("-1", TextStyle.Outlined);
        label.Picture("UI/star").Sized(40);
        label.SceneObject.SetActive(false);
        // Row 0 is the first current task. The button, star and label stand in for a checklist
        // row, so the checklist need not be open.
        button.Clicked += () => ToDoHandler.Instance!.CollectStarToDoTask(0, star.Transform, button, label);
        host.Tap(Playing.PositionOf(button.Name));
        // Covers the star's collection and the camera's zoom, so callers find the choice open or
        // the clearing task under way.
        host.StepSeconds(3.5f);
    }
}
