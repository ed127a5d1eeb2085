using Tramo.Engine;

namespace Tramo.Game.Race;

/// <summary>The stage chronometer, in scaled time; times read "mm:ss:hh", every part truncated.</summary>
public sealed class Cronometro : Component
{
    public float start_time;
    public float tiempo_crono;
    public string text_time_exacto = "00:00:00";
    public int minutos, segundos, fraccion;

    // The last text made, kept so that asking again for the same time builds nothing.
    private int ultimo_m = -1, ultimo_s = -1, ultimo_f = -1;

    public void IniciarCronometro() => start_time = Time.GameTime;

    /// <summary>Advances the chronometer to the scaled time now (the controller calls it every frame until the finish).</summary>
    public void ActualizarCronometro() => tiempo_crono = Time.GameTime - start_time;

    public float TiempoCronoNumerico() => tiempo_crono;

    public string TiempoCronoTextoExacto()
    {
        Partes(tiempo_crono, out minutos, out segundos, out fraccion);
        if (minutos != ultimo_m || segundos != ultimo_s || fraccion != ultimo_f)
        {
            ultimo_m = minutos; ultimo_s = segundos; ultimo_f = fraccion;
            text_time_exacto = Formato(minutos, segundos, fraccion);
        }
        return text_time_exacto;
    }

    /// <summary>The minutes, seconds and hundredths of the chronometer, as its text would show them.</summary>
    public void PartesCrono(out int m, out int s, out int f) => Partes(tiempo_crono, out m, out s, out f);

    public string EstablecerFormatoTiempo(float t)
    {
        Partes(t, out int m, out int s, out int f);
        return Formato(m, s, f);
    }

    internal static void Partes(float t, out int m, out int s, out int f)
    {
        m = (int)(t / 60f);
        s = (int)(t % 60f);
        f = (int)((t * 100f) % 100f);
    }

    /// <summary>"{0:00}:{1:00}:{2:00}": each part in at least two digits, built without boxing.</summary>
    private static string Formato(int m, int s, int f)
    {
        Span<char> buffer = stackalloc char[32];
        int n = Escribir(buffer, m);
        buffer[n++] = ':';
        n += Escribir(buffer[n..], s);
        buffer[n++] = ':';
        n += Escribir(buffer[n..], f);
        return new string(buffer[..n]);
    }

    private static int Escribir(Span<char> destino, int v)
    {
        v.TryFormat(destino, out int n, "00", System.Globalization.CultureInfo.InvariantCulture);
        return n;
    }
}
