/*
 * Builds the villa's menu over the zones and returns its state, so that the caller can pass it on.
 * Build fills the fields of SecondaryMetaMenuState with buttons, badges and labels, then adds the
 * particle trail for a treasure's flight and the coming-soon popup. The notification badge, key
 * streak icon, hint star and trail start switched off until something activates them. Named is the
 * helper the other collection screens also use to name their widgets.
 */
namespace Game;

/// <summary>The villa's menu: the ways on to the inventory, the catalogue, edit mode, the next level and home.</summary>
public static class CollectionMenuScreen
{
    /// <summary>
    /// The sparks are sorted at this order and the glow one above it, so the head stays in front of
    /// its own trail.
    /// </summary>
    private const int FlightOrder = 10;

    public static SecondaryMetaMenuState Build(StateMachineHandler screens)
    {
        var menu = screens.Screen<SecondaryMetaMenuState>(EState.SECONDMETAMENU);
        menu.Picture("UI/ribbon").Sized(460, 112).At(Anchor.Top, 0, -150).Text("collection.title", TextStyle.Title).OnRibbon();

        menu.backToMainGame = Named(menu.IconButton("home", ButtonColor.Orange).Captioned("collection.home").At(Anchor.BottomLeft, 92, 120), "villa.home");
        menu.openInventory = Named(menu.IconButton("list", ButtonColor.Blue).Captioned("villa.inventory").At(Anchor.BottomRight, -92, 120), "collection.inventory");
        // The badge is a child of the inventory button, so it moves and hides with it. Its number
        // is empty and the badge is off until there is something to report.
        var badge = menu.openInventory.Picture("UI/circle").Sized(34).At(Anchor.TopRight, -2, -2);
        badge.Color = Palette.Warning;
        menu.notificationIcon = badge.SceneObject;
        menu.notification = badge.Label("", TextStyle.Outlined with { Size = 20 }).Stretched(0, 0);
        badge.SceneObject.SetActive(false);

        menu.catalogueButton = Named(menu.IconButton("shop", ButtonColor.Green).Captioned("villa.catalogue").At(Anchor.BottomRight, -92, 290), "collection.catalogue");
        menu.goToEditMode = Named(menu.IconButton("edit", ButtonColor.Blue).Sized(92).Captioned("home.edit").At(Anchor.TopRight, -72, -300), "villa.edit");
        menu.settingsButton = menu.IconButton("settings", ButtonColor.Blue).Sized(92).At(Anchor.TopLeft, 72, -300);

        // The field holds the round background; the key is its child, so switching the one object
        // hides both.
        var streak = menu.keyStreakIcon = menu.Picture("UI/button_round_blue").Sized(92).At(Anchor.TopLeft, 72, -420);
        streak.Picture("UI/key").Sized(64);
        streak.SceneObject.SetActive(false);

        var play = menu.playButton = Named(menu.TextButton("home.play", ButtonColor.Green).Sized(300, 120).At(Anchor.Bottom, 0, 112), "villa.play");
        (TextStyle.On(ButtonColor.Green) with { Size = 54 }).ApplyTo(play.GetComponentInChildren<Label>()!);
        // Added after the caption has been restyled, so that the lookup above finds the button's
        // own label and not the level number.
        var level = play.Picture("UI/pill").Sized(130, 48).At(Anchor.Top, 0, 24);
        menu.levelNoText = level.Label("", TextStyle.Outlined with { Size = 26 }).Stretched(16, 6);

        var hint = menu.Picture("UI/star").Sized(56).At(Anchor.BottomLeft, 150, 190);
        menu.primaryMetaIndicator = hint.SceneObject;
        // Swells from 1 to 1.15 and back in 1.6 seconds, ending where it starts so that the loop
        // is smooth.
        var bob = new AnimationClip("Bob", 1.6f, isLooping: true).Scale("", (0, 1), (0.8f, 1.15f), (1.6f, 1));
        hint.SceneObject.AddComponent<Animator>(animator => animator.Controller = new AnimatorController().Start(bob));
        hint.SceneObject.SetActive(false);

        // If no object has the tag, or it has no camera, uiCam is left null and the build still
        // goes on.
        menu.uiCam = Scenes.FindByTag(AutoSetCanvasCamera.UiCameraTag)?.GetComponent<Camera>();
        menu.itemToInventoryParticles = AddFlight();
        AddComingSoon(screens);
        return menu;
    }

    /// <summary>A trail of sparks left in the menu camera's world as its glowing head flies, above every screen.</summary>
    private static ParticleSystem AddFlight()
    {
        var head = new SceneObject("Treasure Flight") { Layer = Stage.UiLayer };
        // InWorldSpace leaves each spark where it was born while the head moves on, which is what
        // draws the trail. At 70 a second and 0.3 to 0.55 seconds of life, about 21 to 38 sparks
        // are alive at once.
        var sparks = head.AddComponent<ParticleSystem>(trail =>
        {
            trail.Sprite = Resources.LoadSprite("Art/Effects/spark");
            (trail.SortingOrder, trail.Loop, trail.Rate, trail.InWorldSpace) = (FlightOrder, true, 70, true);
            (trail.Lifetime, trail.StartSize, trail.StartRotation, trail.Spin) = ((0.3f, 0.55f), (0.18f, 0.34f), (0, 360), (-180, 180));
            trail.Shape = EmissionShape.Circle(0.1f);
            trail.StartColor = new Gradient(Color.White, Palette.Reward);
            // Shrinks evenly with age: full size at 0, half at 0.5 and nothing at 1.
            trail.SizeOverLifetime = static age => 1 - age;
        });
        // A child of the head, so it follows the flight and is switched on and off with it. With
        // 24 a second living 0.2 seconds, about five overlap into one steady light.
        new SceneObject("Glow", head.Transform).AddComponent<ParticleSystem>(glow =>
        {
            glow.Sprite = Resources.LoadSprite("Art/Effects/glow");
            (glow.SortingOrder, glow.Loop, glow.Rate) = (FlightOrder + 1, true, 24);
            (glow.Lifetime, glow.StartSize) = (0.2f, (0.6f, 0.75f));
            glow.Material = new Material { IsAdditive = true };
            glow.ColorOverLifetime = new Gradient(Palette.Reward, Palette.Reward.WithAlpha(0));
        });
        // The whole head is off until a flight begins. The caller gets the spark system and
        // reaches the head through its SceneObject.
        head.SetActive(false);
        return sparks;
    }

    /// <summary>Where Play leads once the last level is won and the endless levels are switched off.</summary>
    private static void AddComingSoon(StateMachineHandler screens)
    {
        var (_, card) = screens.Popup<BaseState>(EState.COMMINGSOONSTATE, "soon.title", 420);
        // Single throws unless exactly one button is named close, so a popup built with none or
        // two of them fails here at once.
        card.SceneObject.GetComponentsInChildren<Button>().Single(button => button.Name == "close").Name = "soon.close";
        card.Picture("UI/cat").Sized(150).At(Anchor.Top, 0, -170);
        card.Text("soon.body", TextStyle.Body).Sized(500, 120).At(Anchor.Bottom, 0, 80);
    }

    /// <summary>
    /// Renames the object that carries the widget and returns the same widget with its own type, so
    /// it can wrap a chain of layout calls inside an assignment. Clips that find their target by
    /// name are affected by such a rename.
    /// </summary>
    public static T Named<T>(T widget, string name)
        where T : Component
    {
        widget.SceneObject.Name = name;
        return widget;
    }
}
