using Tramo.Engine;
using Tramo.Game.State;

namespace Tramo.Game.Publicidad;

/// <summary>
/// The edition switch: in the edition with interstitial adverts it makes the advert manager
/// from its template when its scene is created; in any other edition it does nothing.
/// </summary>
public sealed class GestionadorPublicidadVersiones : Component
{
    public Template? ad_manager;

    protected override void Awake()
    {
        if (VariablesGlobales.version == VariablesGlobales.EdicionLumo && ad_manager != null)
            GameObject.Instantiate(ad_manager);
    }
}

/// <summary>
/// The interstitial advert manager. It lives across scene loads, one copy only: it asks for a
/// new interstitial every time the main menu loads (the previous one destroyed first, shown or
/// not) and shows it when the intermediate screen loads, if it has finished loading by then.
/// It runs only on the frame loop and listens to no event of the advertising service.
/// </summary>
public sealed class AdManager : Component
{
    public IInterstitialAd? interstitial;

    private bool escuchando;
    private bool descartado;

    protected override void Awake()
    {
        GameObject.DontDestroyOnLoad(GameObject);
        if (World.Current!.CountObjectsOfType<AdManager>() > 1)
        {
            // The manager of an earlier load is already running: this copy takes no part.
            descartado = true;
            GameObject.Destroy(GameObject);
        }
    }

    protected override void OnEnable()
    {
        if (!descartado) escuchando = true;
    }

    protected override void OnDisable() => escuchando = false;

    protected override void OnDestroy() => escuchando = false;

    protected override void OnSceneLoaded(string sceneName)
    {
        if (escuchando) OnLevelFinishedLoading(sceneName);
    }

    /// <summary>The scene-loaded handler: only the scene's name matters.</summary>
    public void OnLevelFinishedLoading(string escena)
    {
        if (escena == "EscenaMenuPrincipal") RequestInterstitial();
        else if (escena == "EscenaIntermediaIntersticial") ShowInterstitial();
    }

    /// <summary>Replaces the current interstitial by a newly requested one (an empty request).</summary>
    public void RequestInterstitial()
    {
        interstitial?.Destroy();
        interstitial = Ads.Client.CreateInterstitial(Ads.InterstitialUnitId);
        interstitial.Load();
    }

    /// <summary>Shows the current interstitial if it has loaded; otherwise nothing.</summary>
    public void ShowInterstitial()
    {
        if (interstitial != null && interstitial.IsLoaded()) interstitial.Show();
    }
}
