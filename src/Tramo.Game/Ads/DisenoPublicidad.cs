using Tramo.Engine;
using Tramo.Game.Art.Publicidad;
using Tramo.Game.Art.Ui;
using Tramo.Game.CarDevelopment;
using Tramo.Game.Gui;
using K = Tramo.Game.Gui.KitPantalla;

namespace Tramo.Game.Publicidad;

/// <summary>
/// The scene designer's pieces for adverts: the cookie notice window of the start-up screen, the
/// persistent advert objects, and the watch-a-video button's manager for the two screens that
/// offer a video. Screen builders call these; they hold data only.
/// </summary>
public static class DisenoPublicidad
{
    /// <summary>Depths above every element of the start-up screen.</summary>
    private const int Z = K.Capas.PanelInformacion;

    /// <summary>
    /// The notice: a veil over the start-up screen, a centred panel with the message, and the
    /// more-information and accept buttons along its bottom. Its logic sits outside the window,
    /// so hiding the window does not stop it.
    /// </summary>
    public static AvisoCookies AvisoCookies()
    {
        var ventana = new GameObject("VentanaAvisoCookies");
        var v = ventana.Transform;
        K.Imagen("VeloAvisoCookies", v, ArtePublicidad.Velo(), 0f, 0f, 1f, (float)Screen.Height / Screen.Width, Z, Paleta.Neutro.WithAlpha(0.36f));
        // The panel drawn twice over itself: the start-up title must not show through the message.
        K.Caja("FondoAvisoCookiesBase", v, EstiloCaja.Panel, 0.2f, K.YCentro(-0.15f), 0.6f, 0.3f, Z + 1);
        var fondo = K.Caja("FondoAvisoCookies", v, EstiloCaja.Panel, 0.2f, K.YCentro(-0.15f), 0.6f, 0.3f, Z + 1, "FondoPanelGeneral");
        K.Imagen("CuadrosAvisoCookies", v, TexturasUi.Cuadros(48, 2), 0.22f, K.YCentro(0.124f), 0.56f, 0.0117f, Z + 2, Paleta.Neutro.WithAlpha(0.4f));
        var mensaje = K.Texto("TextoMensajeCookies", v, "", 0.5f, 0.5f, 0.0148f, Z + 3);
        var masInfo = K.Caja("BotonMasInformacion", v, EstiloCaja.Boton, 0.265f, 0.5f, 0.21f, 0.05f, Z + 2);
        var aceptar = K.Caja("BotonAceptarCookies", v, EstiloCaja.Principal, 0.525f, 0.5f, 0.21f, 0.05f, Z + 2);
        ElementoPantalla.SetAlpha(masInfo, 0.5f);
        ElementoPantalla.SetAlpha(aceptar, 0.5f);
        ventana.AddComponent(new PosicionadorPanelPoliticasCookies
        {
            fondo = fondo,
            guitext_politicas_cookies = mensaje,
            boton_aceptar = aceptar,
            boton_mas_info = masInfo,
        });
        var textoMasInfo = K.Rotulo("TextoBotonMasInformacion", v, masInfo, 0.265f + 0.105f, "", K.Medidas.FuenteBoton, Z + 3);
        var textoAceptar = K.Rotulo("TextoBotonAceptarCookies", v, aceptar, 0.525f + 0.105f, "", K.Medidas.FuenteBoton, Z + 3);

        return new GameObject("AvisoCookies").AddComponent(new AvisoCookies
        {
            boton_aceptar = aceptar,
            boton_mas_informacion = masInfo,
            guitext_boton_mas_informacion = textoMasInfo,
            guitext_boton_aceptar = textoAceptar,
            guitext_mensaje_cookies = mensaje,
            ventana = ventana,
        });
    }

    /// <summary>The object that drives the rewarded video; a second copy removes itself.</summary>
    public static AdVideo ObjetoAdVideo() => new GameObject("AdVideo").AddComponent(new AdVideo());

    /// <summary>The edition switch with the interstitial manager's template.</summary>
    public static GestionadorPublicidadVersiones InterruptorEdicion() =>
        new GameObject("GestionadorPublicidadVersiones").AddComponent(new GestionadorPublicidadVersiones
        {
            ad_manager = new Template("AdManager", () =>
            {
                var go = new GameObject("AdManager");
                go.AddComponent(new AdManager());
                return go;
            }),
        });

    /// <summary>The persistent advert objects of a menu scene: the video driver and the edition switch.</summary>
    public static void ObjetosPersistentes()
    {
        ObjetoAdVideo();
        InterruptorEdicion();
    }

    /// <summary>
    /// The manager of a watch-a-video button whose reward repairs the car: <paramref name="panel_mantenimiento"/>
    /// is the screen's maintenance panel. The manager's object stays shown, wherever the button sits.
    /// </summary>
    public static GestionadorRecompensaVideo VideoMantenimiento(GuiTexture boton, GestionadorPanelMantenimiento panel_mantenimiento) =>
        Gestionador(boton, g =>
        {
            g.recompensa_mantenimiento = true;
            g.script_gestionador_panel_mantenimiento = panel_mantenimiento;
        });

    /// <summary>
    /// The manager of the pre-race watch-a-video button: the reward shows a tick badge over
    /// <paramref name="fondo_confirmacion"/> (made here, hidden, under <paramref name="padre"/>)
    /// and hides <paramref name="informacion"/>.
    /// </summary>
    public static GestionadorRecompensaVideo VideoMasPotencia(GuiTexture boton, GameObject informacion, Transform padre, GuiTexture fondo_confirmacion)
    {
        var r = fondo_confirmacion.PixelInset;
        float w = Screen.Width, alto = r.Height / w * 0.8f;
        var insignia = K.Imagen("HUDRecompensaEfectuada", padre, ArtePublicidad.RecompensaEfectuada(),
            (r.X + r.Width * 0.5f) / w - alto * 0.5f, 0f, alto, alto, fondo_confirmacion.Depth + 1);
        insignia.GameObject.AddComponent(new PosicionadorGUITextureRelativoFondo { fondo_guitexture = fondo_confirmacion });
        insignia.GameObject.SetActive(false);
        return Gestionador(boton, g =>
        {
            g.recompensa_mas_potencia = true;
            g.HUD_recompensa_efectuada = insignia.GameObject;
            g.HUD_informacion_recompensa = informacion;
        });
    }

    /// <summary>
    /// The manager's object, named as the video driver looks for it. A button drawn as a box
    /// (it has its own picture) keeps that picture while a video can be asked for and turns into
    /// a grey box of the same shape when none was ready; a bare button gets the film-frame pictures.
    /// </summary>
    private static GestionadorRecompensaVideo Gestionador(GuiTexture boton, Action<GestionadorRecompensaVideo> recompensa)
    {
        var r = boton.PixelInset;
        bool caja = boton.Texture != null && r.Height > 0;
        var g = new GestionadorRecompensaVideo
        {
            boton_ver_video = boton,
            textura_activado = caja ? boton.Texture : ArtePublicidad.BotonVideoActivado(),
            textura_desactivado = caja ? TexturasUi.Caja(EstiloCaja.Boton, r.Width / r.Height) : ArtePublicidad.BotonVideoDesactivado(),
        };
        recompensa(g);
        return new GameObject("GestionadorRecompensaVideo").AddComponent(g);
    }
}
