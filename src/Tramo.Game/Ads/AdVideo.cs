using Tramo.Engine;

namespace Tramo.Game.Publicidad;

/// <summary>
/// Drives the shared rewarded video. It lives across scene loads, one copy only; it asks for a
/// video before its first frame and again after a failed load, a reward, a close and a show
/// attempt that found none ready. On the car development and pre-race screens it talks to the
/// screen's watch-a-video button by messages: "EstablecerTexturaBotonDesactivado" when no video
/// is ready or one has loaded, "Recompensar" when the player earned the reward.
///
/// The advertising service reports its events on its own thread. Each handler only hands the
/// event to the frame loop, where the events are handled one at a time in arrival order; one
/// that arrives after this component was destroyed or switched off is dropped there.
/// </summary>
public sealed class AdVideo : Component
{
    public IRewardedVideo? rewardBasedVideo;
    public GameObject? gestionador_recompensa_video;

    private World? mundo;
    private bool escuchando;
    private bool descartado;
    private bool suscrito;

    // The seven handlers, made once: they run on the service's thread and only post.
    private readonly EventHandler alCargar, alFallarCarga, alAbrirse, alEmpezar, alCerrarse, alRecompensar, alSalirAplicacion;
    private readonly Action cargado, fallo, abierto, empezado, cerrado, recompensado, salida;

    public AdVideo()
    {
        cargado = () => Atender(HandleRewardBasedVideoLoaded);
        fallo = () => Atender(HandleRewardBasedVideoFailedToLoad);
        abierto = () => Atender(HandleRewardBasedVideoOpened);
        empezado = () => Atender(HandleRewardBasedVideoStarted);
        cerrado = () => Atender(HandleRewardBasedVideoClosed);
        recompensado = () => Atender(HandleRewardBasedVideoRewarded);
        salida = () => Atender(HandleRewardBasedVideoLeftApplication);
        alCargar = (_, _) => Pasar(cargado);
        alFallarCarga = (_, _) => Pasar(fallo);
        alAbrirse = (_, _) => Pasar(abierto);
        alEmpezar = (_, _) => Pasar(empezado);
        alCerrarse = (_, _) => Pasar(cerrado);
        alRecompensar = (_, _) => Pasar(recompensado);
        alSalirAplicacion = (_, _) => Pasar(salida);
    }

    protected override void Awake()
    {
        GameObject.DontDestroyOnLoad(GameObject);
        if (World.Current!.CountObjectsOfType<AdVideo>() > 1)
        {
            // An earlier copy already drives the video: this one takes no part.
            descartado = true;
            GameObject.Destroy(GameObject);
        }
    }

    protected override void Start()
    {
        if (descartado) return;
        mundo = World.Current;
        rewardBasedVideo = Ads.Client.RewardedVideo;
        rewardBasedVideo.Loaded += alCargar;
        rewardBasedVideo.FailedToLoad += alFallarCarga;
        rewardBasedVideo.Opening += alAbrirse;
        rewardBasedVideo.Started += alEmpezar;
        rewardBasedVideo.Rewarded += alRecompensar;
        rewardBasedVideo.Closed += alCerrarse;
        rewardBasedVideo.LeftApplication += alSalirAplicacion;
        suscrito = true;
        RequestRewardBasedVideo();
    }

    protected override void OnEnable()
    {
        if (!descartado) escuchando = true;
    }

    protected override void OnDisable() => escuchando = false;

    protected override void OnDestroy()
    {
        escuchando = false;
        if (!suscrito || rewardBasedVideo == null) return;
        suscrito = false;
        rewardBasedVideo.Loaded -= alCargar;
        rewardBasedVideo.FailedToLoad -= alFallarCarga;
        rewardBasedVideo.Opening -= alAbrirse;
        rewardBasedVideo.Started -= alEmpezar;
        rewardBasedVideo.Rewarded -= alRecompensar;
        rewardBasedVideo.Closed -= alCerrarse;
        rewardBasedVideo.LeftApplication -= alSalirAplicacion;
    }

    protected override void OnSceneLoaded(string sceneName)
    {
        if (escuchando) OnLevelFinishedLoading(sceneName);
    }

    /// <summary>On the two screens with a watch-a-video button, finds that screen's button object.</summary>
    public void OnLevelFinishedLoading(string escena)
    {
        if (escena == "EscenaDesarrolloCoche" || escena == "EscenaPreviaPartida")
            gestionador_recompensa_video = GameObject.Find("GestionadorRecompensaVideo");
    }

    /// <summary>Asks for a rewarded video (an empty request for the rewarded ad unit).</summary>
    public void RequestRewardBasedVideo() => rewardBasedVideo?.Load(Ads.RewardedUnitId);

    /// <summary>Shows the video when one is ready; otherwise asks for one and greys the button.</summary>
    public void ShowRewardBasedVideo()
    {
        if (rewardBasedVideo == null) return;
        if (rewardBasedVideo.IsLoaded())
        {
            rewardBasedVideo.Show();
            return;
        }
        RequestRewardBasedVideo();
        if (gestionador_recompensa_video.IsAlive())
            gestionador_recompensa_video.SendMessage("EstablecerTexturaBotonDesactivado", true);
    }

    protected override bool OnMessage(string method)
    {
        if (method != "ShowRewardBasedVideo") return false;
        ShowRewardBasedVideo();
        return true;
    }

    // ------------------------------------------------------------------ service events (frame loop)

    public void HandleRewardBasedVideoLoaded()
    {
        if (gestionador_recompensa_video.IsAlive())
            gestionador_recompensa_video.SendMessage("EstablecerTexturaBotonDesactivado", false);
    }

    public void HandleRewardBasedVideoFailedToLoad() => RequestRewardBasedVideo();

    public void HandleRewardBasedVideoOpened() { }

    public void HandleRewardBasedVideoStarted() { }

    public void HandleRewardBasedVideoClosed() => RequestRewardBasedVideo();

    public void HandleRewardBasedVideoRewarded()
    {
        // A reward with no button screen shown is dropped; the close that follows asks again.
        if (!gestionador_recompensa_video.IsAlive()) return;
        gestionador_recompensa_video.SendMessage("Recompensar");
        RequestRewardBasedVideo();
    }

    public void HandleRewardBasedVideoLeftApplication() { }

    // Service thread: hand over only. The world is the one this copy lives in, not whatever is
    // current when the event arrives.
    private void Pasar(Action evento) => mundo?.Post(evento);

    // Frame loop: an event never reaches a copy that is gone or switched off.
    private void Atender(Action manejador)
    {
        if (!this.IsAlive() || !IsActiveAndEnabled || descartado) return;
        manejador();
    }
}
