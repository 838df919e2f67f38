using Platform;

namespace Game;

/// <summary>Asks for a rating in the store, or for feedback by mail.</summary>
public sealed class RateUsState : BaseState
{
    public string GameLink = "";
    public string mailSubject = "";

    /// <summary>Where rating and closing both lead.</summary>
    public EState nextState = EState.ROOMCOMPLETIONSTATE;

    public void Rateus_btn()
    {
        GameProgressHandler.GameProgressData.gameData.rateUsFill = true;
        GameProgressHandler.SaveData();
        Timer.Schedule(this, 0.2f, () =>
        {
            OnCloseButtonClick(false);
            Links.Open(GameLink);
        });
    }

    public void FeedbackMail()
    {
        mailSubject = "Feedback mail";
        Links.Open($"mailto:{Uri.EscapeDataString(GameSettings.Current.supportMailAddress)}?subject={mailSubject}&body=");
    }

    public override void OnCloseButtonClick(bool goToDefaultState) => StateMachineHandler.Instance.ChangeState(nextState, true, true, false, 0);
}
