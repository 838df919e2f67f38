/*
 * Gives the element shuffle and reset methods that do nothing.
 */
namespace Game;

public partial class IngameElement
{
    public void OnBoardShuffleStarted()
    {
    }

    public void OnBoardShuffleEndStarted()
    {
    }

    public void ResetElement()
    {
    }
}
