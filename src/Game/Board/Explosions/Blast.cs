using Pelloria.Game.Shell.Audio;

namespace Pelloria.Game.Match3;

/// <summary>
/// One part of an item's explosion, in the order it happens: the sound, the cells cleared, the
/// effect at the item and the stripes swept across the board. Pictures are chosen by the item's
/// colour (the colour of its cookie family when <see cref="FamilyColor"/>); they show only while
/// <see cref="ShowIf"/> holds for the item's type when the pictures are due (a bomb absorbed into
/// another special's blast keeps only its sound).
/// </summary>
public sealed record Blast(Action<AudioManager> Sound)
{
    public BlastArea[] Areas { get; init; } = [];

    public Func<int, string?>? Effect { get; init; }

    public float EffectDepth { get; init; }

    public Func<int, string?>? Stripe { get; init; }

    /// <summary>Angles of the stripes in degrees: 0 sweeps a column, 90 a row, ±45 the diagonals.</summary>
    public float[] StripeAngles { get; init; } = [];

    public bool FamilyColor { get; init; }

    public Func<ITEM_TYPE, bool>? ShowIf { get; init; }
}
