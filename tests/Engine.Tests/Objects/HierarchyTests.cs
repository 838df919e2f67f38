namespace Engine.Tests;

public sealed class HierarchyTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ChildrenFollowTheirParentAndKeepTheirPlaceWhenReparented()
    {
        var parent = new SceneObject().Transform;
        var child = new SceneObject("child", parent).Transform;
        child.LocalPosition = new Vector3(1, 0, 1);
        Assert.Equal(new Vector3(1, 0, 1), child.Position);

        (parent.Position, parent.Rotation, parent.LocalScale) = (new Vector3(10, 0, 2), 90, new Vector3(2));
        Assert.True(Maths.Approximately(new Vector3(10, 2, 3), child.Position));

        child.SetParent(null);
        Assert.True(Maths.Approximately(new Vector3(10, 2, 3), child.LocalPosition));
        Assert.Equal((90, new Vector3(2)), (child.LocalRotation, child.LocalScale));

        child.SetParent(parent);
        Assert.True(Maths.Approximately(new Vector3(1, 0, 1), child.LocalPosition));
        Assert.Throws<ArgumentException>(() => parent.SetParent(child));
    }

    [Fact]
    public void ACopyPointsAtItsOwnPartsAndSharesAssetsAndOutsiders()
    {
        var outsider = new SceneObject().Transform;
        var root = Template.Create("root");
        var inner = new SceneObject("inner", root.Transform).Transform;
        var template = root.AddComponent<Holder>(holder =>
        {
            holder.targets = [inner, outsider];
            holder.sprite = Sprite.White;
            holder.tally.count = 5;
            holder.poked += holder.Count;
        });

        var copy = EngineObject.Instantiate(template, new Vector3(3, 4, 0));
        copy.poked!();

        Assert.Equal([copy.Transform.Find("inner")!, outsider], copy.targets);
        Assert.Same(Sprite.White, copy.sprite);
        Assert.Equal((5, 6), (template.tally.count, copy.tally.count));
        Assert.Equal(new Vector3(3, 4, 0), Assert.Single(copy.enabledAt));
        Assert.Empty(template.enabledAt);
    }

    [Fact]
    public void ACopyTakesTheTemplateAsItIsNowAfterEarlierCopies()
    {
        var root = Template.Create("root");
        var first = new SceneObject("first", root.Transform);
        EngineObject.Instantiate(root);

        root.AddComponent<Holder>();
        var deep = new SceneObject("deep", first.Transform);
        new SceneObject("second", root.Transform).Transform.SiblingIndex = 0;
        var copy = EngineObject.Instantiate(root);

        Assert.NotNull(copy.GetComponent<Holder>());
        Assert.Equal(["second", "first"], copy.Transform.Children.Select(child => child.Name));
        Assert.NotNull(copy.Transform.Find("first/deep"));

        deep.Transform.SetParent(null);
        Assert.Null(EngineObject.Instantiate(root).Transform.Find("first/deep"));
    }

    [Fact]
    public void ACopyHasNoHoldOnItsOriginalsTweens()
    {
        var original = new SceneObject("drifter").AddComponent<Holder>();
        original.drift = original.Transform.MoveXTo(1, 1);

        EngineObject.Instantiate(original).drift.Kill();

        Assert.True(original.drift.IsActive);
    }

    [Fact]
    public void ThePoolHandsOutEachIdleObjectOnceAndSkipsDestroyedOnes()
    {
        var template = Template.Create("spark").AddComponent<Holder>();
        var first = ObjectPool.Spawn(template, Vector3.UnitX);
        ObjectPool.Despawn(first.SceneObject);
        ObjectPool.Despawn(first.SceneObject);

        Assert.Same(first, ObjectPool.Spawn(template, Vector3.UnitY));
        Assert.Equal([Vector3.UnitX, Vector3.UnitY], first.enabledAt);
        Assert.NotSame(first, ObjectPool.Spawn(template, default));

        ObjectPool.Despawn(first.SceneObject);
        EngineObject.Destroy(first.SceneObject);
        Assert.NotSame(first, ObjectPool.Spawn(template, default));
    }

    [Fact]
    public void ANewCopyBelongsToItsPoolBeforeItWakes()
    {
        var template = Template.Create("loner").AddComponent<Probe>(probe => probe.Hook = ("Awake", self => ObjectPool.Release(self.SceneObject)));
        var spawned = ObjectPool.Spawn(template, default);

        ObjectPool.Despawn(spawned.SceneObject);
        host.Step();

        Assert.False(spawned);
    }

    [Fact]
    public void AWarmedTemplateLeavesNothingAwakeBehindAndCopiesAsBefore()
    {
        var template = Template.Create("row").AddComponent<Holder>(holder => holder.tally.count = 2);
        _ = new SceneObject("label", template.Transform);

        Template.Warm(template.SceneObject);
        host.Step();

        Assert.Empty(Scenes.FindAll<Holder>(includeInactive: true));
        var copy = EngineObject.Instantiate(template);
        Assert.Equal(2, copy.tally.count);
        Assert.NotNull(copy.Transform.Find("label"));
        Assert.Single(copy.enabledAt);
    }

    private sealed class Holder : Component
    {
        public readonly Tally tally = new();
        public readonly List<Vector3> enabledAt = [];
        public List<Transform> targets = [];
        public Sprite? sprite;
        public Action? poked;
        public Tween drift;

        public void Count() => tally.count++;

        protected override void OnEnable() => enabledAt.Add(Transform.Position);
    }

    private sealed class Tally
    {
        public int count;
    }
}
