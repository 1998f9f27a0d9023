namespace Pelloria.Platform.Audio.Synthesis;

/// <summary>
/// A tiny sequencer for looping music. A song is a whole number of bars at a fixed tempo;
/// tracks of notes are rendered through their instruments and mixed in stereo with a shared
/// reverb and echo. The render is a seamless loop: tails that run past the end are folded
/// back onto the start, and the reverb and echo are primed with the end of the loop, so the
/// last sample leads into the first as any two neighbours do.
/// </summary>
public sealed class Song
{
    // Time the effects need to settle into the state they have when the loop comes round.
    private const double PrimeSeconds = 3;
    // Both ends touch zero, so a track can also be followed by a different one without a click.
    private const double EdgeFadeSeconds = 0.008;

    private readonly List<SongTrack> tracks = [];

    public Song(double tempo, int beatsPerBar, int bars)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(tempo);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(beatsPerBar);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(bars);
        Tempo = tempo;
        BeatsPerBar = beatsPerBar;
        Bars = bars;
    }

    /// <summary>Beats per minute.</summary>
    public double Tempo { get; }
    public int BeatsPerBar { get; }
    public int Bars { get; }
    public int Beats => BeatsPerBar * Bars;
    public double SecondsPerBeat => 60 / Tempo;
    public double LengthSeconds => Beats * SecondsPerBeat;

    public double ReverbRoom { get; init; } = 0.6;
    public double ReverbDamping { get; init; } = 0.45;

    /// <summary>Distance between echoes in beats (0.75 is a dotted eighth).</summary>
    public double EchoBeats { get; init; } = 0.75;
    public float EchoFeedback { get; init; } = 0.3f;

    public IReadOnlyList<SongTrack> Tracks => tracks;

    /// <param name="variations">How many takes of each note to render (1..4) for instruments whose grain
    /// varies with <see cref="Note.Variation"/>; repeated drum hits then do not sound copied.</param>
    public SongTrack Track(Instrument instrument, float gain = 1, double pan = 0, float reverb = 0, float echo = 0,
        int variations = 1)
    {
        var track = new SongTrack(instrument, gain, pan, reverb, echo, Math.Clamp(variations, 1, 4));
        tracks.Add(track);
        return track;
    }

    /// <summary>Frames in one loop: the beats at this tempo, rounded once so no drift builds up.</summary>
    public int FrameCount(int sampleRate) => (int)Math.Round(Beats * SecondsPerBeat * sampleRate);

    public AudioClip Render(string name, int sampleRate, float peak = 0.89f)
    {
        int frames = FrameCount(sampleRate);
        var left = new float[frames];
        var right = new float[frames];
        var reverbSend = new float[frames];
        var echoSend = new float[frames];
        var buses = new Buses(left, right, reverbSend, echoSend);
        double framesPerBeat = SecondsPerBeat * sampleRate;

        foreach (var track in tracks)
        {
            var (panLeft, panRight) = Pan.Gains(track.Pan);
            // Loops repeat the same notes many times; each distinct note is rendered once.
            var rendered = new Dictionary<(int Midi, int Gate, float Velocity, int Variation), float[]>();
            int count = 0;
            foreach (var note in track.Notes)
            {
                int gate = Math.Max(1, (int)Math.Round(note.Beats * framesPerBeat));
                var key = (note.Midi, gate, note.Velocity, count++ % track.Variations);
                if (!rendered.TryGetValue(key, out float[]? samples))
                {
                    samples = track.Instrument(new Note(Pitch.Frequency(note.Midi), (double)gate / sampleRate,
                        note.Velocity, sampleRate, key.Item4));
                    rendered[key] = samples;
                }

                int start = (int)(Math.Round(note.Beat * framesPerBeat) % frames);
                float gain = track.Gain;
                AddWrapped(buses, start, samples, gain * panLeft, gain * panRight, gain * track.Reverb, gain * track.Echo);
            }
        }

        AddLoopedEcho(echoSend, left, right, framesPerBeat, sampleRate);
        AddLoopedReverb(reverbSend, left, right, sampleRate);
        return new AudioClip(name, sampleRate, 2, Master(left, right, peak, sampleRate));
    }

    // Adds a note to the four buses from start on; whatever passes the loop's end continues
    // at its beginning.
    private static void AddWrapped(Buses buses, int start, ReadOnlySpan<float> source,
        float toLeft, float toRight, float toReverb, float toEcho)
    {
        int frames = buses.Left.Length;
        int position = start;
        while (!source.IsEmpty)
        {
            int run = Math.Min(source.Length, frames - position);
            var left = buses.Left.AsSpan(position, run);
            var right = buses.Right.AsSpan(position, run);
            var reverb = buses.Reverb.AsSpan(position, run);
            var echo = buses.Echo.AsSpan(position, run);
            for (int i = 0; i < run; i++)
            {
                left[i] += source[i] * toLeft;
                right[i] += source[i] * toRight;
            }

            // Many tracks (bass, drums) send nothing to the effects; skip those passes.
            for (int i = 0; toReverb != 0 && i < run; i++)
            {
                reverb[i] += source[i] * toReverb;
            }

            for (int i = 0; toEcho != 0 && i < run; i++)
            {
                echo[i] += source[i] * toEcho;
            }

            source = source[run..];
            position = 0;
        }
    }

    private readonly record struct Buses(float[] Left, float[] Right, float[] Reverb, float[] Echo);

    private void AddLoopedEcho(float[] send, float[] left, float[] right, double framesPerBeat, int sampleRate)
    {
        var echo = new EchoDelay(EchoBeats * framesPerBeat / sampleRate, EchoFeedback, sampleRate, 3500);
        foreach (int f in PrimeFrames(send.Length, sampleRate))
        {
            echo.Process(send[f]);
        }

        for (int f = 0; f < send.Length; f++)
        {
            float repeat = echo.Process(send[f]);
            left[f] += repeat * 0.8f;
            right[f] += repeat;
        }
    }

    // The reverb runs at half the sample rate: its tail is dark anyway, and it is the costliest
    // part of the render. Pairs of frames are averaged in; the tail is interpolated back out.
    private void AddLoopedReverb(float[] send, float[] left, float[] right, int sampleRate)
    {
        var reverb = new Reverb(sampleRate / 2, ReverbRoom, ReverbDamping);
        int pairs = send.Length / 2;
        int prime = Math.Min(pairs, (int)(PrimeSeconds * sampleRate / 2));
        // The tail from the end of the loop, which also seeds the interpolation at its start.
        float lastLeft = 0, lastRight = 0;
        for (int p = pairs - prime; p < pairs; p++)
        {
            reverb.Process((send[2 * p] + send[2 * p + 1]) * 0.5f, out lastLeft, out lastRight);
        }

        for (int p = 0; p < pairs; p++)
        {
            reverb.Process((send[2 * p] + send[2 * p + 1]) * 0.5f, out float wetLeft, out float wetRight);
            left[2 * p] += (lastLeft + wetLeft) * 0.5f;
            right[2 * p] += (lastRight + wetRight) * 0.5f;
            left[2 * p + 1] += wetLeft;
            right[2 * p + 1] += wetRight;
            lastLeft = wetLeft;
            lastRight = wetRight;
        }

        if (send.Length % 2 == 1)
        {
            left[^1] += lastLeft;
            right[^1] += lastRight;
        }
    }

    // The last seconds of the loop, played into an effect before the loop proper.
    private static IEnumerable<int> PrimeFrames(int frames, int sampleRate)
    {
        int prime = Math.Min(frames, (int)(PrimeSeconds * sampleRate));
        for (int f = frames - prime; f < frames; f++)
        {
            yield return f;
        }
    }

    private static float[] Master(float[] left, float[] right, float peak, int sampleRate)
    {
        // Subtracting the mean removes DC without a filter's memory, which would break the seam.
        float meanLeft = Mean(left), meanRight = Mean(right);
        var samples = new float[left.Length * 2];
        for (int f = 0; f < left.Length; f++)
        {
            samples[f * 2] = left[f] - meanLeft;
            samples[f * 2 + 1] = right[f] - meanRight;
        }

        Dynamics.Master(samples, peak, 1.2f);
        int fade = (int)(EdgeFadeSeconds * sampleRate);
        Dynamics.FadeEdges(samples, 2, fade, fade);
        return samples;
    }

    private static float Mean(float[] channel)
    {
        double sum = 0;
        foreach (float s in channel)
        {
            sum += s;
        }

        return (float)(sum / channel.Length);
    }
}
