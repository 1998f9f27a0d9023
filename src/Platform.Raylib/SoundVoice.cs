using Raylib_cs;

namespace Pelloria.Platform.RaylibBackend;

/// <summary>A short clip playing on an alias rented from its <see cref="SoundBank"/>.</summary>
internal sealed class SoundVoice(Sound alias, SoundBank bank, int ticket) : AudioVoice
{
    public override bool IsPlaying => bank.Owns(ticket) && Raylib.IsSoundPlaying(alias);

    public override void SetVolume(float volume)
    {
        if (bank.Owns(ticket))
            Raylib.SetSoundVolume(alias, Math.Clamp(volume, 0f, 1f));
    }

    public override void Stop() => bank.Return(ticket);
}
