/*
 * Builds the level editor's screen and wires it to LevelEditorScript, which receives the fields,
 * lists, buttons and panels and does the editing. The main screen holds the moves field, the goal
 * slots, the board and the save and play buttons; two hidden sheets edit one cell or one goal. The
 * cells are not made here: the script gets CellButton as a factory and an empty board to fill.
 * Small helpers build the sheets, rows, number fields and choice lists, so both sheets behave
 * alike. The screen is always built, but its menu button depends on the developer switch.
 */
namespace Game;

/// <summary>
/// The level editor, a screen of the home for designers: a grid of 9 by 11 cells, three goals and the moves, saved and
/// played from here. It is reached from the main menu only with the developer switch on.
/// </summary>
public static class LevelEditorScreen
{
    /// <summary>
    /// A cell and its gap make a step of 64, used both for the board's size and for placing cells;
    /// both must use the same step or the cells will not fit the board.
    /// </summary>
    private const float CellSide = 60;
    private const float CellGap = 4;

    public static void Build(StateMachineHandler screens, Component menu)
    {
        var panel = screens.Screen<BaseState>(EState.LEVELEDITOR);
        panel.Sheet(Color.Hex(0xFFF3E0));
        var title = panel.Picture("UI/ribbon").Sized(460, 112).At(Anchor.Top, 0, -86);
        title.Text("editor.title", TextStyle.Title).OnRibbon();
        ((RectTransform)panel.Transform).CloseButton(() => panel.OnCloseButtonClick(false)).At(Anchor.Top, 310, -86);

        var editor = panel.SceneObject.AddComponent<LevelEditorScript>();
        var moves = panel.Node("Moves").Sized(200, 120).At(Anchor.Top, -230, -236);
        moves.Text("editor.moves", TextStyle.Note with { Size = 26 }).Sized(200, 36).At(Anchor.Top, 0, 0);
        var movesField = Field(moves, "MovesField", "20").At(0, -16);
        // Subscribed after the field has its starting "20", so the handler hears only later edits.
        // The argument is ignored, since the method is given the field itself.
        movesField.EditEnded += _ => editor.OnMaxMovesChanged(movesField);

        var goals = panel.Node("Goals").Sized(380, 120).At(Anchor.Top, 110, -236);
        goals.Text("editor.goals", TextStyle.Note with { Size = 26 }).Sized(380, 36).At(Anchor.Top, 0, 0);
        for (var i = 0; i < LevelFileCheck.MostGoals; i++)
        {
            // The offset of 1 centres a row of three, at -110, 0 and 110. If MostGoals changes,
            // this offset has to change with it.
            var slot = goals.Picture("UI/panel_inset").Sized(84).At((i - 1) * 110, -16);
            var face = slot.Picture("UI/icon_plus").Sized(64).AsButton();
            face.Name = "Goal" + i;
            face.GetComponent<Image>()!.PreserveAspect = true;
            face.Label("", TextStyle.Outlined with { Size = 28 }).Sized(80, 36).At(Anchor.Bottom, 0, -18);
            // Slots are added from left to right, so an index in Targets is also the number in the
            // button's name.
            editor.Targets.Add(face);
        }

        // The extra 16 leaves a rim of 8 on each side: 9 columns give a width of 592 and 11 rows a
        // height of 720.
        var board = panel.Picture("UI/panel_inset").Sized((CellSide + CellGap) * LevelEditorScript.Columns + 16, (CellSide + CellGap) * LevelEditorScript.Rows + 16).At(0, -60);
        editor.Grid = board.RectTransform;
        // The script is given the method and not finished buttons, so the look of a cell stays
        // here while the script decides when to make one.
        editor.cellButtonFactory = CellButton;
        editor.messageText = panel.Label("", TextStyle.Body with { Size = 28 }).Sized(640, 40).At(Anchor.Bottom, 0, 190);
        panel.TextButton("editor.save", ButtonColor.Blue, () => editor.SaveLevel()).Sized(280, 104).At(Anchor.Bottom, -150, 90);
        panel.TextButton("editor.play", ButtonColor.Green, editor.SaveAndPlay).Sized(280, 104).At(Anchor.Bottom, 150, 90);

        BuildCellPanel(panel, editor);
        BuildGoalPanel(panel, editor);

        // Read once, while the screen is built: turning the switch on later adds no button until
        // the menu is built again.
        if (GameSettings.Current.developerMode)
        {
            menu.IconButton("settings", ButtonColor.Grey, () => Screens.Open(EState.LEVELEDITOR)).Sized(80).Captioned("editor.button").At(Anchor.TopLeft, 60, -300)
                .Name = "editor";
        }
    }

    /// <summary>
    /// Makes the button for one cell: a tile with a piece picture and, over it, a blocker picture.
    /// Both start with a placeholder picture and carry fixed names, so keep the names if code looks
    /// them up.
    /// </summary>
    private static Button CellButton(RectTransform grid, Cell cell)
    {
        var step = CellSide + CellGap;
        // Measured from the board's middle: with 9 columns, X = 0 lands at -256, X = 4 at 0 and X
        // = 8 at 256.
        var x = (cell.Position.X - ((LevelEditorScript.Columns - 1) / 2f)) * step;
        // The subtraction is turned round compared with x, so row 0 is at the top: with 11 rows, Y
        // = 0 lands at 320 and Y = 10 at -320.
        var y = (((LevelEditorScript.Rows - 1) / 2f) - cell.Position.Y) * step;
        var tile = grid.Picture("Board/tile_light").Sized(CellSide).At(x, y);
        var piece = tile.Picture("Items/book").Stretched(4, 4);
        piece.Name = "Piece";
        piece.PreserveAspect = true;
        var blocker = tile.Picture("Blockers/stone").Stretched(2, 2);
        blocker.Name = "Blocker";
        return tile.AsButton();
    }

    /// <summary>
    /// Fills the sheet for one cell: piece, blocker, layers and whether a neighbouring match
    /// destroys it. Each control is handed to the script, which reads and sets them; the labels and
    /// their controls share a y value to stay on one line.
    /// </summary>
    private static void BuildCellPanel(BaseState panel, LevelEditorScript editor)
    {
        var (sheet, card) = EditPanel(panel, "CellEditor", "editor.cell", 640);
        Row(card, "editor.piece", 160);
        // The options keep the order of LevelEditorOptions.Pieces, so the chosen index is also an
        // index into that list.
        editor.ItemTypeDropdown = Choice(panel, card, "PieceChoice", 160, [.. LevelEditorOptions.Pieces.Select(option => (option.Name, option.Picture))]);
        Row(card, "editor.blocker", 50);
        editor.BlockTypeDropdown = Choice(panel, card, "BlockerChoice", 50, [.. LevelEditorOptions.Blockers.Select(option => (option.Name, option.Picture))]);
        // Set after Choice has loaded the options, so that the index has an option to point at; a
        // cell starts with no blocker.
        editor.BlockTypeDropdown.Value = LevelEditorOptions.NoBlocker;
        Row(card, "editor.layers", -60);
        editor.BlocksCount = Field(card, "LayersField", "0").Sized(160, 76).At(120, -60);
        Row(card, "editor.adjacent", -160);
        var toggle = card.Picture("UI/panel_inset").Sized(70).At(160, -160);
        // Switched on by hand, as the box is a plain picture and must receive the tap for its
        // Toggle.
        toggle.RaycastTarget = true;
        var tick = toggle.Picture("UI/tick").Sized(56);
        editor.DestroyedByAdjacent = toggle.SceneObject.AddComponent<Toggle>(box => box.Checkmark = tick.SceneObject);
        // No action is given here; the script receives the button through CellEditorCloseButton.
        editor.CellEditorCloseButton = card.TextButton("editor.done", ButtonColor.Green).Sized(280, 100).At(Anchor.Bottom, 0, 60);
        editor.CellEditorPanel = sheet;
        // The claim sits on the sheet itself, so it is inactive along with the sheet, and the back
        // key then closes this sheet through the script.
        sheet.AddComponent<BackKeyClaim>(claim => claim.onBack = () => editor.CloseCellEditor());
    }

    /// <summary>
    /// Fills the sheet for one goal in the same way as the cell sheet: the kind, the count and a
    /// Done button, all handed to the script. The count starts empty, unlike the layers field,
    /// which starts at "0".
    /// </summary>
    private static void BuildGoalPanel(BaseState panel, LevelEditorScript editor)
    {
        var (sheet, card) = EditPanel(panel, "GoalEditor", "editor.goal", 480);
        Row(card, "editor.goal_kind", 80);
        editor.TargetItemType = Choice(panel, card, "GoalChoice", 80, [.. LevelEditorOptions.Goals.Select(option => (option.Name, option.Picture))]);
        Row(card, "editor.goal_count", -30);
        editor.TargetCount = Field(card, "CountField", "").Sized(160, 76).At(120, -30);
        editor.CloseTargetEditor = card.TextButton("editor.done", ButtonColor.Green).Sized(280, 100).At(Anchor.Bottom, 0, 60);
        editor.TargetEditorPanel = sheet;
        sheet.AddComponent<BackKeyClaim>(claim => claim.onBack = () => editor.CloseTargetEditorPanel());
    }

    private static (SceneObject Sheet, RectTransform Card) EditPanel(BaseState panel, string name, string titleKey, float height)
    {
        var sheet = panel.Sheet(Palette.Dimmer);
        sheet.Name = name;
        // The dimmer takes the taps, so nothing on the board behind can be pressed while the sheet
        // is open.
        sheet.RaycastTarget = true;
        var card = sheet.Card(height);
        card.Ribbon().Text(titleKey, TextStyle.Title).OnRibbon();
        // Switched off before the caller adds its contents; they are built under the inactive
        // sheet and appear with it when the script opens it.
        sheet.SceneObject.SetActive(false);
        return (sheet.SceneObject, card);
    }

    private static void Row(RectTransform card, string key, float y) =>
        card.Text(key, TextStyle.Body with { Size = 30 }).Sized(230, 50).At(-160, y);

    private static InputField Field(Component parent, string name, string text)
    {
        var box = parent.Picture("UI/input").Sized(160, 76);
        box.Name = name;
        box.RaycastTarget = true;
        var label = box.Label("", TextStyle.Body with { Size = 34 }).Stretched(12, 8);
        // The limit is four characters, so the largest number that can be typed is 9999. It does
        // not limit the input to digits.
        var field = box.SceneObject.AddComponent<InputField>(field => (field.Label, field.CharacterLimit) = (label, 4));
        // Set after the component has its label, so there is already somewhere to show the text.
        field.Text = text;
        return field;
    }

    /// <summary>A list whose caption shows the chosen option's picture and name; its options open over the whole screen.</summary>
    private static Dropdown Choice(BaseState panel, RectTransform card, string name, float y, List<(string Text, string Picture)> options)
    {
        var box = card.Picture("UI/input").Sized(300, 84).At(110, y);
        box.Name = name;
        box.RaycastTarget = true;
        var picture = box.Picture("Items/book").Sized(60).At(Anchor.Left, 40, 0);
        picture.PreserveAspect = true;
        var caption = box.Label("", TextStyle.Body with { Size = 26 }).Sized(200, 60).At(40, 0);

        // The list hangs on the panel and not on the card, so it isn't bound to the card's size.
        // Its height grows by 82 per row of two options, rounded up: 7 options make 4 rows, so 120
        // + 328 = 448.
        var list = panel.Picture("UI/panel").Sized(640, 120 + (((options.Count + 1) / 2) * 82));
        list.Name = name + "List";
        list.RaycastTarget = true;
        var grid = list.Node("Options").Stretched(30, 40).SceneObject.AddComponent<GridLayout>(grid => (grid.CellSize, grid.Spacing, grid.Columns) = (new Vector2(280, 72), new Vector2(10), 2));
        // A single row serves as the pattern for the options and stays switched off, so it does
        // not show up as an empty option itself.
        var row = grid.Picture("UI/button_round_light").AsButton();
        row.Label("", TextStyle.Body with { Size = 26 }).Stretched(10, 6);
        row.SceneObject.SetActive(false);
        list.SceneObject.SetActive(false);
        return box.SceneObject.AddComponent<Dropdown>(dropdown =>
        {
            // An option with an empty picture name gets null in place of a sprite, so Ui.Art is
            // never asked for a picture without a name.
            dropdown.Options = [.. options.Select(option => (option.Text, option.Picture.Length > 0 ? Ui.Art(option.Picture) : null))];
            (dropdown.CaptionText, dropdown.CaptionImage, dropdown.List, dropdown.RowTemplate) = (caption, picture, list.SceneObject, row);
        });
    }
}
