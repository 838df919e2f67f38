namespace Global.ProbabilityManager;

/// <summary>A quota: something happens <see cref="freequencyTarget"/> times in every window of <see cref="total"/> arrivals.</summary>
public sealed class ProbabilityData
{
    public int freequencyTarget;
    public int total;
    public int arrivals;
    public int freequnecyOccured;

    private bool _isRestricted;

    /// <summary>A restricted window is empty and stays so.</summary>
    public bool IsRestricted
    {
        get => _isRestricted;
        set
        {
            _isRestricted = value;
            if (value)
            {
                Reset();
            }
        }
    }

    public void OnItemSpawned()
    {
        if (!_isRestricted)
        {
            arrivals++;
        }
    }

    public void Reset() => (arrivals, freequnecyOccured) = (0, 0);
}
