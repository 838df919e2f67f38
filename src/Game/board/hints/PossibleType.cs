namespace Game;

/// <summary>The class of a move, or the verdict on a swap that is none.</summary>
public enum PossibleType
{
    None,

    /// <summary>Completes a two-by-two square.</summary>
    Arrow,

    /// <summary>Fires a special, alone or with the one beside it.</summary>
    Booster,

    /// <summary>Five in a line.</summary>
    ParallelFive,

    /// <summary>Five in an L or a T.</summary>
    LShape,

    /// <summary>Three or four in a line.</summary>
    Normal,

    /// <summary>The tile cannot move that way.</summary>
    Invalid,
}
