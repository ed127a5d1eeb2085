/*
 * Warns the player about worn tyres and low fuel, by timed call-outs and by strip icons. In
 * GestionadorMensajesCopiloto, Update samples both levels and fills a small queue, while
 * FixedUpdate fades the visible message and, when none is showing, takes the next from the front.
 * The text object being active marks a message on screen, and its colour's alpha holds the
 * progress of the fade. GestionadorHUDPlayer reads the same levels on its own timer and switches
 * its icons directly.
 */
using Tramo.Engine;
using Tramo.Game.State;
using Tramo.Game.Text;

namespace Tramo.Game.Race;

/// <summary>A co-driver call-out waiting to be shown (the queue keeps one of each kind, so each kind's is reused).</summary>
public sealed class MensajeCopiloto(string m, float d, TipoMensajeCopiloto t)
{
    public string mensaje = m;
    public float duracion = d;
    public TipoMensajeCopiloto tipo_mensaje = t;
}

/// <summary>
/// The co-driver's call-outs about worn tyres and low fuel: checked every 8 s of race time,
/// queued two deep, each fading in, staying and fading out in fixed steps.
/// </summary>
public sealed class GestionadorMensajesCopiloto : Component
{
    /// <summary>
    /// Strict limit, shared with GestionadorHUDPlayer: 19.9 warns, 20 does not.
    /// </summary>
    public const float Umbral = 20f;

    // Designer-set.
    public Neumaticos script_neumaticos = null!;
    public DepositoGasolina script_deposito_gasolina = null!;
    public GuiText mensaje = null!;
    public GuiTexture icono_mensaje = null!, icono_atencion = null!;
    public Texture2D? textura_neumatico, textura_gasolina, textura_adelantamiento;
    public GuiTexture icono_copiloto = null!;
    public Texture2D[] array_texturas_copiloto = [];

    // Working state.
    public MensajeCopiloto?[] cola_mensajes = new MensajeCopiloto?[2];
    /// <summary>
    /// mensajes_en_cola tells whether slot 0 is filled; the other two are true while a message of
    /// that kind waits, not while it is shown.
    /// </summary>
    public bool mensajes_en_cola, mensaje_neumatico_en_cola, mensaje_gasolina_en_cola;
    public bool mostrando_mensaje, aumentar_alpha, disminuir_alpha;
    public float duracion_mensaje;
    public float tiempo;
    public float retardo = 8f;

    private MensajeCopiloto? mensaje_neumatico, mensaje_gasolina;
    private Action? empezar_a_desvanecer;

    protected override void Start()
    {
        cola_mensajes = new MensajeCopiloto?[2];
        mensaje_neumatico = new MensajeCopiloto(TextoJuego.neumaticos_mal_estado, 2f, TipoMensajeCopiloto.neumatico);
        mensaje_gasolina = new MensajeCopiloto(TextoJuego.poca_gasolina, 2f, TipoMensajeCopiloto.gasolina);
        empezar_a_desvanecer = () => disminuir_alpha = true;
        icono_mensaje.GameObject.SetActive(false);
        icono_atencion.GameObject.SetActive(false);
        mensaje.GameObject.SetActive(false);
        icono_copiloto.Texture = array_texturas_copiloto[VariablesGlobales.GetCopilotoContratado()];
    }

    protected override void Update()
    {
        // A waiting message holds back the check without moving tiempo, so once the queue empties
        // an overdue check runs at the next Update.
        if (Time.GameTime <= tiempo || mensajes_en_cola) return;
        if (script_neumaticos.GetEstadoNeumaticos() < Umbral && !mensaje_neumatico_en_cola)
            ColocarMensajeCola(Mensaje(ref mensaje_neumatico, TextoJuego.neumaticos_mal_estado, TipoMensajeCopiloto.neumatico));
        if (script_deposito_gasolina.GetEstadoDepositoGasolina() < Umbral && !mensaje_gasolina_en_cola)
            ColocarMensajeCola(Mensaje(ref mensaje_gasolina, TextoJuego.poca_gasolina, TipoMensajeCopiloto.gasolina));
        tiempo = Time.GameTime + retardo;
    }

    protected override void FixedUpdate()
    {
        // The flag falls one fixed step after the text is hidden, so the next message starts in a
        // later step than the one that ended the last.
        if (!mensaje.GameObject.ActiveSelf) mostrando_mensaje = false;
        else
        {
            float a = mensaje.Color.A;
            // Avanzar works on the two direction flags and the alpha through ref; the alpha is a
            // local copy, so it reaches the screen only by the SetAlpha calls below.
            var paso = FundidoAviso.Avanzar(ref aumentar_alpha, ref disminuir_alpha, ref a);
            // Full opacity starts the wait: the fade-out is set off duracion_mensaje seconds
            // later, 2 for the messages made here.
            if (paso == FundidoAviso.Paso.Opaco) DisminuirAlpha(duracion_mensaje);
            else if (paso != FundidoAviso.Paso.Quieto)
            {
                mensaje.SetAlpha(a);
                icono_mensaje.SetAlpha(a);
            }
            if (paso == FundidoAviso.Paso.Apagado)
            {
                mensaje.GameObject.SetActive(false);
                icono_mensaje.GameObject.SetActive(false);
                icono_atencion.GameObject.SetActive(false);
            }
        }
        if (mensajes_en_cola && !mostrando_mensaje)
        {
            // The message's values are handed over before it leaves the queue, so its kind can be
            // queued again while it is still on screen.
            var m = cola_mensajes[0]!;
            MostrarNuevoMensajeCopiloto(m.mensaje, m.duracion, m.tipo_mensaje);
            EliminarMensajeCola();
        }
    }

    /// <summary>The call-out of one kind, 2 s long: a kind is queued at most once at a time, so its message is reused.</summary>
    private static MensajeCopiloto Mensaje(ref MensajeCopiloto? guardado, string texto, TipoMensajeCopiloto tipo)
    {
        // Made here only if Start has not done so. Text and duration are rewritten at each use;
        // the kind is not, as each stored field serves one kind.
        guardado ??= new MensajeCopiloto(texto, 2f, tipo);
        guardado.mensaje = texto;
        guardado.duracion = 2f;
        return guardado;
    }

    /// <summary>
    /// Takes the first free slot and raises the flags; with both slots full the message is dropped
    /// and no flag changes.
    /// </summary>
    public void ColocarMensajeCola(MensajeCopiloto msj)
    {
        for (int i = 0; i < cola_mensajes.Length; i++)
        {
            if (cola_mensajes[i] != null) continue;
            cola_mensajes[i] = msj;
            if (msj.tipo_mensaje == TipoMensajeCopiloto.gasolina) mensaje_gasolina_en_cola = true;
            else if (msj.tipo_mensaje == TipoMensajeCopiloto.neumatico) mensaje_neumatico_en_cola = true;
            mensajes_en_cola = true;
            return;
        }
    }

    /// <summary>
    /// Clears the head's kind flag, then moves the rest forward: [tyre, fuel] becomes [fuel, empty]
    /// with mensajes_en_cola still true, and a second call leaves it false.
    /// </summary>
    public void EliminarMensajeCola()
    {
        var cabeza = cola_mensajes[0];
        if (cabeza != null)
        {
            if (cabeza.tipo_mensaje == TipoMensajeCopiloto.neumatico) mensaje_neumatico_en_cola = false;
            else if (cabeza.tipo_mensaje == TipoMensajeCopiloto.gasolina) mensaje_gasolina_en_cola = false;
            cola_mensajes[0] = null;
        }
        for (int i = 1; i < cola_mensajes.Length; i++) cola_mensajes[i - 1] = cola_mensajes[i];
        cola_mensajes[^1] = null;
        mensajes_en_cola = cola_mensajes[0] != null;
    }

    public void MostrarNuevoMensajeCopiloto(string m, float d, TipoMensajeCopiloto tipo_msj)
    {
        mostrando_mensaje = true;
        duracion_mensaje = d;
        mensaje.Text = m;
        // Opacity goes to 0 before the text is activated, so it does not appear at the alpha left
        // by the last message.
        mensaje.SetAlpha(0f);
        icono_mensaje.SetAlpha(0f);
        aumentar_alpha = true;
        mensaje.GameObject.SetActive(true);
        switch (tipo_msj)
        {
            case TipoMensajeCopiloto.neumatico: icono_mensaje.Texture = textura_neumatico; icono_atencion.GameObject.SetActive(true); break;
            case TipoMensajeCopiloto.gasolina: icono_mensaje.Texture = textura_gasolina; icono_atencion.GameObject.SetActive(true); break;
            default: icono_mensaje.Texture = textura_adelantamiento; icono_atencion.GameObject.SetActive(false); break;
        }
        icono_mensaje.GameObject.SetActive(true);
    }

    /// <summary>The call-out starts fading out <paramref name="t"/> seconds from now.</summary>
    public void DisminuirAlpha(float t) => RunAfter(t, empezar_a_desvanecer ??= () => disminuir_alpha = true);
}

/// <summary>The warning icons of the player's strip: tyres, fuel and the warning sign, checked every 3 s.</summary>
public sealed class GestionadorHUDPlayer : Component
{
    public Neumaticos script_neumaticos = null!;
    public DepositoGasolina script_deposito_gasolina = null!;
    public GuiTexture icono_neumatico = null!, icono_gasolina = null!, icono_atencion = null!;

    public float tiempo;
    public float retardo = 3f;

    protected override void Update()
    {
        if (Time.GameTime <= tiempo) return;
        bool neum = script_neumaticos.GetEstadoNeumaticos() < GestionadorMensajesCopiloto.Umbral;
        bool gas = script_deposito_gasolina.GetEstadoDepositoGasolina() < GestionadorMensajesCopiloto.Umbral;
        if (neum) icono_atencion.GameObject.SetActive(true);
        icono_neumatico.GameObject.SetActive(neum);
        if (gas) icono_atencion.GameObject.SetActive(true);
        icono_gasolina.GameObject.SetActive(gas);
        // Both warnings share the sign: it goes on if either level is low and off only when
        // neither is. With tyres at 15 and fuel at 60, the tyre icon and the sign show.
        if (!neum && !gas) icono_atencion.GameObject.SetActive(false);
        tiempo = Time.GameTime + retardo;
    }
}
