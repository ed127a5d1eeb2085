using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Tramo.Engine.Raylib;

/// <summary>
/// Sounds through the audio device. Each clip is uploaded once, the first time it plays; every
/// source gets its own voice for its main clip (so two sources can play one clip), and one-shots
/// take a voice from a small pool per clip so that they overlap. Volume, pitch, mute and the
/// listener volume are followed once a frame; a looping main clip starts again when it ends.
/// </summary>
internal sealed class RaylibAudio : IAudioBackend, IDisposable
{
    private const int OneShotVoices = 4;

    private sealed class ClipSound(RaylibAudio owner)
    {
        // A handle left by an earlier window in the same process is not ours: upload again.
        public readonly RaylibAudio Owner = owner;
        public Sound Sound;
        public readonly Sound[] Voices = new Sound[OneShotVoices];
        public int NextVoice;
    }

    private sealed class Voice
    {
        public AudioClip? Clip;
        public Sound Sound;
        public bool Playing;
    }

    private readonly Dictionary<AudioSource, Voice> voices = new();
    private readonly List<AudioSource> gone = new();
    private readonly List<ClipSound> clips = new();

    /// <summary>Opens the device; null when there is none (the game then runs silent).</summary>
    public static RaylibAudio? TryOpen()
    {
        AlsaQuiet.Install();
        // Raylib's own warning about the device would repeat the one line below.
        Rl.SetTraceLogLevel(TraceLogLevel.Error);
        Rl.InitAudioDevice();
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        if (Rl.IsAudioDeviceReady()) return new RaylibAudio();
        Log.Warning("No audio device: the game runs silent.");
        return null;
    }

    private ClipSound Upload(AudioClip clip)
    {
        if (clip.BackendHandle is ClipSound cs && cs.Owner == this) return cs;
        cs = new ClipSound(this);
        var samples = clip.GetSamples();
        unsafe
        {
            fixed (short* p = samples)
            {
                var wave = new Wave
                {
                    SampleCount = (uint)samples.Length,
                    SampleRate = (uint)Math.Max(1, clip.SampleRate),
                    SampleSize = 16,
                    Channels = 1,
                    Data = p,
                };
                cs.Sound = Rl.LoadSoundFromWave(wave);
            }
        }
        for (int i = 0; i < OneShotVoices; i++) cs.Voices[i] = Rl.LoadSoundAlias(cs.Sound);
        clip.BackendHandle = cs;
        clips.Add(cs);
        return cs;
    }

    private static float Gain(AudioSource s, float scale = 1f) =>
        s.Mute ? 0f : Math.Clamp(s.Volume * scale * AudioListener.Volume, 0f, 1f);

    private static float PitchOf(AudioSource s) => Math.Clamp(s.Pitch, 0.05f, 4f);

    public void Play(AudioSource source)
    {
        var clip = source.Clip;
        if (clip == null || clip.SampleCount <= 0) return;
        if (!voices.TryGetValue(source, out var v)) voices[source] = v = new Voice();
        if (v.Clip != clip)
        {
            if (v.Clip != null) { Rl.StopSound(v.Sound); Rl.UnloadSoundAlias(v.Sound); }
            v.Sound = Rl.LoadSoundAlias(Upload(clip).Sound);
            v.Clip = clip;
        }
        Rl.SetSoundVolume(v.Sound, Gain(source));
        Rl.SetSoundPitch(v.Sound, PitchOf(source));
        Rl.PlaySound(v.Sound);
        v.Playing = true;
    }

    public void Stop(AudioSource source)
    {
        if (!voices.TryGetValue(source, out var v) || v.Clip == null) return;
        v.Playing = false;
        Rl.StopSound(v.Sound);
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale)
    {
        if (clip.SampleCount <= 0 || source.Mute) return;
        var cs = Upload(clip);
        // A free voice if there is one, else the one that started longest ago.
        int pick = -1;
        for (int i = 0; i < OneShotVoices; i++)
        {
            int k = (cs.NextVoice + i) % OneShotVoices;
            if (!Rl.IsSoundPlaying(cs.Voices[k])) { pick = k; break; }
        }
        if (pick < 0) pick = cs.NextVoice;
        cs.NextVoice = (pick + 1) % OneShotVoices;
        var voice = cs.Voices[pick];
        Rl.StopSound(voice);
        Rl.SetSoundVolume(voice, Gain(source, volumeScale));
        Rl.SetSoundPitch(voice, PitchOf(source));
        Rl.PlaySound(voice);
    }

    public void Update(World world)
    {
        gone.Clear();
        foreach (var (source, v) in voices)
        {
            if (source.IsDestroyed) { gone.Add(source); continue; }
            if (v.Clip == null || !v.Playing) continue;
            if (source.Clip != v.Clip) { Stop(source); continue; }
            Rl.SetSoundVolume(v.Sound, Gain(source));
            Rl.SetSoundPitch(v.Sound, PitchOf(source));
            if (!Rl.IsSoundPlaying(v.Sound))
            {
                if (source.Loop) Rl.PlaySound(v.Sound);
                else v.Playing = false;
            }
        }
        foreach (var s in gone)
        {
            var v = voices[s];
            if (v.Clip != null) { Rl.StopSound(v.Sound); Rl.UnloadSoundAlias(v.Sound); }
            voices.Remove(s);
        }
    }

    public void Dispose()
    {
        foreach (var v in voices.Values)
            if (v.Clip != null) Rl.UnloadSoundAlias(v.Sound);
        voices.Clear();
        foreach (var cs in clips)
        {
            foreach (var a in cs.Voices) Rl.UnloadSoundAlias(a);
            Rl.UnloadSound(cs.Sound);
        }
        clips.Clear();
        Rl.CloseAudioDevice();
    }
}
