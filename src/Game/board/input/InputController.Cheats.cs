/*
 * Changes single tiles on request, in two stages that may be frames apart: Arm stores a delegate
 * in armedCheat, and HandleCheats runs it on the tile under a press. Update calls HandleCheats
 * before it checks IsListening, so a change can land while the board is still moving. A true
 * result ends that frame's input, so the same press starts no swap.
 */
namespace Game;

// For development: with debugItem on, a key arms a change for the next tile that is pressed. The keys are in content/Levels/README.md.
public sealed partial class InputController
{
    public bool debugItem;

    private Action<BackgroundTile>? armedCheat;

    public void EnableGenerateRocket() => ArmConversion(ItemType.ROCKET);

    public void EnableGenerateBomb() => ArmConversion(ItemType.BOMB);

    public void EnableGeneratePlane() => ArmConversion(ItemType.PLANE);

    public void EnableGenerateRainbow() => ArmConversion(ItemType.RAINBOW);

    private void ArmConversion(ItemType type) => armedCheat = tile =>
    {
        tile.item?.Discard();
        combineManager.GenerateNewItemOf(new NextItemData(tile, type, Rng.Value < 0.5f, null, 1));
    };

    /// <returns>Whether a cheat used up this frame's press.</returns>
    private bool HandleCheats()
    {
        foreach (var key in Input.TypedText)
        {
            Arm(key);
        }

        // A press that hits no tile, or an invisible one, leaves the cheat armed for the next
        // press.
        if (armedCheat is not { } cheat || !Input.PointerDown || Board.Instance.GetTileUnder(Pointer) is not { IsInvisible: false } tile)
        {
            return false;
        }

        armedCheat = null;
        cheat(tile);
        return true;
    }

    private void Arm(char key)
    {
        switch (key)
        {
            // The digit picks a bit: '1' gives 1 << 0 = 1, and '4' gives 1 << 3 = 8.
            case >= '1' and <= '6': ArmConversion((ItemType)(1 << (key - '1'))); break;
            case 'r': EnableGenerateRocket(); break;
            case 'b': EnableGenerateBomb(); break;
            case 'p': EnableGeneratePlane(); break;
            case 'w': EnableGenerateRainbow(); break;
            case 'c': armedCheat = tile => tile.OnCarpetActivated(true); break;
            case 'x': armedCheat = tile => tile.ToggleGridCollectable(); break;
            case 'a': armedCheat = tile => Board.Instance.Paint(tile, PaintType.Red); break;
            // Steps through the four directions and wraps: value 3 becomes (3 + 1) % 4 = 0.
            case 'g': armedCheat = tile => tile.currentGridDirection = (Direction)(((int)tile.currentGridDirection + 1) % 4); break;
        }
    }
}
