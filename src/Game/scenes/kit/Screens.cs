namespace Game;

/// <summary>Builders of a scene's screens: panels on one canvas, run by the state machine beside it.</summary>
public static class Screens
{
    public const float CardWidth = 600;

    /// <summary>Puts the scene's state machine on a canvas. Build the screens under it.</summary>
    public static StateMachineHandler StateMachine(this Canvas canvas) => canvas.SceneObject.AddComponent<StateMachineHandler>();

    /// <summary>A hidden, screen-filling panel that fades in and out when its state is entered and left.</summary>
    public static T Screen<T>(this StateMachineHandler machine, EState state)
        where T : BaseState, new()
    {
        var root = machine.Node(state.ToString()).Stretched().SceneObject;
        root.SetActive(false);
        var panel = root.AddComponent<T>();
        panel.state = state;
        panel.isTweenOn = true;
        panel.transition = root.AddComponent<PanelTransition>(transition => transition.group = root.AddComponent<CanvasGroup>());
        machine.gameStateObjects.Add(panel);
        return panel;
    }

    /// <summary>A screen that is a titled card over a dimmer. Its close button returns to the previous screen.</summary>
    /// <returns>The panel, and the card to fill: the top 90 units are the ribbon's, 40 on the other sides the frame's.</returns>
    public static (T Panel, RectTransform Card) Popup<T>(this StateMachineHandler machine, EState state, string titleKey, float height, bool closable = true)
        where T : BaseState, new()
    {
        var panel = machine.Screen<T>(state);
        panel.isPopup = true;
        panel.SceneObject.AddComponent<PopupSound>();
        panel.Sheet(Palette.Dimmer);
        var card = panel.Card(height);
        card.Ribbon().Text(titleKey, TextStyle.Title).OnRibbon();
        if (closable)
        {
            card.CloseButton(() => panel.OnCloseButtonClick(false));
        }

        panel.transition!.card = card;
        return (panel, card);
    }

    /// <summary>Goes to a screen with animation, so that closing it comes back here.</summary>
    public static void Open(EState state) => StateMachineHandler.Instance.ChangeState(state, true, true, true, 0);

    public static RectTransform Card(this Component parent, float height) => parent.Picture("UI/panel").Sized(CardWidth, height).RectTransform;

    /// <summary>The banner across the top edge of a card.</summary>
    public static Image Ribbon(this RectTransform card) => card.Picture("UI/ribbon").Sized(460, 112).At(Anchor.Top, 0, -16);

    /// <summary>Fits a label to the face of the ribbon it is a child of.</summary>
    public static Label OnRibbon(this Label label) => label.Stretched(64, 26).Nudged(0, 9);

    public static Button CloseButton(this RectTransform card, Action? onClick = null)
    {
        var button = card.IconButton("close", ButtonColor.Red, onClick).Sized(84).At(Anchor.TopRight, -20, -24);
        button.RequireComponent<ButtonFeedback>().clip = Clips.Close;
        return button;
    }
}
