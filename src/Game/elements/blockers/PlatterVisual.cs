/*
 * Init builds the pictures from the bottom row up, and CollectObjects hides one per item taken.
 * Hidden pictures stay in visuals, so an index there keeps matching the anchor's
 * currentLayeredIndex in Platter.
 */
namespace Game;

/// <summary>The pile on a tray: one picture per item, the top one taken first.</summary>
public sealed class PlatterVisual : Component
{
    private const int Columns = 4;
    private const float Spacing = 0.4f;

    public List<SpriteRenderer> visuals = [];
    private Tween? trayTween;

    public void Init(int topIndex, Sprite? sprite, int order)
    {
        var count = topIndex + 1;
        // Division rounded up: 7 items give (7 + 3) / 4 = 2 rows.
        var rows = (count + Columns - 1) / Columns;
        for (var i = 0; i < count; i++)
        {
            // Item 5 of 7 lands in column 1, row 1: x is -0.5 * 0.4 * 0.88 = -0.176 and y is 0.5 *
            // 0.4 * 0.55 - 0.05 = 0.06. Its higher row also gives it a higher sorting order.
            var (column, row) = (i % Columns, i / Columns);
            var item = new SceneObject($"Item{i}", Transform).AddComponent<SpriteRenderer>(picture => (picture.Sprite, picture.SortingOrder) = (sprite, order + row));

            // Rows stack upwards and a little inwards, as fruit piles on a tray.
            item.Transform.LocalPosition = new Vector3((column - 1.5f) * Spacing * (1 - (row * 0.12f)), ((row - ((rows - 1) / 2f)) * Spacing * 0.55f) - 0.05f, 0);
            item.Transform.LocalScale = new Vector3(0.5f);
            item.Transform.PunchRotation(10, 0.2f, 20);
            visuals.Add(item);
        }
    }

    /// <returns>Where the item taken was.</returns>
    public Vector3 CollectObjects(int index)
    {
        // An index without a picture hides nothing and yields the centre of the pile.
        if (index < 0 || index >= visuals.Count)
        {
            return Transform.Position;
        }

        var item = visuals[index];
        item.Enabled = false;
        Transform.PunchScale(new Vector3(0.06f), 0.25f);
        return item.Transform.Position;
    }

    public void PlayItemShakeAnimation()
    {
        // The tween field doubles as a busy flag, cleared on completion, so hits within 0.4 s do
        // not stack punches.
        if (trayTween is not null)
        {
            return;
        }

        trayTween = Transform.PunchScale(new Vector3(0.05f), 0.4f, 20).OnComplete(() => trayTween = null);
        foreach (var item in visuals)
        {
            item.Transform.PunchRotation(Rng.Range(15f, 20f), Rng.Range(0.15f, 0.35f), 5);
        }
    }

    public void PlayPlatterDestroyAnimation()
    {
        // Swelling and shrinking take 0.15 + 0.25 = 0.4 s, as long as the fade, which fits in
        // Platter's default platterDestroyTime of 0.45 s.
        Transform.ScaleTo(1.15f, 0.15f).OnComplete(() => Transform.ScaleTo(0, 0.25f));
        Transform.FadeAllTo(0, 0.4f);
    }
}
