namespace Game;

/// <summary>The social network's sign-in panel, and the friends' inbox in the lives popup.</summary>
public static class SocialScreens
{
    public const string NameFieldName = "social.name.field";
    public const string PasswordFieldName = "social.password.field";

    /// <summary>A card over everything, not a screen of the state machine, so that the title screen stays the current one under it.</summary>
    public static SocialSignIn BuildSignIn(StateMachineHandler screens)
    {
        var signIn = screens.SceneObject.AddComponent<SocialSignIn>();
        var root = screens.Node("Social Sign-In").Stretched();
        root.Sheet(Palette.Dimmer).RaycastTarget = true;
        var card = root.Card(760);
        card.Ribbon().Text("social.title", TextStyle.Title).OnRibbon();
        card.CloseButton(signIn.Close);
        var note = card.Text("social.note", TextStyle.Body with { Size = 28 }).Sized(500, 120).At(Anchor.Top, 0, -190);
        note.Layout.Wrap = true;
        signIn.nameField = Field(card, NameFieldName, -330, isPassword: false);
        signIn.passwordField = Field(card, PasswordFieldName, -460, isPassword: true);
        card.TextButton("social.login", ButtonColor.Green, signIn.LogIn).Sized(240, 96).At(Anchor.Bottom, -130, 90);
        card.TextButton("social.new", ButtonColor.Blue, signIn.NewAccount).Sized(240, 96).At(Anchor.Bottom, 130, 90);
        signIn.panel = root.SceneObject;
        root.SceneObject.SetActive(false);
        return signIn;
    }

    /// <summary>
    /// The two account popups, as templates under a hidden holder: each opening puts a copy of one on the canvas, above
    /// the screens, and its buttons are bound to the copy's own component.
    /// </summary>
    public static PlayFabUIHandler BuildAccountPopups(StateMachineHandler screens)
    {
        var handler = screens.SceneObject.AddComponent<PlayFabUIHandler>();
        var holder = screens.Node("Account Popups");
        holder.SceneObject.SetActive(false);

        var (conflictRoot, conflictCard) = AccountCard(holder, "Account Conflict", "conflict.title", 780);
        var conflict = conflictRoot.SceneObject.AddComponent<AccountConflictState>();
        Note(conflictCard, "conflict.note", -180);
        conflict.deviceSide = Side(conflictCard, "conflict.device", -135);
        conflict.accountSide = Side(conflictCard, "conflict.account", 135);
        conflict.yesButton = conflictCard.TextButton("conflict.yes", ButtonColor.Green, conflict.OnClickYesButton).Sized(250, 96).At(Anchor.Bottom, 132, 80);
        conflictCard.TextButton("conflict.no", ButtonColor.Orange, conflict.OnClickNoButton).Sized(250, 96).At(Anchor.Bottom, -132, 80);
        handler.prefabAccountConflictPopup = conflictRoot.SceneObject;

        var (linkRoot, linkCard) = AccountCard(holder, "Force Link", "forcelink.title", 480);
        var link = linkRoot.SceneObject.AddComponent<PrimaryMeta.FBForceLinkState>();
        Note(linkCard, "forcelink.note", -180);
        linkCard.TextButton("forcelink.yes", ButtonColor.Green, link.OnClickYesButton).Sized(250, 96).At(Anchor.Bottom, 132, 80);
        linkCard.TextButton("forcelink.no", ButtonColor.Orange, link.OnClickNoButton).Sized(250, 96).At(Anchor.Bottom, -132, 80);
        handler.prefabFBForceLinkPopup = linkRoot.SceneObject;
        return handler;
    }

    /// <summary>The social button's parts sit on the screens' canvas once, for the title's button and the settings' alike.</summary>
    public static T Social<T>(StateMachineHandler screens)
        where T : Component, new() => screens.SceneObject.GetComponent<T>() ?? screens.SceneObject.AddComponent<T>();

    /// <summary>The settings' social button, which connects and disconnects as the title screen's does.</summary>
    public static Button AddSettingsButton(StateMachineHandler screens, Component page)
    {
        var button = page.TextButton("settings.social", ButtonColor.Blue, SocialScreens.Social<FBManager>(screens).FBLogin);
        var label = button.GetComponentInChildren<Label>()!;
        EngineObject.Destroy(label.GetComponent<UiLocalize>());
        SocialScreens.Social<FBUIManager>(screens).settingFbButtonText = label;
        return button;
    }

    /// <summary>The rows of gifts and asks from friends, under the lives, with a button to take a gift and one to answer every ask.</summary>
    public static InboxHandler AddInbox(LifePanel panel, RectTransform card)
    {
        var inbox = panel.SceneObject.AddComponent<InboxHandler>();
        card.Text("inbox.title", TextStyle.Body with { Size = 32 }).Sized(500, 48).At(Anchor.Bottom, 0, 590);
        var window = card.Picture("UI/panel_inset").Sized(520, 210).At(Anchor.Bottom, 0, 455);
        window.Name = "Inbox";
        var rows = window.AsScrollingLine(Axis.Vertical, 6);
        inbox.acceptLifePanel = Row(rows, "UI/gift");
        inbox.sendLifePanel = Row(rows, "UI/heart");
        card.TextButton("inbox.accept", ButtonColor.Green, inbox.LifeAccept).Sized(250, 80).At(Anchor.Bottom, -132, 300);
        card.TextButton("inbox.answer", ButtonColor.Orange, inbox.Givelife).Sized(250, 80).At(Anchor.Bottom, 132, 300);
        return inbox;
    }

    private static (RectTransform Root, RectTransform Card) AccountCard(RectTransform holder, string name, string titleKey, float height)
    {
        var root = holder.Node(name).Stretched();
        root.Sheet(Palette.Dimmer).RaycastTarget = true;
        var card = root.Card(height);
        card.Ribbon().Text(titleKey, TextStyle.Title).OnRibbon();
        return (root, card);
    }

    private static void Note(RectTransform card, string key, float y)
    {
        var note = card.Text(key, TextStyle.Body with { Size = 30 }).Sized(500, 150).At(Anchor.Top, 0, y);
        note.Layout.Wrap = true;
    }

    /// <summary>One game in a box: whose it is above, its level and wallet below.</summary>
    private static Label Side(RectTransform card, string captionKey, float x)
    {
        var box = card.Picture("UI/panel_inset").Sized(250, 300).At(Anchor.Top, x, -440);
        box.Text(captionKey, TextStyle.Body with { Size = 30 }).Sized(220, 50).At(Anchor.Top, 0, -40);
        var label = box.Label("", TextStyle.Body with { Size = 30 }).Sized(220, 200).At(Anchor.Top, 0, -170);
        label.Name = captionKey + ".game";
        label.Layout.Wrap = true;
        return label;
    }

    private static InputField Field(RectTransform card, string name, float y, bool isPassword)
    {
        card.Text(name[..name.LastIndexOf('.')], TextStyle.Body with { Size = 28 }).Sized(460, 40).At(Anchor.Top, 0, y + 10);
        var box = card.Picture("UI/input").Sized(460, 84).At(Anchor.Top, 0, y - 60);
        box.Name = name;
        box.RaycastTarget = true;
        var label = box.Label("", TextStyle.Body with { Size = 34 }).Stretched(20, 10);
        label.Layout.FollowTags = false;
        return box.SceneObject.AddComponent<InputField>(field => (field.Label, field.CharacterLimit, field.IsPassword) = (label, isPassword ? 128 : 20, isPassword));
    }

    /// <summary>A row template: a picture first and the text second, as the inbox fills them.</summary>
    private static SceneObject Row(LinearLayout rows, string picture)
    {
        var row = rows.Node("Row").Sized(500, 56);
        row.Picture(picture).Sized(48).At(Anchor.Left, 30, 0);
        var text = row.Label("", TextStyle.Body with { Size = 26 }).Sized(420, 50).At(Anchor.Left, 280, 0);
        text.Layout.FollowTags = true;
        row.SceneObject.SetActive(false);
        return row.SceneObject;
    }
}
