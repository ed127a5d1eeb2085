using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Art.Championship;
using Tramo.Game.Art.Ui;
using Tramo.Game.Championship;
using Tramo.Game.Team;
using Tramo.Game.Text;
using static Tramo.Game.Scenes.DisenoCampeonato;

namespace Tramo.Game.Scenes;

/// <summary>
/// "EscenaResumenCampeonato" (the final message, and the cup just won turning in front of the
/// camera with confetti) and "EscenaTrofeos" (a trophy room with one cup per title on its shelves).
/// </summary>
internal static class EscenasTrofeosBuilder
{
    public const string NombreResumen = "EscenaResumenCampeonato";
    public const string NombreTrofeos = "EscenaTrofeos";
    public const int NumeroTrofeos = 16;

    private static readonly Color ColorSala = new(0.07f, 0.075f, 0.09f, 1f);

    public static void ConstruirResumen()
    {
        var raiz = Objeto("EscenaResumenCampeonato");
        Sala();
        Modelo("Pared", raiz, MallasMenu.Caja(), new Color(0.2f, 0.17f, 0.16f, 1f), new Vector3(0f, 2f, 4f), new Vector3(20f, 10f, 0.3f));
        Modelo("Suelo", raiz, MallasMenu.Caja(), new Color(0.12f, 0.1f, 0.09f, 1f), new Vector3(0f, -0.15f, 0f), new Vector3(20f, 0.2f, 10f));
        var camara = Camara(raiz, new Vector3(0f, 1.6f, -6f), new Vector3(0f, 1.2f, 0f), ColorSala);
        Luz(raiz, new Vector3(40f, -30f, 0f), 1.1f);
        Luz(raiz, new Vector3(20f, 150f, 0f), 0.5f, new Color(0.7f, 0.75f, 1f, 1f));
        _ = camara;

        var punto = Objeto("PuntoTrofeo", raiz);
        punto.AddComponent(new PosicionadorPuntoTrofeo { distancia = 5f });
        // The podium stays, with or without a cup on it.
        Modelo("Podio", punto, MallasMenu.Caja(), new Color(0.45f, 0.12f, 0.1f, 1f), new Vector3(0f, -1.25f, 0f), new Vector3(1.6f, 0.4f, 1.6f));
        var trofeos = new GameObject[NumeroTrofeos];
        for (int i = 0; i < NumeroTrofeos; i++)
        {
            var t = Objeto("Trofeo_" + i, punto);
            t.Transform.LocalPosition = new Vector3(0f, -1.05f, 0f);
            Modelo("Copa", t, ArteCampeonato.Copa, ArteCampeonato.ColorTrofeo(i), new Vector3(0f, 0.35f, 0f), new Vector3(1f, 1f, 1f));
            Modelo("Peana", t, ArteCampeonato.Peana, new Color(0.15f, 0.1f, 0.08f, 1f), Vector3.Zero, Vector3.One);
            t.SetActive(false);
            trofeos[i] = t;
        }
        var particulas = Objeto("Particulas", punto);
        particulas.Transform.LocalPosition = new Vector3(0f, 1.1f, 0f);
        particulas.AddComponent(new ParticleEmitter
        {
            Rate = 60f, Lifetime = 2.5f, Speed = 2.5f, Spread = 1.2f, StartSize = 0.08f, EndSize = 0.06f,
            StartColor = new Color(1f, 0.85f, 0.2f, 1f), EndColor = new Color(1f, 0.3f, 0.5f, 0f),
            Gravity = new Vector3(0f, -2.5f, 0f), Direction = Vector3.UnitY, BoxExtents = new Vector3(1.2f, 0.1f, 0.4f), MaxParticles = 200,
        });
        raiz.AddComponent(new GestionadorTrofeosCampeonatoGanado { array_trofeos = trofeos, particulas = particulas });

        BarraSuperior(raiz);
        var sonido = SonidoBoton(raiz);
        var fondo_mensaje = Caja("FondoMensaje", raiz, EstiloCaja.Panel, 0.12f, 0.69f, 0.76f, 0.095f, 5);
        var fp = Fraccion(fondo_mensaje);
        var sombra = RotuloEn("TextoSombraMensajeFinal", raiz, fp, 0.5f + 0.0025f, 0.022f, 6, TextAnchor.MiddleCenter, TextAlignment.Center, new Color(0f, 0f, 0f, 0.85f));
        var mensaje = RotuloEn("TextoMensajeFinal", raiz, fp, 0.5f, 0.022f, 7, TextAnchor.MiddleCenter, TextAlignment.Center, ArteCampeonato.Resaltado);
        var boton = Boton("BotonMenuPrincipal", raiz, 0.39f, 0.05f, 0.22f, 0.055f, 10, out var txt_boton, 0.018f);
        raiz.AddComponent(new LogicaEscenaResumenCampeonato { boton_menu_principal = boton, sonido_boton = sonido });
        raiz.AddComponent(new TextoEscenaResultadoCampeonato
        {
            guitext_mensaje_final_campeonato = mensaje,
            guitext_sombra_mensaje_final_campeonato = sombra,
            guitext_boton_menu_principal = txt_boton,
        });
    }

    /// <summary>The room's light: no sky or fog, a soft ambient.</summary>
    private static void Sala()
    {
        RenderSettings.SkyVisible = false;
        RenderSettings.Fog = false;
        RenderSettings.AmbientLight = new Color(0.42f, 0.4f, 0.42f, 1f);
    }

    public static void ConstruirTrofeos()
    {
        var raiz = Objeto("EscenaTrofeos");
        Sala();
        Camara(raiz, new Vector3(0f, 2.0f, -9.5f), new Vector3(0f, 1.75f, 0f), ColorSala);
        Luz(raiz, new Vector3(35f, -20f, 0f), 1.0f);
        Luz(raiz, new Vector3(15f, 160f, 0f), 0.4f, new Color(0.8f, 0.8f, 1f, 1f));

        // Shelves: two long planks on a back wall.
        var sala = Objeto("Sala", raiz);
        Modelo("Pared", sala, MallasMenu.Caja(), new Color(0.24f, 0.2f, 0.18f, 1f), new Vector3(0f, 2f, 1.4f), new Vector3(20f, 10f, 0.3f));
        Modelo("Suelo", sala, MallasMenu.Caja(), new Color(0.12f, 0.1f, 0.09f, 1f), new Vector3(0f, -0.6f, -2f), new Vector3(20f, 0.2f, 8f));
        for (int f = 0; f < 2; f++)
            Modelo("Estante_" + f, sala, MallasMenu.Caja(), new Color(0.5f, 0.33f, 0.2f, 1f), new Vector3(0f, 0.6f + f * 2.2f, 0.6f), new Vector3(13.5f, 0.14f, 1.3f));

        var trofeos = new GameObject[NumeroTrofeos];
        for (int i = 0; i < NumeroTrofeos; i++)
        {
            int fila = i / 8, col = i % 8;
            var t = Objeto("Trofeo_" + i, raiz);
            t.Transform.LocalPosition = new Vector3(-5.6f + col * 1.6f, 0.67f + (1 - fila) * 2.2f, 0.5f);
            t.Transform.LocalScale = new Vector3(0.9f, 0.9f, 0.9f);
            Modelo("Copa", t, ArteCampeonato.Copa, ArteCampeonato.ColorTrofeo(i), new Vector3(0f, 0.3f, 0f), Vector3.One);
            Modelo("Peana", t, ArteCampeonato.Peana, new Color(0.12f, 0.08f, 0.06f, 1f), Vector3.Zero, new Vector3(0.9f, 0.9f, 0.9f));
            trofeos[i] = t;
        }
        raiz.AddComponent(new GestionadorTrofeosConseguidos { array_trofeos = trofeos });

        BarraSuperior(raiz);
        var sonido = SonidoBoton(raiz);
        var boton = Boton("BotonMenuPrincipal", raiz, 0.39f, 0.04f, 0.22f, 0.055f, 10, out var txt_boton, 0.018f);
        raiz.AddComponent(new LogicaEscenaClasificacion { boton_menu_principal = boton, sonido_boton = sonido });
        raiz.AddComponent(new TextoEscenaTrofeos { guitext_boton_menu_principal = txt_boton });
    }
}
