using static PrimaryMeta.EState;

namespace Game.Tests;

/// <summary>
/// The kitchen decorated and finished by taps, and what the player is shown of it: the check list's picture of the room
/// as it is so far, the before-and-after slider under the finger, and the finished room's card in the room selection.
/// </summary>
public sealed class RoomCompletionTests : IDisposable
{
    private readonly MemoryPrefsStorage storage = new();
    private readonly Dictionary<Texture, HashSet<Texture>> drawnInto = [];
    private readonly GameHost host;

    public RoomCompletionTests()
    {
        host = HomeTaps.OpenHome(storage);
        host.DrawsFrames = true;
        new SceneObject("Draw watcher").AddComponent<DrawWatcher>(watcher => (watcher.host, watcher.drawnInto) = (host, drawnInto));
    }

    private static PrimaryMetaData Decoration => GameProgressHandler.GameProgressData.primaryMetaData;

    private static StateMachineHandler Machine => StateMachineHandler.Instance;

    private static Room Kitchen => SeasonsHandler.Instance.seasons[0].rooms[0]!;

    private static Camera UiCamera => Scenes.FindByTag(AutoSetCanvasCamera.UiCameraTag)!.RequireComponent<Camera>();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheListTheSliderAndTheRoomsCardShowTheRoomAsThePlayerDecoratedIt()
    {
        for (var task = 0; task < 3; task++)
        {
            host.DoNextTask();
        }

        // The star over the next task opens the list, whose header is the kitchen with the three tasks done.
        host.StepUntil(() => Machine.IsCurrentState(MAINMENU) && TaskStarHandler.Instance!.star, maxFrames: 600);
        host.Tap(Camera.Main!.WorldToScreen(TaskStarHandler.Instance!.star!.Transform.Position));
        host.StepUntil(() => Machine.IsCurrentState(CHECKLISTSTATE));
        var list = Scenes.Find<CheckListState>()!;
        AssertShowsKitchenAsSaved(list.defaultRoomImg!.Sprite, "walls_1", "floor_1");
        Assert.DoesNotContain(drawnInto[list.defaultRoomImg.Sprite!.Texture], texture => texture.Name == "clutter_before");

        for (var task = 3; task < Kitchen.tasks.Length; task++)
        {
            host.DoNextTask();
        }

        host.StepUntil(() => Machine.IsCurrentState(ROOMREWARDSTATE), maxFrames: 900);
        host.StepSeconds(1);
        host.TapNamed("reward.tap");
        host.StepUntil(() => Machine.IsCurrentState(ROOMCOMPLETIONSTATE));
        var completion = Scenes.Find<RoomCompletionState>()!;

        // Taken while it sweeps on its own, the slider stays under the finger, and the finish comes at once.
        host.StepSeconds(0.6f);
        DragKnob(completion, toX: 220);
        host.StepSeconds(1.5f);
        Assert.Equal(220, KnobX(completion), 1);
        Assert.True(completion.finishRoom!.SceneObject.ActiveInHierarchy);

        // Dragged to the middle, each caption stands over its own side: Before over the bare room, After over the decorated.
        DragKnob(completion, toX: 360);
        Assert.Equal((360, 0.5f), (KnobX(completion), completion.oldNewSlider!.Value), new NearEnough());
        var bare = completion.roomDefaultRenderer!.ClipRect!.Value;
        Assert.True(bare.Contains(WorldOf(completion.initialFlipvalue!)));
        Assert.False(bare.Contains(WorldOf(completion.finalFlipValue!)));
        Assert.Contains("Before", CaptionOf(completion.initialFlipvalue!));
        Assert.Contains("After", CaptionOf(completion.finalFlipValue!));

        // On the way to the next room, the finished kitchen's card is the kitchen as decorated; the next room's keeps its art.
        host.TapNamed("completion.finish");
        host.StepUntil(() => Machine.IsCurrentState(ROOMSELECTION) && Scenes.Find<RoomSelectState>()!.PopupStatus == PopupStatus.Shown, maxFrames: 1200);
        host.Step();
        var cards = Scenes.FindAll<RoomSelectUI>().ToDictionary(card => (card.roomButtonData.seasonIndex, card.roomButtonData.roomIndex));
        AssertShowsKitchenAsSaved(cards[(0, 0)].roomPicture!.Sprite, "cupboards_1", "table_1");
        Assert.IsNotType<RenderTexture>(cards[(0, 1)].roomPicture!.Sprite!.Texture);
    }

    [Fact]
    public void TheRoomsValueWearsTheDollarInTheListItsRowsAndTheRoomSelection()
    {
        host.DoNextTask();
        var dollar = Ui.Art("UI/dollar");
        Machine.ChangeState(CHECKLISTSTATE, true, true, true, 0);
        host.StepSeconds(1);
        var list = Scenes.Find<CheckListState>()!;
        var rows = list.tasksParent!.SceneObject.GetComponentsInChildren<CheckListTaskUIDetails>();
        Assert.Equal(dollar, IconBeside(list.progressText!));
        Assert.All(rows.Select(row => row.targetStatus ? row.currentTaskUI.flipValueText : row.previousTaskUI.flipValueText), value => Assert.Equal(dollar, IconBeside(value!)));
        Assert.Contains(rows, row => !row.targetStatus && row.previousTaskUI.dollorImage!.Sprite == dollar);
        Assert.Equal(dollar, list.dollorAgents!.GetComponent<Image>()!.Sprite);

        host.TapWidget(list.closeButton!);
        host.StepSeconds(0.6f);
        host.TapNamed("home");
        Assert.Equal(dollar, IconBeside(Scenes.Find<RoomSelectState>()!.playerFlipValueText!));
    }

    private static float KnobX(RoomCompletionState completion) => UiCamera.WorldToScreen(completion.oldNewSlider!.Handle!.Position).X;

    private static Vector2 WorldOf(Label caption) => Camera.Main!.ScreenToWorld(UiCamera.WorldToScreen(caption.Transform.Parent!.Position)).ToVector2();

    private static string[] CaptionOf(Label value) => [.. value.Transform.Parent!.SceneObject.GetComponentsInChildren<Label>().Select(label => label.Text)];

    /// <summary>The picture that stands just before a value, as its unit.</summary>
    private static Sprite? IconBeside(Label value) =>
        value.Transform.Parent!.SceneObject.GetComponentsInChildren<Image>().Where(image => image.Transform.Parent == value.Transform.Parent && image.Sprite?.Texture.File is not null)
            .MinBy(image => Vector2.Distance(image.Transform.Position.ToVector2(), value.Transform.Position.ToVector2()))?.Sprite;

    private void DragKnob(RoomCompletionState completion, float toX)
    {
        var start = UiCamera.WorldToScreen(completion.oldNewSlider!.Handle!.Position);
        host.Drag(start, start with { X = toX }, frames: 8);
    }

    /// <summary>The kitchen's own picture of itself for its saved choices, drawn with these of its pieces among them.</summary>
    private void AssertShowsKitchenAsSaved(Sprite? shown, params string[] pieces)
    {
        var texture = Assert.IsType<RenderTexture>(shown?.Texture);
        var saved = Decoration.seasonsData[0].roomsData[0];
        var drawn = drawnInto[texture];
        var expected = RoomPictures.Pieces(Kitchen, saved).Select(piece => piece.Sprite.Texture).ToHashSet();
        Assert.Subset(expected, drawn);
        Assert.All(pieces, piece => Assert.Contains(drawn, texture => texture.Name == piece));
    }

    /// <summary>Notes, after every frame is drawn, what each texture drawn into in it was last drawn with.</summary>
    private sealed class DrawWatcher : Component
    {
        public HeadlessHost host = null!;
        public Dictionary<Texture, HashSet<Texture>> drawnInto = [];

        protected override void Start() => StartRoutine(Watch());

        private IEnumerator<Wait> Watch()
        {
            while (true)
            {
                yield return Wait.EndOfFrame;
                Texture? target = null;
                foreach (var command in host.LastFrame.Commands)
                {
                    if (command.Kind == DrawCommandKind.SetTarget && (target = command.Texture) is not null)
                    {
                        drawnInto[target] = [];
                    }
                    else if (command.Kind == DrawCommandKind.Quads && target is not null)
                    {
                        drawnInto[target].Add(command.Texture!);
                    }
                }
            }
        }
    }

    private sealed class NearEnough : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) => MathF.Abs(x.Item1 - y.Item1) <= 2 && MathF.Abs(x.Item2 - y.Item2) <= 0.01f;

        public int GetHashCode((float, float) obj) => 0;
    }
}
