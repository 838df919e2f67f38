namespace NarrativeTool;

/// <summary>Binds a portrait to its objects; one portrait may serve several characters.</summary>
public sealed class CharacterDetails
{
    public CharacterNamesEnum characterName;
    public Animator animator = null!;
    public Image image = null!;

    /// <summary>How a character waiting in the background is drawn.</summary>
    public Color blurMaterial = new(0.62f, 0.6f, 0.72f);
    public TextComponents textComponents = new();
}

/// <summary>The names a portrait wears, drawn white on their tag, which is dimmed with the portrait.</summary>
public sealed class TextComponents
{
    public Label? nameText;
    public Label? shortNameText;
    public Image? nameTag;
}

public sealed class ChoiceDetails
{
    public SceneObject choice = null!;
    public Label text = null!;
}
