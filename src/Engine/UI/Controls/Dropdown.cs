/*
 * A click on the closed control builds one row per option from the template and activates the
 * list; another click, or one on a row, destroys the rows again. Rows exist only while the list is
 * open, so options are read afresh at each opening. A chosen row assigns its index to the value,
 * whose setter redraws the caption and then tells listeners.
 */
namespace Engine;

/// <summary>Shows the chosen option, and on a click a list of them all.</summary>
public sealed class Dropdown : Control, IClickHandler
{
    [NotCloned] private readonly List<Button> rows = [];

    public event Action<int>? ValueChanged;

    public List<(string Text, Sprite? Picture)> Options { get; set; } = [];

    public Label? CaptionText { get; set; }

    public Image? CaptionImage { get; set; }

    /// <summary>Active while the dropdown is open.</summary>
    public SceneObject List { get; set; } = null!;

    /// <summary>An inactive row with a label, in a layout group inside <see cref="List"/>. Each option gets a copy.</summary>
    public Button RowTemplate { get; set; } = null!;

    public int Value
    {
        get;
        set
        {
            // The inner Max keeps the upper bound from falling to -1 with no options, which Clamp
            // would reject. With three options 7 becomes 2; with none, everything becomes 0.
            value = Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));
            if (field != value)
            {
                field = value;
                ShowCaption();
                ValueChanged?.Invoke(value);
            }
        }
    }

    void IClickHandler.OnPointerClick(PointerEvent pointerEvent)
    {
        if (List.ActiveSelf || !AcceptsInput)
        {
            Close();
            return;
        }

        rows.AddRange(Enumerable.Range(0, Options.Count).Select(AddRow));
        List.SetActive(true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Close();
        ShowCaption();
    }

    private Button AddRow(int index)
    {
        var row = Instantiate(RowTemplate, RowTemplate.Transform.Parent);
        row.GetComponentInChildren<Label>()?.Text = Options[index].Text;
        // Subscribed first, so the list is closed before value listeners run.
        row.Clicked += Close;
        row.Clicked += () => Value = index;
        row.SceneObject.SetActive(true);
        return row;
    }

    private void Close()
    {
        rows.ForEach(row => Destroy(row.SceneObject));
        rows.Clear();
        List.SetActive(false);
    }

    private void ShowCaption()
    {
        // With no options this yields a pair of nulls, which clears the caption.
        var (text, picture) = Options.ElementAtOrDefault(Value);
        CaptionText?.Text = text ?? "";
        CaptionImage?.Sprite = picture;
    }
}
