namespace Game;

/// <summary>Marks a choice of the language chooser while its language is the one in use.</summary>
public sealed class CurrentLanguageMark : Component
{
    public string language = "";
    public SceneObject mark = null!;

    protected override void LateUpdate() => mark.SetActive(GlobalData.oldLanguageSelected == language);
}
