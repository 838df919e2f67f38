namespace Game;

public sealed class Bomb : SpecialItem;
