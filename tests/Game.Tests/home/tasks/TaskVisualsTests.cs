/*
 * Checks the timing of a dirty swap, in which buying a new piece brings the old one back for a
 * while before the new one takes over, by stepping a simulated host and reading which objects are
 * active.
 */
namespace Game.Tests;

public sealed class TaskVisualsTests : IDisposable
{
    private readonly GameHost host = new();

    public TaskVisualsTests()
    {
        Scenes.Load(GameScenes.Home);
        host.StepSeconds(1);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void ADirtySwapBringsTheOldPieceBackForTheNewOnesAnimationThenTheNewOneHalfThatLater()
    {
        var taskObject = new SceneObject("Task");
        var task = taskObject.AddComponent<PrimaryMeta.Task>(task => task.HasDirtyAnimation = true);
        var attic = new SceneObject("Attic", taskObject.Transform);
        // The clip lengths differ so that a wrong pick shows: buying variant 1 must use its own
        // 0.6 s, not the 0.4 s of variant 0.
        SceneObject[] variants = [Variant(taskObject, 0.4f), Variant(taskObject, 0.6f)];
        var ui = taskObject.AddComponent<TaskUIObject>(ui => (ui.task, ui.atticObject, ui.targetObjects) = (task, attic, variants));
        host.Step();
        ui.UpdateUIOnItemSelect(1);
        host.Step();
        Assert.Equal((false, true), (attic.ActiveSelf, variants[1].ActiveSelf));

        // The old piece stays for 0.6 s, nothing shows for half that time, and the new piece
        // arrives at 0.6 + 0.3 = 0.9 s.
        ui.UpdateUIOnItemPurchase(1);

        (float At, bool Old, bool New)[] expected = [(0.05f, true, false), (0.55f, true, false), (0.65f, false, false), (0.85f, false, false), (0.95f, false, true)];
        var elapsed = 0f;
        foreach (var (at, old, shown) in expected)
        {
            // The listed times count from the purchase, so only the difference is stepped.
            host.StepSeconds(at - elapsed);
            elapsed = at;
            Assert.Equal((at, old, shown), (at, attic.ActiveSelf, variants[1].ActiveSelf));
        }
    }

    private static SceneObject Variant(SceneObject task, float length)
    {
        var variant = new SceneObject("Variant", task.Transform);
        variant.AddComponent<Animator>(animator => animator.Controller = new AnimatorController().Start(new AnimationClip("Arrive", length)));
        return variant;
    }
}
