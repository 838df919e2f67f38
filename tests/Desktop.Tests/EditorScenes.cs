/*
 * Stages the level editor over the home for three pictures that share one layout. A Driver waits
 * for the main menu, opens the editor, fills cells and a goal through the editor's own panels, and
 * then leaves open what the chosen picture shows: nothing more, a cell's panel, or that panel with
 * its piece list dropped down.
 */
using Game;
using PrimaryMeta;

namespace Desktop.Tests;

/// <summary>The home with the level editor open, a few cells and a goal laid out, for pictures of it.</summary>
public static class EditorScenes
{
    public const int Editor = 25;
    public const int CellPanel = 26;
    public const int PieceList = 27;

    public static IEnumerable<SceneDescription> All =>
    [
        new(Editor, "NewSelectRoom", () => InHome(Editor)),
        new(CellPanel, "NewSelectRoom", () => InHome(CellPanel)),
        new(PieceList, "NewSelectRoom", () => InHome(PieceList)),
    ];

    /// <summary>
    /// The scene's number doubles as the choice of what the Driver leaves open.
    /// </summary>
    private static void InHome(int shown)
    {
        StoryScenes.BuildHomeWithoutStory();
        new SceneObject("Driver").AddComponent<Driver>(driver => driver.shown = shown);
    }

    private sealed class Driver : Component
    {
        public int shown;

        protected override void Start() => StartRoutine(Run());

        private IEnumerator<Wait> Run()
        {
            // The editor is opened from the main menu, so the change waits until the home has
            // arrived there.
            yield return Wait.Until(static () => StateMachineHandler.Instance.IsCurrentState(EState.MAINMENU));
            StateMachineHandler.Instance.ChangeState(EState.LEVELEDITOR, true, true, true, 0);
            yield return Wait.Seconds(0.5f);
            var editor = Scenes.Find<LevelEditorScript>()!;
            (int Cell, int Piece, int Blocker, string Layers)[] layout =
            [
                (0, 6, 6, "0"), (8, 6, 6, "0"), (90, 6, 6, "0"), (98, 6, 6, "0"), (49, 7, 6, "0"), (58, 11, 6, "0"),
                (29, 12, 3, "1"), (30, 12, 3, "1"), (31, 1, 5, "0"), (32, 12, 3, "1"), (33, 12, 3, "1"), (76, 12, 0, "2"), (77, 12, 0, "2"),
            ];
            foreach (var (cell, piece, blocker, layers) in layout)
            {
                // The same dropdowns and text field serve whichever cell is open, so a cell is
                // opened, filled and closed before the next one. The values must be set between
                // the two calls.
                editor.OpenCellEditor(cell);
                (editor.ItemTypeDropdown!.Value, editor.BlockTypeDropdown!.Value, editor.BlocksCount!.Text) = (piece, blocker, layers);
                editor.CloseCellEditor();
            }

            editor.OpenTargetEditor(0);
            (editor.TargetItemType!.Value, editor.TargetCount!.Text) = (11, "4");
            editor.CloseTargetEditorPanel();
            if (shown != Editor)
            {
                // Both remaining pictures show cell 31, which the layout gave piece 1 and blocker
                // 5.
                editor.OpenCellEditor(31);
            }

            if (shown == PieceList)
            {
                // The panel gets one frame after opening before its dropdown is clicked.
                yield return Wait.Frame;
                ((IClickHandler)editor.ItemTypeDropdown!).OnPointerClick(default);
            }
        }
    }
}
