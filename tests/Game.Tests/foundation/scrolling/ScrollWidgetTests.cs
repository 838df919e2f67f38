/*
 * Drives the scrolling widgets with simulated drags and checks where they come to rest. Each test
 * gets its own instance, so the host and the white canvas are fresh every time, and disposal ends
 * the host. AddPages puts a paged view with five rooms on the canvas. The tests then alternate
 * input with frames of the host, because positions and scales are read after the frames that
 * produce them.
 */
namespace Game.Tests;

public sealed class ScrollWidgetTests : IDisposable
{
    private static readonly Vector2 Middle = new(360, 640);

    private readonly GameHost host = new();
    private readonly Image window = Ui.Canvas("Canvas").Sheet(Color.White);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Each letter is one swipe of 150 units, d downwards and u upwards, followed by half a second.
    /// "ddu" goes to pages 1, 2 and back to 1; a swipe up on page 0 and a sixth one down stay on
    /// pages 0 and 4.
    /// </summary>
    [Theory]
    [InlineData("ddd", 3)]
    [InlineData("ddu", 1)]
    [InlineData("u", 0)]
    [InlineData("dddddd", 4)]
    public void EachSwipeTurnsOnePageAndOnlyThatPageIsEnlarged(string swipes, int page)
    {
        var snap = AddPages<CustomScrollSnap>(window.Sized(720, 20000), snap => (snap.maxDistance, snap.secondTarget) = (200, 1.2f));
        foreach (var swipe in swipes)
        {
            host.Drag(Middle, Middle + new Vector2(0, swipe == 'u' ? 150 : -150));
            host.StepSeconds(0.5f);
        }

        host.StepSeconds(1);
        Assert.Equal((page, -900f * page), (snap.target, snap.RectTransform.AnchoredPosition.Y));
        // Rooms are listed in the reverse order of pages, so page 3 enlarges rooms[1], as 4 - 3 =
        // 1.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => i == 4 - page ? 1.2f : 1), snap.rooms.Select(room => room.Transform.LocalScale.X));
    }

    /// <summary>
    /// The list first settles on page 1, then a swipe back to page 0 is disturbed before any
    /// further waiting. Hiding, a second pull beyond page 0 and a sideways drag must all leave it
    /// at rest on page 0.
    /// </summary>
    [Theory]
    [InlineData("hidden")]
    [InlineData("pulled past the end")]
    [InlineData("dragged sideways")]
    public void AnInterruptedSnapStillEndsOnItsPage(string interruption)
    {
        var snap = AddPages<CustomScrollSnap>(window.Sized(720, 20000), snap => (snap.maxDistance, snap.secondTarget) = (200, 1.2f));
        host.Drag(Middle, Middle - new Vector2(0, 150));
        host.StepSeconds(2);
        host.Drag(Middle, Middle + new Vector2(0, 150));
        if (interruption == "hidden")
        {
            window.SceneObject.SetActive(false);
            window.SceneObject.SetActive(true);
        }
        else
        {
            host.Drag(Middle, Middle + (interruption == "dragged sideways" ? new Vector2(150, 0) : new Vector2(0, 150)));
        }

        host.StepSeconds(2);
        Assert.Equal(0, snap.RectTransform.AnchoredPosition.Y);
        Assert.Equal([1, 1, 1, 1, 1.2f], snap.rooms.Select(room => room.Transform.LocalScale.X));
    }

    [Fact]
    public void ThePullAtAnEndWeakensAndStopsAtItsLimit()
    {
        var snap = AddPages<CustomScrollSnap>(window, snap => snap.maxDistance = 200);
        host.Input.Press(Middle);
        host.Step();
        // Select is lazy: the moves happen when ToList runs in the assertion below, and the scale
        // check after it relies on them. Enumerating twice would repeat the pulls.
        var positions = new[] { 50, 100, 150, 300 }.Select(pull =>
        {
            host.Input.Move(Middle + new Vector2(0, pull));
            host.Step();
            return snap.RectTransform.AnchoredPosition.Y;
        });
        // The numbers fit a gain of half the movement times (1 - pull / 200) squared. The first 50
        // give 50 * 0.5 * 0.5625 = 14.0625, the next 50 add 6.25, then 1.5625, and from 200 on
        // nothing.
        Assert.Equal([14.0625f, 20.3125f, 21.875f, 21.875f], positions.ToList());
        Assert.Equal(1.05f, snap.rooms[4].Transform.LocalScale.X, 0.001f);

        host.Input.Release(Middle + new Vector2(0, 300));
        // StepUntil returns the number of frames it took, so this bounds the duration of the way
        // back.
        Assert.InRange(host.StepUntil(() => snap.RectTransform.AnchoredPosition.Y == 0), 17, 20);
    }

    [Fact]
    public void AFlingSlowsDownBeforeItSnapsAndThePageSurvivesHiding()
    {
        var view = window.AsScrollView(Axis.Horizontal);
        view.Content.Sized(5 * 720, 100);
        var snap = AddPages<ScrollSnap>(window, snap => snap.secondTarget = 1.1f);
        host.Drag(new Vector2(700, 640), new Vector2(200, 640), 10);
        Assert.True(view.Velocity.Length() > 2500);

        var speed = 0f;
        // The second half is there for its assignment: a length is not below zero, so it cannot
        // end the wait. Once the target is 1 it is skipped, which leaves the speed of the last
        // frame before the snap.
        host.StepUntil(() => snap.target == 1 || (speed = view.Velocity.Length()) < 0);
        Assert.InRange(speed, 1400, 1500);
        host.StepSeconds(2);
        // Five pages have four steps between them, so page 1 lies at 1 / 4.
        Assert.Equal(0.25f, view.NormalizedPosition.X, 0.001f);
        Assert.Equal([1, 1, 1, 1.1f, 1], snap.rooms.Select(room => room.Transform.LocalScale.X));

        snap.Enabled = false;
        snap.Enabled = true;
        Assert.Same(snap.rooms[3], snap.previousScaledObject);
    }

    /// <summary>
    /// Items are 200 wide with gaps of 20: three need 3 * 200 + 2 * 20 = 640 and four need 860.
    /// Beyond the maximum of four the width stops at 980, which equals four items with four gaps
    /// plus half an item, and scrolling is switched on.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(3, 640, false)]
    [InlineData(4, 860, false)]
    [InlineData(6, 980, true)]
    public void AStripWidensOnceForItsItems(int items, float widening, bool scrolls)
    {
        var view = window.AsScrollView(Axis.Horizontal);
        for (var i = 0; i < items; i++)
        {
            view.Content.Node("Item");
        }

        var strip = window.SceneObject.AddComponent<DynamicScrollView>(strip =>
        {
            (strip.scrollView, strip.scrollViewContent, strip.scrollViewParent) = (view, view.Content.SceneObject, window.RectTransform);
            (strip.maxItemCount, strip.prefabScrollRect) = (4, window.Node("Sample").Sized(200));
            strip.contentLayoutGroup = view.Content.SceneObject.AddComponent<GridLayout>(grid => grid.Spacing = new Vector2(20));
        });
        // Enabling it again must not add the widening a second time.
        strip.Enabled = false;
        strip.Enabled = true;
        Assert.Equal((new Vector2(widening, 0), scrolls), (window.RectTransform.SizeDelta, view.Horizontal));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void AListReturnsToItsEndWhenShown(bool isTopDown, float expected)
    {
        var view = window.AsScrollView(Axis.Vertical);
        view.Content.Sized(100, 3000).Nudged(0, 500);
        window.SceneObject.AddComponent<ScrollReset>(reset => reset.isTopDown = isTopDown);
        host.Step();
        Assert.Equal(expected, view.NormalizedPosition.Y);
    }

    /// <summary>
    /// The count and the rooms are set before the test's own settings, which can therefore override
    /// them.
    /// </summary>
    private static T AddPages<T>(Image holder, Action<T> configure)
        where T : PagedView, new() => holder.SceneObject.AddComponent<T>(view =>
    {
        (view.itemCount, view.rooms) = (5, [.. Enumerable.Range(0, 5).Select(_ => new SceneObject())]);
        configure(view);
    });
}
