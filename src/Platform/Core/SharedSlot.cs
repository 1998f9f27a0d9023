namespace Pelloria.Platform.Core;

/// <summary>
/// The slot number of a type in every engine's <see cref="SharedObjects"/>, handed out once per type
/// and process, so a lookup is an array read rather than a dictionary search.
/// </summary>
internal static class SharedSlot<T>
{
    public static readonly int Index = SharedSlotCounter.Next();
}
