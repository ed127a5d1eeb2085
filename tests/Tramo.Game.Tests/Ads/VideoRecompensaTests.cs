using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Art.Publicidad;
using Tramo.Game.Championship;
using Tramo.Game.Publicidad;
using Tramo.Game.Scenes;
using Tramo.Game.State;
using Xunit;
using K = Tramo.Game.Gui.KitPantalla;

namespace Tramo.Game.Tests.Publicidad;

/// <summary>Stands in for the car development screen's maintenance panel: counts the free repairs.</summary>
internal sealed class PanelMantenimientoPrueba : Component
{
    public int Reparaciones;

    protected override bool OnMessage(string method)
    {
        if (method != "RepararTodo") return false;
        Reparaciones++;
        return true;
    }
}

public class VideoRecompensaTests
{
    private const string Hub = "EscenaDesarrolloCoche", Previa = "EscenaPreviaPartida", Menu = "EscenaMenuPrincipal";

    private static GestionadorRecompensaVideo Boton => PantallasPublicidad.Unico<GestionadorRecompensaVideo>();
    private static int Reparaciones => PantallasPublicidad.Unico<PanelMantenimientoPrueba>().Reparaciones;

    /// <summary>The game with the car development screen reduced to its video button and a counting maintenance panel.</summary>
    private static PantallasPublicidad Juego()
    {
        var p = new PantallasPublicidad();
        p.Host.RegisterScene(Hub, () =>
        {
            var gui = new GameObject("GUI").Transform;
            var boton = K.Imagen("BotonVerVideo", gui, null, 0.45f, 0.4f, 0.09f, 0.06f, 20);
            var panel = new GameObject("PanelMantenimiento").AddComponent(new PanelMantenimientoPrueba());
            DisenoPublicidad.VideoMantenimiento(boton, panel);
        });
        return p;
    }

    private static void AbrirMenu(PantallasPublicidad p)
    {
        VariablesGlobales.SetConsejosMostrados(3);
        p.Host.LoadScene(Menu);
    }

    [Fact]
    public void ConVideoListoElPremioLlegaPorElBucleDeFotogramasYReparaMedioSegundoDespues()
    {
        using var p = Juego();
        AbrirMenu(p);
        Assert.Equal([Ads.RewardedUnitId], p.Video.Cargas);
        p.Video.Lanzar(EventoVideo.Cargado);
        p.Host.LoadScene(Hub);
        int dinero = VariablesGlobales.GetDinero();

        p.Host.Tap(Boton.boton_ver_video!);
        Assert.Equal(1, p.Video.Muestras);
        Assert.DoesNotContain(p.Host.Audio.History, h => h.Clip == "click_boton");

        // Events from the service's thread wait for the frame loop, then run in their order.
        p.Video.Lanzar(EventoVideo.Abierto, EventoVideo.Empezado, EventoVideo.Recompensa, EventoVideo.Cerrado, EventoVideo.SalidaAplicacion);
        Assert.Single(p.Video.Cargas);
        p.Host.RunFrames(1);
        Assert.Equal(3, p.Video.Cargas.Count);
        Assert.Equal(0, Reparaciones);
        p.Host.RunSeconds(0.45f);
        Assert.Equal(0, Reparaciones);
        p.Host.RunSeconds(0.1f);
        Assert.Equal(1, Reparaciones);
        Assert.Equal(dinero, VariablesGlobales.GetDinero());
    }

    [Fact]
    public void SinVideoListoElBotonSeApagaPideOtroYSeEnciendeAlCargar()
    {
        using var p = Juego();
        AbrirMenu(p);
        p.Host.LoadScene(Hub);
        var boton = Boton.boton_ver_video!;
        Assert.Same(ArtePublicidad.BotonVideoActivado(), boton.Texture);

        p.Host.Tap(boton);
        Assert.Equal(0, p.Video.Muestras);
        Assert.Equal(2, p.Video.Cargas.Count);
        Assert.Same(ArtePublicidad.BotonVideoDesactivado(), boton.Texture);

        // Presses still work on the grey button; then the video loads and the button lights up.
        p.Host.Tap(boton);
        Assert.Equal(3, p.Video.Cargas.Count);
        p.Video.Lanzar(EventoVideo.Cargado);
        Assert.Same(ArtePublicidad.BotonVideoDesactivado(), boton.Texture);
        p.Host.RunFrames(1);
        Assert.Same(ArtePublicidad.BotonVideoActivado(), boton.Texture);
        p.Host.Tap(boton);
        Assert.Equal(1, p.Video.Muestras);
    }

    [Fact]
    public void EnLaPreviaElPremioSoloMuestraLaConfirmacion()
    {
        using var p = Juego();
        AbrirMenu(p);
        p.Host.LoadScene(Previa);
        var g = Boton;
        var previa = PantallasPublicidad.Unico<LogicaEscenaPreviaPartida>();
        Assert.Same(g.GameObject, PantallasPublicidad.Unico<AdVideo>().gestionador_recompensa_video);
        Assert.Same(ArtePublicidad.BotonVideoActivado(), g.boton_ver_video!.Texture);

        // The offer's panel is still closed: its button cannot be pressed.
        p.Host.Tap(g.boton_ver_video);
        Assert.Single(p.Video.Cargas);

        p.Host.Tap(previa.boton_continuar);
        Assert.True(g.boton_ver_video.GameObject.ActiveInHierarchy);
        Assert.True(g.HUD_informacion_recompensa!.ActiveInHierarchy);
        Assert.False(g.HUD_recompensa_efectuada!.ActiveInHierarchy);
        p.Video.Lanzar(EventoVideo.Cargado);
        p.Host.Tap(g.boton_ver_video);
        Assert.Equal(1, p.Video.Muestras);

        int dinero = VariablesGlobales.GetDinero();
        var neumaticos = VariablesGlobales.neumaticos_seleccionados;
        p.Video.Lanzar(EventoVideo.Recompensa, EventoVideo.Cerrado);
        p.Host.RunSeconds(0.6f);
        Assert.True(g.HUD_recompensa_efectuada.ActiveInHierarchy);
        Assert.False(g.HUD_informacion_recompensa.ActiveSelf);
        Assert.Equal(dinero, VariablesGlobales.GetDinero());
        Assert.Equal(neumaticos, VariablesGlobales.neumaticos_seleccionados);
        Assert.True(previa.boton_iniciar_rally.GameObject.ActiveInHierarchy);
        Assert.Equal(Previa, p.Escena);
    }

    [Fact]
    public void FallosYPremiosSinPantallaDeVideo()
    {
        using var p = Juego();
        AbrirMenu(p);

        // A failed load asks again at once, each time.
        p.Video.Lanzar(EventoVideo.FalloCarga, EventoVideo.FalloCarga);
        p.Host.RunFrames(1);
        Assert.Equal(3, p.Video.Cargas.Count);

        // A reward with no button screen shown is dropped and asks for nothing.
        p.Video.Lanzar(EventoVideo.Recompensa);
        p.Host.RunFrames(1);
        Assert.Equal(3, p.Video.Cargas.Count);

        // Once the hub is left its button counts as absent, though the driver still remembers it.
        p.Host.LoadScene(Hub);
        p.Host.LoadScene(Menu);
        p.Video.Lanzar(EventoVideo.Recompensa, EventoVideo.Cargado);
        p.Host.RunSeconds(1f);
        Assert.Equal(3, p.Video.Cargas.Count);
        Assert.Empty(p.Host.World.FindObjectsOfType<PanelMantenimientoPrueba>());

        // Closing asks again.
        p.Video.Lanzar(EventoVideo.Cerrado);
        p.Host.RunFrames(1);
        Assert.Equal(4, p.Video.Cargas.Count);
    }

    [Fact]
    public void UnSoloConductorDelVideoAunqueSuEscenaSeCargueVariasVecesYNingunEventoLlegaAUnoApagado()
    {
        using var p = Juego();
        p.Store.SetString("AvisoCookiesAceptado", "true");
        p.Store.SetInt("IdiomaEstablecido", 1);
        VariablesGlobales.SetConsejosMostrados(3);
        p.Host.LoadScene(SceneCatalog.FirstScene);
        Assert.True(p.Host.RunUntil(() => p.Escena == Menu, 400));
        AbrirMenu(p);
        Assert.Single(p.Host.World.FindObjectsOfType<AdVideo>());
        Assert.Equal(1, p.Video.Oyentes);
        Assert.Single(p.Video.Cargas);

        p.Host.LoadScene(Hub);
        p.Video.Lanzar(EventoVideo.Recompensa);
        p.Host.RunSeconds(0.6f);
        Assert.Equal(1, Reparaciones);

        // Switched off, the driver lets the events pass by.
        PantallasPublicidad.Unico<AdVideo>().Enabled = false;
        p.Video.Lanzar(EventoVideo.Recompensa, EventoVideo.FalloCarga);
        p.Host.RunSeconds(0.6f);
        Assert.Equal(1, Reparaciones);
        Assert.Equal(2, p.Video.Cargas.Count);
    }

    [Fact]
    public void UnDedoQueSeDesplazaSobreElBotonLoMarcaYSinConductorNoPasaNada()
    {
        using var p = Juego();
        AbrirMenu(p);
        p.Host.LoadScene(Hub);
        var boton = Boton.boton_ver_video!;
        var centro = PantallasPublicidad.Centro(boton);
        p.Video.Listo = true;

        p.Host.Press(new Vector2(5, 5));
        p.Host.RunFrames(1);
        p.Host.Move(centro);
        p.Host.RunFrames(1);
        Assert.True(Boton.boton_ver_video_pulsado);
        Assert.Equal(0.3f, boton.Color.A);
        p.Host.Release();
        p.Host.RunFrames(1);
        Assert.Equal(0.5f, boton.Color.A);
        Assert.Equal(1, p.Video.Muestras);

        // Lifted elsewhere: nothing.
        p.Video.Listo = true;
        p.Arrastrar(centro, new Vector2(5, 5));
        Assert.Equal(1, p.Video.Muestras);
        Assert.False(Boton.boton_ver_video_pulsado);
    }

    [Fact]
    public void SinObjetoAdVideoElBotonNoHaceNada()
    {
        using var p = Juego();
        p.Host.LoadScene(Hub);
        Assert.Null(Boton.ad_video);
        p.Host.Tap(Boton.boton_ver_video!);
        Assert.Empty(p.Video.Cargas);
        Assert.Equal(0, p.Video.Muestras);
    }
}
