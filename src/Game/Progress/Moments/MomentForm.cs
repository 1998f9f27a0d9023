namespace Pelloria.Game.Progress.Moments;

/// <summary>The three ways the game keeps a moment as text; each preference key uses one of them.</summary>
public enum MomentForm
{
    /// <summary>Decimal date-time ticks (100-nanosecond units since 1 January of year 1).</summary>
    Ticks,

    /// <summary>The round-trip "O" format.</summary>
    RoundTrip,

    /// <summary>The general date-time format of the current culture (the life checkpoint).</summary>
    General,
}
