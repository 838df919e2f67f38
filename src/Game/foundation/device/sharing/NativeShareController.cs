/*
 * TakeScreenShot enables the component and sets takeSS; LateUpdate clears that flag, raises the
 * pre-render event and starts one capture. The routine waits for the end of the frame, captures,
 * raises the post-render event and then shares.
 */
namespace Game;

/// <summary>Shares the next frame, for a reward or without. It is enabled only while it captures.</summary>
public sealed class NativeShareController : Component
{
    private const int RewardCoins = 100;

    private bool takeSS;

    public static event Action? OnPreRenderAction;

    public static event Action? OnPostRenderAction;

    public void TakeScreenShot(bool giveRewardsForSharing)
    {
        if (giveRewardsForSharing)
        {
            CurrencyHandler.CreditCoins(RewardCoins, "game_currency", "screenshot_share");
        }

        Enabled = true;
        takeSS = true;
    }

    protected override void LateUpdate()
    {
        if (takeSS)
        {
            takeSS = false;
            OnPreRenderAction?.Invoke();
            StartRoutine(CaptureAndShare());
        }
    }

    private IEnumerator<Wait> CaptureAndShare()
    {
        yield return Wait.EndOfFrame;
        var path = SharedPicture.Capture();
        OnPostRenderAction?.Invoke();
        SharedPicture.Share(path);
        yield return Wait.Frame;
        // A request still waiting for LateUpdate keeps the component enabled; otherwise it
        // switches itself off.
        Enabled = takeSS;
    }
}
