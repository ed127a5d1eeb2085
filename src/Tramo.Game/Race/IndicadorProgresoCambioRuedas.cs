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

    // The seconds shown are written here and handed to the label as characters.
    private readonly char[] buffer = new char[32];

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
        if (texto_tiempo != null) texto_tiempo.SetText(buffer.AsSpan(0, EscribirTiempo(tiempo_progreso, buffer)));
    }

    /// <summary>The seconds rounded to one decimal (halves to even), shortest form, then "\nsec".</summary>
    public static string TextoTiempo(float segundos)
    {
        Span<char> b = stackalloc char[32];
        return new string(b[..EscribirTiempo(segundos, b)]);
    }

    /// <summary>Writes <see cref="TextoTiempo"/> into a buffer of at least 32 characters; returns its length.</summary>
    private static int EscribirTiempo(float segundos, Span<char> destino)
    {
        double r = Math.Round(segundos, 1, MidpointRounding.ToEven);
        if (!r.TryFormat(destino, out int n, "0.#", CultureInfo.InvariantCulture) || n + 4 > destino.Length)
            n = 0;
        "\nsec".AsSpan().CopyTo(destino[n..]);
        return n + 4;
    }

    public void DesactivarHUDProgreso() => GameObject.SetActive(false);
}
