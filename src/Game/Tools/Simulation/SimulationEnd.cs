namespace Pelloria.Game.Tools.Simulation;

/// <summary>Why a <see cref="LevelSimulator"/> run stopped.</summary>
public enum SimulationEnd
{
    /// <summary>The asked number of turns was played.</summary>
    TurnLimit,

    /// <summary>The targets were met and the board left play for the win.</summary>
    Won,

    /// <summary>The board left play with targets still open (out of moves).</summary>
    Lost,

    /// <summary>The level neither won nor lost: no moves left while the board still waited for a swap.</summary>
    Stuck,

    /// <summary>The board waited for a swap but no swap would stand.</summary>
    NoStandingSwap,

    /// <summary>The drag did not cost a move: the board refused a swap that should stand.</summary>
    SwapNotTaken,

    /// <summary>The board did not open or settle within the time allowed.</summary>
    Timeout,

    /// <summary>The game threw out of a frame; the message is among the errors.</summary>
    Fault,
}
