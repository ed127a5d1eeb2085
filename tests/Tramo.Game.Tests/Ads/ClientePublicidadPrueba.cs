using Tramo.Engine;

namespace Tramo.Game.Tests.Publicidad;

/// <summary>
/// An advertising service for tests: it records what the game asks of it and loads, shows and
/// raises events only when the test says so. Events are raised on a worker thread, as the real
/// service does, and the call returns once that thread has raised them all.
/// </summary>
public sealed class ClientePublicidadPrueba : IAdClient
{
    public List<IntersticialPrueba> Intersticiales { get; } = new();
    public VideoPrueba Video { get; } = new();

    public IInterstitialAd CreateInterstitial(string adUnitId)
    {
        var i = new IntersticialPrueba(adUnitId);
        Intersticiales.Add(i);
        return i;
    }

    public IRewardedVideo RewardedVideo => Video;

    /// <summary>The client the current run uses (every game test run starts with a fresh one).</summary>
    public static ClientePublicidadPrueba Actual => (ClientePublicidadPrueba)Ads.Client;
}

public sealed class IntersticialPrueba(string unidad) : IInterstitialAd
{
    public string Unidad { get; } = unidad;
    public int Cargas { get; private set; }
    public int Muestras { get; private set; }
    public bool Destruido { get; private set; }
    private bool cargado;

    /// <summary>The service finishes loading this advert.</summary>
    public void Completar() => cargado = true;

    public void Load() => Cargas++;
    public bool IsLoaded() => cargado && !Destruido;
    public void Show()
    {
        Muestras++;
        cargado = false;
    }
    public void Destroy() => Destruido = true;
}

public enum EventoVideo { Cargado, FalloCarga, Abierto, Empezado, Recompensa, Cerrado, SalidaAplicacion }

public sealed class VideoPrueba : IRewardedVideo
{
    public event EventHandler? Loaded, FailedToLoad, Opening, Started, Rewarded, Closed, LeftApplication;

    public List<string> Cargas { get; } = new();
    public int Muestras { get; private set; }
    /// <summary>A video has loaded and waits to be shown.</summary>
    public bool Listo { get; set; }

    public void Load(string adUnitId) => Cargas.Add(adUnitId);
    public bool IsLoaded() => Listo;
    public void Show()
    {
        Muestras++;
        Listo = false;
    }

    /// <summary>Raises the events in this order on one worker thread and waits for it.</summary>
    public void Lanzar(params EventoVideo[] eventos)
    {
        var hilo = new Thread(() =>
        {
            foreach (var e in eventos)
            {
                var h = e switch
                {
                    EventoVideo.Cargado => Loaded,
                    EventoVideo.FalloCarga => FailedToLoad,
                    EventoVideo.Abierto => Opening,
                    EventoVideo.Empezado => Started,
                    EventoVideo.Recompensa => Rewarded,
                    EventoVideo.Cerrado => Closed,
                    _ => LeftApplication,
                };
                if (e == EventoVideo.Cargado) Listo = true;
                h?.Invoke(this, EventArgs.Empty);
            }
        });
        hilo.Start();
        hilo.Join();
    }

    /// <summary>How many handlers listen to the loaded event (one per live video driver).</summary>
    public int Oyentes => Loaded?.GetInvocationList().Length ?? 0;
}
