using Pelloria.Platform.Audio.Synthesis;

namespace Pelloria.Game.Shell.Sounds;

/// <summary>Builds one sound effect at the given sample rate, finished and ready to wrap in a clip.</summary>
public delegate MixBuffer SoundRecipe(int sampleRate);
