namespace Game;

/// <summary>The level scene's controller, which spares the start of a level the write to disk.</summary>
public sealed class GameController : BaseController
{
    protected override void Start()
    {
    }
}
