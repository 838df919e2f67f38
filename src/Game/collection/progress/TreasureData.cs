namespace Game;

[Serializable]
public sealed class TreasureData
{
    public string treasureName = "";
    public int index = -1;
    public int categoryIndex = -1;
    public int categoryBucket = -1;
    public int zoneIndex = -1;
    public bool isBought;
    public int stars = -1;
    public int cost = -1;
    public int flipValue = -1;
    public bool isInstalled;
    public int priority = -1;
    public string dependents = "";
}
