namespace Game;

/// <summary>The key streak's plant on a level screen: a growing bar, a flower and a key per tier, the time left.</summary>
public static class KeyStreakPanels
{
    private const float Width = 560;
    private const int Tiers = 3;

    public static T Build<T>(Component screen, float y)
        where T : KeyStreakUIComponent, new()
    {
        var strip = screen.Picture("UI/pill").Sized(Width, 150).At(Anchor.Top, 0, y);
        strip.Name = "key streak";
        strip.RaycastTarget = true;
        strip.Color = Color.Hex(0x5E3B8C).WithAlpha(0.92f);
        var panel = strip.SceneObject.AddComponent<T>();
        panel.panel = strip.SceneObject;
        strip.Text("event.streak.title", TextStyle.Outlined with { Size = 24 }).Sized(220, 34).At(Anchor.TopLeft, 140, -22);
        panel.keyStreakTimeText = strip.Label("", TextStyle.Outlined with { Size = 24, Color = Palette.Reward }).Sized(180, 34).At(Anchor.TopRight, -110, -22);

        var track = strip.Picture("UI/bar_track").Sized(Width - 80, 30).At(Anchor.Bottom, 0, 62);
        var fill = track.Picture("UI/bar_fill").Stretched(3, 3);
        (fill.FillMethod, fill.Color) = (FillMethod.FromLeft, Color.Hex(0x7BD35A));
        panel.flowerProgressGraph = fill;

        var flowers = new SceneObject[Tiers];
        var glows = new SceneObject[Tiers];
        var keys = new KeyComponents[Tiers];
        for (var i = 0; i < Tiers; i++)
        {
            // Each tier sits at its third of the bar, where the falling bar takes its flower away.
            var x = ((i + 1) * (Width - 80) / Tiers) - ((Width - 80) / 2) - 12;
            var glow = strip.Picture("Effects/glow").Sized(90).At(x, -12);
            glow.Color = Palette.Reward.WithAlpha(0.7f);
            glows[i] = glow.SceneObject;
            var flower = strip.Picture("UI/circle").Sized(44).At(x, -12);
            flower.Color = Color.Hex(0xFF7FB0);
            flower.Picture("UI/circle").Sized(18).Color = Palette.Reward;
            flowers[i] = flower.SceneObject;
            var key = strip.Picture("UI/key").Sized(44).At(x, 30);
            var amount = key.Label("", TextStyle.Outlined with { Size = 20 }).Sized(60, 26).At(Anchor.Bottom, 0, -14);
            keys[i] = new KeyComponents { image = key, textMesh = amount };
        }

        (panel.flowerPosition, panel.glowParticleComponents, panel.keysComponents) = (flowers, glows, keys);
        panel.keyOnPlantSprites = [Ui.Art("UI/key"), Ui.Art("UI/key")];
        var warning = strip.Picture("UI/pill").Sized(Width - 40, 50).At(Anchor.Bottom, 0, -20);
        warning.Color = Palette.Warning;
        warning.Text("event.streak.warning", TextStyle.Outlined with { Size = 24 }).Stretched(14, 6);
        panel.failWarning = warning.SceneObject;
        warning.SceneObject.SetActive(false);
        strip.SceneObject.SetActive(false);
        return panel;
    }
}
