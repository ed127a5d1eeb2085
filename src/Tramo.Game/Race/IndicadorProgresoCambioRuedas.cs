using System.Globalization;
using Tramo.Engine;

namespace Tramo.Game.Race;

/// <summary>
/// The player's pit-stop progress indicator; the car activates its object when a stop begins.
/// It steps through its 101 images over the stop time, shows the seconds gone, and hides itself
/// at 1.01 times the stop time.
/// </summary>
public sealed class IndicadorProgresoCambioRuedas : Component
{
    public Texture2D[] array_texturas_progreso = [];
    public GuiTexture? guitexture_progreso;
    public GuiText? texto_tiempo;
    public Coche script_coche_player = null!;

    public float progreso;
    public float tiempo_progreso;
    public float tiempo_parada;
    public float velocidad_progreso;
    public bool progreso_finalizado;

    // Texts of the tenths of seconds already shown, so a stop allocates each text once.
    private static readonly Dictionary<int, string> TextosTiempo = new();

    protected override void OnEnable()
    {
        progreso = 0;
        tiempo_progreso = 0;
        progreso_finalizado = false;
        tiempo_parada = script_coche_player.GetTiempoParada();
        velocidad_progreso = 100f / tiempo_parada;
    }

    protected override void Update()
    {
        if (progreso_finalizado) return;
        progreso += Time.DeltaTime * velocidad_progreso;
        if (progreso > 101f)
        {
            progreso_finalizado = true;
            DesactivarHUDProgreso();
        }
        else if (guitexture_progreso != null && array_texturas_progreso.Length > 0)
        {
            // At exactly 101 the stop is over: the last image (index 0) stays, never index -1.
            int i = Math.Clamp(100 - (int)MathF.Floor(progreso), 0, array_texturas_progreso.Length - 1);
            guitexture_progreso.Texture = array_texturas_progreso[i];
        }
        tiempo_progreso += Time.DeltaTime;
        if (texto_tiempo != null) texto_tiempo.Text = TextoTiempo(tiempo_progreso);
    }

    /// <summary>The seconds rounded to one decimal (halves to even), shortest form, then "\nsec".</summary>
    public static string TextoTiempo(float segundos)
    {
        double r = Math.Round(segundos, 1, MidpointRounding.ToEven);
        int clave = (int)Math.Round(r * 10);
        if (!TextosTiempo.TryGetValue(clave, out var s))
        {
            s = r.ToString("0.#", CultureInfo.InvariantCulture) + "\nsec";
            if (TextosTiempo.Count < 4096) TextosTiempo[clave] = s;
        }
        return s;
    }

    public void DesactivarHUDProgreso() => GameObject.SetActive(false);
}
