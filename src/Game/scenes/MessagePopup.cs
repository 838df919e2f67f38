/*
 * Builds the message popup once under a given root and wires its parts into PopupManager; Tell
 * then fills and shows that single popup with localised text. The manager and the animator sit on
 * the canvas, which stays active, while the popup below it starts inactive.
 */
namespace Game;

/// <summary>The look of the <see cref="PopupManager"/>'s popup.</summary>
public static class MessagePopup
{
    private const int AboveScreens = 50;

    public static void AddTo(Transform root)
    {
        var canvas = Ui.Canvas("PopupManager", AboveScreens, root);
        var popup = canvas.Node("Popup").Stretched();
        popup.SceneObject.SetActive(false);
        popup.SceneObject.AddComponent<CanvasGroup>();
        popup.SceneObject.AddComponent<TemporaryBugFix>();
        popup.SceneObject.AddComponent<PlaySoundOnStart>(sound => sound.clip = Clips.PopupIn);
        popup.Sheet(Palette.Dimmer);
        var card = popup.Card(460);
        // The Show clip scales "Popup/Card", so this name and that path must match.
        card.Name = "Card";

        var manager = canvas.SceneObject.AddComponent<PopupManager>();
        manager.popup = popup.SceneObject;
        manager.title = card.Ribbon().Label("", TextStyle.Title).OnRibbon();
        manager.information = card.Label("", TextStyle.Body).Sized(490, 190).At(Anchor.Top, 0, -180);
        manager.popupMainButton = card.Picture("UI/button_green").Sized(300, 104).At(Anchor.Bottom, 0, 110).AsButton();
        manager.ButtonText = manager.popupMainButton.Label("", TextStyle.On(ButtonColor.Green)).OnButton();
        manager.popupCloseButton = card.CloseButton();
        // Unscaled time lets the popup animate even while the game's time is stopped.
        manager.popupAnimator = canvas.SceneObject.AddComponent<Animator>(animator => (animator.Controller, animator.IsUnscaled) = (CreateAnimations(), true));
    }

    /// <summary>Shows a localised message that either button dismisses.</summary>
    public static void Tell(string titleKey, string messageKey)
    {
        // The instance is used without a check, so the services must have been created before a
        // message is told.
        var popup = PopupManager.instance;
        popup.ShowPopup(Localization.Get(titleKey), Localization.Get(messageKey), Localization.Get("common.ok"), popup.HidePopup, popup.HidePopup);
    }

    /// <summary>
    /// Hide has no length: it sets the alpha to zero at once, and neither clip switches the popup
    /// on or off.
    /// </summary>
    private static AnimatorController CreateAnimations() => new AnimatorController()
        .On("Show", new AnimationClip("Show", 0.28f).Alpha("Popup", (0, 0), (0.14f, 1)).Scale("Popup/Card", (0, 0.75f), (0.17f, 1.03f), (0.28f, 1)))
        .On("Hide", new AnimationClip("Hide", 0).Alpha("Popup", (0, 0)));
}
