namespace Game;

/// <summary>One tier's key on the streak's plant.</summary>
public sealed class KeyComponents
{
    public Label? textMesh;
    public Image? image;
}
