namespace Game;

/// <summary>Base of the buttons that leave the scene: a click fades the music out.</summary>
public class MyButton : Component
{
    protected Button? button;

    public virtual void OnButtonClick() => SoundManager.Instance.FadeOutMusic();

    protected override void Start()
    {
        button = GetComponent<Button>();
        button?.Clicked += OnButtonClick;
    }
}
