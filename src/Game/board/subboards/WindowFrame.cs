namespace Game;

/// <summary>
/// On a level larger than the screen, the frame along the top and bottom of the veil's clear band wherever the board
/// goes on beyond it, drawn over the veil and faded with it. Like the veil it stays with the camera, so the board
/// scrolls under it.
/// </summary>
public sealed class WindowFrame : Renderer
{
    /// <summary>From the middle of the band to the middle of the row of frame beyond it, in tiles.</summary>
    private const float Reach = ((ActiveIndicesHolder.MAX_ROW_INDEX + 1) / 2f) + 0.5f;

    public WindowVeil veil = null!;

    protected override void Draw(DrawList list)
    {
        var board = Board.Instance;
        var opacity = 1 - veil.Material!.GetFloat(MaskController.AnimatedValue);
        if (!board || !board.IsBoardGenerated || opacity <= 0 || board.multiTileSetHandler?.CurrentActiveIndicesHolder is not { } holder || !Camera.Main)
        {
            return;
        }

        var (middle, clip) = (Camera.Main.Transform.Position, list.Clip);

        // A landscape screen shows columns beyond the window's width, which the veil covers; the frame ends with it, as at a portrait screen's edge.
        var halfWidth = BoardCameraFit.WindowWidth(board.levelData.width) / 2;
        list.Clip = clip.Intersect(new Rect(middle.X - halfWidth, middle.Y - (2 * Reach), 2 * halfWidth, 4 * Reach).Transformed(list.View));
        var band = new Band(holder.activeIndicesData.columnStartIndex, holder.activeIndicesData.columnEndIndex, Row(middle.Y - Reach), Row(middle.Y + Reach));
        DrawRow(list, board, band, band.Below, middle.Y - Reach, Color.White.WithAlpha(opacity));
        DrawRow(list, board, band, band.Above, middle.Y + Reach, Color.White.WithAlpha(opacity));
        list.Clip = clip;
    }

    private static int Row(float y) => (int)MathF.Floor(y);

    private static void DrawRow(DrawList list, Board board, Band band, int y, float drawnAtY, Color color)
    {
        var isCut = false;
        for (var x = band.Left; x <= band.Right; x++)
        {
            isCut |= board.GetTile(x, y) is { IsInvisible: false };
        }

        for (var x = band.Left - 1; isCut && x <= band.Right + 1; x++)
        {
            DrawTile(list, board, band, x, y, drawnAtY, color);
        }
    }

    /// <summary>The frame that the tile beyond the band would draw if nothing further on were there.</summary>
    private static void DrawTile(DrawList list, Board board, Band band, int x, int y, float drawnAtY, Color color)
    {
        var mask = GridSpriteData.WithoutLooseCorners(
            Closed(-1, 1, GridSpriteData.UpLeft) | Closed(0, 1, GridSpriteData.Up) | Closed(1, 1, GridSpriteData.UpRight)
            | Closed(-1, 0, GridSpriteData.Left) | Closed(1, 0, GridSpriteData.Right)
            | Closed(-1, -1, GridSpriteData.DownLeft) | Closed(0, -1, GridSpriteData.Down) | Closed(1, -1, GridSpriteData.DownRight));
        if (board.GetTile(x, y) is { } beyond && beyond.GridToSpriteData.TryGetSprite(mask, out var sprite) && sprite is not null)
        {
            var toWorld = beyond.gridVisual.Transform.LocalToWorld * Matrix3x2.CreateTranslation(0, drawnAtY - beyond.Transform.Position.Y);
            list.Quad(sprite.Texture, new Rect(-sprite.Pivot * sprite.Size, sprite.Size), sprite.Uv, toWorld, color);
        }

        int Closed(int dx, int dy, int bit) => band.Contains(x + dx, y + dy) && board.GetTile(x + dx, y + dy) is { IsInvisible: false } ? 0 : bit;
    }

    /// <summary>The columns of the window, and the rows just beyond the clear band.</summary>
    private readonly record struct Band(int Left, int Right, int Below, int Above)
    {
        public bool Contains(int x, int y) => x >= Left && x <= Right && y > Below && y < Above;
    }
}
