using System.Diagnostics.CodeAnalysis;

namespace Bench;

/// <summary>A frame of the level's interface with 20 collected pieces on their way to the goals.</summary>
[SuppressMessage("Design", "CA1001", Justification = "Its cleanup, which BenchmarkDotNet calls, disposes it.")]
public class GoalFlightBenchmarks
{
    private const int Fliers = 20;

    private GameHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost(options => options.WithBareScenes() with { LogSink = _ => { } }) { DrawsFrames = true };
        host.OpenScene(() =>
        {
            PersistentServices.AddController<GameController>();
            Stage.AddMainCamera();
            var canvas = Ui.Canvas("Screens");
            canvas.StateMachine();
            var hud = LevelHud.Build(canvas);
            var layer = canvas.Node("Fliers").Stretched();
            var flier = LevelHud.CreateFlier(hud.typeToSpriteData);

            // Slow enough to stay in the air for every frame measured; a frame costs the same at any speed.
            flier.speed = 0.001f;
            new SceneObject(nameof(LevelTarget)).AddComponent<LevelTarget>(goals =>
                (goals.itemToMove, goals.flightLayer, goals.targetTransform) = (flier, layer, [.. hud.targetUI.Select(cell => cell.itemTypeImage!.Transform)]));
        });
        host.Step(2);

        var tracker = LevelTarget.Instance!;
        // The piece that each flier takes the picture of; off the board, it must not wake.
        var piece = ObjectPool.Spawn(new ItemTemplates().CreateAll()[1], Vector3.Zero);
        piece.currentItemType = ItemType.MUG;
        piece.SceneObject.SetActive(false);
        tracker.target.Add(new LevelTargetData(ItemType.MUG, 99, tracker.targetTransform[0]));
        tracker.targetTransform[0].SceneObject.SetActive(true);
        for (var i = 0; i < Fliers; i++)
        {
            tracker.itemToMove!.Transform.Position = Vector3.Zero;
            var flier = ObjectPool.Spawn(tracker.itemToMove!, new Vector3(100 + (i * 20), 300, 0), 0, tracker.flightLayer);
            flier.MovesTowardsTarget(null, new DestroyItemInfo(new Vector3(i % 9, i / 9, 0), piece, 1, 1), new Vector3(4, 40, 0), 0);
            host.Step();
        }

        host.StepSeconds(3);
        if (Scenes.FindAll<TargetItemSpawner>().Count != Fliers)
        {
            throw new InvalidOperationException("Every flier should still be in the air.");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void FrameWithTwentyFliers() => host.Step();
}
