namespace Game;

/// <summary>One goal's cell: its picture and what is left of it, or a tick once it is met.</summary>
public sealed class TargetUI
{
    /// <summary>Without it the cell shows nothing.</summary>
    public Image? itemTypeImage;
    public Label? itemCountText;

    /// <summary>The done mark.</summary>
    public Image? indicator;
    public Sprite? tickImage;

    /// <summary>The mark of a goal not yet met, for a cell without a count.</summary>
    public Sprite? crossImage;

    /// <summary>The count shown last; none before the cell has shown one.</summary>
    public int? shownCount;

    public bool IsDone => shownCount <= 0;

    public void InitSprite(LevelTargetData data, TargetItemSpritesData typeToSpriteData)
    {
        if (!itemTypeImage)
        {
            return;
        }

        itemTypeImage.SceneObject.SetActive(true);
        itemTypeImage.Sprite = data.type != ItemType.NONE ? typeToSpriteData.GetSprite(data.type)
            : data.blockType != BlockType.NONE ? typeToSpriteData.GetSprite(data.blockType)
            : data.platterType != PlatterItemTypes.NONE ? typeToSpriteData.GetSprite(data.platterType)
            : data.specialType != SpecialType.NONE ? typeToSpriteData.GetSprite(data.specialType)
            : null;
        UpdateCount(data);
    }

    public void InitSprite(TargetItem data, TargetItemSpritesData typeToSpriteData)
    {
        if (!itemTypeImage || data.SelectedItem == SelectedItem.None)
        {
            return;
        }

        itemTypeImage.SceneObject.SetActive(true);
        itemTypeImage.Sprite = data.TargetItemType != ItemType.NONE ? typeToSpriteData.GetSprite(data.TargetItemType)
            : data.BlockItemType != BlockType.NONE ? typeToSpriteData.GetSprite(data.BlockItemType)
            : data.PlatterItemType != PlatterItemTypes.NONE ? typeToSpriteData.GetSprite(data.PlatterItemType)
            : data.specialType != SpecialType.NONE ? typeToSpriteData.GetSprite(data.specialType)
            : null;
        UpdateCount(data);
    }

    public void UpdateCount(LevelTargetData data) => Show(data.valueUi);

    public void UpdateCount(TargetItem data) => Show(data.Count);

    /// <summary>Shows no count at all, until the cell is filled.</summary>
    public void Reset()
    {
        shownCount = null;
        itemTypeImage?.SceneObject.SetActive(false);
        indicator?.Sprite = tickImage;
        itemCountText?.Enabled = false;
    }

    /// <summary>A count at 0 or below is never shown: the goal is met.</summary>
    private void Show(int count)
    {
        if (itemCountText)
        {
            if (count != shownCount)
            {
                itemCountText.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }

            itemCountText.Enabled = count > 0;
            indicator?.Enabled = count <= 0;
        }
        else if (indicator && (count <= 0 || crossImage is not null))
        {
            indicator.Sprite = count <= 0 ? tickImage : crossImage;
        }

        shownCount = count;
    }
}
