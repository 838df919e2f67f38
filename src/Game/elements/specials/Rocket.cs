namespace Game;

public sealed class Rocket : SpecialItem
{
    public override void Init(Cell? cellInfo)
    {
        base.Init(cellInfo);
        isRocketHorizontal = cellInfo?.isRocketHorizontal ?? isRocketHorizontal;
        visual.Transform.LocalRotation = isRocketHorizontal ? 0 : 90;
    }
}
