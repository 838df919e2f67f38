/*
 * Follows the shine of previewed furniture through its two phases: a sweep of the shared shine
 * material, then a pulse of the sprite colours. The constructor builds a scene with a state
 * machine, the shine controller, a sofa of two sprites with an animator and a table of one. Tests
 * start the effect with Preview, move time on, then end it by buying, rejecting, clearing or a
 * change of state. The controller's lists and the Shine material are static, so tests read them
 * without holding the controller.
 */
using static PrimaryMeta.EState;

namespace Game.Tests;

/// <summary>Previewed furniture shines, and everything the shine changed is put back when it ends.</summary>
public sealed class ShineTests : IDisposable
{
    /// <summary>
    /// Frames must be drawn because CountQuads reads the last one.
    /// </summary>
    private readonly GameHost host = new() { DrawsFrames = true };
    private StateMachineHandler machine = null!;
    private FakeDecorationTask sofa = null!, table = null!;
    private Animator sofaAnimator = null!;
    private SpriteRenderer[] sofaSprites = null!, tableSprites = null!;

    public ShineTests()
    {
        host.OpenScene(() =>
        {
            new SceneObject("Camera").AddComponent<Camera>();
            machine = new SceneObject("Screens").AddComponent<StateMachineHandler>();
            new SceneObject("Shine").AddComponent<ShineTweenController>();
            (sofa, sofaSprites) = Furniture("Sofa", 2);
            sofaAnimator = sofa.SceneObject.AddComponent<Animator>();
            (table, tableSprites) = Furniture("Table", 1);
        });
        // A state in which previews shine, so that only tests about other states need to set one.
        machine.currentState = ITEMSELECT;
        host.Step();
    }

    private static Material Shine => FurnitureEffects.Shine;

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(ITEMSELECT, true)]
    [InlineData(MAINMENU, true)]
    [InlineData(EDITMODE, false)]
    [InlineData(CHECKLISTSTATE, false)]
    public void OnlyTheVariantChoiceAndTheMainMenuShine(EState state, bool shines)
    {
        machine.currentState = state;
        sofa.Preview(1);

        Assert.Equal(shines, sofaSprites.All(sprite => sprite.Material == Shine));
    }

    [Fact]
    public void EverySpriteOfAPieceSweepsTogetherThenPulsesWithItsAnimatorPaused()
    {
        sofa.Preview(2);
        host.StepSeconds(1);
        // After one second the sweep stands at about half; by 2.5 seconds it is over and the pulse
        // has begun.
        var sweep = Shine.GetFloat(ShineMaterial.TimeController);
        var paused = !sofaAnimator.Enabled;
        host.StepSeconds(1.5f);

        Assert.InRange(sweep, 0.45f, 0.55f);
        Assert.True(paused);
        Assert.All(sofaSprites, sprite => Assert.Null(sprite.Material));
        // The upper bound of 0.999 proves that the colour has left white, and a null material that
        // the sweep has ended.
        Assert.All(sofaSprites, sprite => Assert.InRange(sprite.Color.R, 0.8f, 0.999f));
        // One colour tween for each of the sofa's two sprites.
        Assert.Equal(2, ShineTweenController.tweenerColor.Count);
        Assert.False(sofaAnimator.Enabled);
    }

    [Fact]
    public void ALaterPreviewOfAnotherPieceFirstPutsTheLastOneBack()
    {
        sofa.Preview(1);
        host.StepSeconds(2.5f);
        table.Preview(2);
        host.Step();

        Assert.All(sofaSprites, sprite => Assert.Equal((null, Color.White), (sprite.Material, sprite.Color)));
        Assert.True(sofaAnimator.Enabled);
        Assert.Equal(Shine, tableSprites[0].Material);
        // Only the table's sprites are listed, so the sofa was dropped from the record as well as
        // restored.
        Assert.Equal<IEnumerable<SpriteRenderer>>(tableSprites, ShineTweenController.previousSrList);
    }

    [Fact]
    public void BuyingStopsThePulseAtOnceAndRejectingATenthOfASecondLater()
    {
        sofa.Preview(1);
        host.StepSeconds(2.5f);
        RoomCameraEvents.ItemPurchased();
        // ToList reads the colours now. Left lazy, the query would read them after the 30 steps
        // and could not show that buying stops the pulse at once.
        var bought = sofaSprites.Select(sprite => sprite.Color).ToList();
        host.Step(30);

        table.Preview(1);
        host.StepSeconds(2.5f);
        RoomCameraEvents.ItemRejected();
        // Still tinted right after the rejection; the 0.15 seconds that follow pass the tenth of a
        // second it takes to end.
        var justRejected = tableSprites[0].Color;
        host.StepSeconds(0.15f);

        Assert.All(bought, color => Assert.Equal(Color.White, color));
        Assert.All(sofaSprites, sprite => Assert.Equal(Color.White, sprite.Color));
        Assert.NotEqual(Color.White, justRejected);
        Assert.Equal(Color.White, tableSprites[0].Color);
        Assert.Empty(ShineTweenController.tweenerColor);
    }

    [Fact]
    public void ClearingDuringTheSweepRestoresTheNormalLookWithoutTheWidthFade()
    {
        sofa.Preview(1);
        host.StepSeconds(0.5f);
        ShineTweenController.KillTweens();
        host.StepSeconds(3);

        Assert.All(sofaSprites, sprite => Assert.Equal((null, Color.White), (sprite.Material, sprite.Color)));
        Assert.Equal(0.2f, Shine.GetFloat(ShineMaterial.Width));
        // The sweep was killed after half a second, about a quarter of the way. Finding it between
        // 0.2 and 0.3 three seconds later shows that no tween kept running.
        Assert.InRange(Shine.GetFloat(ShineMaterial.TimeController), 0.2f, 0.3f);
    }

    [Fact]
    public void ReturningToTheMainMenuClearsTheShine()
    {
        sofa.Preview(1);
        host.StepSeconds(2.5f);
        // The main menu itself allows previews to shine, so it is the change of state that must
        // clear the effect.
        machine.ChangeState(MAINMENU, false, false, false, 0);
        host.StepSeconds(0.5f);

        Assert.All(sofaSprites, sprite => Assert.Equal(Color.White, sprite.Color));
    }

    [Fact]
    public void TheSweepIsDrawnAsAddedLightInABandAcrossThePiece()
    {
        var quads = CountQuads();
        sofa.Preview(1);
        host.StepSeconds(1);

        // The band adds five quads for each of the sofa's two sprites, ten in all, on top of what
        // was drawn before.
        Assert.Equal(quads + (5 * 2), CountQuads());
    }

    /// <summary>
    /// Steps once so that the frame shows the current state, then counts four vertices to a quad.
    /// </summary>
    private int CountQuads()
    {
        host.Step();
        return host.LastFrame.Vertices.Length / 4;
    }

    private static (FakeDecorationTask Task, SpriteRenderer[] Sprites) Furniture(string name, int sprites)
    {
        var task = new SceneObject(name).AddComponent<FakeDecorationTask>();
        var pieces = new SpriteRenderer[sprites];
        for (var i = 0; i < sprites; i++)
        {
            // The sprites are children of the task, so one Preview on the task has to reach them
            // all.
            pieces[i] = new SceneObject(name + i, task.Transform).AddComponent<SpriteRenderer>(sprite => sprite.Sprite = Sprite.White);
            pieces[i].Transform.LocalScale = new Vector3(2);
            FurnitureEffects.Wear(pieces[i], null);
        }

        return (task, pieces);
    }
}
