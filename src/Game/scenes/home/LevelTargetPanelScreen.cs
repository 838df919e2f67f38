/*
 * Builds the panel shown before a level, for the MATCHTHREE state. The parts are shared among
 * three components: MatchThreeState holds the title, the Play picture and the key streak,
 * LevelTargetUI the goals and the pictures that change for endless play, and AnimationManager the
 * Play action. Everything visible sits under one Content node, whose animator carries the "hide"
 * clip that takes the panel away. Picture pairs run in a fixed order, the normal look first and
 * the endless one second.
 */
namespace Game;

/// <summary>The panel before a level: its number and goals, and the Play button that leads into it.</summary>
public static class LevelTargetPanelScreen
{
    private const float Height = 820;

    public static void Build(StateMachineHandler screens)
    {
        var panel = screens.Screen<MatchThreeState>(EState.MATCHTHREE);
        // The name comes from AnimationManager's own constant, so both sides agree on it; a name
        // typed here could stop matching.
        panel.SceneObject.Name = AnimationManager.LevelTargetPanel;
        panel.isPopup = true;
        panel.SceneObject.AddComponent<PopupSound>();

        // The first child carries the animation that takes the panel away when Play is pressed.
        var content = panel.Node("Content").Stretched();
        // The leaving clip fades this node through its alpha, and a CanvasGroup carries that fade
        // to the children, so card and dimmer disappear together.
        content.SceneObject.AddComponent<CanvasGroup>();
        content.Sheet(Palette.Dimmer);
        var card = content.Card(Height);
        card.Name = "Card";
        // Relies on Screen having given the panel a transition; the mark only quiets the compiler,
        // and a missing one would throw here.
        panel.transition!.card = card;
        // Needs the card's name, which must be set first: the clip finds the card by that name and
        // moves it, while the empty path fades the whole content.
        content.SceneObject.AddComponent<Animator>(animator => animator.Controller = new AnimatorController().On("hide", Leaving(card.Name)));

        var goals = panel.SceneObject.AddComponent<LevelTargetUI>(goals => goals.typeToSpriteData = GoalPictures.Create());
        var manager = panel.SceneObject.AddComponent<AnimationManager>(manager => (manager.popSelectSfx, manager.popCloseSfx) = (Clips.Zoom, Clips.Close));
        AddTitle(card, panel, goals);

        var caption = card.Text("level.goals", TextStyle.Body with { Size = 34 }).Sized(460, 46).At(Anchor.Top, 0, -150);
        var well = card.Picture("UI/panel_inset").Sized(480, 230).At(0, 90);
        // The cells sit in a stretched node inside the well, raised by 16, so the row can be
        // placed without moving the inset picture behind it.
        goals.targetUI = GoalCells.Build(well.Node("Row").Stretched().Nudged(0, 16), icon: 118, spacing: 40, countSize: 46);
        (goals.select_text_object, goals.pattern_object, goals.pattern_Images) = (caption, well, [Ui.Art("UI/panel_inset"), Ui.Art("UI/panel_inset_endless")]);
        (goals.bg_object, goals.bg_Images) = (card.RequireComponent<Image>(), [Ui.Art("UI/panel"), Ui.Art("UI/panel_endless")]);

        BoosterCards.Build(card).At(Anchor.Bottom, 0, 262);
        // Assigned before the tap catcher below, which takes its object and its handler from this
        // same property.
        panel.keyStreakUIComponent = KeyStreakPanels.Build<KeyStreakUIComponent>(card);
        goals.pinyataPrefab = LevelEndScreens.Pinyata(card).SceneObject;
        panel.keyStreakUIComponent.SceneObject.AddComponent<TapCatcher>(tap => tap.pressed = panel.keyStreakUIComponent.OnClickStreakUI);
        // Play goes to the AnimationManager, not to the panel's state, as the panel has to leave
        // before the level starts.
        var play = card.TextButton("home.play", ButtonColor.Green, manager.Play).Sized(340, 120).At(Anchor.Bottom, 0, 96);
        (TextStyle.On(ButtonColor.Green) with { Size = 56 }).ApplyTo(play.GetComponentInChildren<Label>()!);
        (panel.play_button_Object, panel.play_button_Images) = (play.RequireComponent<Image>(), [Ui.Art("UI/button_green"), Ui.Art("UI/button_blue")]);

        var close = card.CloseButton(() => panel.OnCloseButtonClick(false)).RequireComponent<Image>();
        // Replaces the close button's usual picture. It must come before the pair below, which
        // reads the sprite back twice, so the button looks the same in normal and endless play.
        close.Sprite = Ui.Art("UI/button_round_light");
        (goals.close_object, goals.close_Images) = (close, [close.Sprite, close.Sprite]);
    }

    /// <summary>
    /// Puts the word and the number into two labels that meet near the middle: one aligned right,
    /// the other left, so the gap between them holds whatever their lengths.
    /// </summary>
    private static void AddTitle(RectTransform card, MatchThreeState panel, LevelTargetUI goals)
    {
        var ribbon = card.Ribbon();
        var style = TextStyle.Title with { Outline = Palette.Outline };
        panel.level_label_Text = ribbon.Label("", style with { Alignment = TextAlignment.Right }).Sized(220, 70).At(-64, 9);
        // The number label serves two owners: the state holds it here and LevelTargetUI receives
        // the same one as levelNoText, so a text set by either replaces the other's.
        panel.level_number_Text = ribbon.Label("", style with { Alignment = TextAlignment.Left }).Sized(130, 70).At(126, 9);
        // The infinity mark overlaps the number's place at nearly the same x, so only one of the
        // two should be visible at a time.
        panel.endlessMark = ribbon.Picture("UI/icon_infinity").Sized(84).At(112, 9).SceneObject;
        (goals.levelNoText, goals.lable_object, goals.lable_Images) = (panel.level_number_Text, ribbon, [Ui.Art("UI/ribbon"), Ui.Art("UI/ribbon_endless")]);
    }

    /// <summary>The card takes a breath and rises away as the panel fades.</summary>
    private static AnimationClip Leaving(string card) => new AnimationClip("Leave", 0.42f)
        .Scale(card, (0, 1), (0.1f, 1.05f), (0.42f, 0.78f))
        .Y(card, (0, 0), (0.1f, -10), (0.42f, 90))
        .Alpha("", (0, 1), (0.18f, 1), (0.42f, 0));
}
