/*
 * Checks audio playback on a headless host, whose silent mixer keeps a history of what was played.
 * The clips get factories that count their calls in a shared variable, so the test can tell at the
 * end whether samples were ever generated.
 */
using Tramo.Engine;
using Xunit;

namespace Tramo.Engine.Tests;

public class AudioTests
{
    [Fact]
    public void Clips_know_their_length_without_a_device_and_the_silent_mixer_records_what_played()
    {
        int made = 0;
        var click = new AudioClip("click", 22050, 11025, () => { made++; return new short[11025]; });
        var music = new AudioClip("music", 22050, 22050 * 30, () => { made++; return new short[22050 * 30]; });
        // The length comes from the two numbers alone: 11025 samples at 22050 per second is 0.5 s,
        // with no call to the factory.
        Assert.Equal(0.5f, click.Length);
        using var host = new HeadlessHost();
        AudioSource source = null!;
        host.RegisterScene("A", () => source = new GameObject("musica").AddComponent(new AudioSource { Clip = music, Loop = true, Volume = 0.5f, Pitch = 0.8f }));
        host.LoadScene("A");
        AudioListener.Volume = 0.5f;
        source.Play();
        source.PlayOneShot(click);
        source.PlayOneShot(click);   // one-shots overlap
        source.PlayOneShot(null);    // an absent clip is silent
        source.Mute = true;
        Assert.True(source.IsPlaying);
        // The expected 0.25 is the source volume 0.5 times the listener volume 0.5, which is set
        // before Play.
        Assert.Equal(new SilentAudio.Played("music", false, 0.25f, false) { Looped = true, Pitch = 0.8f }, host.Audio.History[0]);
        Assert.Equal(2, host.Audio.History.Count(p => p.OneShot && p.Clip == "click"));
        Assert.Equal(0, made);   // no samples are made without a device
        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
    }
}
