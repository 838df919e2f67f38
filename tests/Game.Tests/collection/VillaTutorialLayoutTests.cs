/*
 * Plays the villa's tutorial from the home to the placed treasure, once per window shape, and
 * measures the layout at its steps. Shown waits for a step, lets it settle and adds what Check
 * reports to a shared list. The test then makes the tap that leads on, so the calls must follow
 * the tutorial's own order. Layout problems do not stop the run; they are asserted together at the
 * end, each with its step's name.
 */
using static PrimaryMeta.EState;
using static TestSupport.Playing;

namespace Game.Tests;

/// <summary>
/// Each step of the villa's tutorial as a player taps through it, in a portrait and a landscape window: the bubble lies
/// wholly on the screen and off the spotlight, the spotlight's hole holds every target, and the dim covers the rest.
/// </summary>
public sealed class VillaTutorialLayoutTests
{
    private static FTUEHandler Tutorial => FTUEHandler.Instance;

    private static StateMachineHandler Machine => StateMachineHandler.Instance;

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1280, 720)]
    public void EveryStepShowsItsTargetsThroughTheDimWithItsBubbleOnTheScreenBesideThem(int width, int height)
    {
        var storage = new MemoryPrefsStorage();
        var problems = new List<string>();
        // Captures the storage and the size, so the second call sees what the first run saved, in
        // the same window.
        GameHost Open()
        {
            var opened = new GameHost(options => options with { PrefsStorage = storage, ScreenSize = (width, height) }, withStory: true);
            Scenes.Load(GameScenes.Home);
            opened.Step();
            return opened;
        }

        var host = Open();
        try
        {
            host.PlayOpening();
            // The level and the shown flag are saved before the host closes, so the next one
            // starts on a home where the villa is already unlocked and introduced.
            GameProgressHandler.SetCurrentLevel(ButtonController.UnlockLevel);
            LocalDataHandler.Api.Save(true, ButtonController.SkyVillaShownKey);
            GameProgressHandler.SaveData();
            host.Dispose();
            host = Open();
            host.StepUntil(() => Machine.IsCurrentState(SPLASH), maxFrames: 300);
            host.StepSeconds(1);
            host.TapOn("title.play");

            Shown(host, OnboardingID.SecondaryMetaBtn, narration: true, problems);
            host.Tap(PositionOf(TutorialSteps.VillaButton));
            host.StepUntil(() => Scenes.Active.BuildIndex == GameScenes.Collection && !ScreenFader.IsCovering, maxFrames: 600);
            Shown(host, OnboardingID.CatalogueBtn, narration: true, problems);
            host.TapOn(TutorialSteps.CatalogueButton);
            Shown(host, OnboardingID.FirstCatalogueTreasure, narration: true, problems);
            // Walks the enum by increment, so these steps must stay consecutive and in play order.
            // The first was already checked with its narration, so the loop only taps it away.
            for (var step = OnboardingID.FirstCatalogueTreasure; step <= OnboardingID.CatalogueChest; step++)
            {
                if (step > OnboardingID.FirstCatalogueTreasure)
                {
                    Shown(host, step, narration: false, problems);
                }

                host.Tap(new Vector2(40, 40));
                // A step is over when the index moves on or when its content hides, as the index
                // may stay put while the next step is awaited.
                host.StepUntil(() => Tutorial.currentDataIndex != (int)step || !Tutorial.content!.ActiveSelf, maxFrames: 60);
            }

            // Read before the purchase, because the treasure's name is needed later to find its
            // card in the inventory.
            var bought = Scenes.Find<CatalogueTreasure>()!.catalogueTreasure!;
            Shown(host, OnboardingID.CatalogueTreasureBuy, narration: false, problems);
            host.TapOn(TutorialSteps.CatalogueTreasure);
            host.StepUntil(() => Machine.IsCurrentState(COLLECTTREASURE), maxFrames: 300);
            // The number of taps the collect screen takes is left open: it ends when the tap area
            // is gone, with 12 as the limit so it cannot loop forever.
            for (var taps = 0; taps < 12 && Scenes.FindByName("collect.tap") is not null; taps++)
            {
                host.TapOn("collect.tap");
                host.StepSeconds(1);
            }

            Shown(host, OnboardingID.OpenInventory, narration: true, problems);
            host.TapOn(TutorialSteps.InventoryButton);
            Shown(host, OnboardingID.InventoryTreasure, narration: false, problems);
            host.TapOn(bought.treasureName);
            Shown(host, OnboardingID.TreasureAccept, narration: false, problems);
            host.TapOn(TutorialSteps.TreasureAccept);
            // Allowed twice the usual frames, since the placement has to play out before this step
            // appears.
            Shown(host, OnboardingID.TreasureProgress, narration: false, problems, maxFrames: 1200);
        }
        finally
        {
            // Closes whichever host is current, the first or the reopened one.
            host.Dispose();
        }

        Assert.Empty(problems);
    }

    /// <summary>
    /// With narration set, the story must appear and be tapped through before the tutorial's step
    /// can show. Expects the tap that leads to the step to have been made already.
    /// </summary>
    private static void Shown(GameHost host, OnboardingID step, bool narration, List<string> problems, int maxFrames = 600)
    {
        if (narration)
        {
            host.StepUntil(() => Story.IsNarrativeShown, maxFrames: 900);
            host.TapThroughNarrative();
        }

        host.StepUntil(() => Tutorial.currentDataIndex == (int)step && Tutorial.content is { ActiveSelf: true }, maxFrames);
        // Half a second lets the bubble and the spotlight come to rest, so they are not measured
        // while moving. The index is then compared again in case the step changed meanwhile.
        host.StepSeconds(0.5f);
        Assert.Equal((int)step, Tutorial.currentDataIndex);
        problems.AddRange(Check().Select(problem => $"{step}: {problem}"));
    }

    /// <summary>
    /// Yields one text per problem and none when the layout holds. It runs lazily, so the caller
    /// must enumerate it while the step is still on the screen, as AddRange does.
    /// </summary>
    private static IEnumerable<string> Check()
    {
        var dim = Scenes.Find<SpotlightDim>()!;
        var hole = OnScreen(dim.Transform, dim.Hole);
        // A step without a visible bubble skips the bubble's checks but still has its targets and
        // its dim checked.
        if (Tutorial.calloutPanel is { SceneObject.ActiveSelf: true } bubble)
        {
            var seen = OnScreen(bubble.Transform, ((RectTransform)bubble.Transform).Rect);
            if (!Inside(seen, Screen.Bounds))
            {
                yield return $"the bubble at {seen} leaves the screen {Screen.Bounds}";
            }

            // Overlaps of up to one unit in either direction are let through, so rounding at a
            // shared edge is not reported.
            if (seen.Intersect(hole).Size is { X: > 1, Y: > 1 })
            {
                yield return $"the bubble at {seen} covers the spotlight at {hole}";
            }

            // The bar's step follows a placement: the treasure just placed must stay in sight.
            var cards = (OnboardingID)Tutorial.currentDataIndex == OnboardingID.TreasureProgress ? Scenes.FindAll<TreasureHandlerUI>() : [];
            foreach (var card in cards.Where(card => OnScreen(card.Transform, ((RectTransform)card.Transform).Rect).Intersect(seen).Size is { X: > 1, Y: > 1 }))
            {
                yield return $"the bubble at {seen} covers the card of {card.Name}";
            }
        }

        foreach (var target in Targets())
        {
            var seen = OnScreen(target, ((RectTransform)target).Rect);
            // The hole is widened by 2 on each side before the test, which forgives small
            // differences between the target's edge and the hole's.
            if (!Inside(seen, Grown(hole, 2)))
            {
                yield return $"{target.Name} at {seen} is not wholly in the spotlight at {hole}";
            }
        }

        // The far corners are taken one unit in, so they lie on the screen: a 720 by 1280 window
        // gives (719, 1279) as the last.
        var corners = new[] { Vector2.Zero, new(Screen.Width - 1, 0), new(0, Screen.Height - 1), new(Screen.Width - 1, Screen.Height - 1) };
        // A corner is fine if the hole reaches it or if at least one enabled sheet covers it.
        // Disabled sheets are not drawn and do not count.
        foreach (var corner in corners.Where(corner => !hole.Contains(corner) && !dim.sheets.Any(sheet => sheet.Enabled && OnScreen(sheet.Transform, sheet.RectTransform.Rect).Contains(corner))))
        {
            yield return $"the screen's corner {corner} is not dimmed";
        }
    }

    /// <summary>What the step points at, as the screens that run it find it.</summary>
    private static IEnumerable<Transform> Targets() => (OnboardingID)Tutorial.currentDataIndex switch
    {
        OnboardingID.AllCatalogueTreasures => Enumerable.Range(0, 3).Select(i => Scenes.FindByName($"catalogue.treasure {i}")!.Transform),
        OnboardingID.CatalogueChest => Enumerable.Range(0, 2).Select(i => Scenes.FindByName($"catalogue.chest {i}")!.Transform),
        OnboardingID.InventoryTreasure => [PoolingManager.UITreasurePool!.GetFirstTreasureHandlerUI()!.Transform],
        var step => [TutorialSteps.Target(step)!],
    };

    /// <summary>
    /// Takes a rectangle in the transform's own space to world space and then to the screen, so
    /// bubble, hole, cards and targets can be compared in one coordinate system.
    /// </summary>
    private static Rect OnScreen(Transform space, Rect local)
    {
        var (a, b) = (space.TransformPoint(local.Min.ToVector3()), space.TransformPoint(local.Max.ToVector3()));
        return Rect.FromCorners(ScreenPointOf(space, a.ToVector2()), ScreenPointOf(space, b.ToVector2()));
    }

    /// <summary>
    /// Equal edges count as inside, so a bubble flush with the screen's border passes.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;

    /// <summary>
    /// Moves the corner back by the margin and adds it twice to the size: x 10 and width 100 grown
    /// by 2 become x 8 and width 104, reaching from 8 to 112.
    /// </summary>
    private static Rect Grown(Rect rect, float by) => new(rect.X - by, rect.Y - by, rect.Width + (2 * by), rect.Height + (2 * by));
}
