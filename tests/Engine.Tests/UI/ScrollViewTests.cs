/*
 * Scrolls tall content through a window by finger, scrollbar and wheel. The constructor builds the
 * view for each test, and Offset reads the content's height in it: 0 shows the bottom, and -4000,
 * the 4400 of content less the 400 in view, shows the top.
 */
namespace Engine.Tests;

public sealed class ScrollViewTests : UiFixture
{
    private readonly ScrollView view;

    /// <summary>A view 400 high on a content 4400 high, showing its bottom.</summary>
    public ScrollViewTests()
    {
        var window = Box(Root, 0, 400, 400, 400);
        view = window.AddComponent<ScrollView>(view => (view.Content, view.Horizontal) = (RectOf(Box(window.Transform, 0, 0, 400, 4400)), false));
    }

    private float Offset => view.Content.AnchoredPosition.Y;

    [Fact]
    public void AFlingCoastsAlongTheFreeAxisAndComesToRestEvenWhilePaused()
    {
        Time.Scale = 0;
        // Moves 20 pixels down per frame, about 1200 a second, and 60 sideways, which the view
        // must ignore.
        Host.Drag(new Vector2(200, 700), new Vector2(260, 500), 10);
        var released = Offset;
        Assert.InRange(view.Velocity.Y, -1200, -1000);
        Host.StepUntil(() => view.Velocity == Vector2.Zero);
        Assert.InRange(released - Offset, 450, 600);
        Assert.Equal(0, view.Content.AnchoredPosition.X);
    }

    [Theory]
    [InlineData(0.1f, 80, 150)]
    [InlineData(0, 0, 0)]
    public void AnEdgeGivesByItsElasticityAndTheContentReturns(float elasticity, float least, float most)
    {
        view.Elasticity = elasticity;
        // Pulls the content 300 up from its bottom edge, where elasticity lets it follow only part
        // of the way.
        Host.Drag(new Vector2(200, 450), new Vector2(200, 750), 30);
        Assert.InRange(Offset, least, most);
        Host.StepSeconds(1.5f);
        Assert.Equal((0, Vector2.Zero), (MathF.Round(Offset, 2), view.Velocity));
    }

    [Fact]
    public void TheScrollbarTheWheelAndTheNormalisedPositionAgree()
    {
        var bar = Box(Root, 500, 0).AddComponent<Scrollbar>(bar => (bar.View, bar.Axis) = (view, Axis.Vertical));
        bar.Value = 0.25f;
        Assert.Equal(-1000, Offset);

        Host.Input.Move(new Vector2(200, 600));
        // Far more than the content holds, so the position stops at the top.
        Host.Input.Scroll(100);
        Host.Step();
        Assert.Equal((1, 1, -4000), (view.NormalizedPosition.Y, bar.Value, Offset));
    }
}
