using System.Collections;
using Tramo.Engine;
using Tramo.Game.State;

namespace Tramo.Game.Team;

/// <summary>
/// The achievement check of the stage result screen: 3 seconds after the screen opens, every
/// achievement still locked is tested against the career, in order 0 to 31, once; each one that
/// holds is unlocked for good and announced by the pop-up manager.
/// </summary>
public sealed class GestionLogrosDesbloqueados : Component
{
    public const float Retardo = 3f;

    public GestionadorMensajesLogros? script_gestionador_mensajes_logros;

    private static readonly int[] EtapasTierra = [0, 3, 4, 5, 7, 8, 9, 10, 11, 17, 19, 20, 21, 22, 23, 30, 31];
    private static readonly int[] EtapasAsfalto = [1, 2, 6, 16, 18, 28, 29];
    private static readonly int[] EtapasNieve = [12, 13, 14, 15, 24, 25, 26, 27];

    // Declared, so the tables are made as the screen is built, not at the check three seconds in.
    static GestionLogrosDesbloqueados() { }

    protected override void Start()
    {
        // Room for every achievement's key, so that unlocking them does not grow the store mid-screen.
        AlmacenPreferencias.HacerSitio(TitulosLogros.NumeroLogros);
        StartCoroutine(ComprobarLogros());
    }

    private IEnumerator ComprobarLogros()
    {
        yield return new WaitSeconds(Retardo);
        ComprobarTodos();
    }

    /// <summary>The one pass of the check: unlocks and announces every locked achievement whose condition holds now.</summary>
    public void ComprobarTodos()
    {
        var mensajes = script_gestionador_mensajes_logros!;
        for (int n = 0; n < TitulosLogros.NumeroLogros; n++)
        {
            if (VariablesGlobales.GetLogrosDesbloqueados(n) || !Condicion(n)) continue;
            VariablesGlobales.SetLogrosDesbloqueados(n);
            mensajes.MostrarNuevoMensajeLogro(TitulosLogros.Titulo(n), 2f, mensajes.array_texturas_logros[n]);
        }
    }

    /// <summary>Whether achievement n's condition holds in the stored career right now.</summary>
    public static bool Condicion(int n)
    {
        switch (n)
        {
            case 0: return !VariablesGlobales.abandonar_carrera;
            case 1: return AlmacenPreferencias.GetInt(ClavesPreferencias.numero_etapa_actual, 0) == 32;
            case 2: return VariablesGlobales.GetKilometrosRealizados() >= 100;
            case 3: return VariablesGlobales.GetKilometrosRealizados() >= 500;
            case 4: return VariablesGlobales.GetKilometrosRealizados() >= 1000;
            case 5: return AlgunaGanada(EtapasTierra);
            case 6: return AlgunaGanada(EtapasAsfalto);
            case 7: return AlgunaGanada(EtapasNieve);
            case 8: return TodoCocheComprado();
            case 9: return TodaSedeComprada();
            case 10: return VariablesGlobales.GetCarrerasGanadasCampeonato() >= 8;
            case 11: return VariablesGlobales.GetCarrerasGanadasCampeonato() >= 16;
            case 12: return VariablesGlobales.GetCarrerasGanadasCampeonato() >= 32;
            case 13: return VariablesGlobales.GetCampeonatosGanados() >= 1;
            case 14: return VariablesGlobales.GetCampeonatosGanados() >= 3;
            case 15: return VariablesGlobales.GetCampeonatosGanados() >= 10;
            default:
                if (n < 24)
                {
                    int r = n - 16;
                    for (int e = 4 * r; e < 4 * r + 4; e++) if (Ganada(e)) return true;
                    return false;
                }
                else
                {
                    int r = n - 24;
                    for (int e = 4 * r; e < 4 * r + 4; e++) if (!Ganada(e)) return false;
                    return true;
                }
        }
    }

    /// <summary>A stage of the current championship counts as won when the player's stored points for it are a first place's 25.</summary>
    private static bool Ganada(int e) => AlmacenPreferencias.GetInt(ClavesPreferencias.Puntuacion(0, e), 0) == 25;

    private static bool AlgunaGanada(int[] etapas)
    {
        foreach (int e in etapas) if (Ganada(e)) return true;
        return false;
    }

    private static bool TodoCocheComprado()
    {
        for (int i = 0; i < 5; i++)
        {
            if (!VariablesGlobales.GetMejorasMotorDesbloqueadas(i) || !VariablesGlobales.GetMejorasTransmisionDesbloqueadas(i)
                || !VariablesGlobales.GetMejorasNeumaticosDesbloqueadas(i) || !VariablesGlobales.GetMejorasSuspensionDesbloqueadas(i)
                || !VariablesGlobales.GetMejorasAerodinamicaDesbloqueadas(i) || !VariablesGlobales.GetMejorasGasolinaDesbloqueadas(i)
                || !VariablesGlobales.GetMejorasEscapeDesbloqueadas(i) || !VariablesGlobales.GetMejorasFrenosDesbloqueadas(i))
                return false;
        }
        for (int i = 0; i < 9; i++) if (!VariablesGlobales.GetMejoras_i_mas_d_Desbloqueadas(i)) return false;
        return true;
    }

    private static bool TodaSedeComprada()
    {
        for (int i = 0; i < 16; i++)
        {
            if (!VariablesGlobales.GetMejorasSedeIngenieriaDesbloqueadas(i) || !VariablesGlobales.GetMejorasSedeAerodinamicaDesbloqueadas(i)
                || !VariablesGlobales.GetMejorasSedeFormacionIngenierosDesbloqueadas(i) || !VariablesGlobales.GetMejorasSedeFormacionMecanicosDesbloqueadas(i))
                return false;
        }
        return true;
    }
}

/// <summary>An achievement announcement waiting in the pop-up queue.</summary>
public sealed class MensajeLogro
{
    public string texto;
    public float duracion;
    public Texture2D? textura_icono;

    public MensajeLogro(string t, float d, Texture2D? textura)
    {
        texto = t;
        duracion = d;
        textura_icono = textura;
    }
}

/// <summary>
/// The achievement pop-up: icon, background and title fade in with a sound; announcements that
/// arrive meanwhile queue up (32 places). A shown message that has had its time gives way to the
/// next one by rising and fading out; the last one stays until the screen is left.
/// </summary>
public sealed class GestionadorMensajesLogros : Component
{
    public const int PlazasCola = 32;

    public GuiTexture? icono_logro;
    public GuiTexture? fondo_texto_logro;
    public GuiText? texto_logro;
    public Texture2D[] array_texturas_logros = [];
    public MensajeLogro?[] cola_mensajes = [];
    public bool mensajes_en_cola;
    public bool aumentar_alpha;
    public bool disminuir_alpha;
    public float duracion_mensaje;
    public bool mostrando_mensaje;
    public System.Numerics.Vector2 posicion_original_texto_logro;
    public System.Numerics.Vector2 posicion_original_fondo_texto_logro;
    public System.Numerics.Vector2 posicion_original_icono_logro;
    public AudioSource? efecto_sonido_logro;

    protected override void Start()
    {
        Time.TimeScale = 1f;
        AudioListener.Volume = 1f;
        VariablesGlobales.reproducir_musica_menus = true;
        cola_mensajes = new MensajeLogro?[PlazasCola];
        empezar_a_desvanecer = () => disminuir_alpha = true;
        for (int i = libres.Count; i < PlazasCola; i++) libres.Push(new MensajeLogro("", 0f, null));
        icono_logro!.GameObject.SetActive(false);
        fondo_texto_logro!.GameObject.SetActive(false);
        texto_logro!.GameObject.SetActive(false);
        posicion_original_icono_logro = new(icono_logro.PixelInset.X, icono_logro.PixelInset.Y);
        posicion_original_fondo_texto_logro = new(fondo_texto_logro.PixelInset.X, fondo_texto_logro.PixelInset.Y);
        posicion_original_texto_logro = texto_logro.PixelOffset;
    }

    protected override void FixedUpdate()
    {
        var texto = texto_logro!;
        if (texto.GameObject.ActiveSelf)
        {
            if (aumentar_alpha)
            {
                if (texto.Color.A >= 1f)
                {
                    aumentar_alpha = false;
                    DisminuirAlpha(duracion_mensaje);
                }
                else Alphas(texto.Color.A + 0.1f);
            }
            else if (disminuir_alpha && mensajes_en_cola)
            {
                Alphas(texto.Color.A - 0.03f);
                if (texto.Color.A <= 0f)
                {
                    disminuir_alpha = false;
                    texto.GameObject.SetActive(false);
                    icono_logro!.GameObject.SetActive(false);
                    fondo_texto_logro!.GameObject.SetActive(false);
                }
            }
            if (mensajes_en_cola) EfectoMovimientoMensaje();
            else RestaurarPosicionMensajeLogro();
        }
        else
        {
            mostrando_mensaje = false;
            RestaurarPosicionMensajeLogro();
        }

        if (mensajes_en_cola && !mostrando_mensaje)
        {
            var m = cola_mensajes[0]!;
            MostrarNuevoMensajeLogro(m.texto, m.duracion, m.textura_icono);
            EliminarMensajeCola();
        }
    }

    private void Alphas(float a)
    {
        texto_logro!.SetAlpha(a);
        float t = texto_logro.Color.A;
        icono_logro!.SetAlpha(t);
        fondo_texto_logro!.SetAlpha(t * 0.2f);
    }

    public void EfectoMovimientoMensaje()
    {
        SubirY(icono_logro!, 0.3f);
        SubirY(fondo_texto_logro!, 0.3f);
        texto_logro!.PixelOffset += new System.Numerics.Vector2(0f, 0.3f);
    }

    private static void SubirY(GuiTexture g, float d) => g.PixelInset = g.PixelInset with { Y = g.PixelInset.Y + d };

    public void RestaurarPosicionMensajeLogro()
    {
        icono_logro!.PixelInset = icono_logro.PixelInset with { Y = posicion_original_icono_logro.Y };
        fondo_texto_logro!.PixelInset = fondo_texto_logro.PixelInset with { Y = posicion_original_fondo_texto_logro.Y };
        texto_logro!.PixelOffset = new(texto_logro.PixelOffset.X, posicion_original_texto_logro.Y);
    }

    /// <summary>The shown message starts to give way once <paramref name="t"/> seconds have passed.</summary>
    public void DisminuirAlpha(float t) => RunAfter(t, empezar_a_desvanecer ??= () => disminuir_alpha = true);

    // Made once, as the screen starts: an announcement's wait and its place in the queue allocate nothing.
    private Action? empezar_a_desvanecer;
    private readonly Stack<MensajeLogro> libres = new(PlazasCola);

    private MensajeLogro Mensaje(string m, float d, Texture2D? t)
    {
        if (!libres.TryPop(out var msj)) return new MensajeLogro(m, d, t);
        msj.texto = m;
        msj.duracion = d;
        msj.textura_icono = t;
        return msj;
    }

    public void ColocarMensajeCola(MensajeLogro msj)
    {
        for (int i = 0; i < cola_mensajes.Length; i++)
        {
            if (cola_mensajes[i] != null) continue;
            cola_mensajes[i] = msj;
            mensajes_en_cola = true;
            return;
        }
        // A full queue drops the message.
        Devolver(msj);
    }

    public void EliminarMensajeCola()
    {
        if (cola_mensajes[0] is { } fuera) Devolver(fuera);
        for (int i = 0; i < cola_mensajes.Length - 1; i++) cola_mensajes[i] = cola_mensajes[i + 1];
        cola_mensajes[^1] = null;
        if (cola_mensajes[0] == null) mensajes_en_cola = false;
    }

    private void Devolver(MensajeLogro msj)
    {
        msj.texto = "";
        msj.textura_icono = null;
        if (libres.Count < PlazasCola) libres.Push(msj);
    }

    /// <summary>Shows an announcement at once, or queues it while another is showing.</summary>
    public void MostrarNuevoMensajeLogro(string m, float d, Texture2D? t)
    {
        if (mostrando_mensaje)
        {
            ColocarMensajeCola(Mensaje(m, d, t));
            return;
        }
        efecto_sonido_logro?.PlayOneShot(efecto_sonido_logro.Clip, 1f);
        mostrando_mensaje = true;
        duracion_mensaje = d;
        texto_logro!.Text = m;
        texto_logro.SetAlpha(0f);
        icono_logro!.SetAlpha(0f);
        aumentar_alpha = true;
        icono_logro.Texture = t;
        icono_logro.GameObject.SetActive(true);
        fondo_texto_logro!.GameObject.SetActive(true);
        texto_logro.GameObject.SetActive(true);
    }
}
