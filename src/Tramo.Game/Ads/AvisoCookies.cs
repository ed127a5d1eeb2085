using System.Collections;
using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Championship;
using Tramo.Game.Gui;
using Tramo.Game.State;
using Tramo.Game.Text;

namespace Tramo.Game.Publicidad;

/// <summary>
/// The cookie and advert notice on the start-up screen. Until the player accepts it once, it
/// shows in the device's language (Spanish on a Spanish device, English on any other) and waits;
/// accepting stores "true" under "AvisoCookiesAceptado" and goes on at once. Once accepted, later
/// starts hide it, wait three seconds and go on. Going on is the start-up exit: the main menu in
/// the saved language when one was confirmed, else the options screen. The buttons play no click.
/// </summary>
public sealed class AvisoCookies : Component, IBotonesPantalla
{
    public bool boton_aceptar_pulsado;
    public bool boton_mas_informacion_pulsado;
    public GuiTexture? boton_aceptar;
    public GuiTexture? boton_mas_informacion;
    public GuiText? guitext_boton_mas_informacion;
    public GuiText? guitext_boton_aceptar;
    public GuiText? guitext_mensaje_cookies;
    public bool aviso_cookies_aceptado;
    public GameObject? ventana;
    public Vector2 input_position;

    /// <summary>The stored acceptance, exactly this text.</summary>
    public const string Aceptado = "true";

    protected override void Start() => StartCoroutine(Inicio());

    private IEnumerator Inicio()
    {
        AjustarGUI();
        if (AlmacenPreferencias.GetString(ClavesPreferencias.aviso_cookies_aceptado, "false") == Aceptado)
            aviso_cookies_aceptado = true;

        if (aviso_cookies_aceptado)
        {
            ventana!.SetActive(false);
            yield return new WaitSeconds(3f);
            Continuar();
            yield break;
        }

        TextoJuego.EstablecerIdioma(Application.SystemLanguage == SystemLanguage.Spanish ? 0 : 1);
        AjustarGUI();
    }

    protected override void Update() => ToquesBotones.Actualizar(this, ref input_position);

    // Accept (0), then more information (1); each touch presses and releases the first it finds.
    int IBotonesPantalla.CantidadBotones => 2;

    GuiTexture IBotonesPantalla.Boton(int i) => i == 0 ? boton_aceptar! : boton_mas_informacion!;

    ref bool IBotonesPantalla.Pulsado(int i) => ref i == 0 ? ref boton_aceptar_pulsado : ref boton_mas_informacion_pulsado;

    void IBotonesPantalla.Soltado(int i)
    {
        if (i == 0)
        {
            AlmacenPreferencias.SetString(ClavesPreferencias.aviso_cookies_aceptado, Aceptado);
            aviso_cookies_aceptado = true;
            ventana!.SetActive(false);
            Continuar();
        }
        // The notice stays whether or not the browser opens.
        else Application.OpenUrl(Ads.PrivacyPolicyUrl);
    }

    /// <summary>Each touch restores the buttons it is not over to rest.</summary>
    public void ControlOnOverBotones() => ToquesBotones.ControlOnOver(this, ref input_position);

    /// <summary>The notice's three labels in the current language.</summary>
    public void AjustarGUI()
    {
        guitext_boton_mas_informacion!.Text = TextoJuego.boton_mas_informacion;
        guitext_boton_aceptar!.Text = TextoJuego.boton_aceptar;
        guitext_mensaje_cookies!.Text = TextoJuego.texto_aviso_cookies;
    }

    /// <summary>The start-up exit, shared with the plain start-up screen.</summary>
    private static void Continuar() => LogicaEscenaPresentacion.SalidaInicio();
}

/// <summary>
/// Lays the notice out on its background at creation: the message with its centre 0.6 of the
/// background's height above its bottom edge, both buttons 0.1 of the height above it. Only
/// heights change. Runs after the fraction layout has placed the background and before the
/// button captions centre themselves on the buttons.
/// </summary>
public sealed class PosicionadorPanelPoliticasCookies : Component
{
    public GuiTexture? fondo;
    public GuiText? guitext_politicas_cookies;
    public GuiTexture? boton_aceptar;
    public GuiTexture? boton_mas_info;

    public override int ExecutionOrder => OrdenEjecucion.Anclajes;

    protected override void Awake()
    {
        var f = fondo!.PixelInset;
        float h = f.Height;
        var texto = guitext_politicas_cookies!;
        texto.PixelOffset = new Vector2(texto.PixelOffset.X, f.Y + 0.5f * h + 0.1f * h);
        boton_aceptar!.PixelInset = boton_aceptar.PixelInset with { Y = f.Y + 0.1f * h };
        boton_mas_info!.PixelInset = boton_mas_info.PixelInset with { Y = boton_aceptar.PixelInset.Y };
    }
}
