/*
 * Builds two championship screens in code, each under a single root object that also receives the
 * components running the screen. Sala gives both the same ambient settings, Emisivo makes their
 * unlit parts, and helpers such as Modelo, Luz and Objeto come in through the static import of
 * DisenoCampeonato. Both methods fill an array of sixteen cups, where the index picks the colour,
 * and hand it to a manager component. The summary stacks the cups on one spot of the podium, while
 * the trophy room spreads them over two shelves.
 */
using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Art.Championship;
using Tramo.Game.Art.Ui;
using Tramo.Game.Championship;
using Tramo.Game.Gui;
using Tramo.Game.Team;
using Tramo.Game.Text;
using static Tramo.Game.Scenes.DisenoCampeonato;

namespace Tramo.Game.Scenes;

/// <summary>
/// "EscenaResumenCampeonato" (the final message over a ceremony stage, and the cup just won on
/// the podium in front of the camera with confetti) and "EscenaTrofeos" (a lit display cabinet
/// with a place for each title, a cup on each place won).
/// </summary>
internal static class EscenasTrofeosBuilder
{
    public const string NombreResumen = "EscenaResumenCampeonato";
    public const string NombreTrofeos = "EscenaTrofeos";
    /// <summary>
    /// Sizes the cup arrays of both scenes, but the cabinet is laid out by hand as 2 shelves of 8.
    /// Raising this alone would put cup 16 in a third row at height -1.33, below the cabinet.
    /// </summary>
    public const int NumeroTrofeos = 16;

    /// <summary>
    /// Passed to both cameras; it matters because Sala turns the sky off.
    /// </summary>
    private static readonly Color ColorSala = new(0.07f, 0.075f, 0.09f, 1f);

    /// <summary>
    /// The order follows the references: the cups and the confetti exist before the manager that
    /// takes them, and the button and texts before the logic and text components.
    /// </summary>
    public static void ConstruirResumen()
    {
        var raiz = Objeto("EscenaResumenCampeonato");
        Sala();
        // A ceremony stage: a dark back wall between two lit columns, a red
        // carpet up to the podium. The podium stands whether or not there is a cup to put on it.
        var escenario = Objeto("Escenario", raiz);
        // The camera looks from negative z, so larger z is further back: the wall stands behind
        // everything and the carpet runs towards the viewer.
        Modelo("Pared", escenario, MallasMenu.Caja(), new Color(0.13f, 0.12f, 0.14f, 1f), new Vector3(0f, 2f, 4f), new Vector3(24f, 12f, 0.3f));
        Modelo("Suelo", escenario, MallasMenu.Caja(), new Color(0.1f, 0.09f, 0.09f, 1f), new Vector3(0f, -0.15f, 0f), new Vector3(24f, 0.2f, 12f));
        Modelo("Alfombra", escenario, MallasMenu.Caja(), new Color(0.5f, 0.08f, 0.07f, 1f), new Vector3(0f, -0.04f, -2f), new Vector3(2.2f, 0.04f, 7f));
        // Runs twice, with lado -1 and then 1, to mirror column and light about x = 0. With a unit
        // box, the column's front face is at 3.7 - 0.2 = 3.5, and the strip spans 3.4 to 3.5, so
        // it rests on that face instead of being buried in it.
        for (int lado = -1; lado <= 1; lado += 2)
        {
            Modelo("Columna_" + (lado < 0 ? 0 : 1), escenario, MallasMenu.Caja(), new Color(0.2f, 0.19f, 0.22f, 1f), new Vector3(lado * 4.4f, 2f, 3.7f), new Vector3(0.7f, 5f, 0.4f));
            Emisivo("Luz_" + (lado < 0 ? 0 : 1), escenario, MallasMenu.Caja(), new Color(1f, 0.82f, 0.4f, 1f), new Vector3(lado * 4.4f, 2f, 3.45f), new Vector3(0.16f, 4.4f, 0.1f));
        }
        var camara = Camara(raiz, new Vector3(0f, 1.6f, -6f), new Vector3(0f, 1.2f, 0f), ColorSala);
        Luz(raiz, new Vector3(40f, -30f, 0f), 1.1f);
        // A weaker, bluish light whose heading, 150, is 180 degrees from the first one's -30, so
        // the sides the main light misses are not left flat.
        Luz(raiz, new Vector3(20f, 150f, 0f), 0.5f, new Color(0.7f, 0.75f, 1f, 1f));
        _ = camara;

        var punto = Objeto("PuntoTrofeo", raiz);
        // Podium, cups and confetti are all children of this point and use local coordinates, so
        // they move as one when it is placed; the stage behind hangs from "Escenario" and stays
        // where it is.
        punto.AddComponent(new PosicionadorPuntoTrofeo { distancia = 5f });
        // Three steps, the winner's in the middle, held high enough to stay clear of the button.
        var podio = Objeto("Podio", punto);
        // Taking the box as one unit high about its centre, the three steps share a bottom at
        // -1.17 and their tops are at -0.73, -0.91 and -0.99. To change a step's height, move its
        // centre by half the difference or it will sink or float.
        Modelo("Escalon_1", podio, MallasMenu.Caja(), new Color(0.42f, 0.44f, 0.5f, 1f), new Vector3(0f, -0.95f, 0f), new Vector3(1.5f, 0.44f, 1.2f));
        Modelo("Escalon_2", podio, MallasMenu.Caja(), new Color(0.34f, 0.36f, 0.41f, 1f), new Vector3(-1.55f, -1.04f, 0.05f), new Vector3(1.5f, 0.26f, 1.1f));
        Modelo("Escalon_3", podio, MallasMenu.Caja(), new Color(0.3f, 0.32f, 0.36f, 1f), new Vector3(1.55f, -1.08f, 0.05f), new Vector3(1.5f, 0.18f, 1.1f));
        Modelo("Filo_1", podio, MallasMenu.Caja(), new Color(1f, 0.78f, 0.2f, 1f), new Vector3(0f, -0.74f, -0.6f), new Vector3(1.52f, 0.04f, 0.04f));
        var trofeos = new GameObject[NumeroTrofeos];
        for (int i = 0; i < NumeroTrofeos; i++)
        {
            var t = Objeto("Trofeo_" + i, punto);
            // The cups all share this spot, the top of the middle step: -0.95 + 0.44 / 2 = -0.73.
            // They start inactive because showing several at once would draw them through each
            // other.
            t.Transform.LocalPosition = new Vector3(0f, -0.73f, 0f);
            Modelo("Copa", t, ArteCampeonato.Copa, ArteCampeonato.ColorTrofeo(i), new Vector3(0f, 0.22f, 0f), new Vector3(0.7f, 0.7f, 0.7f));
            Modelo("Peana", t, ArteCampeonato.Peana, new Color(0.15f, 0.1f, 0.08f, 1f), Vector3.Zero, new Vector3(0.7f, 0.7f, 0.7f));
            t.SetActive(false);
            trofeos[i] = t;
        }
        var particulas = Objeto("Particulas", punto);
        particulas.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        // At 60 a second for 2.5 seconds about 150 particles are alive at once, within the cap of
        // 200. Raising rate or lifetime past that product needs a higher cap. The end colour has
        // zero alpha, so each piece fades out instead of vanishing.
        particulas.AddComponent(new ParticleEmitter
        {
            Rate = 60f, Lifetime = 2.5f, Speed = 2.5f, Spread = 1.2f, StartSize = 0.08f, EndSize = 0.06f,
            StartColor = new Color(1f, 0.85f, 0.2f, 1f), EndColor = new Color(1f, 0.3f, 0.5f, 0f),
            Gravity = new Vector3(0f, -2.5f, 0f), Direction = Vector3.UnitY, BoxExtents = new Vector3(1.2f, 0.1f, 0.4f), MaxParticles = 200,
        });
        raiz.AddComponent(new GestionadorTrofeosCampeonatoGanado { array_trofeos = trofeos, particulas = particulas });

        BarraSuperior(raiz);
        var sonido = SonidoBoton(raiz);
        // An opaque plate, so the message reads whatever the stage behind it; the "shadow" is a
        // deep orange under the yellow, an embossed title that still reads on its own.
        var fondo_mensaje = Imagen("FondoMensaje", raiz, 0.12f, 0.69f, 0.76f, 0.095f, 5, ArteCampeonato.Placa(0.76f / 0.095f));
        var fp = Fraccion(fondo_mensaje);
        // Same text area as the message but 0.002 to the right and on layer 6, between the plate
        // on 5 and the message on 7. Both texts go to the same component below and need the same
        // wording to look embossed.
        var sombra = RotuloEn("TextoSombraMensajeFinal", raiz, fp, 0.5f + 0.002f, 0.022f, 6, TextAnchor.MiddleCenter, TextAlignment.Center, new Color(0.95f, 0.5f, 0.05f, 1f));
        var mensaje = RotuloEn("TextoMensajeFinal", raiz, fp, 0.5f, 0.022f, 7, TextAnchor.MiddleCenter, TextAlignment.Center, ArteCampeonato.Resaltado);
        var boton = Boton("BotonMenuPrincipal", raiz, 0.39f, 0.05f, 0.22f, 0.055f, 10, out var txt_boton, 0.018f, EstiloCaja.Principal);
        raiz.AddComponent(new LogicaEscenaResumenCampeonato { boton_menu_principal = boton, sonido_boton = sonido });
        raiz.AddComponent(new TextoEscenaResultadoCampeonato
        {
            guitext_mensaje_final_campeonato = mensaje,
            guitext_sombra_mensaje_final_campeonato = sombra,
            guitext_boton_menu_principal = txt_boton,
        });
    }

    /// <summary>A box drawn in its own colour, unlit: a light, a lit panel, a banner.</summary>
    private static void Emisivo(string nombre, GameObject padre, Mesh malla, Color color, Vector3 posicion, Vector3 escala, Texture2D? textura = null)
    {
        // Modelo creates the object with its usual material, which is then replaced by an unlit
        // one of the same colour; scene lights therefore do not shade it.
        var r = Modelo(nombre, padre, malla, color, posicion, escala);
        r.Material = new Material(color, textura) { Lit = false };
    }

    /// <summary>The room's light: no sky or fog, a soft ambient.</summary>
    private static void Sala()
    {
        // These settings are static and not tied to a scene object, so each builder calls this
        // itself instead of relying on values set elsewhere.
        RenderSettings.SkyVisible = false;
        RenderSettings.Fog = false;
        RenderSettings.AmbientLight = new Color(0.42f, 0.4f, 0.42f, 1f);
    }

    /// <summary>
    /// Places and cups are built in separate loops that repeat the same spacing, so a change to the
    /// cabinet's layout has to be made in both.
    /// </summary>
    public static void ConstruirTrofeos()
    {
        var raiz = Objeto("EscenaTrofeos");
        Sala();
        Camara(raiz, new Vector3(0f, 2.3f, -9.5f), new Vector3(0f, 2.1f, 0f), ColorSala);
        Luz(raiz, new Vector3(35f, -20f, 0f), 1.0f);
        Luz(raiz, new Vector3(15f, 160f, 0f), 0.4f, new Color(0.8f, 0.8f, 1f, 1f));

        // A lit display cabinet on a panelled wall: two glass shelves of eight places, each place a
        // plinth with a brass plate, waiting for its cup.
        var sala = Objeto("Sala", raiz);
        var madera = new Color(0.27f, 0.17f, 0.11f, 1f);
        Modelo("Pared", sala, MallasMenu.Caja(), new Color(0.2f, 0.16f, 0.14f, 1f), new Vector3(0f, 2f, 1.6f), new Vector3(22f, 12f, 0.3f));
        Modelo("Zocalo", sala, MallasMenu.Caja(), new Color(0.14f, 0.1f, 0.08f, 1f), new Vector3(0f, -0.1f, 1.4f), new Vector3(22f, 1.2f, 0.2f));
        Modelo("Suelo", sala, MallasMenu.Caja(), new Color(0.11f, 0.09f, 0.08f, 1f), new Vector3(0f, -0.6f, -2f), new Vector3(22f, 0.2f, 8f));
        Modelo("Alfombra", sala, MallasMenu.Caja(), new Color(0.42f, 0.07f, 0.06f, 1f), new Vector3(0f, -0.48f, -2.4f), new Vector3(9f, 0.04f, 4f));
        Emisivo("FondoVitrina", sala, MallasMenu.Caja(), new Color(0.36f, 0.3f, 0.24f, 1f), new Vector3(0f, 2.15f, 1.38f), new Vector3(11.8f, 4.6f, 0.1f));
        Modelo("MarcoSuperior", sala, MallasMenu.Caja(), madera, new Vector3(0f, 4.6f, 1.0f), new Vector3(12.3f, 0.3f, 1.0f));
        Modelo("MarcoInferior", sala, MallasMenu.Caja(), madera, new Vector3(0f, -0.15f, 1.0f), new Vector3(12.3f, 0.5f, 1.0f));
        // The side posts are centred at -6 and 6 and 0.3 wide, leaving 11.7 between their inner
        // faces, exactly the width of the shelves.
        Modelo("MarcoIzquierdo", sala, MallasMenu.Caja(), madera, new Vector3(-6.0f, 2.2f, 1.0f), new Vector3(0.3f, 5.0f, 1.0f));
        Modelo("MarcoDerecho", sala, MallasMenu.Caja(), madera, new Vector3(6.0f, 2.2f, 1.0f), new Vector3(0.3f, 5.0f, 1.0f));
        var laton = new Color(0.62f, 0.48f, 0.2f, 1f);
        for (int f = 0; f < 2; f++)
        {
            // f = 0 is the lower shelf, at 0.55, and f = 1 the upper one, at 2.75.
            float y = 0.55f + f * 2.2f;
            Modelo("Estante_" + f, sala, MallasMenu.Caja(), new Color(0.62f, 0.68f, 0.72f, 1f), new Vector3(0f, y, 0.8f), new Vector3(11.7f, 0.08f, 1.1f));
            Emisivo("LuzEstante_" + f, sala, MallasMenu.Caja(), new Color(1f, 0.9f, 0.7f, 1f), new Vector3(0f, y + 1.95f, 0.85f), new Vector3(11.6f, 0.05f, 0.6f));
            for (int col = 0; col < 8; col++)
            {
                // Eight columns centred on x = 0: the first is at -5.075 and the last at -5.075 +
                // 7 * 1.45 = 5.075.
                float x = -5.075f + col * 1.45f;
                var plaza = Objeto("Plaza_" + (f * 8 + col), sala);
                // Half the shelf's 0.08 thickness is added so that the plinth stands on its top
                // face.
                plaza.Transform.LocalPosition = new Vector3(x, y + 0.04f, 0.6f);
                Modelo("Peana", plaza, ArteCampeonato.Peana, new Color(0.1f, 0.07f, 0.05f, 1f), Vector3.Zero, new Vector3(0.8f, 0.8f, 0.8f));
                Modelo("Placa", plaza, MallasMenu.Caja(), laton, new Vector3(0f, 0.14f, -0.49f), new Vector3(0.42f, 0.12f, 0.02f));
            }
        }

        var trofeos = new GameObject[NumeroTrofeos];
        for (int i = 0; i < NumeroTrofeos; i++)
        {
            // Cups count from the top shelf while places count from the bottom, hence 1 - fila.
            // Cup 0 is at 0.59 + 0.28 + 2.2 = 3.07, over Plaza_8, and cup 8 at 0.87, over Plaza_0.
            // The 0.59 is the lower shelf's top face and 0.28 the lift above the plinth's origin.
            int fila = i / 8, col = i % 8;
            var t = Objeto("Trofeo_" + i, raiz);
            t.Transform.LocalPosition = new Vector3(-5.075f + col * 1.45f, 0.59f + 0.28f + (1 - fila) * 2.2f, 0.6f);
            t.Transform.LocalScale = new Vector3(0.85f, 0.85f, 0.85f);
            Modelo("Copa", t, ArteCampeonato.Copa, ArteCampeonato.ColorTrofeo(i), Vector3.Zero, Vector3.One);
            trofeos[i] = t;
        }
        // Unlike in the summary, the cups are still active when they are handed over.
        raiz.AddComponent(new GestionadorTrofeosConseguidos { array_trofeos = trofeos });

        // The top bar with the money, the room's icon and the one back button at its right end.
        var barra = KitPantalla.BarraSuperior(raiz.Transform);
        // The money, the icon and the back button are all placed against the bar, so it has to be
        // created first.
        KitPantalla.Dinero(raiz.Transform, barra, 0.02f);
        KitPantalla.ImagenEnFondo("IconoTrofeos", raiz.Transform, IconosUi.Trofeos(), barra, 0.484f, 0.032f, 0.032f, KitPantalla.Capas.Icono);
        var sonido = SonidoBoton(raiz);
        var (boton, txt_boton) = KitPantalla.BotonVolver("MenuPrincipal", raiz.Transform, barra);
        raiz.AddComponent(new LogicaEscenaClasificacion { boton_menu_principal = boton, sonido_boton = sonido });
        raiz.AddComponent(new TextoEscenaTrofeos { guitext_boton_menu_principal = txt_boton });
    }
}
