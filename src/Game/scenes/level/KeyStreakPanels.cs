/*
 * Builds the strip that hangs under a level screen's card and wires its parts into a component of
 * the caller's type T. The result screen asks for KeyStreakUIResultComponent, while the offer,
 * retry and quit screens ask for KeyStreakUIComponent. The strip comes back switched off and with
 * blank labels, so nothing shows until the component is given its values and the strip is switched
 * on.
 */
namespace Game;

/// <summary>The key streak's plant under a level screen's card: a growing bar, a flower and a key per tier, the time left.</summary>
public static class KeyStreakPanels
{
    private const float Width = 560;
    private const float Height = 170;
    private const float Track = 470;
    private const int Tiers = 3;

    public static T Build<T>(RectTransform card)
        where T : KeyStreakUIComponent, new()
    {
        var strip = card.Picture("UI/rounded").Sized(Width, Height).At(Anchor.Bottom, 0, -(Height / 2) - 24);
        strip.Name = "key streak";
        strip.RaycastTarget = true;
        strip.Color = Color.Hex(0x5E3B8C).WithAlpha(0.94f);
        var panel = strip.SceneObject.AddComponent<T>();
        panel.panel = strip.SceneObject;
        strip.Text("event.streak.title", TextStyle.Outlined with { Size = 26 }).Sized(240, 36).At(Anchor.TopLeft, 150, -28);
        panel.keyStreakTimeText = strip.Label("", TextStyle.Outlined with { Size = 26, Color = Palette.Reward }).Sized(200, 36).At(Anchor.TopRight, -120, -28);

        var track = strip.Picture("UI/bar_track").Sized(Track, 28).At(0, 4);
        var fill = track.Picture("UI/bar_fill").Stretched(3, 3);
        (fill.FillMethod, fill.Color) = (FillMethod.FromLeft, Color.Hex(0x7BD35A));
        panel.flowerProgressGraph = fill;

        // The three arrays run in step: index i in each is the same tier, counted from the left.
        var flowers = new SceneObject[Tiers];
        var glows = new SceneObject[Tiers];
        var keys = new KeyComponents[Tiers];
        // With a Track of 470 and three Tiers, x comes to about -96, 60 and 217. The bar's right
        // end is at 235, and the extra 18 pulls each flower back from the end of its third.
        for (var i = 0; i < Tiers; i++)
        {
            // Each tier sits at the end of its third of the bar, where the falling bar takes its flower away.
            var x = ((i + 1) * Track / Tiers) - (Track / 2) - 18;
            var glow = strip.Picture("Effects/glow").Sized(84).At(x, 4);
            glow.Color = Palette.Reward.WithAlpha(0.7f);
            glows[i] = glow.SceneObject;
            var flower = strip.Picture("UI/circle").Sized(40).At(x, 4);
            flower.Color = Color.Hex(0xFF7FB0);
            flower.Picture("UI/circle").Sized(16).Color = Palette.Reward;
            flowers[i] = flower.SceneObject;
            var key = strip.Picture("UI/key").Sized(40).At(x - 26, -48);
            var amount = strip.Label("", TextStyle.Outlined with { Size = 24 }).Sized(70, 32).At(x + 22, -48);
            keys[i] = new KeyComponents { image = key, textMesh = amount };
        }

        (panel.flowerPosition, panel.glowParticleComponents, panel.keysComponents) = (flowers, glows, keys);
        panel.keyOnPlantSprites = [Ui.Art("UI/key"), Ui.Art("UI/key")];
        var warning = strip.Picture("UI/pill").Sized(Width - 20, 54).At(Anchor.Bottom, 0, -30);
        warning.Color = Palette.Warning;
        warning.Text("event.streak.warning", TextStyle.Outlined with { Size = 24 }).Stretched(16, 6);
        panel.failWarning = warning.SceneObject;
        // Switched off on its own as well as with the strip, so that showing the strip does not
        // bring the warning up with it.
        warning.SceneObject.SetActive(false);
        strip.SceneObject.SetActive(false);
        return panel;
    }
}
