/*
 * Builds the story screen and wires it to a LayoutHandler, which receives the portraits, callouts,
 * choices, skip button and phone and takes every tap. The visible parts hang under one stage node
 * that starts inactive, while the handler sits on the state machine's object outside it. Movement
 * lives in animator clips started by name, such as Show, Hide or Background, so those names are a
 * contract with the code that plays them. Siblings added later are drawn over earlier ones, which
 * makes the order of the steps in Build matter.
 */
using NarrativeTool;

namespace Game;

/// <summary>
/// The story's stage over the dimmed room: two characters, the one speaking in front and the other behind, a speech
/// bubble at the foot of the screen, client files and thank-you cards in the middle, choices above the bubble.
/// </summary>
public static class NarrativeScreen
{
    public const string TapAreaName = "story.tap";
    /// <summary>
    /// Serves both as the object's name and as the text key of the button, as NameConfirmName does,
    /// so changing either also changes which text is looked up.
    /// </summary>
    public const string SkipName = "story.skip";
    public const string NameFieldName = "story.name";
    public const string NameConfirmName = "story.name.ok";

    /// <summary>The characters the story puts on stage, each with their portrait under Art/Portraits.</summary>
    public static readonly CharacterNamesEnum[] Cast =
    [
        CharacterNamesEnum.Lumi, CharacterNamesEnum.Otto, CharacterNamesEnum.Hana, CharacterNamesEnum.Milo, CharacterNamesEnum.Ivy,
        CharacterNamesEnum.Nora, CharacterNamesEnum.Ruth, CharacterNamesEnum.Felix, CharacterNamesEnum.Ella,
    ];

    private const float BubbleHeight = 330;
    private const float PortraitWidth = 400;
    private const float PortraitHeight = 520;
    /// <summary>
    /// FrontX and BackX are the resting places of the speaker and the listener, left and right of
    /// the centre. The clips slide between them, and BackScale shrinks the one behind.
    /// </summary>
    private const float FrontX = -150;
    private const float BackX = 170;
    private const float BackScale = 0.84f;
    private const float OffStage = 560;
    /// <summary>
    /// Gives 290, while the bubble reaches from 20 to 350 above the bottom edge. The lowest 60
    /// units of a portrait are therefore hidden behind the bubble.
    /// </summary>
    private const float FeetY = BubbleHeight - 40;

    // Just above the bubble's rim, so that it rests on the bubble under the speaker.
    private const float NameTagY = 96;

    /// <summary>
    /// Needs the camera that draws the room, because the blur is attached to it. The layers go from
    /// back to front: dim, tap area, cast, callouts, choices, skip button, phone.
    /// </summary>
    public static void Build(StateMachineHandler screens, Camera roomCamera)
    {
        AddBlur(screens, roomCamera);
        var panel = screens.Screen<NarrativeState>(EState.NARRATIVE);
        panel.isTweenOn = false;
        var stage = panel.Node("Stage").Stretched();
        // The whole stage stays hidden until it is switched on through the handler's uiParent.
        stage.SceneObject.SetActive(false);

        var dim = stage.Sheet(Palette.Night.WithAlpha(0.55f)).Across();
        dim.Name = "Dim";
        // The fade runs on a group of its own, so the room keeps showing through the dim's paint.
        dim.SceneObject.AddComponent<CanvasGroup>();
        var dimAnimator = Fading(dim.SceneObject, 0.3f);
        dim.SceneObject.SetActive(false);

        // Created before the tap area, name entry and choices because their click handlers call
        // it.
        var player = screens.SceneObject.AddComponent<LayoutHandler>(handler =>
        {
            handler.uiParent = stage.SceneObject;
            handler.backgroundAnimator = dimAnimator;
        });

        // A clear sheet across the stage turns a tap into OnClick with the Tap value. It lies
        // beneath the callouts, choices and skip button, so those with a touch target of their own
        // are hit first.
        var tap = stage.Sheet(Color.Clear).Across();
        tap.Name = TapAreaName;
        tap.SceneObject.AddComponent<Button>().Clicked += () => player.OnClick((int)ButtonType.Tap);

        var cast = stage.Node("Cast").Stretched();
        foreach (var character in Cast)
        {
            // The list ends up in the order of Cast, with one entry for each character. A
            // character missing from Cast gets no portrait.
            player.allCharacters.Add(AddPortrait(cast, character));
        }

        var callouts = stage.Node("Callouts").Stretched();
        // The Normal and Event bubbles share their shape and place, and differ only in type and
        // paper colour.
        player.calloutsDetails.Add(AddBubble(callouts, CalloutType.Normal, Color.Hex(0xFFF6E4)));
        player.calloutsDetails.Add(AddBubble(callouts, CalloutType.Event, Color.Hex(0xFFE7C2)));
        player.calloutsDetails.Add(AddCard(callouts, CalloutType.File, withRoom: true));
        player.calloutsDetails.Add(AddCard(callouts, CalloutType.ThankYouCard, withRoom: false));
        player.calloutsDetails.Add(AddNameEntry(callouts, player));

        AddChoices(stage, player);
        var skip = stage.TextButton(SkipName, ButtonColor.Grey, () => player.OnClick((int)ButtonType.Skip)).Sized(180, 80).At(Anchor.TopRight, -120, -190);
        skip.Name = SkipName;
        player.skipButton = skip.SceneObject;
        // Hidden at first; the handler holds the object and can bring it up.
        skip.SceneObject.SetActive(false);
        player.phoneAnimator = AddPhone(stage);

        // Added last, when the handler already has its characters, callouts, choices and phone.
        screens.SceneObject.AddComponent<Controller>();
    }

    /// <summary>
    /// The blur component goes on the room's camera, switched off with zero iterations and no
    /// downsampling, so the room looks unchanged until the handler raises it.
    /// </summary>
    private static void AddBlur(StateMachineHandler screens, Camera camera) => screens.SceneObject.AddComponent<BlurrHandler>(handler =>
    {
        handler.blur = camera.SceneObject.AddComponent<ScreenBlur>(blur => (blur.Enabled, blur.Iterations, blur.Downsample) = (false, 0, 0));
        (handler.timeForBlurrTransisition, handler.interpolatedValue) = (0.6f, 1);
    });

    /// <summary>A clip pair that fades an object in and out, for the dim and the choices.</summary>
    private static Animator Fading(SceneObject target, float seconds)
    {
        // An empty path in a clip means the animated object itself. The show clip is also the
        // starting one, so the target fades in without waiting for a trigger.
        var show = new AnimationClip("Show", seconds).Alpha("", (0, 0), (seconds, 1));
        var hide = new AnimationClip("Hide", seconds).Alpha("", (0, 1), (seconds, 0));
        return target.AddComponent<Animator>(animator => animator.Controller = new AnimatorController().Start(show).On("Show", show).On("Hide", hide));
    }

    /// <summary>A character stands in front while speaking and steps back, smaller and dimmed, while the other speaks.</summary>
    private static CharacterDetails AddPortrait(RectTransform cast, CharacterNamesEnum character)
    {
        var node = cast.Node("Portrait " + character).Sized(PortraitWidth, PortraitHeight);

        // Standing on its feet, a character who steps back keeps its name tag down on the bubble.
        node.Pivot = new Vector2(0.5f, 0);
        // Starts off to the left and fully transparent. The later clips set the position and the
        // opacity together.
        node.At(Anchor.Bottom, -OffStage, FeetY);
        node.SceneObject.AddComponent<CanvasGroup>(group => group.Alpha = 0);
        // Lumi and Otto have a folder of expressions and begin with the default one. The others
        // have a single picture, so Hana uses Portraits/Hana.
        var picture = character is CharacterNamesEnum.Lumi or CharacterNamesEnum.Otto ? $"Portraits/{character}/{Character.DefaultExpression}" : "Portraits/" + character;
        var face = node.Picture(picture).Sized(PortraitWidth, PortraitHeight);

        // The tag's centre lies at 290 + 96 = 386, and half its height of 58 puts its lower edge
        // at 357. The bubble's rim ends at 356, so the tag just clears it.
        var tag = node.Picture("UI/pill").Sized(250, 58).At(Anchor.Bottom, 0, NameTagY);
        var name = tag.Label("", TextStyle.Outlined with { Size = 28 }).Stretched(16, 6);
        var animator = node.SceneObject.AddComponent<Animator>(animator => animator.Controller = PortraitAnimations());
        return new CharacterDetails { characterName = character, animator = animator, image = face, textComponents = new TextComponents { nameText = name, nameTag = tag } };
    }

    /// <summary>
    /// Each portrait gets its own controller. Every clip sets the values it starts from, so a clip
    /// is meant to follow the one that ends there: Foreground starts at BackX and BackScale, where
    /// Background and BackgroundShow end.
    /// </summary>
    private static AnimatorController PortraitAnimations()
    {
        const float move = 0.32f;
        // The starting clip puts the portrait at the front place in full size but leaves opacity
        // alone, so the character stays invisible until shown.
        var front = new AnimationClip("Front", 0.01f).X("", (0, FrontX)).Scale("", (0, 1));
        // Slides in from -270 to -150 over 0.32 s and is fully opaque after 60% of that, about
        // 0.19 s. The event at time 0 lifts the portrait over the others before it becomes
        // visible.
        var show = new AnimationClip("Show", move).Alpha("", (0, 0), (move * 0.6f, 1)).X("", (0, FrontX - 120), (move, FrontX)).Scale("", (0, 1))
            .Event<RectTransform>("", 0, ToFront);
        var hide = new AnimationClip("Hide", move * 0.8f).Alpha("", (0, 1), (move * 0.8f, 0)).X("", (0, FrontX), (move * 0.8f, FrontX - 120));
        // Stepping back changes no drawing order, since the character who comes forward raises
        // itself with ToFront.
        var background = new AnimationClip("Background", move).Alpha("", (0, 1)).X("", (0, FrontX), (move, BackX)).Scale("", (0, 1), (move, BackScale));
        var foreground = new AnimationClip("Foreground", move).Alpha("", (0, 1)).X("", (0, BackX), (move, FrontX)).Scale("", (0, BackScale), (move, 1))
            .Event<RectTransform>("", 0, ToFront);
        // Enters directly behind the speaker, sliding from 290 to 170 at the reduced scale. ToBack
        // runs at time 0 so that the newcomer never covers the character in front.
        var backgroundShow = new AnimationClip("BackgroundShow", move).Alpha("", (0, 0), (move * 0.6f, 1)).X("", (0, BackX + 120), (move, BackX)).Scale("", (0, BackScale))
            .Event<RectTransform>("", 0, ToBack);
        var backgroundHide = new AnimationClip("BackgroundHide", move * 0.8f).Alpha("", (0, 1), (move * 0.8f, 0)).X("", (0, BackX), (move * 0.8f, BackX + 120));
        return new AnimatorController().Start(front).On("Show", show).On("Hide", hide).On("Background", background).On("Foreground", foreground)
            .On("BackgroundShow", backgroundShow).On("BackgroundHide", backgroundHide);
    }

    /// <summary>
    /// Later siblings are drawn on top, so the highest index brings this portrait in front of the
    /// rest of the cast.
    /// </summary>
    private static void ToFront(RectTransform portrait) => portrait.SiblingIndex = int.MaxValue;

    /// <summary>
    /// Index 0 makes the portrait the first one drawn, behind the rest of the cast.
    /// </summary>
    private static void ToBack(RectTransform portrait) => portrait.SiblingIndex = 0;

    /// <summary>Pops in from below, and its text fades in before it is typed.</summary>
    private static AnimatorController CalloutAnimations()
    {
        // Grows from 85% to 103% and settles at 100%, while the fade is already finished at 0.15
        // s. With no starting clip, a callout waits for its Show trigger.
        var show = new AnimationClip("Show", 0.25f).Alpha("", (0, 0), (0.15f, 1)).Scale("", (0, 0.85f), (0.18f, 1.03f), (0.25f, 1));
        var hide = new AnimationClip("Hide", 0.18f).Alpha("", (0, 1), (0.18f, 0)).Scale("", (0, 1), (0.18f, 0.9f));
        return new AnimatorController().On("Show", show).On("Hide", hide);
    }

    /// <summary>
    /// Animates only the words, apart from the bubble's own animator, so a new line can fade in
    /// while the bubble stays in place.
    /// </summary>
    private static Animator TextAnimator(Label text)
    {
        var show = new AnimationClip("Show", 0.12f).Alpha("", (0, 0), (0.12f, 1));
        var hide = new AnimationClip("Hide", 0.1f).Alpha("", (0, 1), (0.1f, 0));
        return text.SceneObject.AddComponent<Animator>(animator => animator.Controller = new AnimatorController().On("Show", show).On("Hide", hide));
    }

    /// <summary>The speech bubble across the foot of the screen; the speaker's name tag rests on it.</summary>
    private static CalloutDetails AddBubble(RectTransform parent, CalloutType type, Color paper)
    {
        // The position is that of the centre: 330 / 2 + 20 = 185, which leaves a gap of 20 below
        // the bubble and puts its top at 350.
        var root = parent.Node("Callout " + type).Sized(700, BubbleHeight).At(Anchor.Bottom, 0, (BubbleHeight / 2) + 20);
        root.SceneObject.AddComponent<CanvasGroup>();
        var bubble = root.Picture("UI/rounded").Stretched();
        bubble.Color = paper;
        // The negative inset makes the rim 6 units larger on each side, and sibling index 0 moves
        // it behind the paper, so only a border shows.
        var rim = root.Picture("UI/rounded").Stretched(-6, -6);
        (rim.Color, rim.Transform.SiblingIndex) = (Color.Hex(0xF3B56A), 0);
        var text = root.Label("", TextStyle.Body with { Size = 36, Alignment = TextAlignment.TopLeft }).Stretched(44, 46).Nudged(0, -10);
        // Long lines get smaller letters instead of running out of the bubble.
        text.Layout.ShrinkToFit = true;
        root.Text("story.tap", TextStyle.Note with { Size = 22 }).Sized(400, 30).At(Anchor.BottomRight, -150, 26);
        var animator = root.SceneObject.AddComponent<Animator>(animator => animator.Controller = CalloutAnimations());
        root.SceneObject.SetActive(false);
        return new CalloutDetails
        {
            calloutType = type,
            character = CharacterNamesEnum.Any,
            animator = animator,
            dialogueDetails = new TextDetails { animator = TextAnimator(text), text = text },
        };
    }

    /// <summary>
    /// A client's file, with the room's picture and name, or a thank-you card: shown whole, in the middle. A narrative
    /// that opens on the file brings its characters on stage with it, so the file is tall enough to hide them whole. The
    /// thank-you card is a note of its own: it comes after the client's last line, when the speakers have stepped off.
    /// </summary>
    private static CalloutDetails AddCard(RectTransform parent, CalloutType type, bool withRoom)
    {
        // The file measures 660 by 860 and sits slightly below the middle; the thank-you card
        // measures 600 by 460 and sits 80 above it.
        var root = parent.Node("Callout " + type).Sized(withRoom ? 660 : 600, withRoom ? 860 : 460).At(0, withRoom ? -10 : 80);
        root.SceneObject.AddComponent<CanvasGroup>();
        var card = root.Picture("UI/panel").Stretched();
        // Lets touches pass through to the tap area behind, so tapping the card moves the story on
        // like tapping beside it.
        card.RaycastTarget = false;
        var details = new CalloutDetails { calloutType = type, character = CharacterNamesEnum.Any };
        if (withRoom)
        {
            root.Picture("UI/ribbon").Sized(420, 104).At(Anchor.Top, 0, -10).Text("story.file", TextStyle.Title with { Size = 38 }).OnRibbon();
            var picture = root.Picture("UI/rounded").Sized(480, 300).At(Anchor.Top, 0, -290);
            var roomName = root.Label("", TextStyle.Body with { Size = 38 }).Sized(480, 56).At(Anchor.Top, 0, -485);
            details.otherComponents.roomDetails = new RoomDetailsHolder { roomImage = picture, roomName = roomName };
            // Only the file carries the table of rooms, from which its picture and name can be
            // filled.
            details.seasonsDetailsHolder = RoomCards();
        }
        else
        {
            root.Picture("UI/ribbon").Sized(420, 104).At(Anchor.Top, 0, -10).Text("story.thanks", TextStyle.Title with { Size = 38 }).OnRibbon();
            root.Picture("UI/heart").Sized(80).At(Anchor.Top, 0, -128);
        }

        var text = root.Label("", TextStyle.Body with { Size = 32, Alignment = TextAlignment.TopLeft }).Sized(500, 250).At(Anchor.Bottom, 0, withRoom ? 190 : 150);
        text.Layout.FollowTags = false;
        root.Text("story.tap", TextStyle.Note with { Size = 22 }).Sized(400, 30).At(Anchor.Bottom, 0, 40);
        details.animator = root.SceneObject.AddComponent<Animator>(animator => animator.Controller = CalloutAnimations());
        // Unlike the bubbles, a card has no separate animator for its text; the words appear
        // together with the card.
        details.dialogueDetails = new TextDetails { text = text };
        root.SceneObject.SetActive(false);
        return details;
    }

    /// <summary>
    /// One entry for each season from 0 to SEASONS - 1, with its rooms in the order RoomNames gives
    /// them, so both positions serve as indexes. A room named "kitchen" gets the name
    /// "room.kitchen". The sprites are requested for all rooms as soon as the screen is built.
    /// </summary>
    private static SeasonDetailsHolder RoomCards() => new()
    {
        seasonsDetails = [.. Enumerable.Range(0, GlobalConstants.SEASONS).Select(season => new SeasonDetails
        {
            rooms = [.. RoomSelectionScreen.RoomNames(season).Select(room => new RoomDetails { sprite = Ui.Art(RoomPicture(room)), name = "room." + room })],
        })],
    };

    /// <summary>The room's card, or its bare picture for a room drawn without one.</summary>
    private static string RoomPicture(string room) => Resources.FindFile("Art/Rooms/" + room, ".png") is null ? $"Rooms/{room}/room" : "Rooms/" + room;

    /// <summary>The player writes their name; a refused one shakes the card.</summary>
    private static CalloutDetails AddNameEntry(RectTransform parent, LayoutHandler player)
    {
        var root = parent.Node("Callout " + CalloutType.NameField).Sized(600, 440).At(0, 120);
        root.SceneObject.AddComponent<CanvasGroup>();
        var card = root.Picture("UI/panel").Stretched();
        // Here the card does take touches, so a tap beside the field does not reach the tap area
        // and move the story on.
        card.RaycastTarget = true;
        root.Picture("UI/ribbon").Sized(440, 104).At(Anchor.Top, 0, -10).Text("story.name.title", TextStyle.Title with { Size = 36 }).OnRibbon();
        root.Text("story.name.ask", TextStyle.Body with { Size = 30 }).Sized(500, 80).At(Anchor.Top, 0, -160);
        var box = root.Picture("UI/input").Sized(460, 92).At(0, -20);
        box.Name = NameFieldName;
        box.RaycastTarget = true;
        var label = box.Label("", TextStyle.Body with { Size = 38 }).Stretched(20, 10);
        label.Layout.FollowTags = false;
        // The field writes into the label inside the box and accepts at most 16 characters.
        player.enterNameField = box.SceneObject.AddComponent<InputField>(field => (field.Label, field.CharacterLimit) = (label, 16));
        root.TextButton(NameConfirmName, ButtonColor.Green, player.HandleNamePopupClick).Sized(300, 100).At(Anchor.Bottom, 0, 80);
        // The whole entry card is what shakes, so the field, ribbon and button move together.
        player.shakeObject = root.SceneObject;
        var animator = root.SceneObject.AddComponent<Animator>(animator => animator.Controller = CalloutAnimations());
        root.SceneObject.SetActive(false);
        // No text details are set, because this callout has no story line to type out.
        return new CalloutDetails { calloutType = CalloutType.NameField, character = CharacterNamesEnum.Any, animator = animator };
    }

    private static void AddChoices(RectTransform stage, LayoutHandler player)
    {
        // The centre is at 330 + 230 = 560, so the panel covers 380 to 740 and starts 30 above the
        // bubble's top.
        var panel = stage.Node("Choices").Sized(600, 360).At(Anchor.Bottom, 0, BubbleHeight + 230);
        panel.SceneObject.AddComponent<CanvasGroup>();
        for (var i = 0; i < 3; i++)
        {
            // A copy for each pass, because the loop shares a single i among its lambdas. Without
            // it every button would report 3 when clicked.
            var index = i;
            // The buttons stand at -60, -176 and -292; at 100 high each, that leaves 16 between
            // them.
            var button = panel.TextButton("story.choice", ButtonColor.Orange, () => player.OnChoiceSelected(index)).Sized(560, 100).At(Anchor.Top, 0, -60 - (i * 116));
            button.Name = "story.choice " + i;
            var label = button.GetComponentInChildren<Label>()!;
            // The button comes with a localized placeholder text. Its localizer is removed so that
            // it cannot overwrite the choice the handler writes into the label.
            EngineObject.Destroy(label.GetComponent<UiLocalize>());
            (TextStyle.On(ButtonColor.Orange) with { Size = 32 }).ApplyTo(label);
            button.SceneObject.SetActive(false);
            player.choices.Add(new ChoiceDetails { choice = button.SceneObject, text = label });
        }

        // The panel rises 50 units while fading in and must end at the height it was placed at
        // above, so a change to one needs the same change in the other.
        var on = new AnimationClip("ChoicesOn", 0.25f).Alpha("", (0, 0), (0.25f, 1)).Y("", (0, BubbleHeight + 180), (0.25f, BubbleHeight + 230));
        var off = new AnimationClip("ChoicesOff", 0.2f).Alpha("", (0, 1), (0.2f, 0));
        // Has no curves, so playing it moves and fades nothing.
        var show = new AnimationClip("Show", 0.05f);
        player.choicesAnimator = panel.SceneObject.AddComponent<Animator>(animator => animator.Controller = new AnimatorController().On("ChoicesOn", on).On("ChoicesOff", off).On("Show", show));
        panel.SceneObject.SetActive(false);
    }

    /// <summary>Otto's phone rings in the corner while he is about to hand over to someone new.</summary>
    private static Animator AddPhone(RectTransform stage)
    {
        var phone = stage.Picture("Portraits/phone").Sized(150).At(Anchor.TopLeft, 130, -230);
        phone.Name = "Phone";
        // Pops up to 110% by 0.25 s and settles at 0.35 s, while a swing of 10 degrees to each
        // side runs from 0.3 to 0.6 s.
        var show = new AnimationClip("Show", 0.6f).Scale("", (0, 0), (0.25f, 1.1f), (0.35f, 1)).Rotation("", (0.3f, 0), (0.4f, -10), (0.5f, 10), (0.6f, 0));
        var hide = new AnimationClip("Hide", 0.2f).Scale("", (0, 1), (0.2f, 0));
        var animator = phone.SceneObject.AddComponent<Animator>(animator => animator.Controller = new AnimatorController().On("Show", show).On("Hide", hide));
        phone.SceneObject.SetActive(false);
        return animator;
    }
}
