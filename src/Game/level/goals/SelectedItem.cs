namespace Game;

/// <summary>The kind of thing a goal counts.</summary>
public enum SelectedItem
{
    None,
    Item,
    Block,
    PlatterType,
    SpecialType,
}
