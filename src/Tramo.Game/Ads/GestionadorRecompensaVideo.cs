using System.Collections;
using System.Numerics;
using Tramo.Engine;
using Tramo.Game.CarDevelopment;
using Tramo.Game.Gui;

namespace Tramo.Game.Publicidad;

/// <summary>
/// The watch-a-video button of the car development and pre-race screens. Lifting a finger over
/// it asks the "AdVideo" object to show a video; a finger that slides onto it marks it too. The
/// button greys out when no video was ready and lights up again when one has loaded. Half a
/// second after the reward, the car development screen repairs every part for free and the
/// pre-race screen shows its confirmation. No click plays.
/// </summary>
public sealed class GestionadorRecompensaVideo : Component
{
    public GuiTexture? boton_ver_video;
    public Texture2D? textura_activado;
    public Texture2D? textura_desactivado;
    public bool boton_ver_video_pulsado;
    public GestionadorPanelMantenimiento? script_gestionador_panel_mantenimiento;
    public Vector2 input_position;
    public GameObject? HUD_recompensa_efectuada;
    public GameObject? HUD_informacion_recompensa;
    public bool recompensa_mantenimiento;
    public bool recompensa_mas_potencia;
    public GameObject? ad_video;

    protected override void Awake()
    {
        EstablecerTexturaBotonDesactivado(false);
        ad_video = GameObject.Find("AdVideo");
    }

    protected override void Update()
    {
        int n = Input.TouchCount;
        for (int t = 0; t < n; t++)
        {
            input_position = Input.GetTouch(t).Position;
            if (boton_ver_video!.HitTest(input_position) && ElementoPantalla.Mostrado(boton_ver_video))
            {
                boton_ver_video_pulsado = true;
                ElementoPantalla.SetAlpha(boton_ver_video, 0.3f);
            }
        }

        ControlOnOverBotones();

        for (int t = 0; t < n; t++)
        {
            var touch = Input.GetTouch(t);
            if (touch.Phase != TouchPhase.Ended) continue;
            input_position = touch.Position;
            if (!boton_ver_video_pulsado) continue;
            boton_ver_video_pulsado = false;
            ElementoPantalla.SetAlpha(boton_ver_video, 0.5f);
            if (boton_ver_video!.HitTest(input_position) && ad_video.IsAlive())
                ad_video.SendMessage("ShowRewardBasedVideo");
        }
    }

    /// <summary>The reward, half a second after it was earned.</summary>
    public IEnumerator Recompensar()
    {
        yield return new WaitSeconds(0.5f);
        if (recompensa_mantenimiento)
        {
            if (script_gestionador_panel_mantenimiento.IsAlive()) script_gestionador_panel_mantenimiento.RepararTodo();
        }
        else if (recompensa_mas_potencia)
        {
            HUD_recompensa_efectuada?.SetActive(true);
            HUD_informacion_recompensa?.SetActive(false);
        }
    }

    /// <summary>True: the look of "no video ready"; false: the normal look. Presses work either way.</summary>
    public void EstablecerTexturaBotonDesactivado(bool desactivado)
    {
        if (boton_ver_video != null) boton_ver_video.Texture = desactivado ? textura_desactivado : textura_activado;
    }

    public void ControlOnOverBotones()
    {
        for (int t = 0; t < Input.TouchCount; t++)
        {
            input_position = Input.GetTouch(t).Position;
            if (!boton_ver_video!.HitTest(input_position)) ElementoPantalla.SetAlpha(boton_ver_video, 0.5f);
        }
    }

    protected override bool OnMessage(string method, object? argument)
    {
        switch (method)
        {
            case "Recompensar" when argument == null:
                StartCoroutine(Recompensar());
                return true;
            case "EstablecerTexturaBotonDesactivado" when argument is bool b:
                EstablecerTexturaBotonDesactivado(b);
                return true;
            default:
                return false;
        }
    }
}
