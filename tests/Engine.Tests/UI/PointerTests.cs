/*
 * Checks which object the pointer finds and which notices a press, a drag or a switched-off event
 * system produces. Hit tests ask for the name of the topmost object at a screen point. Press tests
 * move the host's pointer over nested boxes whose Pressed and Dragged components write to one
 * shared list, so the order of notices across objects can be compared as a string.
 */
namespace Engine.Tests;

public sealed class PointerTests : UiFixture
{
    [Fact]
    public void ThePointerHitsWhatIsDrawnLastThenTheWorld()
    {
        var camera = new SceneObject { Tag = Camera.MainTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(30, 40, 0);
        new SceneObject("collider", camera.Transform).AddComponent<BoxCollider>(box => box.Size = new Vector2(20));
        // The override box hangs under a small box that does not reach the tested point, and its
        // order of 9 beats the canvas of order 1. The camera canvas stays beneath the overlay ones
        // in spite of its order of 99.
        SceneObject[] topFirst =
        [
            Box(Box(Root, 0, 0, 10, 10).Transform, 0, 0, name: "override").AddComponent<Canvas>(nested => (nested.OverrideSorting, nested.SortingOrder) = (true, 9)).SceneObject,
            Box(NewCanvas(canvas => canvas.SortingOrder = 1).Transform, 0, 0, name: "higher canvas"),
            Box(Root, 0, 0, name: "later sibling"),
            Box(Root, 0, 0, name: "earlier sibling"),
            Box(NewCanvas(canvas => (canvas.Mode, canvas.WorldCamera, canvas.SortingOrder) = (CanvasMode.Camera, camera, 99)).Transform, 0, 0, name: "camera canvas"),
        ];
        // This box was made after the one named "later sibling", so it has to be moved beneath it.
        topFirst[3].Transform.SiblingIndex = 0;

        foreach (var box in topFirst)
        {
            Assert.Equal(box.Name, HitAt(50, 50));
            // Hiding the box just found uncovers the next one, and after the last only the
            // collider in the world is left.
            box.SetActive(false);
        }

        Assert.Equal(("collider", false), (HitAt(50, 50), EventSystem.IsOverUi(new Vector2(50))));
    }

    [Fact]
    public void MasksGroupsAndTheTargetFlagLetThePointerThrough()
    {
        Box(Root, 0, 0, 720, 100, "behind");
        Box(Box(Root, 0, 0).AddComponent<Mask>().Transform, 50, 0, name: "masked");
        Box(Box(Root, 200, 0).AddComponent<CanvasGroup>(group => group.BlocksRaycasts = false).Transform, 0, 0);
        Box(Root, 300, 0).RequireComponent<Image>().RaycastTarget = false;
        Box(Root, 400, 0, name: "invisible").AddComponent<CanvasGroup>(group => group.Alpha = 0);
        Box(Root, 500, 0).Transform.LocalScale = Vector3.Zero;
        // The masked box spans 50 to 150 but is cut at 100, so 75 finds it and 125 does not.
        // Unnamed boxes would show up as empty strings. An alpha of 0 still stops the pointer,
        // unlike a scale of zero.
        Assert.Equal(["masked", "behind", "behind", "behind", "invisible", "behind"], new[] { 75, 125, 250, 350, 450, 550 }.Select(x => HitAt(x, 50)));
    }

    [Theory]
    [InlineData(false, 55, "enter down up click")]
    [InlineData(false, 90, "enter down up click")]
    [InlineData(false, 300, "enter down exit up")]
    [InlineData(true, 55, "enter down up click")]
    [InlineData(true, 90, "enter down up begin drag end")]
    public void APressBecomesAClickOrADrag(bool insideDraggable, float releaseX, string expected)
    {
        var notices = new List<string>();
        var outer = Box(Root, 0, 0);
        outer.AddComponent<Dragged>(dragged => (dragged.Notices, dragged.Enabled) = (notices, insideDraggable));
        // The innermost box has no handler, so the notices must reach the components on its
        // ancestors.
        Box(Box(outer.Transform, 0, 0).AddComponent<Pressed>(pressed => pressed.Notices = notices).Transform, 0, 0);
        // With an active draggable, 5 pixels still count as a click, but 40 make a drag: the
        // pressed object gets its "up" and no "click" before the drag begins. Without one, only
        // leaving the box, as at 300, prevents the click.
        Host.Drag(new Vector2(50), new Vector2(releaseX, 50), 1);
        Assert.Equal(expected, string.Join(' ', notices));
    }

    [Fact]
    public void TheSwitchCancelsAPressAndComesBackOnWithTheNextScene()
    {
        var button = Box(Root, 0, 0).AddComponent<Button>();
        button.Clicked += () => Assert.Fail("Clicked while input was off.");
        Host.Input.Press(new Vector2(50));
        // Delivers the press before the switch is turned off, so there is a held button to cancel.
        Host.Step();
        EventSystem.Enabled = false;
        Host.Step();
        Assert.False(button.IsPressed);

        Host.Input.Release(new Vector2(50));
        Host.Step();
        Host.Tap(new Vector2(50));
        Host.OpenScene(() => { });
        Assert.True(EventSystem.Enabled);
    }

    private sealed class Pressed : Component, IPressHandler, IClickHandler, IHoverHandler
    {
        public List<string> Notices { get; set; } = [];

        public void OnPointerDown(PointerEvent pointerEvent) => Notices.Add("down");

        public void OnPointerUp(PointerEvent pointerEvent) => Notices.Add("up");

        public void OnPointerClick(PointerEvent pointerEvent) => Notices.Add("click");

        public void OnPointerEnter(PointerEvent pointerEvent) => Notices.Add("enter");

        public void OnPointerExit(PointerEvent pointerEvent) => Notices.Add("exit");
    }

    /// <summary>
    /// Sits on the outer box and can be disabled, so the same press is tried with and without
    /// something to drag.
    /// </summary>
    private sealed class Dragged : Component, IDragHandler
    {
        public List<string> Notices { get; set; } = [];

        public void OnBeginDrag(PointerEvent pointerEvent) => Notices.Add("begin");

        public void OnDrag(PointerEvent pointerEvent) => Notices.Add("drag");

        public void OnEndDrag(PointerEvent pointerEvent) => Notices.Add("end");
    }
}
