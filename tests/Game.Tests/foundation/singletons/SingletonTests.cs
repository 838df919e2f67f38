/*
 * Checks which instance survives for each kind of singleton when duplicates appear, scenes change
 * or static state is reset, and that pools do not outlive a scene. The tests create components
 * through Add or by reading Instance, then step the host or open a scene before they look. A
 * destroyed component converts to false, which is how survival is asserted.
 */
using System.Reflection;

namespace Game.Tests;

public sealed class SingletonTests : IDisposable
{
    private readonly GameHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheLastSceneSingletonWinsAndTheNextSceneGetsAFreshOne()
    {
        // Both exist before the first frame; the later one becomes the instance, while the earlier
        // one loses its role but stays alive.
        var (first, last) = (Add<PerScene>(), Add<PerScene>());
        host.Step();
        Assert.Same(last, PerScene.Instance);
        Assert.True(first);

        host.OpenScene(() => { });

        Assert.False(last);
        // Add names its objects "Authored", so the type's own name shows that reading Instance
        // created a new object.
        Assert.Equal(nameof(PerScene), PerScene.Instance.Name);
    }

    /// <summary>The bases hold the instances, one static field for each singleton type.</summary>
    [Fact]
    public void ANewRunStartsWithoutTheLastRunsInstances()
    {
        // Reading both creates them, otherwise the fields would be null without any reset.
        _ = (SoundManager.Instance, CoroutineScheduler.Instance);
        host.Dispose();

        StaticState.Reset();

        Assert.All(
            [typeof(PersistentSingleton<SoundManager>), typeof(Singleton<CoroutineScheduler>)],
            singleton => Assert.Null(singleton.GetField("_instance", BindingFlags.Static | BindingFlags.NonPublic)!.GetValue(null)));
    }

    [Fact]
    public void TheFirstPersistentSingletonOutlivesScenesAndItsDuplicates()
    {
        // Created by the read itself, before the scene that brings the duplicate.
        var first = FirstWins.Instance;
        FirstWins? duplicate = null;

        host.OpenScene(() => duplicate = Add<FirstWins>());
        host.Step();

        Assert.False(duplicate);
        Assert.True(first);
        Assert.Same(first, FirstWins.Instance);
    }

    /// <summary>
    /// The scale of 0 shows that the replacement does not depend on running game time.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void TheNewestHumbleSingletonReplacesTheOneCarriedOver(float timeScale)
    {
        Time.Scale = timeScale;
        var carried = NewestWins.Instance;
        NewestWins? newest = null;
        // Puts a frame between the two, so that they do not start in the same one.
        host.Step();

        host.OpenScene(() => newest = Add<NewestWins>());
        host.Step();

        Assert.False(carried);
        Assert.Same(newest, NewestWins.Instance);
    }

    [Fact]
    public void PoolsAreEmptiedByASceneLoad()
    {
        Add<PoolManager>();
        var template = Template.Create("Spark");
        var pooled = ObjectPool.Spawn(template, Vector3.Zero);
        // Keeps the scene load itself from destroying the pooled object, so that a different
        // object afterwards points to the emptied pool.
        pooled.DontDestroyOnLoad();
        ObjectPool.Despawn(pooled);

        host.OpenScene(() => { });

        Assert.NotSame(pooled, ObjectPool.Spawn(template, Vector3.Zero));
    }

    private static T Add<T>()
        where T : Component, new() => new SceneObject("Authored").AddComponent<T>();

    private sealed class PerScene : Singleton<PerScene>;

    private sealed class FirstWins : PersistentSingleton<FirstWins>;

    private sealed class NewestWins : PersistentHumbleSingleton<NewestWins>;
}
