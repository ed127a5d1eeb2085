/*
 * Follows the rewarded video from the request to the reward: a free repair in the car development
 * scene, a confirmation panel in the scene before a race. AdVideo, present once the main menu has
 * been loaded, requests videos, receives the service's events and keeps a reference to the button
 * object of the scene; GestionadorRecompensaVideo holds the button. Lanzar returns once its events
 * are raised on another thread, but the game handles them in its frame loop, so a test must run a
 * frame before checking their effect. Video.Cargas records requests and Video.Muestras counts
 * showings.
 */
using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Art.Publicidad;
using Tramo.Game.CarDevelopment;
using Tramo.Game.Championship;
using Tramo.Game.Publicidad;
using Tramo.Game.Scenes;
using Tramo.Game.State;
using Xunit;

namespace Tramo.Game.Tests.Publicidad;

public class VideoRecompensaTests
{
    /// <summary>
    /// Hub and Previa hold a video button; Menu has none, but loading it brings in the driver that
    /// the button needs.
    /// </summary>
    private const string Hub = "EscenaDesarrolloCoche", Previa = "EscenaPreviaPartida", Menu = "EscenaMenuPrincipal";

    private static GestionadorRecompensaVideo Boton => PantallasPublicidad.Unico<GestionadorRecompensaVideo>();

    private static PantallasPublicidad Juego() => new();

    /// <summary>The car development screen with a worn car: every part below 100 %, the engine low enough for the warning.</summary>
    private static void AbrirHub(PantallasPublicidad p)
    {
        // Gives the five parts 40, 45, 50, 55 and 60, before the load so that the screen opens
        // with the worn values and its warning icon lit.
        for (int i = 0; i < 5; i++) VariablesGlobales.SetEstadoMantenimiento(i, 40f + 5f * i);
        p.Host.LoadScene(Hub);
    }

    private static LogicaEscenaDesarrolloCoche LogicaHub => PantallasPublicidad.Unico<LogicaEscenaDesarrolloCoche>();

    /// <summary>Opens the maintenance panel, where the video button sits, and lets it settle.</summary>
    private static void AbrirMantenimiento(PantallasPublicidad p)
    {
        p.Host.Tap(LogicaHub.boton_mantenimiento!);
        p.Host.RunSeconds(1.5f);
    }

    /// <summary>
    /// Compares with exactly 100, so a part at 99.9 still counts as worn. It covers the same five
    /// indexes that AbrirHub wears down.
    /// </summary>
    private static bool TodoReparado()
    {
        for (int i = 0; i < 5; i++) if (VariablesGlobales.GetEstadoMantenimiento(i) != 100f) return false;
        return true;
    }

    /// <summary>
    /// The first call leads to one video request, so tests start counting from 1. Later loads of
    /// the menu keep the same driver and add none.
    /// </summary>
    private static void AbrirMenu(PantallasPublicidad p)
    {
        VariablesGlobales.SetConsejosMostrados(3);
        p.Host.LoadScene(Menu);
    }

    [Fact]
    public void ConVideoListoElPremioLlegaPorElBucleDeFotogramasYReparaGratisMedioSegundoDespues()
    {
        using var p = Juego();
        AbrirMenu(p);
        Assert.Equal([Ads.RewardedUnitId], p.Video.Cargas);
        // Marks the video as ready straight away, before the driver has handled the event in a
        // frame.
        p.Video.Lanzar(EventoVideo.Cargado);
        AbrirHub(p);
        Assert.Same(Boton.GameObject, PantallasPublicidad.Unico<AdVideo>().gestionador_recompensa_video);
        var icono = LogicaHub.icono_atencion_mantenimiento!.GameObject;
        Assert.True(icono.ActiveSelf);
        int dinero = VariablesGlobales.GetDinero();

        // The button sits in the maintenance panel: closed, it cannot be pressed.
        p.Host.Tap(Boton.boton_ver_video!);
        Assert.Equal(0, p.Video.Muestras);
        AbrirMantenimiento(p);
        // Counted after the panel has opened, so that only a sound made by the video button itself
        // would change the number.
        int sonidos = p.Host.Audio.History.Count;
        p.Host.Tap(Boton.boton_ver_video!);
        Assert.Equal(1, p.Video.Muestras);
        Assert.Equal(sonidos, p.Host.Audio.History.Count);

        // Events from the service's thread wait for the frame loop, then run in their order.
        p.Video.Lanzar(EventoVideo.Abierto, EventoVideo.Empezado, EventoVideo.Recompensa, EventoVideo.Cerrado, EventoVideo.SalidaAplicacion);
        // Five events have been raised, but no frame has run, so the only request is still the one
        // from the menu.
        Assert.Single(p.Video.Cargas);
        p.Host.RunFrames(1);
        // The menu's request, one more for the reward and one for the closing make three; the
        // other events ask for nothing.
        Assert.Equal(3, p.Video.Cargas.Count);
        Assert.False(TodoReparado());
        // Together with the next 0.1 s this brackets the half-second delay: at 0.45 s nothing is
        // repaired, at 0.55 s everything is.
        p.Host.RunSeconds(0.45f);
        Assert.False(TodoReparado());
        p.Host.RunSeconds(0.1f);
        Assert.True(TodoReparado());
        Assert.All(PantallasPublicidad.Unico<GestionadorPanelMantenimiento>().array_valores_texto, t => Assert.Equal("100 %", t.Text));
        Assert.False(icono.ActiveSelf);
        Assert.Equal(dinero, VariablesGlobales.GetDinero());
    }

    [Fact]
    public void SinVideoListoElBotonSeApagaPideOtroYSeEnciendeAlCargar()
    {
        using var p = Juego();
        AbrirMenu(p);
        AbrirHub(p);
        AbrirMantenimiento(p);
        var g = Boton;
        var boton = g.boton_ver_video!;
        // The button starts lit although no video is ready; only a press that finds none turns it
        // grey.
        Assert.Same(g.textura_activado, boton.Texture);
        // Without two distinct textures the checks below could not tell a lit button from a grey
        // one.
        Assert.NotSame(g.textura_activado, g.textura_desactivado);

        p.Host.Tap(boton);
        Assert.Equal(0, p.Video.Muestras);
        // The press that found no video asked for another, on top of the menu's request.
        Assert.Equal(2, p.Video.Cargas.Count);
        Assert.Same(g.textura_desactivado, boton.Texture);

        // Presses still work on the grey button; then the video loads and the button lights up.
        p.Host.Tap(boton);
        Assert.Equal(3, p.Video.Cargas.Count);
        p.Video.Lanzar(EventoVideo.Cargado);
        // The video is ready, but its event still waits for a frame, so the texture has not
        // changed yet.
        Assert.Same(g.textura_desactivado, boton.Texture);
        p.Host.RunFrames(1);
        Assert.Same(g.textura_activado, boton.Texture);
        p.Host.Tap(boton);
        Assert.Equal(1, p.Video.Muestras);
    }

    /// <summary>
    /// Here the reward changes neither the money nor the chosen tyres: it swaps the offer for the
    /// confirmation, and the player stays in the scene with the start button available.
    /// </summary>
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
        // No video is ready, so a press that got through would have asked for a second one; a
        // single request proves that it did not.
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
        // Slightly longer than the half-second delay between the reward and its effect.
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
        // The menu's request plus one for each of the two failures.
        Assert.Equal(3, p.Video.Cargas.Count);

        // A reward with no button screen shown is dropped and asks for nothing.
        p.Video.Lanzar(EventoVideo.Recompensa);
        p.Host.RunFrames(1);
        // With a button on screen the same event would have added a request.
        Assert.Equal(3, p.Video.Cargas.Count);

        // Once the hub is left its button counts as absent, though the driver still remembers it.
        AbrirHub(p);
        p.Host.LoadScene(Menu);
        p.Video.Lanzar(EventoVideo.Recompensa, EventoVideo.Cargado);
        // Longer than the reward's delay, so that a repair started by mistake would have shown up
        // by now.
        p.Host.RunSeconds(1f);
        Assert.Equal(3, p.Video.Cargas.Count);
        Assert.False(TodoReparado());

        // Closing asks again.
        p.Video.Lanzar(EventoVideo.Cerrado);
        p.Host.RunFrames(1);
        Assert.Equal(4, p.Video.Cargas.Count);
    }

    /// <summary>
    /// A second driver would handle each event twice, so the menu is reached once through the first
    /// scene and once directly, and there must still be one driver, one listener and one request.
    /// </summary>
    [Fact]
    public void UnSoloConductorDelVideoAunqueSuEscenaSeCargueVariasVecesYNingunEventoLlegaAUnoApagado()
    {
        using var p = Juego();
        p.Store.SetString("AvisoCookiesAceptado", "true");
        p.Store.SetInt("IdiomaEstablecido", 1);
        VariablesGlobales.SetConsejosMostrados(3);
        p.Host.LoadScene(SceneCatalog.FirstScene);
        // The limit leaves room for the notice's three-second wait before it goes on to the menu
        // by itself.
        Assert.True(p.Host.RunUntil(() => p.Escena == Menu, 400));
        AbrirMenu(p);
        Assert.Single(p.Host.World.FindObjectsOfType<AdVideo>());
        Assert.Equal(1, p.Video.Oyentes);
        Assert.Single(p.Video.Cargas);

        AbrirHub(p);
        p.Video.Lanzar(EventoVideo.Recompensa);
        p.Host.RunSeconds(0.6f);
        Assert.True(TodoReparado());
        // The menu's request plus the one that follows a delivered reward.
        Assert.Equal(2, p.Video.Cargas.Count);

        // Switched off, the driver lets the events pass by.
        PantallasPublicidad.Unico<AdVideo>().Enabled = false;
        // Wears one part again so that a repair would be visible. With the driver on, the two
        // events below would also have raised the requests from 2 to 4.
        VariablesGlobales.SetEstadoMantenimiento(0, 30f);
        p.Video.Lanzar(EventoVideo.Recompensa, EventoVideo.FalloCarga);
        p.Host.RunSeconds(0.6f);
        Assert.Equal(30f, VariablesGlobales.GetEstadoMantenimiento(0));
        Assert.Equal(2, p.Video.Cargas.Count);
    }

    [Fact]
    public void UnDedoQueSeDesplazaSobreElBotonLoMarcaYSinConductorNoPasaNada()
    {
        using var p = Juego();
        AbrirMenu(p);
        AbrirHub(p);
        AbrirMantenimiento(p);
        var boton = Boton.boton_ver_video!;
        var centro = PantallasPublicidad.Centro(boton);
        // Six pixels to the left of the button's edge, at the height of its centre.
        var fuera = new Vector2(boton.PixelInset.X - 6f, centro.Y);
        // Set without raising the loaded event: a press goes by whether a video is ready at that
        // moment.
        p.Video.Listo = true;

        p.Host.Press(fuera);
        p.Host.RunFrames(1);
        p.Host.Move(centro);
        p.Host.RunFrames(1);
        // The touch began outside, yet sliding onto the button marks it, and lifting there shows
        // the video.
        Assert.True(Boton.boton_ver_video_pulsado);
        Assert.Equal(0.3f, boton.Color.A);
        p.Host.Release();
        p.Host.RunFrames(1);
        Assert.Equal(0.5f, boton.Color.A);
        Assert.Equal(1, p.Video.Muestras);

        // Lifted elsewhere: nothing.
        p.Video.Listo = true;
        p.Arrastrar(centro, fuera);
        Assert.Equal(1, p.Video.Muestras);
        Assert.False(Boton.boton_ver_video_pulsado);
    }

    /// <summary>
    /// The main menu is never loaded, so no driver exists and the button's reference is null; a tap
    /// must neither throw, nor show a video, nor ask for one.
    /// </summary>
    [Fact]
    public void SinObjetoAdVideoElBotonNoHaceNada()
    {
        using var p = Juego();
        AbrirHub(p);
        AbrirMantenimiento(p);
        Assert.Null(Boton.ad_video);
        p.Host.Tap(Boton.boton_ver_video!);
        Assert.Empty(p.Video.Cargas);
        Assert.Equal(0, p.Video.Muestras);
    }
}
