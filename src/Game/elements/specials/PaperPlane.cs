namespace Game;

public sealed class PaperPlane : SpecialItem;
