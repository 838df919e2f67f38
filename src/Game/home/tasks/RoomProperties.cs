namespace PrimaryMeta;

[Serializable]
public sealed class RoomProperties
{
    public int StartFlipValue;
}
