namespace PrimaryMeta;

/// <summary>A popup of the <see cref="PopUpHandler"/> stack, beside the state machine's screens.</summary>
public class BasePopUp : Component
{
    private const float CloseVolume = 0.7f;

    public AudioClip? popCloseSfx;

    public virtual void OnPopupEnabled() => SceneObject.SetActive(true);

    public virtual void OnPopupDisabled()
    {
        SceneObject.SetActive(false);
        PlayPopCloseSFX();
    }

    public void PlayPopCloseSFX()
    {
        if (popCloseSfx is not null)
        {
            SoundManager.Instance.PlaySound(popCloseSfx, false, CloseVolume, 0);
        }
    }
}

/// <summary>The lives popup: lives for coins.</summary>
public sealed class LifePopUp : BasePopUp
{
    public void RefillLife() => LifeController.Instance?.RefillLife();

    public void ChangeToLifePopupState()
    {
    }
}

public sealed class SettingPopUp : BasePopUp;
