using Raylib_cs;

namespace Pelloria.Platform.RaylibBackend;

/// <summary>
/// One loaded clip and the aliases that play it, so several voices of the clip sound at once.
/// Idle aliases are reused; when all are busy the oldest is cut for the new voice. Each rental has
/// a ticket, so a voice whose alias was taken over no longer controls it.
/// </summary>
internal sealed class SoundBank(Sound source, int maxVoices) : IDisposable
{
    private readonly List<Sound> _idle = [];
    private readonly List<(Sound alias, int ticket)> _busy = [];
    private int _nextTicket = 1;

    public (Sound alias, int ticket) Rent()
    {
        Sound alias;
        if (_idle.Count > 0)
        {
            alias = _idle[^1];
            _idle.RemoveAt(_idle.Count - 1);
        }
        else if (_busy.Count < maxVoices)
        {
            alias = Raylib.LoadSoundAlias(source);
        }
        else
        {
            alias = _busy[0].alias;
            _busy.RemoveAt(0);
            Raylib.StopSound(alias);
        }
        int ticket = _nextTicket++;
        _busy.Add((alias, ticket));
        return (alias, ticket);
    }

    public bool Owns(int ticket) => _busy.FindIndex(b => b.ticket == ticket) >= 0;

    /// <summary>Stops the alias of this rental and makes it idle (nothing if it was taken over).</summary>
    public void Return(int ticket)
    {
        int i = _busy.FindIndex(b => b.ticket == ticket);
        if (i < 0)
            return;
        Sound alias = _busy[i].alias;
        _busy.RemoveAt(i);
        Raylib.StopSound(alias);
        _idle.Add(alias);
    }

    public void Dispose()
    {
        foreach ((Sound alias, _) in _busy)
            Raylib.UnloadSoundAlias(alias);
        foreach (Sound alias in _idle)
            Raylib.UnloadSoundAlias(alias);
        _busy.Clear();
        _idle.Clear();
        Raylib.UnloadSound(source);
    }
}
