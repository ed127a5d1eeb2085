/*
 * Turns touches on the race screen into a time scale, a drawn button and sound settings. Update
 * flags the button a touch began on and acts only when a touch ends over that button's rectangle.
 * Speed and pause presses go through SetEstadoEscena, which keeps time scale, stored state, bar
 * and effect volumes in step. GestionadorSonido holds the audio sources and must have recorded
 * their volumes in Awake before ActivarEfectosSonidos first writes them back, or it would restore
 * zeros.
 */
using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Gui;
using Tramo.Game.State;

namespace Tramo.Game.Race;

/// <summary>
/// The race's speed bar: pause (0), normal (1), double (2) and triple (3) speed, which is the time
/// scale, plus the race music switch. Only the current state's button is drawn; a hidden button
/// still answers touches over its rectangle.
/// </summary>
public sealed class GestionadorEstadoEscena : Component
{
    // Designer-set.
    public GuiTexture boton_velocidad_0 = null!, boton_velocidad_1 = null!, boton_velocidad_2 = null!;
    public GuiTexture boton_pausa = null!, boton_musica_fondo = null!;
    public Texture2D? textura_velocidad_0_activado, textura_velocidad_1_activado, textura_velocidad_2_activado, textura_pausa_activado;
    public GestionadorSonido script_gestionador_sonido = null!;

    // Working state.
    public int estado_escena;
    /// <summary>
    /// Each is set when a touch begins on its button and stays set across frames until the release
    /// code in Update consumes it.
    /// </summary>
    public bool boton_velocidad_0_pulsado, boton_velocidad_1_pulsado, boton_velocidad_2_pulsado, boton_pausa_pulsado, boton_musica_fondo_pulsado;
    /// <summary>
    /// Position of the touch being handled; Update writes it before Pulsable, Restaurar and Soltar
    /// test against it.
    /// </summary>
    public Vector2 input_position;

    public int GetEstadoEscena() => estado_escena;

    /// <summary>Sets the time scale and the bar to state <paramref name="e"/>; effects sound only at normal speed.</summary>
    public void SetEstadoEscena(int e)
    {
        Time.TimeScale = e;
        estado_escena = e;
        CambiarTexturasBotones(e);
        script_gestionador_sonido.ActivarEfectosSonidos(e == 1);
    }

    /// <summary>
    /// Button numbers run one below the state: state 2 draws boton_velocidad_1 and disables the
    /// other three, and 0 draws the pause button. A value outside 0 to 3 returns early and leaves
    /// the bar as it was.
    /// </summary>
    public void CambiarTexturasBotones(int v)
    {
        GuiTexture? actual; Texture2D? textura;
        switch (v)
        {
            case 0: actual = boton_pausa; textura = textura_pausa_activado; break;
            case 1: actual = boton_velocidad_0; textura = textura_velocidad_0_activado; break;
            case 2: actual = boton_velocidad_1; textura = textura_velocidad_1_activado; break;
            case 3: actual = boton_velocidad_2; textura = textura_velocidad_2_activado; break;
            default: return;
        }
        actual.Texture = textura;
        boton_pausa.Enabled = actual == boton_pausa;
        boton_velocidad_0.Enabled = actual == boton_velocidad_0;
        boton_velocidad_1.Enabled = actual == boton_velocidad_1;
        boton_velocidad_2.Enabled = actual == boton_velocidad_2;
    }

    protected override void Start()
    {
        estado_escena = 1;
        CambiarTexturasBotones(1);
        // This also writes the static time scale and the effect volumes, so the race opens at
        // normal speed whatever scale was set before.
        SetEstadoEscena(1);
        boton_musica_fondo.Enabled = script_gestionador_sonido.GetMusicaFondoActivada();
    }

    /// <summary>
    /// No button takes a new press once the race is being abandoned; a press begun earlier still
    /// completes, since Soltar does not look at that flag.
    /// </summary>
    private bool Pulsable(GuiTexture b) => ElementoPantalla.Mostrado(b) && !VariablesGlobales.abandonar_carrera && b.HitTest(input_position);

    protected override void Update()
    {
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var t = Input.GetTouch(i);
            input_position = t.Position;
            if (t.Phase == TouchPhase.Began)
            {
                if (Pulsable(boton_velocidad_0)) { boton_velocidad_0_pulsado = true; ElementoPantalla.SetAlpha(boton_velocidad_0, 0.3f); }
                else if (Pulsable(boton_velocidad_1)) { boton_velocidad_1_pulsado = true; ElementoPantalla.SetAlpha(boton_velocidad_1, 0.3f); }
                else if (Pulsable(boton_velocidad_2)) { boton_velocidad_2_pulsado = true; ElementoPantalla.SetAlpha(boton_velocidad_2, 0.3f); }
                else if (Pulsable(boton_musica_fondo)) boton_musica_fondo_pulsado = true;
                else if (Pulsable(boton_pausa)) { boton_pausa_pulsado = true; ElementoPantalla.SetAlpha(boton_pausa, 0.3f); }
            }

            // Runs in every touch phase: a finger that slides off brings the button back to 0.5
            // while its flag stays set, so sliding back and lifting there still counts.
            Restaurar(boton_velocidad_0);
            Restaurar(boton_velocidad_1);
            Restaurar(boton_velocidad_2);
            Restaurar(boton_musica_fondo);
            Restaurar(boton_pausa);

            if (t.Phase != TouchPhase.Ended) continue;
            // The flag is cleared before the hit test decides, so lifting outside the button
            // cancels the press. One ended touch settles one button.
            if (boton_velocidad_0_pulsado) { boton_velocidad_0_pulsado = false; if (Soltar(boton_velocidad_0)) SetEstadoEscena(1); }
            else if (boton_velocidad_1_pulsado) { boton_velocidad_1_pulsado = false; if (Soltar(boton_velocidad_1)) SetEstadoEscena(2); }
            else if (boton_velocidad_2_pulsado) { boton_velocidad_2_pulsado = false; if (Soltar(boton_velocidad_2)) SetEstadoEscena(3); }
            else if (boton_musica_fondo_pulsado)
            {
                boton_musica_fondo_pulsado = false;
                if (Soltar(boton_musica_fondo))
                {
                    // Read before the toggle below, so it gives the state about to come: with
                    // music on, the button is hidden and the music then muted. In the other order
                    // the button would show the opposite.
                    boton_musica_fondo.Enabled = !script_gestionador_sonido.GetMusicaFondoActivada();
                    script_gestionador_sonido.SetMusicaFondo();
                }
            }
            else if (boton_pausa_pulsado) { boton_pausa_pulsado = false; if (Soltar(boton_pausa)) SetEstadoEscena(0); }
        }
    }

    private void Restaurar(GuiTexture b)
    {
        if (!b.HitTest(input_position)) ElementoPantalla.SetAlpha(b, 0.5f);
    }

    private bool Soltar(GuiTexture b)
    {
        ElementoPantalla.SetAlpha(b, 0.5f);
        return b.HitTest(input_position);
    }
}

/// <summary>
/// The race audio: start sound, the player's engine and skid, and the race music. The three
/// effects are muted (volume 0) away from normal speed and get their designer volumes back.
/// </summary>
public sealed class GestionadorSonido : Component
{
    public AudioSource sonido_salida = null!, sonido_motor_player = null!, sonido_derrape_player = null!, musica_fondo = null!;
    public GestionadorSalida script_gestionar_salida = null!;

    public float volumen_sonido_salida, volumen_sonido_motor_player, volumen_sonido_derrape_player;

    protected override void Awake()
    {
        sonido_salida.Play();
        musica_fondo.Play();
        volumen_sonido_salida = sonido_salida.Volume;
        volumen_sonido_motor_player = sonido_motor_player.Volume;
        volumen_sonido_derrape_player = sonido_derrape_player.Volume;
    }

    protected override void Update()
    {
        if (script_gestionar_salida.GetSalidaPermitida()) sonido_salida.Stop();
    }

    public void ActivarEfectosSonidos(bool b)
    {
        if (b)
        {
            sonido_motor_player.Volume = volumen_sonido_motor_player;
            sonido_derrape_player.Volume = volumen_sonido_derrape_player;
            // Once the start is given, the start sound is stopped instead of turned up again, so a
            // return to normal speed does not bring it back.
            if (script_gestionar_salida.GetSalidaPermitida()) sonido_salida.Stop();
            else sonido_salida.Volume = volumen_sonido_salida;
        }
        else
        {
            sonido_salida.Volume = 0f;
            sonido_motor_player.Volume = 0f;
            sonido_derrape_player.Volume = 0f;
        }
    }

    public bool GetMusicaFondoActivada() => !musica_fondo.Mute;

    /// <summary>
    /// Flips the mute flag without stopping the source; GetMusicaFondoActivada reads the same flag,
    /// so there is no second copy to keep in step.
    /// </summary>
    public void SetMusicaFondo() => musica_fondo.Mute = !musica_fondo.Mute;
}
