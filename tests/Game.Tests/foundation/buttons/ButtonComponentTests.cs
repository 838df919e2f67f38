namespace Game.Tests;

public sealed class ButtonComponentTests : IDisposable
{
    private const float OnButton = 360;
    private const float OnNeighbour = 616;
    private const float OnNothing = 50;

    private readonly GameHost host = new();
    private readonly List<string> events = [];
    private readonly ButtonComponent button;

    public ButtonComponentTests()
    {
        Stage.AddUiCamera().SceneObject.AddComponent<RayCastHandler>();
        button = AddButton(0);
        AddButton(2).OnClickedEvent += () => events.Add("neighbour");
        button.OnEnteredEvent += () => events.Add("enter");
        button.OnExitEvent += () => events.Add("exit");
        button.OnClickEvent += () => events.Add("bound");
        button.OnClickedEvent += () => events.Add("click");
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(OnButton, OnButton, true, "enter click bound")]
    [InlineData(OnButton, OnNothing, true, "enter exit")]
    [InlineData(OnButton, OnNeighbour, true, "enter exit")]
    [InlineData(OnNothing, OnButton, true, "")]
    [InlineData(OnButton, OnButton, false, "")]
    public void OnlyAPressAndReleaseOnTheSameButtonClicks(float from, float to, bool isInteractable, string expected)
    {
        button.IsInteractable = isInteractable;
        host.Drag(new Vector2(from, 640), new Vector2(to, 640));
        Assert.Equal(expected, string.Join(' ', events));
    }

    [Fact]
    public void APressOnTheInterfaceDoesNotReachIt()
    {
        Ui.Canvas("Popup").Sheet(Palette.Dimmer);
        host.Tap(new Vector2(OnButton, 640));
        Assert.Empty(events);
    }

    [Fact]
    public void TheAnimatorFollowsWhileItsComponentIsEnabled()
    {
        var states = new[] { "Normal", "Highlighted", "Pressed", "Disabled" }.Aggregate(new AnimatorController(), (all, name) => all.On(name, new AnimationClip(name, 1)));
        var animator = button.SceneObject.AddComponent<Animator>(animator => animator.Controller = states);
        var follower = button.SceneObject.AddComponent<ButtonAnimatorComponent>();
        (Action Act, string State)[] steps =
        [
            (button.OnEnter, "Highlighted"),
            (button.OnClick, "Pressed"),
            (() => button.IsInteractable = false, "Disabled"),
            (() => button.IsInteractable = true, "Disabled"),
            (button.OnExit, "Normal"),
            (() => follower.Enabled = false, "Normal"),
            (button.OnEnter, "Normal"),
        ];
        foreach (var (act, state) in steps)
        {
            act();
            Assert.Equal(state, animator.CurrentClip()?.Name);
        }
    }

    private static ButtonComponent AddButton(float x)
    {
        var target = new SceneObject("Button").AddComponent<BoxCollider>().SceneObject;
        target.Transform.Position = new Vector3(x, 0, 0);
        return target.AddComponent<ButtonComponent>();
    }
}
