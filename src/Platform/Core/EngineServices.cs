using Pelloria.Platform.Audio;
using Pelloria.Platform.Graphics;
using Pelloria.Platform.Services;
using Pelloria.Platform.Storage;

namespace Pelloria.Platform.Core;

/// <summary>Everything the engine takes from outside: the backend's devices and the machine's services.</summary>
public sealed record EngineServices(
    ILog Log,
    ILocalClock Clock,
    GameRandom Random,
    IPreferences Preferences,
    IDataFolder DataFolder,
    IResources Resources,
    IAudioDevice AudioDevice,
    IHttp Http,
    IBrowser Browser,
    IFontMetrics FontMetrics);
