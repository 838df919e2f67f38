/*
 * Asks the player to confirm quitting, as a popup for the EXITGAME state; the close button and the
 * green No both lead to OnNoButtonClicked, and the red Yes alone leads to OnYesButtonClicked.
 */
namespace Game;

public static class ExitGameScreen
{
    public static void Build(StateMachineHandler screens)
    {
        var (panel, card) = screens.Popup<ExitGameState>(EState.EXITGAME, "exit.title", 400, closable: false);
        card.CloseButton(() => panel.OnNoButtonClicked());
        card.Text("exit.question", TextStyle.Body).Sized(490, 130).At(Anchor.Top, 0, -150);
        card.TextButton("common.yes", ButtonColor.Red, panel.OnYesButtonClicked).Sized(220, 100).At(Anchor.Bottom, -122, 110);
        card.TextButton("common.no", ButtonColor.Green, panel.OnNoButtonClicked).Sized(220, 100).At(Anchor.Bottom, 122, 110);
    }
}
