namespace Game;

/// <summary>The villa's menu: the ways on to the inventory, the catalogue, edit mode, the next level and home.</summary>
public static class CollectionMenuScreen
{
    public static SecondaryMetaMenuState Build(StateMachineHandler screens)
    {
        var menu = screens.Screen<SecondaryMetaMenuState>(EState.SECONDMETAMENU);
        menu.Picture("UI/ribbon").Sized(460, 112).At(Anchor.Top, 0, -150).Text("collection.title", TextStyle.Title).OnRibbon();

        menu.backToMainGame = Named(menu.IconButton("home", ButtonColor.Orange).Captioned("collection.home").At(Anchor.BottomLeft, 92, 120), "villa.home");
        menu.openInventory = Named(menu.IconButton("list", ButtonColor.Blue).Captioned("villa.inventory").At(Anchor.BottomRight, -92, 120), "collection.inventory");
        var badge = menu.openInventory.Picture("UI/circle").Sized(34).At(Anchor.TopRight, -2, -2);
        badge.Color = Palette.Warning;
        menu.notificationIcon = badge.SceneObject;
        menu.notification = badge.Label("", TextStyle.Outlined with { Size = 20 }).Stretched(0, 0);
        badge.SceneObject.SetActive(false);

        menu.catalogueButton = Named(menu.IconButton("shop", ButtonColor.Green).Captioned("villa.catalogue").At(Anchor.BottomRight, -92, 290), "collection.catalogue");
        menu.goToEditMode = Named(menu.IconButton("edit", ButtonColor.Blue).Sized(92).Captioned("home.edit").At(Anchor.TopRight, -72, -300), "villa.edit");
        menu.settingsButton = menu.IconButton("settings", ButtonColor.Blue).Sized(92).At(Anchor.TopLeft, 72, -300);

        var streak = menu.keyStreakIcon = menu.Picture("UI/button_round_blue").Sized(92).At(Anchor.TopLeft, 72, -420);
        streak.Picture("UI/key").Sized(64);
        streak.SceneObject.SetActive(false);

        var play = menu.playButton = Named(menu.TextButton("home.play", ButtonColor.Green).Sized(300, 120).At(Anchor.Bottom, 0, 112), "villa.play");
        (TextStyle.On(ButtonColor.Green) with { Size = 54 }).ApplyTo(play.GetComponentInChildren<Label>()!);
        var level = play.Picture("UI/pill").Sized(130, 48).At(Anchor.Top, 0, 24);
        menu.levelNoText = level.Label("", TextStyle.Outlined with { Size = 26 }).Stretched(16, 6);

        var hint = menu.Picture("UI/star").Sized(56).At(Anchor.BottomLeft, 150, 190);
        menu.primaryMetaIndicator = hint.SceneObject;
        var bob = new AnimationClip("Bob", 1.6f, isLooping: true).Scale("", (0, 1), (0.8f, 1.15f), (1.6f, 1));
        hint.SceneObject.AddComponent<Animator>(animator => animator.Controller = new AnimatorController().Start(bob));
        hint.SceneObject.SetActive(false);
        return menu;
    }

    public static T Named<T>(T widget, string name)
        where T : Component
    {
        widget.SceneObject.Name = name;
        return widget;
    }
}
