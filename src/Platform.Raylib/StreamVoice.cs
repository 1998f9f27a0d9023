using Raylib_cs;

namespace Pelloria.Platform.RaylibBackend;

/// <summary>A long or looping clip streamed from its in-memory WAV; <paramref name="released"/> runs once the stream is unloaded.</summary>
internal sealed class StreamVoice(Music music, Action released) : AudioVoice
{
    private bool _stopped;

    public override bool IsPlaying => !_stopped && Raylib.IsMusicStreamPlaying(music);

    public override void SetVolume(float volume)
    {
        if (!_stopped)
            Raylib.SetMusicVolume(music, Math.Clamp(volume, 0f, 1f));
    }

    public override void Feed()
    {
        if (!_stopped)
            Raylib.UpdateMusicStream(music);
    }

    public override void Stop()
    {
        if (_stopped)
            return;
        _stopped = true;
        Raylib.StopMusicStream(music);
        Raylib.UnloadMusicStream(music);
        released();
    }
}
