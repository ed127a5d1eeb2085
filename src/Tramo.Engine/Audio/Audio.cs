namespace Tramo.Engine;

/// <summary>
/// A sound made in code (16-bit mono PCM). Its length in seconds is known from the sample count
/// even when there is no audio device; the samples are made lazily when a device first plays it.
/// </summary>
public sealed class AudioClip
{
    private readonly Func<short[]> generator;
    private short[]? samples;

    public AudioClip(string name, int sampleRate, int sampleCount, Func<short[]> generator)
    {
        Name = name; SampleRate = sampleRate; SampleCount = sampleCount; this.generator = generator;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int SampleCount { get; }
    public float Length => SampleCount / (float)SampleRate;
    internal object? BackendHandle { get; set; }
    public short[] GetSamples() => samples ??= generator();
    public override string ToString() => Name;
}

/// <summary>Global volume that scales every sound.</summary>
public static class AudioListener
{
    public static float Volume { get; set; } = 1f;
}

/// <summary>Plays clips: one main clip (looping or not) and overlapping one-shots.</summary>
public sealed class AudioSource : Component
{
    private bool playing;
    private float startedAt;

    public AudioClip? Clip { get; set; }
    public float Volume { get; set; } = 1f;
    public float Pitch { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool Mute { get; set; }
    public bool PlayOnAwake { get; set; }

    /// <summary>Whether the main clip is playing (a non-looping clip stops at its end).</summary>
    public bool IsPlaying => playing && Clip != null && (Loop || (Time.UnscaledTime - startedAt) * MathF.Max(0.01f, Pitch) < Clip.Length);

    protected internal override void Awake()
    {
        if (PlayOnAwake && Clip != null) Play();
    }

    public void Play()
    {
        if (Clip == null) return;
        playing = true;
        startedAt = Time.UnscaledTime;
        GameObject.World.Audio.Play(this);
    }

    public void Stop()
    {
        if (!playing) return;
        playing = false;
        GameObject.World.Audio.Stop(this);
    }

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null) return;
        GameObject.World.Audio.PlayOneShot(this, clip, volumeScale);
    }

    protected internal override void OnDisable() => Stop();
}

/// <summary>The audio device as the engine sees it.</summary>
public interface IAudioBackend
{
    void Play(AudioSource source);
    void Stop(AudioSource source);
    void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale);
    /// <summary>Called once a frame to follow volume, pitch, mute and the listener volume.</summary>
    void Update(World world);
}

/// <summary>No device: nothing sounds, and what would have played is recorded for tests.</summary>
public sealed class SilentAudio : IAudioBackend
{
    public readonly record struct Played(string Clip, bool OneShot, float Volume, bool Muted)
    {
        /// <summary>The source's main clip was started looping.</summary>
        public bool Looped { get; init; }
        public float Pitch { get; init; }
    }

    public List<Played> History { get; } = new();
    public bool Record { get; set; }

    public void Play(AudioSource s)
    {
        if (Record && s.Clip != null) History.Add(new Played(s.Clip.Name, false, s.Volume * AudioListener.Volume, s.Mute) { Looped = s.Loop, Pitch = s.Pitch });
    }

    public void Stop(AudioSource s) { }

    public void PlayOneShot(AudioSource s, AudioClip clip, float volumeScale)
    {
        if (Record) History.Add(new Played(clip.Name, true, s.Volume * volumeScale * AudioListener.Volume, s.Mute) { Pitch = s.Pitch });
    }

    public void Update(World world) { }
}
