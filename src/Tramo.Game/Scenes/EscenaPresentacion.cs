using Tramo.Engine;
using Tramo.Game.Art.Ui;
using Tramo.Game.Championship;
using Tramo.Game.Gui;
using Tramo.Game.Publicidad;
using K = Tramo.Game.Gui.KitPantalla;

namespace Tramo.Game.Scenes;

/// <summary>The start-up screen: the game's title on graphite under the cookie and advert notice.</summary>
public static class EscenaPresentacion
{
    public const string Nombre = "EscenaPresentacion";

    public static void Construir()
    {
        var gui = new GameObject("GUI").Transform;
        Portada(gui);
        // The cookie and advert notice leads the start-up; the video driver lives on from here.
        DisenoPublicidad.AvisoCookies();
        DisenoPublicidad.ObjetoAdVideo();
    }

    /// <summary>Background, chequered bands, the title and a pulsing subtitle (shared with the intermediate screen).</summary>
    internal static void Portada(Transform gui)
    {
        K.FondoPantalla(gui);
        K.Imagen("CuadrosArriba", gui, TexturasUi.Cuadros(64, 2), 0f, K.YCentro(0.085f), 1f, 0.03125f, K.Capas.Panel, Paleta.Neutro.WithAlpha(0.42f));
        K.Imagen("CuadrosAbajo", gui, TexturasUi.Cuadros(64, 2), 0f, K.YCentro(-0.118f), 1f, 0.03125f, K.Capas.Panel, Paleta.Neutro.WithAlpha(0.42f));
        K.Texto("Titulo", gui, "TRAMO", 0.5f, K.YCentro(0.02f), 0.085f, K.Capas.Rotulo, color: Paleta.Texto);
        var sub = K.Texto("Subtitulo", gui, "RALLY  MANAGER", 0.5f, K.YCentro(-0.045f), 0.022f, K.Capas.Rotulo, color: Paleta.Acento);
        // The pulse stays between 0.7 and 1 in alpha, so the subtitle reads at its faintest too.
        sub.GameObject.AddComponent(new IluminacionPeriodicaGUIText { velocidad = 3f, rango = 0.15f });
        sub.Color = Paleta.Acento.WithAlpha(0.85f);
    }
}

/// <summary>The screen that leads back to the main menu after a stage or the car development screen.</summary>
public static class EscenaIntermedia
{
    public const string Nombre = "EscenaIntermediaIntersticial";

    public static void Construir()
    {
        var gui = new GameObject("GUI").Transform;
        EscenaPresentacion.Portada(gui);
        new GameObject("EscenaIntermediaIntersticial").AddComponent(new EscenaIntermediaIntersticial());
    }
}
