/*
 * Tests the local adverts from loading to closing, along with their settings and the opening of
 * web addresses. The advert tests start a HeadlessHost, register a scene with small listening
 * components, then load and show adverts while RunRealTime keeps frames going. Video events are
 * raised on other threads and posted to the frame loop, so a test sees them only after more frames
 * have run. Settings overrides, Ads.Client, AdOverlay and Application.UrlOpener are static state,
 * which is why the tests put back what they change.
 */
using System.Numerics;
using Tramo.Engine;
using Xunit;

namespace Tramo.Engine.Tests;

public sealed class AdsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so these short times hold in all of them: 50
    /// ms to load and half a second of video. The fixed sleeps further down are chosen against the
    /// 50 ms.
    /// </summary>
    public AdsTests()
    {
        Settings.Override("ads.load_delay", "0.05");
        Settings.Override("ads.rewarded_seconds", "0.5");
    }

    /// <summary>
    /// Also drops the overrides that single tests add, such as the one that makes loads fail.
    /// </summary>
    public void Dispose() => Settings.ClearOverrides();

    /// <summary>Listens to the shared rewarded video the way the game does: each event is posted to the frame loop.</summary>
    private sealed class VideoListener : Component
    {
        public readonly List<string> Handled = new();
        public readonly List<int> RaisedOn = new();
        public readonly List<int> HandledOn = new();
        private IRewardedVideo video = null!;

        /// <summary>
        /// The video is kept in a field so that OnDisable detaches from the very object used here,
        /// even if Ads.Client has been replaced in between.
        /// </summary>
        protected internal override void OnEnable()
        {
            video = Ads.Client.RewardedVideo;
            video.Loaded += OnLoaded;
            video.FailedToLoad += OnFailed;
            video.Opening += OnOpening;
            video.Started += OnStarted;
            video.Rewarded += OnRewarded;
            video.Closed += OnClosed;
        }

        protected internal override void OnDisable()
        {
            video.Loaded -= OnLoaded;
            video.FailedToLoad -= OnFailed;
            video.Opening -= OnOpening;
            video.Started -= OnStarted;
            video.Rewarded -= OnRewarded;
            video.Closed -= OnClosed;
        }

        /// <summary>
        /// Runs on whichever thread raised the event, hence the lock around RaisedOn. Handled and
        /// HandledOn are touched only inside the posted action, which runs on the frame loop, so
        /// they need none.
        /// </summary>
        private void Hand(string name)
        {
            lock (RaisedOn) RaisedOn.Add(Environment.CurrentManagedThreadId);
            World.Current!.Post(() =>
            {
                Handled.Add(name);
                HandledOn.Add(Environment.CurrentManagedThreadId);
            });
        }

        private void OnLoaded(object? s, EventArgs e) => Hand("loaded");
        private void OnFailed(object? s, EventArgs e) => Hand("failed");
        private void OnOpening(object? s, EventArgs e) => Hand("opening");
        private void OnStarted(object? s, EventArgs e) => Hand("started");
        private void OnRewarded(object? s, EventArgs e) => Hand("rewarded");
        private void OnClosed(object? s, EventArgs e) => Hand("closed");
    }

    /// <summary>
    /// Adverts are timed by the real clock, so running frames alone would not bring them forward.
    /// Each round tests the condition, runs one frame to deliver posted events and sleeps briefly.
    /// The condition is tested once more at the deadline, so a result from the last frame still
    /// counts.
    /// </summary>
    private static bool RunRealTime(HeadlessHost host, Func<bool> done, double seconds = 10)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until)
        {
            if (done()) return true;
            host.RunFrames(1);
            Thread.Sleep(1);
        }
        return done();
    }

    /// <summary>
    /// Adds up the touches the game sees over all its frames; a total of 0 shows that an advert
    /// kept each tap to itself.
    /// </summary>
    private sealed class TouchCounter : Component
    {
        public int Touches;
        protected internal override void Update() => Touches += Input.TouchCount;
    }

    [Fact]
    public void Rewarded_video_events_from_a_worker_thread_are_handled_on_the_frame_loop_in_order()
    {
        using var host = new HeadlessHost();
        VideoListener listener = null!;
        TouchCounter touches = null!;
        host.RegisterScene("A", () =>
        {
            listener = new GameObject("AdVideo").AddComponent<VideoListener>();
            touches = new GameObject("touches").AddComponent<TouchCounter>();
        });
        host.LoadScene("A");
        var video = Ads.Client.RewardedVideo;
        video.Load(Ads.RewardedUnitId);
        // Load returns before the advert is ready; readiness comes later, with the loaded event.
        Assert.False(video.IsLoaded());
        Assert.True(RunRealTime(host, () => listener.Handled.Count == 1));
        Assert.True(video.IsLoaded());

        video.Show();
        Assert.Equal(AdOverlay.Kind.Rewarded, AdOverlay.Showing);
        host.Tap(new Vector2(640, 360));
        Assert.Equal(0, touches.Touches);   // the advert covers the game
        // Five is the loaded event already handled plus the four that showing the video raises:
        // opening, started, rewarded and closed.
        Assert.True(RunRealTime(host, () => listener.Handled.Count == 5));
        Assert.Equal(AdOverlay.Kind.None, AdOverlay.Showing);
        Assert.Equal(new[] { "loaded", "opening", "started", "rewarded", "closed" }, listener.Handled);
        // This test thread runs the frames, so its id is the one the handlers must have and the
        // raising threads must not.
        Assert.All(listener.RaisedOn, id => Assert.NotEqual(Environment.CurrentManagedThreadId, id));
        Assert.All(listener.HandledOn, id => Assert.Equal(Environment.CurrentManagedThreadId, id));
    }

    [Fact]
    public void A_setting_makes_every_load_fail()
    {
        Settings.Override("ads.fail_loads", "true");
        using var host = new HeadlessHost();
        VideoListener listener = null!;
        host.RegisterScene("A", () => listener = new GameObject("AdVideo").AddComponent<VideoListener>());
        host.LoadScene("A");
        var video = Ads.Client.RewardedVideo;
        video.Load(Ads.RewardedUnitId);
        var interstitial = Ads.Client.CreateInterstitial(Ads.InterstitialUnitId);
        interstitial.Load();
        Assert.True(RunRealTime(host, () => listener.Handled.Count == 1));
        // Waits twice the 50 ms load delay, then runs frames, so that a late or second event would
        // be in the list before it is compared.
        Thread.Sleep(100);
        host.RunFrames(2);
        Assert.Equal(new[] { "failed" }, listener.Handled);
        Assert.False(video.IsLoaded());
        Assert.False(interstitial.IsLoaded());
        // Showing an advert that is not loaded must leave the overlay closed.
        video.Show();
        interstitial.Show();
        Assert.Equal(AdOverlay.Kind.None, AdOverlay.Showing);
    }

    [Fact]
    public void An_interstitial_loads_shows_over_the_game_and_closes_with_its_close_button()
    {
        using var host = new HeadlessHost();
        TouchCounter touches = null!;
        host.RegisterScene("A", () => touches = new GameObject("touches").AddComponent<TouchCounter>());
        host.LoadScene("A");
        var ad = Ads.Client.CreateInterstitial(Ads.InterstitialUnitId);
        ad.Load();
        Assert.True(RunRealTime(host, ad.IsLoaded));
        ad.Show();
        Assert.Equal(AdOverlay.Kind.Interstitial, AdOverlay.Showing);
        // A tap away from the close button must not close the advert.
        host.Tap(new Vector2(640, 360));
        Assert.Equal(AdOverlay.Kind.Interstitial, AdOverlay.Showing);
        var close = AdOverlay.CloseButton;
        host.Tap(new Vector2(close.CenterX, close.CenterY));
        Assert.Equal(AdOverlay.Kind.None, AdOverlay.Showing);
        Assert.Equal(0, touches.Touches);
        Assert.False(ad.IsLoaded());   // shown once
        ad.Destroy();
        ad.Load();
        // Three times the load delay: long enough for a load to finish if the destroyed advert
        // still accepted one.
        Thread.Sleep(150);
        Assert.False(ad.IsLoaded());
    }

    [Fact]
    public void Identifiers_and_the_privacy_address_come_from_settings()
    {
        Assert.Equal("tramo-local-interstitial", Ads.InterstitialUnitId);
        Assert.Equal("tramo-local-rewarded", Ads.RewardedUnitId);
        Assert.StartsWith("https://", Ads.PrivacyPolicyUrl);
        Settings.Override("privacy.url", "https://example.com/p");
        Assert.Equal("https://example.com/p", Ads.PrivacyPolicyUrl);
    }

    [Theory]
    [InlineData("https://example.org/privacidad", true)]
    [InlineData("http://example.org/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.org; rm -rf /", false)]
    [InlineData("", false)]
    public void Only_web_addresses_are_opened(string url, bool opened)
    {
        // Collects the addresses instead of opening a browser. The opener is static, so the
        // finally block restores it even when an assertion fails.
        var seen = new List<Uri>();
        var old = Application.UrlOpener;
        Application.UrlOpener = seen.Add;
        using var logs = new LogCapture();
        try
        {
            Assert.Equal(opened, Application.OpenUrl(url));
            Assert.Equal(opened ? 1 : 0, seen.Count);
            // A refused address logs exactly one line, and an opened one logs nothing.
            Assert.Equal(opened ? 0 : 1, logs.Lines.Count);
        }
        finally { Application.UrlOpener = old; }
    }
}
