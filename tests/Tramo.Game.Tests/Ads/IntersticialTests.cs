/*
 * Follows the interstitial advert through its cycle: loading the main menu requests one, the
 * intermediate scene shows it if it has loaded by then, and the next main menu destroys it and
 * requests another. The tests move between these two scenes and read the counters of the test
 * client, whose list keeps adverts in order of creation. An advert counts as loaded only after the
 * test calls Completar on it. The last test uses LocalAdClient instead and looks at the overlay it
 * draws.
 */
using Tramo.Engine;
using Tramo.Game.Publicidad;
using Tramo.Game.Scenes;
using Tramo.Game.State;
using Xunit;

namespace Tramo.Game.Tests.Publicidad;

public class IntersticialTests
{
    private const string Menu = "EscenaMenuPrincipal", Intermedia = "EscenaIntermediaIntersticial";

    /// <summary>
    /// Loading the scene is enough to create the request; no frame has to run before the client's
    /// list is checked.
    /// </summary>
    private static void AbrirMenu(PantallasPublicidad p)
    {
        VariablesGlobales.SetConsejosMostrados(3);
        p.Host.LoadScene(Menu);
    }

    [Fact]
    public void SePideAlCargarElMenuYSeMuestraAlAbrirLaPantallaIntermedia()
    {
        using var p = new PantallasPublicidad();
        AbrirMenu(p);
        var primero = Assert.Single(p.Anuncios.Intersticiales);
        Assert.Equal(Ads.InterstitialUnitId, primero.Unidad);
        Assert.Equal(1, primero.Cargas);
        Assert.Single(p.Host.World.FindObjectsOfType<AdManager>());

        // Loaded during the visit: the intermediate screen shows it once and goes on by itself.
        primero.Completar();
        p.Host.LoadScene(Intermedia);
        Assert.Equal(1, primero.Muestras);
        Assert.True(p.Host.RunUntil(() => p.Escena == Menu, 200));
        // Counted again after the frames that led back to the menu, so a second showing during the
        // wait would be caught.
        Assert.Equal(1, primero.Muestras);

        // Back in the main menu: the shown advert is destroyed and a new one asked for.
        Assert.True(primero.Destruido);
        Assert.Equal(2, p.Anuncios.Intersticiales.Count);
        Assert.Equal(1, p.Anuncios.Intersticiales[1].Cargas);
        Assert.Single(p.Host.World.FindObjectsOfType<AdManager>());
    }

    [Fact]
    public void DosMenusSeguidosYUnAnuncioSinCargarAunNoSeMuestra()
    {
        using var p = new PantallasPublicidad();
        AbrirMenu(p);
        p.Host.LoadScene(Menu);
        // Index 0 comes from the first menu and index 1 from the second, which destroyed the first
        // without showing it.
        var (primero, segundo) = (p.Anuncios.Intersticiales[0], p.Anuncios.Intersticiales[1]);
        Assert.True(primero.Destruido);
        Assert.Equal(0, primero.Muestras);
        Assert.False(segundo.Destruido);

        // Not loaded in time: not shown, and the game goes on to the main menu all the same.
        p.Host.LoadScene(Intermedia);
        Assert.Equal(0, segundo.Muestras);
        Assert.True(p.Host.RunUntil(() => p.Escena == Menu, 200));
        // Two menus were opened by the test and the third by the intermediate screen when it went
        // on.
        Assert.Equal(3, p.Anuncios.Intersticiales.Count);
        Assert.All(p.Anuncios.Intersticiales, i => Assert.Equal(0, i.Muestras));
    }

    [Fact]
    public void ElMenuCincoVecesDejaUnSoloGestorYUnaMuestraComoMucho()
    {
        using var p = new PantallasPublicidad();
        for (int i = 0; i < 5; i++) AbrirMenu(p);
        Assert.Single(p.Host.World.FindObjectsOfType<AdManager>());
        Assert.Single(p.Host.World.FindObjectsOfType<AdVideo>());
        Assert.Equal(5, p.Anuncios.Intersticiales.Count);
        // Every request but the newest is destroyed, so five visits leave one live advert, at
        // index 4.
        Assert.Equal(4, p.Anuncios.Intersticiales.Count(i => i.Destruido));

        p.Anuncios.Intersticiales[4].Completar();
        p.Host.LoadScene(Intermedia);
        // Showing the advert used it up, so it no longer reports itself as loaded and the second
        // visit shows nothing.
        p.Host.LoadScene(Intermedia);
        Assert.Equal(1, p.Anuncios.Intersticiales.Sum(i => i.Muestras));
    }

    [Fact]
    public void OtraEdicionNoPideNiMuestraNada()
    {
        using var p = new PantallasPublicidad();
        // Has to be set before the menu loads, because that load is what creates the request.
        VariablesGlobales.version = "Version_Otra";
        AbrirMenu(p);
        p.Host.LoadScene(Intermedia);
        // The intermediate screen of that edition does not wait.
        Assert.True(p.Host.RunUntil(() => p.Escena == Menu, 3));
        AbrirMenu(p);
        Assert.Empty(p.Host.World.FindObjectsOfType<AdManager>());
        Assert.Empty(p.Anuncios.Intersticiales);
        // The rewarded video works in every edition.
        Assert.Single(p.Host.World.FindObjectsOfType<AdVideo>());
    }

    [Fact]
    public void ConElServicioLocalElAnuncioCubreLaPantallaHastaQueSeCierra()
    {
        using var p = new PantallasPublicidad();
        // Must replace the client before the menu asks it for an advert. From here on p.Anuncios
        // and p.Video cannot be used, since they cast the current client to the test one.
        Ads.Client = new LocalAdClient();
        Settings.Override("ads.load_delay", "0");
        try
        {
            AbrirMenu(p);
            var manager = PantallasPublicidad.Unico<AdManager>();
            // This client finishes loading outside the frame loop, so the test waits in real time,
            // for up to five seconds, instead of running frames.
            Assert.True(SpinWait.SpinUntil(() => manager.interstitial!.IsLoaded(), 5000));
            p.Host.LoadScene(Intermedia);
            Assert.Equal(AdOverlay.Kind.Interstitial, AdOverlay.Showing);

            // The game goes on underneath; the player closes the advert.
            Assert.True(p.Host.RunUntil(() => p.Escena == Menu, 200));
            p.Host.Tap(new System.Numerics.Vector2(AdOverlay.CloseButton.CenterX, AdOverlay.CloseButton.CenterY));
            Assert.Equal(AdOverlay.Kind.None, AdOverlay.Showing);
        }
        finally
        {
            // Done in a finally block so that a failed check does not leave the zero delay to
            // later tests; disposing of the screens resets only the privacy address.
            Settings.Override("ads.load_delay", null);
        }
    }
}
