/*
 * A press or a call to Focus starts typing, and Update then feeds each frame's keys into the text
 * until Enter or an outside press ends it. Every text change passes through the setter, which
 * limits the length, redraws and raises the event. Disabling the field drops the focus without
 * raising EditEnded.
 */
namespace Engine;

/// <summary>One line of typed text. A press on it takes the keyboard; Enter or a press elsewhere gives it back.</summary>
public sealed class InputField : Control
{
    private const string Caret = "|";

    public event Action<string>? ValueChanged;

    public event Action<string>? EditEnded;

    public Label Label { get; set; } = null!;

    /// <summary>Active while the field is empty and not being typed in.</summary>
    public SceneObject? Placeholder { get; set; }

    public int CharacterLimit { get; set; } = 64;

    public bool IsPassword { get; set; }

    [field: NotCloned]
    public bool IsFocused { get; private set; }

    public string Text
    {
        get;
        set
        {
            // Cuts from the end: with a limit of 4, "abcdef" becomes "abcd".
            value = value[..Math.Min(value.Length, CharacterLimit)];
            if (field != value)
            {
                field = value;
                Show();
                ValueChanged?.Invoke(value);
            }
        }
    } = "";

    public void Focus()
    {
        IsFocused = true;
        Show();
    }

    public override void OnPointerDown(PointerEvent pointerEvent)
    {
        base.OnPointerDown(pointerEvent);
        if (AcceptsInput)
        {
            Focus();
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected override void Update()
    {
        if (!IsFocused)
        {
            return;
        }

        if (Input.TypedText != "")
        {
            Text += string.Concat(Input.TypedText.Where(character => !char.IsControl(character)));
        }

        if (Input.KeyDown(Key.Backspace) && Text != "")
        {
            // A character outside the basic plane is two chars, so both halves go together and no
            // lone surrogate remains.
            Text = Text[..^(char.IsLowSurrogate(Text[^1]) ? 2 : 1)];
        }

        // IsPressed tells a press on this field from one elsewhere. Text is handled above, so
        // characters typed in the same frame reach EditEnded.
        if (Input.KeyDown(Key.Enter) || (Input.PointerDown && !IsPressed))
        {
            IsFocused = false;
            Show();
            EditEnded?.Invoke(Text);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        IsFocused = false;
    }

    private void Show()
    {
        if (IsActiveAndEnabled)
        {
            Label.Layout.FollowTags = false;
            // Only the shown string carries the asterisks and caret; Text stays as typed.
            Label.Text = (IsPassword ? new string('*', Text.Length) : Text) + (IsFocused ? Caret : "");
            Placeholder?.SetActive(Text == "" && !IsFocused);
        }
    }
}
