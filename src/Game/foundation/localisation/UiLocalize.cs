namespace Game;

/// <summary>Fills the label of its object from a key.</summary>
public sealed class UiLocalize : Component
{
    public string key = "";

    /// <summary>The key is a composite one, see <see cref="Localization.LocalizeAndReplaceVal"/>.</summary>
    public bool formatNLocalize;

    /// <summary>Follows a change of language at once, not only when it is next enabled.</summary>
    public bool LocalizeOnChangeLang;

    private Label? resultText;
    private string prevLang = "";

    protected override void OnEnable() => Display();

    protected override void Start() => Display();

    protected override void Update()
    {
        if (LocalizeOnChangeLang && GlobalData.oldLanguageSelected != prevLang)
        {
            Display();
        }
    }

    private void Display()
    {
        resultText = GetComponent<Label>();
        prevLang = Localization.Table.Language = GlobalData.oldLanguageSelected;
        if (key != "" && resultText)
        {
            resultText.Text = formatNLocalize ? Localization.LocalizeAndReplaceVal(key) ?? resultText.Text : Localization.Get(key);
        }
    }
}
