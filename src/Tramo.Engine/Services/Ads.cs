namespace Tramo.Engine;

/// <summary>A full-screen advert shown between screens.</summary>
public interface IInterstitialAd
{
    void Load();
    bool IsLoaded();
    void Show();
    void Destroy();
}

/// <summary>The one shared rewarded video. Its events may be raised on another thread.</summary>
public interface IRewardedVideo
{
    event EventHandler? Loaded;
    event EventHandler? FailedToLoad;
    event EventHandler? Opening;
    event EventHandler? Started;
    event EventHandler? Rewarded;
    event EventHandler? Closed;
    event EventHandler? LeftApplication;
    void Load(string adUnitId);
    bool IsLoaded();
    void Show();
}

/// <summary>The advertising service client the game talks to.</summary>
public interface IAdClient
{
    IInterstitialAd CreateInterstitial(string adUnitId);
    IRewardedVideo RewardedVideo { get; }
}

/// <summary>
/// The game's advertising service. The local client stands in for a real network: loading
/// completes after a short delay on a worker thread and raises its events there, and showing
/// covers the screen with a placeholder advert. Settings: "ads.load_delay" (seconds, 0.5),
/// "ads.fail_loads" (true makes every load fail), "ads.rewarded_seconds" (countdown, 3).
/// The ad-unit identifiers and the privacy-policy address live in the settings file
/// (tramo.settings beside the executable) and can be overridden by environment variables.
///
/// The client's events arrive on a worker thread. A handler must not touch the game there: it
/// hands the work to the frame loop with <c>World.Current?.Post(...)</c>, where it runs at the
/// start of the next frame, one event at a time in the order they arrived.
/// </summary>
public static class Ads
{
    public static IAdClient Client { get; set; } = new LocalAdClient();

    public static string InterstitialUnitId => Settings.Get("ads.interstitial_unit", "");
    public static string RewardedUnitId => Settings.Get("ads.rewarded_unit", "");
    public static string PrivacyPolicyUrl => Settings.Get("privacy.url", "");
}

/// <summary>What the engine draws while an advert is up. Input does not reach the game meanwhile.</summary>
public static class AdOverlay
{
    public enum Kind { None, Interstitial, Rewarded }

    public static Kind Showing { get; private set; }
    public static float SecondsLeft { get; private set; }
    private static Action? onClose;
    private static Action? onReward;

    /// <summary>The close button of an interstitial, pixels from the bottom-left.</summary>
    public static Rect CloseButton => new(Screen.Width - Screen.Width * 0.08f - 16, Screen.Height - Screen.Width * 0.08f - 16, Screen.Width * 0.08f, Screen.Width * 0.08f);

    internal static void ShowInterstitial(Action closed)
    {
        Showing = Kind.Interstitial; onClose = closed; onReward = null;
    }

    internal static void ShowRewarded(float seconds, Action rewarded, Action closed)
    {
        Showing = Kind.Rewarded; SecondsLeft = seconds; onReward = rewarded; onClose = closed;
    }

    internal static void Step()
    {
        if (Showing == Kind.None) return;
        if (Showing == Kind.Interstitial)
        {
            for (int i = 0; i < Input.TouchCount; i++)
            {
                var t = Input.GetTouch(i);
                if (t.Phase == TouchPhase.Ended && CloseButton.Contains(t.Position)) { Finish(); break; }
            }
        }
        else
        {
            SecondsLeft -= Time.UnscaledDeltaTime > 0 ? Time.UnscaledDeltaTime : 1f / 60f;
            if (SecondsLeft <= 0) { onReward?.Invoke(); Finish(); }
        }
        Input.Swallow();
    }

    private static void Finish()
    {
        Showing = Kind.None;
        var c = onClose; onClose = null; onReward = null;
        c?.Invoke();
    }

    public static void Reset() { Showing = Kind.None; onClose = null; onReward = null; }
}

/// <summary>The local stand-in for an advertising network.</summary>
public sealed class LocalAdClient : IAdClient
{
    private LocalRewardedVideo? video;
    private volatile bool cancelled;

    public IInterstitialAd CreateInterstitial(string adUnitId) => new LocalInterstitial(this, adUnitId);

    public IRewardedVideo RewardedVideo => video ??= new LocalRewardedVideo(this);

    /// <summary>Stops the client for good: pending loads complete silently and raise no event.</summary>
    public void Cancel() => cancelled = true;

    internal static bool FailLoads => Settings.GetBool("ads.fail_loads", false);
    // A load takes at most a minute and a rewarded video at most two: an advert must always end.
    internal static int LoadDelayMs => (int)(Settings.GetFloat("ads.load_delay", 0.5f, 0f, 60f) * 1000);
    internal static float RewardedSeconds => Settings.GetFloat("ads.rewarded_seconds", 3f, 0f, 120f);

    private sealed class LocalInterstitial(LocalAdClient client, string unit) : IInterstitialAd
    {
        private volatile bool loaded, destroyed;
        public string Unit { get; } = unit;

        public void Load()
        {
            if (destroyed) return;
            int delay = LoadDelayMs; bool fail = FailLoads;
            ThreadPool.QueueUserWorkItem(_ => { Thread.Sleep(delay); if (!fail && !destroyed && !client.cancelled) loaded = true; });
        }

        public bool IsLoaded() => loaded && !destroyed;

        public void Show()
        {
            if (!IsLoaded()) return;
            loaded = false;
            AdOverlay.ShowInterstitial(() => { });
        }

        public void Destroy() { destroyed = true; loaded = false; }
    }

    private sealed class LocalRewardedVideo(LocalAdClient client) : IRewardedVideo
    {
        private volatile bool loaded;
        private readonly object gate = new();
        private Task chain = Task.CompletedTask;

        // One worker lane: the video's events arrive in the order they happen. A handler that
        // throws is logged and does not stop the lane.
        private void Raise(Action action)
        {
            lock (gate)
                chain = chain.ContinueWith(_ =>
                {
                    if (client.cancelled) return;
                    try { action(); }
                    catch (Exception ex) { Log.Error($"An advert event handler failed: {ex.Message}"); }
                }, TaskScheduler.Default);
        }

        public event EventHandler? Loaded, FailedToLoad, Opening, Started, Rewarded, Closed, LeftApplication;

        public void Load(string adUnitId)
        {
            int delay = LoadDelayMs; bool fail = FailLoads;
            Raise(() =>
            {
                Thread.Sleep(delay);
                if (client.cancelled) return;
                if (fail) { FailedToLoad?.Invoke(this, EventArgs.Empty); return; }
                loaded = true;
                Loaded?.Invoke(this, EventArgs.Empty);
            });
        }

        public bool IsLoaded() => loaded;

        public void Show()
        {
            if (!loaded) return;
            loaded = false;
            float secs = RewardedSeconds;
            // The events come from a worker thread, as a real network's would.
            Raise(() => { Opening?.Invoke(this, EventArgs.Empty); Started?.Invoke(this, EventArgs.Empty); });
            AdOverlay.ShowRewarded(secs,
                () => Raise(() => Rewarded?.Invoke(this, EventArgs.Empty)),
                () => Raise(() => Closed?.Invoke(this, EventArgs.Empty)));
            // The player never leaves the game from the placeholder advert.
            _ = LeftApplication;
        }
    }
}
