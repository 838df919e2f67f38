/*
 * Lays out the home screen on a MenuState: the play button, the round buttons along the edges and
 * the popup for when no levels follow. Buttons that only open another screen get their click here,
 * while the others are stored in the menu's fields without one. The villa's dot and the front
 * cover start hidden, and their objects are handed on for other code to show.
 */
namespace Game;

public static class MainMenuScreen
{
    private const string SurveyLink = "https://cosycorners.example/feedback";

    /// <summary>
    /// Expects a state machine whose canvas already exists; the screens, the popup and the sharing
    /// component are all added to it.
    /// </summary>
    public static void Build(StateMachineHandler screens)
    {
        var menu = screens.Screen<MenuState>(EState.MAINMENU);
        AddPlayButton(menu);
        AddComingSoon(screens);
        menu.IconButton("home", ButtonColor.Orange, () => Screens.Open(EState.ROOMSELECTION)).Reports("map").Captioned("rooms.title").At(Anchor.BottomLeft, 92, 120);
        menu.IconButton("shop", ButtonColor.Orange, () => Screens.Open(EState.STORE)).Reports("store").Captioned("store.title").At(Anchor.BottomRight, -92, 120);

        var villa = menu.IconButton("villa", ButtonColor.Blue).Sized(92).Captioned("collection.button").At(Anchor.TopLeft, 72, -156);
        // The warning dot starts hidden and is handed to the villa's ButtonController as its
        // notification icon.
        var dot = villa.Picture("UI/circle").Sized(30).At(Anchor.TopRight, -4, -4);
        dot.Color = Palette.Warning;
        dot.SceneObject.SetActive(false);
        menu.buttonGotoMeta = villa;
        villa.SceneObject.AddComponent<ButtonController>(entry => (entry.notificationIcon, entry.goToSecondaryMetaButtonCenter) = (dot.SceneObject, villa.Transform));

        // The room's own controls stand in a column below the villa's place, whether or not the villa shows yet.
        menu.buttonCheckList = menu.IconButton("list", ButtonColor.Blue).Reports("task").Sized(92).Captioned("checklist.title").At(Anchor.TopLeft, 72, -290);
        menu.buttonCheckList.Name = "home.checklist";
        menu.editButton = menu.IconButton("edit", ButtonColor.Blue).Sized(92).Captioned("home.edit").At(Anchor.TopLeft, 72, -424);
        menu.editButton.Name = "home.edit";
        menu.IconButton("settings", ButtonColor.Blue, () => Screens.Open(EState.SETTING)).Reports("settings").Sized(92).At(Anchor.TopRight, -72, -156);

        // Sits on the state machine's object rather than on the menu, and the share button's click
        // keeps hold of it.
        var sharing = screens.SceneObject.AddComponent<ShareScreenshot>();
        menu.IconButton("share", ButtonColor.Blue, () => sharing.ShareToApp("")).Sized(92).At(Anchor.TopRight, -176, -156);
        menu.SceneObject.AddComponent<HiddenInSharedPicture>();

        menu.surveyLinkUrl = SurveyLink;
        menu.buttonFeedbackSurvey = menu.IconButton("info", ButtonColor.Blue).Reports("feedback").Sized(92).At(Anchor.TopRight, -72, -260);
        // An invisible sheet that catches touches. It is added after the buttons so that it lies
        // over them, and it blocks the menu for as long as it is active.
        var cover = menu.Sheet(Color.Clear);
        cover.RaycastTarget = true;
        menu.frontPanel = cover.SceneObject;
        menu.frontPanel.SetActive(false);
    }

    /// <summary>
    /// The level badge is a child of the play button, so it moves and hides with it. Its number
    /// comes from the currentLevel of the saved data, through the reader given to SavedNumberLabel.
    /// </summary>
    private static void AddPlayButton(MenuState menu)
    {
        var play = menu.buttonPlay = menu.TextButton("home.play", ButtonColor.Green).Reports("play_match").Sized(340, 128).At(Anchor.Bottom, 0, 112);
        (TextStyle.On(ButtonColor.Green) with { Size = 58 }).ApplyTo(play.GetComponentInChildren<Label>()!);
        var badge = play.Picture("UI/pill").Sized(140, 50).At(Anchor.Top, 0, 26);
        menu.levelNoBadge = badge.SceneObject;
        menu.levelNoText = badge.Label("", TextStyle.Outlined with { Size = 28 }).Stretched(16, 6)
            .SceneObject.AddComponent<SavedNumberLabel>(label => label.read = data => data.currentLevel);
    }

    /// <summary>Where Play leads once the last level is won and no endless levels follow.</summary>
    private static void AddComingSoon(StateMachineHandler screens)
    {
        var (_, card) = screens.Popup<BaseState>(EState.COMMINGSOONSTATE, "soon.title", 420);
        card.Picture("UI/cat").Sized(150).At(Anchor.Top, 0, -170);
        card.Text("soon.body", TextStyle.Body).Sized(500, 120).At(Anchor.Bottom, 0, 80);
    }
}
