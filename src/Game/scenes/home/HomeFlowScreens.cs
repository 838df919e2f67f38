/*
 * Builds the home's smaller screens and scene objects in code and hands their parts to the
 * components that run them. The methods are independent of one another, except that BuildEditMode
 * also builds the long-press loader and BuildTaskStar uses the small Sprite helper. Animation
 * clips find their targets by object name, so a renamed child also needs its clip changed. Parts
 * that wait for an event are built switched off, while the component that drives them sits on
 * another object that is not switched off here.
 */
namespace Game;

/// <summary>The smaller pieces of the home's decoration flow: the episode area, edit mode, the task marker, the banner and the villa teaser.</summary>
public static class HomeFlowScreens
{
    /// <summary>The camera's way out to the season's title, which stands beside the rooms in the scene.</summary>
    public static EpisodeTransitionState BuildEpisodeTransition(StateMachineHandler screens, Camera roomCamera)
    {
        var transition = screens.Screen<EpisodeTransitionState>(EState.EPISODETRANSITION);
        transition.roomsCamera = roomCamera;
        // Clears the state's transition, so nothing set there earlier plays for this state; what
        // it shows stands in the scene before roomsCamera.
        transition.transition = null;

        var area = new SceneObject("Episode Area");
        // The area takes its place from the state's own constant, so the scenery and the state's
        // idea of where it stands can't drift apart.
        area.Transform.Position = new Vector3(EpisodeTransitionState.EpisodeX, 0, 0);
        area.AddComponent<SpriteRenderer>(backdrop => (backdrop.Sprite, backdrop.Size, backdrop.SortingOrder) = (Ui.Art("Backgrounds/loading"), new Vector2(16, 10.8f), -100));
        var logo = new SceneObject("Logo", area.Transform);
        logo.Transform.LocalPosition = new Vector3(0, 2.2f, 0);
        logo.AddComponent<SpriteRenderer>(picture => (picture.Sprite, picture.SortingOrder) = (Ui.Art("UI/logo"), -99)).Transform.LocalScale = new Vector3(1.4f);
        // "Logo" must match the child's name above. The height goes from 2.2 to 2.45 at half time
        // and back to 2.2 at 3 seconds; equal first and last keys keep the loop from jumping.
        var bob = new AnimationClip("Bob", 3, isLooping: true).Y("Logo", (0, 2.2f), (1.5f, 2.45f), (3, 2.2f));
        area.AddComponent<Animator>(animator => animator.Controller = new AnimatorController().Start(bob));
        return transition;
    }

    /// <summary>The edit panel: a hint across the top and the way back. The room's done pieces carry their own edit buttons.</summary>
    public static EditModeState BuildEditMode(StateMachineHandler screens, EditModeHandler handler)
    {
        var edit = screens.Screen<EditModeState>(EState.EDITMODE);
        var hint = edit.Picture("UI/pill").Sized(560, 70).At(Anchor.Top, 0, -250);
        hint.Text("edit.hint", TextStyle.Outlined with { Size = 28 }).Stretched(24, 8);
        // Made without an action here: the button is handed to the handler's editBackButton,
        // unlike the reveal button, which calls the state directly.
        handler.editBackButton = edit.IconButton("back", ButtonColor.Orange).At(Anchor.BottomLeft, 92, 120).Captioned("edit.done");
        var reveal = edit.IconButton("villa", ButtonColor.Blue, edit.OnEnterRevealBtn).At(Anchor.BottomRight, -92, 120).Captioned("edit.reveal");
        // The check sits on the screen and only points at the button, so switching the button off
        // does not switch off the check with it.
        edit.SceneObject.AddComponent<RevealWhenRoomDone>(check => check.target = reveal.SceneObject);
        handler.SceneObject.AddComponent<EditButtons>();
        handler.SceneObject.AddComponent<FurniturePress>(press => press.handler = handler);
        AddLoader(screens, handler);
        return edit;
    }

    /// <summary>The ring that fills around the finger of a long press on a piece, before edit mode opens.</summary>
    private static void AddLoader(StateMachineHandler screens, EditModeHandler handler)
    {
        var area = screens.Node("Edit Loader").Stretched();
        var loader = area.Picture("UI/circle").Sized(140);
        loader.Color = Palette.Night.WithAlpha(0.5f);
        // Track and fill are the same ring at the same size: the faint one stays whole, while the
        // coloured one over it is filled clockwise to show how far the press has come.
        var track = loader.Picture("Effects/ring").Sized(140);
        track.Color = Color.White.WithAlpha(0.35f);
        var fill = loader.Picture("Effects/ring").Sized(140);
        (fill.Color, fill.FillMethod) = (Palette.Reward, FillMethod.Clockwise);
        var icon = loader.Picture("UI/icon_edit").Sized(70);
        foreach (var picture in (Image[])[loader, track, fill, icon])
        {
            // The ring appears under the finger that is pressing, so none of its pictures may take
            // the touch away from the piece below.
            picture.RaycastTarget = false;
        }

        loader.SceneObject.SetActive(false);
        // The component goes on the handler's object and not on the loader, which has just been
        // switched off.
        handler.SceneObject.AddComponent<EditModeUIHandler>(ui => (ui.editModeHandler, ui.loadImage) = (handler, fill));
    }

    /// <summary>The star that floats over the current task; a tap opens the check list.</summary>
    public static TaskStarHandler BuildTaskStar()
    {
        var marker = Template.Create("TaskStar");
        // The tap area belongs to the marker itself, which does not move; only the bubble bobs, so
        // the place to tap stays still.
        marker.AddComponent<CircleCollider>(collider => collider.Radius = 0.55f);
        marker.AddComponent<ButtonComponent>();
        marker.AddComponent<HiddenInSharedPicture>();
        var bubble = Sprite(marker.Transform, "Bubble", "UI/button_round_blue", 20);
        // The star is a child of the bubble, so it follows the bubble's bob and scale without keys
        // of its own, and order 21 draws it over the bubble's 20.
        Sprite(bubble, "Star", "UI/star", 21).LocalScale = new Vector3(0.78f);
        var bob = new AnimationClip("Normal", 2, isLooping: true).Y("Bubble", (0, 0.35f), (1, 0.5f), (2, 0.35f)).Scale("Bubble", (0, 1), (1, 1.06f), (2, 1));
        marker.AddComponent<Animator>(animator => animator.Controller = new AnimatorController().Start(bob));
        Template.Warm(marker);

        // The holder is a plain object that serves as starParent; the marker itself is passed only
        // as the template in taskStar.
        var holder = new SceneObject("Task Star");
        return holder.AddComponent<TaskStarHandler>(handler => (handler.taskStar, handler.starParent) = (marker, holder.Transform));
    }

    /// <summary>
    /// Builds the ribbon that announces a task, with its text left empty for TaskNotification to
    /// fill. The component sits on the holder, so it stays active while the banner itself is
    /// switched off.
    /// </summary>
    public static TaskNotification BuildBanner(Canvas canvas)
    {
        var holder = canvas.Node("Task Banner").Stretched();
        var banner = holder.Picture("UI/ribbon").Sized(560, 112).At(Anchor.Top, 0, -300);
        var text = banner.Label("", TextStyle.Title with { Size = 30 }).OnRibbon();
        // An empty path means the animated object itself. The ribbon grows from 0.3 past full size
        // to 1.1, then settles at 1, which is also where the idle clip starts, so the change
        // between them doesn't show.
        var show = new AnimationClip("Show", 0.4f).Scale("", (0, 0.3f), (0.25f, 1.1f), (0.4f, 1)).Alpha("", (0, 0), (0.2f, 1));
        var idle = new AnimationClip("Idle", 1, isLooping: true).Scale("", (0, 1), (0.5f, 1.04f), (1, 1));
        var hide = new AnimationClip("Hide", 0.3f).Scale("", (0, 1), (0.3f, 0.6f)).Alpha("", (0, 1), (0.3f, 0));
        // Show runs once and passes into the looping idle by itself; the banner then breathes
        // until "Hide" is triggered.
        banner.SceneObject.AddComponent<Animator>(animator => animator.Controller = new AnimatorController().On("Show", show).After(show, idle).On("Hide", hide));
        banner.SceneObject.SetActive(false);
        return holder.SceneObject.AddComponent<TaskNotification>(notification => (notification.taskNotification, notification.taskDetailText) = (banner.SceneObject, text));
    }

    /// <summary>What the villa button shows before the villa opens.</summary>
    public static void BuildVillaTeaser(StateMachineHandler screens)
    {
        var (_, card) = screens.Popup<BaseState>(EState.SKYVILLA, "collection.title", 560);
        var villa = card.Picture("UI/icon_villa").Sized(140).At(0, 80);
        villa.Color = Color.Hex(0x2F9BF5);
        card.Text("collection.teaser", TextStyle.Body).Sized(500, 130).At(0, -60);
        // The level is written into the text while the popup is built, so a later change of
        // UnlockLevel would not appear on it.
        card.Picture("UI/pill").Sized(260, 56).At(Anchor.Bottom, 0, 60).Label(Localization.Format("collection.unlock", ButtonController.UnlockLevel), TextStyle.Outlined with { Size = 28 }).Stretched(16, 6);
    }

    /// <summary>
    /// Returns the transform, so that the result can serve as the parent of the next sprite or be
    /// scaled in the same statement.
    /// </summary>
    private static Transform Sprite(Transform parent, string name, string picture, int order) =>
        new SceneObject(name, parent).AddComponent<SpriteRenderer>(renderer => (renderer.Sprite, renderer.SortingOrder) = (Ui.Art(picture), order)).Transform;
}
