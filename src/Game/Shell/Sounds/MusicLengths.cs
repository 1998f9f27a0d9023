using System.Collections.Concurrent;

namespace Pelloria.Game.Shell.Sounds;

/// <summary>
/// The length of each music track in frames, worked out once per run. A silent device plays a
/// stand-in of the track's length, and composing a whole song just to measure it again for every
/// engine (every simulated game) costs more than the game's own turn.
/// </summary>
public static class MusicLengths
{
    private static readonly ConcurrentDictionary<(string name, int sampleRate), int> Frames = new();

    /// <summary>Frames of the named track at <paramref name="sampleRate"/>.</summary>
    public static int Of(string name, int sampleRate) =>
        Frames.GetOrAdd((name, sampleRate), static key => SoundBank.ComposeMusic(key.name).FrameCount(key.sampleRate));
}
