namespace Game;

/// <summary>
/// Builders of the game's widgets. Each makes a child of the component it is called on, to be placed with
/// <see cref="Placement"/>: <c>card.TextButton("common.ok", ButtonColor.Green, Close).At(Anchor.Bottom, 0, 100)</c>.
/// </summary>
public static class Ui
{
    /// <summary>Button faces sit this far above the middle of their pictures.</summary>
    private const float FaceLift = 4;

    public static Sprite? Art(string path) => Resources.LoadSprite("Art/" + path);

    /// <summary>A picture under Art/ that the scene may not show, which the window decodes only once asked for or drawn.</summary>
    public static Sprite? ArtOnDemand(string path) => Resources.OpenSprite("Art/" + path);

    /// <summary>
    /// An overlay of at least 720×1280 units, which the screen always shows whole: a wider screen widens it, a taller
    /// one heightens it. A higher order is drawn later and touched first.
    /// </summary>
    public static Canvas Canvas(string name, int order = 0, Transform? parent = null)
    {
        var root = RectTransform.Create(name, parent).Sized(720, 1280).SceneObject;
        root.AddComponent<CanvasScaler>(scaler => scaler.ScreenMatchMode = ScreenMatchMode.Expand);
        return root.AddComponent<Canvas>(canvas => canvas.SortingOrder = order);
    }

    /// <summary>An empty rectangle to group widgets in.</summary>
    public static RectTransform Node(this Component parent, string name) => RectTransform.Create(name, parent.Transform);

    /// <summary>A picture under content/Art, at its own size. Pointers pass through it.</summary>
    public static Image Picture(this Component parent, string path) => parent.Node(Path.GetFileName(path)).SceneObject.AddComponent<Image>(image =>
    {
        image.Sprite = Art(path);
        image.RaycastTarget = false;
        image.RectTransform.Size = image.Sprite?.Region.Size ?? Vector2.Zero;
    });

    /// <summary>A plain colour over the whole parent. It stops pointers.</summary>
    public static Image Sheet(this Component parent, Color color) =>
        parent.Node("Sheet").Stretched().SceneObject.AddComponent<Image>(image => image.Color = color);

    /// <summary>A label for a text that code supplies. It shrinks to fit its rectangle, at first one line of 480.</summary>
    public static Label Label(this Component parent, string text, TextStyle style)
    {
        var label = parent.Node("Label").Sized(480, style.Size * 1.4f).SceneObject.AddComponent<Label>(style.ApplyTo);
        label.Text = text;
        return label;
    }

    /// <summary>A label that shows the text of a key and follows the language.</summary>
    public static Label Text(this Component parent, string key, TextStyle style)
    {
        var label = parent.Label("", style);
        label.Name = key;
        label.SceneObject.AddComponent<UiLocalize>(localize => (localize.key, localize.LocalizeOnChangeLang) = (key, true));
        return label;
    }

    /// <summary>A button of 320×104, named after the key of its caption.</summary>
    public static Button TextButton(this Component parent, string key, ButtonColor color, Action? onClick = null)
    {
        var button = parent.Picture($"UI/button_{FileNameOf(color)}").Sized(320, 104).AsButton(onClick);
        button.Name = key;
        button.Text(key, TextStyle.On(color)).OnButton();
        return button;
    }

    /// <summary>Fits a label to the face of the button it is a child of.</summary>
    public static Label OnButton(this Label label) => label.Stretched(24, 16).Nudged(0, FaceLift);

    /// <summary>A round button of 104 with one of the UI/icon_* pictures, named after it.</summary>
    public static Button IconButton(this Component parent, string icon, ButtonColor color, Action? onClick = null)
    {
        var button = parent.Picture($"UI/button_round_{FileNameOf(color)}").Sized(104).AsButton(onClick);
        button.Name = icon;
        var face = button.Picture($"UI/icon_{icon}").Stretched().Nudged(0, FaceLift).RectTransform;
        (face.AnchorMin, face.AnchorMax) = (new Vector2(0.2f), new Vector2(0.8f));
        return button;
    }

    /// <summary>Makes a picture a button that dips under the finger and taps. In a template, pass a method of one of its components.</summary>
    public static Button AsButton(this Image image, Action? onClick = null)
    {
        image.RaycastTarget = true;

        // Ahead of the button, whose listeners may deactivate the object before a later handler is told.
        image.SceneObject.AddComponent<ButtonFeedback>();
        var button = image.SceneObject.AddComponent<Button>(button => button.TargetGraphic = image);
        button.Clicked += onClick;
        return button;
    }

    /// <summary>Tells analytics of every tap on the button, by a name its dashboards know.</summary>
    public static Button Reports(this Button button, string name)
    {
        button.Clicked += () => AWS.AnalyticsManager.OnUIButtonClick(name);
        return button;
    }

    /// <summary>A padlock on the corner of something that cannot be had yet.</summary>
    public static void LockBadge(this Component parent, float size, float inset)
    {
        var badge = parent.Picture("UI/circle").Sized(size).At(Anchor.BottomRight, -inset, inset);
        badge.Color = Palette.Secondary;
        badge.Picture("UI/icon_lock").Sized(size * 0.68f);
    }

    /// <summary>A bar of 480×40. The result is its filling: set its fill amount, and place its parent.</summary>
    public static Image ProgressBar(this Component parent) => parent.Picture("UI/bar_track").Sized(480, 40).Picture("UI/bar_fill").Stretched(4, 4);

    /// <summary>Lines up the children it is given.</summary>
    public static LinearLayout Line(this Component parent, Axis axis, float spacing) =>
        parent.Node("Line").SceneObject.AddComponent<LinearLayout>(line => (line.Axis, line.Spacing) = (axis, spacing));

    /// <summary>Makes a picture the window of a scroll view, with an empty content that starts at its top or left.</summary>
    public static ScrollView AsScrollView(this Image window, Axis axis)
    {
        var start = axis == Axis.Vertical ? Anchor.Top : Anchor.Left;
        var content = window.Node("Content").At(start, 0, 0);
        content.Pivot = start;
        window.RaycastTarget = true;
        window.SceneObject.AddComponent<Mask>();
        return window.SceneObject.AddComponent<ScrollView>(view =>
            (view.Content, view.Horizontal, view.Vertical) = (content, axis == Axis.Horizontal, axis == Axis.Vertical));
    }

    /// <summary>A scroll view over a line that grows with the children it is given.</summary>
    public static LinearLayout AsScrollingLine(this Image window, Axis axis, float spacing) =>
        window.AsScrollView(axis).Content.SceneObject.AddComponent<LinearLayout>(line =>
            (line.Axis, line.Spacing, line.Padding, line.FitsContent) = (axis, spacing, new Vector2(spacing), true));

    private static string FileNameOf(ButtonColor color) => color.ToString().ToLowerInvariant();
}
