/*
 * Builds a fixed, heavy scene in one call to Build: the cameras first, then a canvas with a header
 * and a scrolling grid of cards, then two particle fountains. Each card and the header start their
 * own tweens through Repeat, which keeps them running forever, so the load does not fade while
 * frames are measured.
 */
namespace TestSupport;

/// <summary>The load the frame budget is measured with: a catalogue of 500 widgets, 200 tweens and two emitters of 500 particles.</summary>
public static class BusyScene
{
    /// <summary>
    /// With five widgets and two tweens a card, 99 cards give 495 and 198; the header's five and
    /// two bring the totals to 500 and 200.
    /// </summary>
    private const int Cards = 99;
    private const int ParticlesPerEmitter = 500;

    private static readonly string[] Goods = ["mug", "sofa", "book", "teapot", "tv", "toaster", "donut"];

    public static void Build()
    {
        Stage.AddMainCamera();
        Stage.AddUiCamera();
        var canvas = Ui.Canvas("Catalogue").OnUiCamera();
        AddHeader(canvas);

        var shelf = canvas.Sheet(Color.Clear).Stretched(0, 70).Nudged(0, -70).AsScrollView(Axis.Vertical).Content.Sized(720, 0);
        var grid = shelf.SceneObject.AddComponent<GridLayout>(grid => (grid.CellSize, grid.Spacing, grid.FitsContent) = (new Vector2(72, 96), new Vector2(6), true));
        for (var i = 0; i < Cards; i++)
        {
            AddCard(grid, i);
        }

        AddFountain(-1.6f, "confetti", Palette.Reward);
        AddFountain(1.6f, "spark", Color.Hex(0x7FD8FF));
    }

    /// <summary>Five widgets and two tweens.</summary>
    private static void AddHeader(Canvas canvas)
    {
        var ribbon = canvas.Picture("UI/ribbon").At(Anchor.Top, 0, -70);
        Repeat(ribbon.Text("store.title", TextStyle.Title).OnRibbon().Transform.ScaleTo(1.08f, 0.8f));
        Repeat(canvas.Picture("UI/coin").At(Anchor.TopLeft, 70, -66).Transform.LocalRotateTo(20, 0.6f));
        canvas.IconButton("close", ButtonColor.Red).Sized(84).At(Anchor.TopRight, -70, -66);
    }

    /// <summary>Five widgets and two tweens.</summary>
    private static void AddCard(GridLayout grid, int index)
    {
        // Runs from 0.6 to 1.2 in seven steps, so neighbouring cards drift out of step: card 8
        // gets 0.7, as card 1 does.
        var seconds = 0.6f + (index % 7 * 0.1f);
        var card = grid.Picture("UI/panel_inset");
        card.BorderScale = 0.4f;
        card.AsButton();
        var icon = card.Picture("Items/" + Goods[index % Goods.Length]).Sized(50).At(0, 18).Transform;
        // Even cards pulse and odd ones rock, so both kinds of transform tween are in the load.
        Repeat(index % 2 == 0 ? icon.ScaleTo(1.15f, seconds) : icon.LocalRotateTo(15, seconds));
        card.Label($"{(index + 1) * 5}", TextStyle.Body with { Size = 19 }).Sized(64, 24).At(0, -18);

        var bar = card.Sheet(Palette.Secondary).At(0, -36).Sized(54, 7).Sheet(Palette.Good);
        Repeat(Tweens.Value(bar, 0.1f, 1, seconds * 2, amount => bar.FillAmount = amount));
    }

    private static void AddFountain(float x, string sprite, Color color)
    {
        var fountain = new SceneObject("Fountain") { Layer = Stage.UiLayer };
        fountain.Transform.Position = new Vector3(x, -4.5f, 0);
        // The opening burst already equals the particle cap. Lifetimes average about 1.3 seconds,
        // so a rate of 1000 a second could sustain some 1300 particles, and the cap of 500 is what
        // holds the count.
        fountain.AddComponent<ParticleSystem>(system =>
        {
            (system.Sprite, system.Color, system.SortingOrder) = (Ui.Art("Effects/" + sprite), color, 1);
            (system.Loop, system.Bursts, system.Rate, system.MaxParticles) = (true, [(0, ParticlesPerEmitter)], 2 * ParticlesPerEmitter, ParticlesPerEmitter);
            (system.Shape, system.StartSpeed, system.Gravity) = (EmissionShape.Cone(90, 40), (3, 8), 6);
            (system.Lifetime, system.StartSize, system.Spin) = ((0.6f, 2), (0.08f, 0.16f), (-180, 180));
        });
    }

    /// <summary>
    /// Yoyo plays each tween back to its start before repeating, so the endless loop has no jump.
    /// </summary>
    private static void Repeat(Tween tween) => tween.SetEase(Ease.InOutSine).SetLoops(Tween.Forever, LoopType.Yoyo);
}
