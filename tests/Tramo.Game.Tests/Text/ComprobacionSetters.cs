using Tramo.Engine;
using Tramo.Game.Tests.Support;
using Tramo.Game.Text;
using Xunit;

namespace Tramo.Game.Tests.Text;

/// <summary>Shared checks for the text setters' fixture scenes.</summary>
internal static class ComprobacionSetters
{
    // What one label must read, in language 0 or 1.
    internal static (string, Func<int, string>) L(string etiqueta, string[] par) => (etiqueta, l => par[l]);
    internal static (string, Func<int, string>) L(string etiqueta, Func<int, string> texto) => (etiqueta, texto);

    /// <summary>
    /// Loads a fixture scene for the setter and checks: before the first frame every label of the
    /// table reads its Spanish text and every other label is left empty; a switch to English
    /// leaves the labels as they were; asking the setter again shows English, and so does
    /// entering the screen again.
    /// </summary>
    /// <param name="preparar">Career values set once the run has started, before the scene loads.</param>
    internal static EscenaDeEtiquetas<T> Comprobar<T>((string etiqueta, Func<int, string> texto)[] tabla,
        Action<T>? refrescar, Action<T>? configurar = null, string[]? sinAsignar = null, Action? preparar = null)
        where T : Component, new()
    {
        using var juego = new GameTestHost();
        preparar?.Invoke();
        var escena = new EscenaDeEtiquetas<T>(juego.Host, configurar, sinAsignar ?? []);
        Assert.Contains(escena.Etiquetas.Values, e => !e.GameObject.ActiveInHierarchy);

        // Every single label field of the setter is covered by the table.
        var campos = escena.Etiquetas.Keys.Where(k => !k.Contains('[')).ToHashSet();
        campos.ExceptWith(tabla.Select(t => t.etiqueta));
        Assert.Empty(campos);

        void TodasEn(int idioma)
        {
            var esperadas = tabla.ToDictionary(t => t.etiqueta, t => t.texto(idioma));
            foreach (var (nombre, etiqueta) in escena.Etiquetas)
                Assert.True((esperadas.TryGetValue(nombre, out var s) ? s : "") == etiqueta.Text, $"{typeof(T).Name}.{nombre} reads \"{etiqueta.Text}\"");
        }

        TodasEn(0);
        TextoJuego.EstablecerIdioma(1);
        TodasEn(0);
        if (refrescar != null)
        {
            refrescar(escena.Setter);
            TodasEn(1);
        }
        escena.Recargar();
        TodasEn(1);
        TextoJuego.EstablecerIdioma(0);
        return escena;
    }

    // The fourteen tyre labels and the caption each shows (label names write superblandos and
    // lluvia_extremos).
    internal static (string, Func<int, string>)[] Neumaticos =>
    [
        L("guitext_boton_neumaticos_asfalto_superblandos", TextoJuego.array_boton_neumaticos_asfalto_super_blandos),
        L("guitext_boton_neumaticos_asfalto_blandos", TextoJuego.array_boton_neumaticos_asfalto_blandos),
        L("guitext_boton_neumaticos_asfalto_medios", TextoJuego.array_boton_neumaticos_asfalto_medios),
        L("guitext_boton_neumaticos_asfalto_duros", TextoJuego.array_boton_neumaticos_asfalto_duros),
        L("guitext_boton_neumaticos_asfalto_lluvia_intermedios", TextoJuego.array_boton_neumaticos_asfalto_lluvia_intermedios),
        L("guitext_boton_neumaticos_asfalto_lluvia_extremos", TextoJuego.array_boton_neumaticos_asfalto_lluvia_extrema),
        L("guitext_boton_neumaticos_tierra_superblandos", TextoJuego.array_boton_neumaticos_tierra_super_blandos),
        L("guitext_boton_neumaticos_tierra_blandos", TextoJuego.array_boton_neumaticos_tierra_blandos),
        L("guitext_boton_neumaticos_tierra_medios", TextoJuego.array_boton_neumaticos_tierra_medios),
        L("guitext_boton_neumaticos_tierra_duros", TextoJuego.array_boton_neumaticos_tierra_duros),
        L("guitext_boton_neumaticos_tierra_lluvia_intermedios", TextoJuego.array_boton_neumaticos_tierra_lluvia_intermedios),
        L("guitext_boton_neumaticos_tierra_lluvia_extremos", TextoJuego.array_boton_neumaticos_tierra_lluvia_extrema),
        L("guitext_boton_neumaticos_nieve_polvo", TextoJuego.array_boton_neumaticos_nieve_polvo),
        L("guitext_boton_neumaticos_nieve_hielo", TextoJuego.array_boton_neumaticos_nieve_hielo),
    ];

    internal static (string, Func<int, string>)[] BotonesMapaYReglajes =>
    [
        L("guitext_boton_mapa_motor_conservador", TextoJuego.array_boton_mapa_motor_conservador),
        L("guitext_boton_mapa_motor_equilibrado", TextoJuego.array_boton_mapa_motor_equilibrado),
        L("guitext_boton_mapa_motor_agresivo", TextoJuego.array_boton_mapa_motor_agresivo),
        L("guitext_boton_reglajes_transmision_rectas", TextoJuego.array_boton_reglajes_transmision_rectas),
        L("guitext_boton_reglajes_transmision_equilibrado", TextoJuego.array_boton_reglajes_transmision_equilibrado),
        L("guitext_boton_reglajes_transmision_curvas", TextoJuego.array_boton_reglajes_transmision_curvas),
        L("guitext_boton_estrategia", TextoJuego.array_boton_estrategia),
        L("guitext_info_condiciones_climaticas_actuales", TextoJuego.array_info_condiciones_climaticas_actuales),
        L("guitext_boton_aceptar", TextoJuego.array_boton_aceptar),
    ];

    internal static string[] Par(string campo) => (string[])typeof(TextoJuego).GetField(campo)!.GetValue(null)!;
}
