using System.Numerics;
using Pelloria.Game.Levels;

namespace Pelloria.Game.Match3;

/// <summary>One taken off target <paramref name="Slot"/> (1-4) by something of <paramref name="Kind"/> that went at <paramref name="Position"/> (world).</summary>
public readonly record struct TargetCount(TARGET_TYPE Kind, int Slot, Vector3 Position);
