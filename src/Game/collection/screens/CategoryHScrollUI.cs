namespace SecondaryMeta;

/// <summary>One slot's row in the inventory: its name over a strip of its treasures' cards.</summary>
public class CategoryHScrollUI : Component
{
    public ScrollView? scrollRectEx;
    public Image? bgImage;
    public Label? categoryName;

    /// <summary>Rows alternate between a stronger and a fainter band.</summary>
    public virtual void Init(int count) => bgImage?.Color = bgImage.Color with { A = count % 2 == 1 ? 5 / 255f : 48 / 255f };

    public virtual void DeInit(int count)
    {
    }
}
