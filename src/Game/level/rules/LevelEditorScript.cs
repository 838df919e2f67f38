using System.Globalization;

namespace Game;

/// <summary>
/// A designer's screen: lays out a board of 9 by 11 cells, each with a piece and a blocker, up to three goals and the
/// moves, as a level in memory; it saves the level in the readable form of the shipped levels and plays it at once.
/// </summary>
public sealed class LevelEditorScript : Component
{
    // The size of a level that says nothing else.
    public const int Columns = 9;
    public const int Rows = 11;

    /// <summary>The saved levels go here, under the player's data folder, named by the editor alone.</summary>
    public const string Folder = "EditedLevels";

    private const string NamePrefix = "Level_Edited_";

    private static readonly Color EmptyTint = new(0.55f, 0.55f, 0.6f);

    public RectTransform? Grid;
    public SceneObject? CellEditorPanel;
    public SceneObject? TargetEditorPanel;
    public Dropdown? ItemTypeDropdown;
    public Dropdown? BlockTypeDropdown;
    public InputField? BlocksCount;
    public Toggle? DestroyedByAdjacent;
    public Button? CellEditorCloseButton;
    public List<Button> Targets = [];
    public Dropdown? TargetItemType;
    public InputField? TargetCount;
    public Button? CloseTargetEditor;

    /// <summary>Says what was not accepted, or where the level was saved.</summary>
    public Label? messageText;

    public LevelData LevelDataObj = new();
    public List<TargetItem> targetList = [];
    public List<Cell> cellsList = [];
    public int valX;
    public int valY;

    /// <summary>Builds one cell's button under the grid; the scene supplies the look.</summary>
    public Func<RectTransform, Cell, Button>? cellButtonFactory;

    private readonly List<Button> cellButtons = [];
    private int openCell = -1;
    private int openTarget = -1;

    /// <summary>Where the last level was saved, if one was.</summary>
    public string? LastSaved { get; private set; }

    public IReadOnlyList<Button> CellButtons => cellButtons;

    /// <summary>A name of the editor's own in the folder, never one it was given: the first number not yet taken.</summary>
    public static string NextFileName(IEnumerable<string> taken)
    {
        var names = taken.Select(Path.GetFileName).ToHashSet(StringComparer.OrdinalIgnoreCase);
        var number = 1;
        while (names.Contains($"{NamePrefix}{number}{LevelFileReader.Extension}"))
        {
            number++;
        }

        return $"{NamePrefix}{number}{LevelFileReader.Extension}";
    }

    public void OnMaxMovesChanged(InputField field)
    {
        if (field.Text.Length == 0)
        {
            return;
        }

        if (int.TryParse(field.Text, NumberStyles.None, CultureInfo.InvariantCulture, out var moves) && moves > 0)
        {
            LevelDataObj.MaxMoves = moves;
        }
        else
        {
            Say("editor.bad_moves");
        }
    }

    public void OpenCellEditor(int index)
    {
        if (index < 0 || index >= cellsList.Count || !CellEditorPanel)
        {
            return;
        }

        openCell = index;
        var cell = cellsList[index];
        ItemTypeDropdown?.Value = LevelEditorOptions.PieceOptionOf(cell);
        BlockTypeDropdown?.Value = LevelEditorOptions.BlockerOptionOf(cell.Block.BlockType, BlockTypeDropdown.Value);
        BlocksCount?.Text = cell.Block.BlockLayerCount.ToString(CultureInfo.InvariantCulture);
        CellEditorPanel.SetActive(true);
    }

    /// <returns>False when the layer count is not accepted: the panel stays open, the cell unchanged.</returns>
    public bool CloseCellEditor()
    {
        if (openCell < 0)
        {
            return true;
        }

        var text = BlocksCount?.Text ?? "0";
        if (!int.TryParse(text.Length == 0 ? "0" : text, NumberStyles.None, CultureInfo.InvariantCulture, out var layers) || layers > 8)
        {
            Say("editor.bad_layers");
            return false;
        }

        var cell = cellsList[openCell];
        LevelEditorOptions.SetPiece(cell, ItemTypeDropdown?.Value ?? LevelEditorOptions.AnyPiece);
        LevelEditorOptions.SetBlocker(cell, BlockTypeDropdown?.Value ?? LevelEditorOptions.NoBlocker);
        cell.Block.BlockLayerCount = cell.Block.BlockType == BlockType.NONE ? 0 : layers;
        Redraw(openCell);
        openCell = -1;
        CellEditorPanel?.SetActive(false);
        LevelDataObj.Cells = cellsList;
        Say("");
        return true;
    }

    public void OpenTargetEditor(int index)
    {
        if (index < 0 || index >= targetList.Count || !TargetEditorPanel)
        {
            return;
        }

        openTarget = index;
        TargetItemType?.Value = LevelEditorOptions.GoalOptionOf(targetList[index]);
        TargetCount?.Text = targetList[index].Count.ToString(CultureInfo.InvariantCulture);
        TargetEditorPanel.SetActive(true);
    }

    /// <returns>False when the count is not accepted: the panel stays open, the goal unchanged.</returns>
    public bool CloseTargetEditorPanel()
    {
        if (openTarget < 0)
        {
            return true;
        }

        var option = TargetItemType?.Value ?? LevelEditorOptions.NoGoal;
        var text = TargetCount?.Text ?? "";
        var count = 0;
        if (option != LevelEditorOptions.NoGoal
            && (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out count) || count is < 1 or > LevelFile.LargestGoal))
        {
            Say("editor.bad_count");
            return false;
        }

        var goal = targetList[openTarget];
        LevelEditorOptions.SetGoal(goal, option);
        goal.Count = count;
        ShowGoal(openTarget);
        openTarget = -1;
        TargetEditorPanel?.SetActive(false);
        LevelDataObj.Targets = targetList;
        Say("");
        return true;
    }

    /// <summary>Writes the level under the data folder; none, with a message, when it could not be.</summary>
    public string? SaveLevel()
    {
        LevelDataObj.Cells = cellsList;
        LevelDataObj.Targets = targetList;
        if (LevelDataObj.MergedTargets.Count == 0)
        {
            Say("editor.no_goal");
            return null;
        }

        if (LevelFileWriter.Write(LevelDataObj) is not { } text)
        {
            Say("editor.not_saved");
            return null;
        }

        var folder = Path.Combine(Application.PersistentDataPath, Folder);
        string? path = null;
        var error = FileErrors.Of(() =>
        {
            Directory.CreateDirectory(folder);
            path = Path.Combine(folder, NextFileName(Directory.EnumerateFiles(folder)));
            File.WriteAllText(path, text);
        });
        if (error is not null || path is null)
        {
            Log.Error($"The edited level could not be saved: {error}");
            Say("editor.not_saved");
            return null;
        }

        LastSaved = path;
        messageText?.Text = Localization.Format("editor.saved", Path.GetFileName(path));
        return path;
    }

    /// <summary>Saves the level, and plays it as it was read back from the file, so what is played is what was saved.</summary>
    public void SaveAndPlay()
    {
        if (SaveLevel() is not { } path || LevelFile.Parse(File.ReadAllText(path), path, out var rows, out _) is not { } level
            || !LevelFileCheck.IsPlayable(Path.GetFileName(path), level, rows))
        {
            return;
        }

        LevelScene.EditedLevel = level;
        LocalDataHandler.Api.Save(Scenes.Active.BuildIndex, AnimationManager.PreviousSceneIndexKey);
        CUtils.LoadScene(GameScenes.Level, useScreenFader: true, useBlack: false, useCloud: false);
    }

    protected override void Start()
    {
        InitCells();
        for (var i = 0; i < Targets.Count; i++)
        {
            var goal = i;
            Targets[i].Clicked += () => OpenTargetEditor(goal);
            ShowGoal(i);
        }

        CellEditorCloseButton?.Clicked += () => CloseCellEditor();
        CloseTargetEditor?.Clicked += () => CloseTargetEditorPanel();
    }

    private void InitCells()
    {
        LevelDataObj = new LevelData
        {
            MaxMoves = 20,

            // A designer places pieces to be seen at the start, not cleared by matches of the first fill.
            canPreMatchHappen = false,
            LevelNo = GameProgressHandler.IsProgressLoaded ? GameProgressHandler.CurrentLevel : 1,
            width = Columns,
            height = Rows,
        };
        while (targetList.Count < Targets.Count)
        {
            targetList.Add(new TargetItem());
        }

        (valX, valY) = (0, 0);
        for (var i = 0; i < Columns * Rows; i++)
        {
            var cell = new Cell { Position = new Vector2(valX, valY), ItemType = ItemType.ANYITEM };
            cellsList.Add(cell);
            if (Grid && cellButtonFactory is not null)
            {
                var button = cellButtonFactory(Grid!, cell);
                button.Name = $"Cell{valX}_{valY}";
                button.SceneObject.AddComponent<CellData>(data => data.cell = cell);
                var index = i;
                button.Clicked += () => OpenCellEditor(index);
                cellButtons.Add(button);
                Redraw(i);
            }

            if (++valX == Columns)
            {
                (valX, valY) = (0, valY + 1);
            }
        }

        LevelDataObj.Cells = cellsList;
        LevelDataObj.Targets = targetList;
    }

    /// <summary>The cell's button shows its piece, with its blocker over it; a hole is left clear, an empty start dimmed.</summary>
    private void Redraw(int index)
    {
        if (index >= cellButtons.Count || cellButtons[index].TargetGraphic is not Image tile)
        {
            return;
        }

        var cell = cellsList[index];
        var piece = LevelEditorOptions.Pieces[LevelEditorOptions.PieceOptionOf(cell)];
        tile.Color = cell.ItemType switch
        {
            ItemType.CORNER => Color.Clear,
            ItemType.EMPTY => EmptyTint,
            _ => Color.White,
        };
        var (pieceImage, blockerImage) = (Child(tile, "Piece"), Child(tile, "Blocker"));
        var showsPiece = cell.ItemType is not (ItemType.CORNER or ItemType.EMPTY or ItemType.ANYITEM);
        if (pieceImage)
        {
            pieceImage!.Sprite = showsPiece ? Ui.Art(piece.Picture) : null;
            pieceImage.SceneObject.SetActive(showsPiece);
        }

        if (blockerImage)
        {
            var blocker = LevelEditorOptions.Blockers[LevelEditorOptions.BlockerOptionOf(cell.Block.BlockType, LevelEditorOptions.NoBlocker)];
            blockerImage!.Sprite = blocker.Picture.Length > 0 ? Ui.Art(blocker.Picture) : null;
            blockerImage.SceneObject.SetActive(blocker.Type != BlockType.NONE);
        }
    }

    private static Image? Child(Image tile, string name)
    {
        foreach (var child in tile.Transform.Children)
        {
            if (child.Name == name)
            {
                return child.SceneObject.GetComponent<Image>();
            }
        }

        return null;
    }

    private void ShowGoal(int index)
    {
        if (index >= Targets.Count || Targets[index].TargetGraphic is not Image picture)
        {
            return;
        }

        var goal = targetList[index];
        var option = LevelEditorOptions.Goals[LevelEditorOptions.GoalOptionOf(goal)];
        picture.Sprite = option.Picture.Length > 0 ? Ui.Art(option.Picture) : Ui.Art("UI/icon_plus");
        picture.GetComponentInChildren<Label>()?.Text = goal.HasValidTarget ? goal.Count.ToString(CultureInfo.InvariantCulture) : "";
    }

    private void Say(string key) => messageText?.Text = key.Length == 0 ? "" : Localization.Get(key);
}
