namespace Legacy;

/// <summary>A screen of the older menus. It is told when it becomes current, stops being current, and is asked to go back.</summary>
public class MenuState : Component
{
    public AudioClip? popSelectSfx;
    public AudioClip? popCloseSfx;
    public StateID stateID;
    public StateID backID;

    public StateID ID => stateID;

    public virtual void OnEnter()
    {
    }

    public virtual void OnExit()
    {
    }

    public virtual void OnBack()
    {
    }

    public void PlayPopSelectSFX() => SoundManager.Instance.PlaySound(popSelectSfx, false, 0.7f);

    public void PlayPopCloseSFX() => SoundManager.Instance.PlaySound(popCloseSfx, false, 0.7f);

    /// <summary>The menu system of the screen's own object.</summary>
    protected MenuSystem? Menus => GetComponent<MenuSystem>() ?? MenuSystem.instance;

    /// <summary>Screens wait switched off until they are entered.</summary>
    protected void SetProcessing(bool on) => Enabled = on;

    protected static void ResetCamera()
    {
        if (Camera.Main is { } camera)
        {
            camera.OrthographicSize = GlobalData.cameraOrthoSize;
            camera.Transform.Position = new Vector3(0, 0, -10);
        }
    }

    /// <summary>Plays the panel's "hide" and calls <paramref name="then"/> once it has played.</summary>
    protected void AfterHide(SceneObject? animated, Game.Timer.Task then)
    {
        var animator = animated ? animated!.GetComponent<Animator>() : null;
        animator?.SetTrigger("hide");
        Game.Timer.Schedule(this, animator?.CurrentStateLength() ?? 0, then);
    }
}
