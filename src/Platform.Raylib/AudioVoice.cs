namespace Pelloria.Platform.RaylibBackend;

/// <summary>One playing clip of <see cref="RaylibAudioDevice"/>: a sound alias or a stream.</summary>
internal abstract class AudioVoice
{
    public abstract bool IsPlaying { get; }

    public abstract void SetVolume(float volume);

    /// <summary>Called every frame; streams refill their buffers here.</summary>
    public virtual void Feed()
    {
    }

    /// <summary>Stops the voice and gives back what it holds; safe to call twice.</summary>
    public abstract void Stop();
}
