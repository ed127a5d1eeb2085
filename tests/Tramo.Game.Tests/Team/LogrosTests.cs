/*
 * Covers how achievements are unlocked, announced and shown in the gallery. Career state is
 * prepared first, then ComprobarEnResultado opens the stage result, where a delayed check unlocks
 * achievements and hands their titles to GestionadorMensajesLogros. That component shows one
 * message at a time and queues the rest. Desbloqueados and Anunciados read back the two outcomes,
 * and the last tests open the gallery scene to check icons, paging and layout.
 */
using Tramo.Engine;
using Tramo.Game.Art.Team;
using Tramo.Game.Scenes;
using Tramo.Game.State;
using Tramo.Game.Team;
using Xunit;

namespace Tramo.Game.Tests.Team;

public class LogrosTests
{
    private const string Resultado = "EscenaResultadoPartida";

    /// <summary>
    /// Marks a stage as won by storing a score of 25 for it. The achievement check reads these
    /// scores, so this must run before the result scene opens.
    /// </summary>
    private static void Ganada(int etapa) => AlmacenPreferencias.SetInt(ClavesPreferencias.Puntuacion(0, etapa), 25);

    /// <summary>Opens the stage result with the career as prepared and lets its achievement check run.</summary>
    private static GestionadorMensajesLogros ComprobarEnResultado(EquipoFixture f, int etapa = 0, int posicion = 5)
    {
        AlmacenPreferencias.SetInt(ClavesPreferencias.numero_etapa_actual, etapa);
        VariablesGlobales.posicion_player_ultima_carrera = posicion;
        f.Abrir(Resultado);
        var m = EquipoFixture.Buscar<GestionadorMensajesLogros>();
        // The two waits bracket the check, which runs about 3 s after opening: nothing may show at
        // 2.9 s, and the outcome is ready at 3.1 s.
        f.Host.RunSeconds(2.9f);
        Assert.False(m.mostrando_mensaje);
        f.Host.RunSeconds(0.2f);
        return m;
    }

    /// <summary>The titles announced, in order: the one showing, then the queue.</summary>
    private static string[] Anunciados(GestionadorMensajesLogros m)
    {
        var l = new List<string>();
        if (m.mostrando_mensaje) l.Add(m.texto_logro!.Text);
        // The queue is a fixed array whose free places are null, so those are skipped.
        foreach (var x in m.cola_mensajes) if (x != null) l.Add(x.texto);
        return l.ToArray();
    }

    private static int[] Desbloqueados()
    {
        var l = new List<int>();
        // Walks the 32 achievements in ascending order, which is why the expected arrays must be
        // sorted too.
        for (int n = 0; n < 32; n++) if (VariablesGlobales.GetLogrosDesbloqueados(n)) l.Add(n);
        return l.ToArray();
    }

    [Fact]
    public void LaPrimeraEtapaGanadaDesbloqueaTresLogrosEnOrden()
    {
        using var f = new EquipoFixture();
        Ganada(0);
        var m = ComprobarEnResultado(f, etapa: 0, posicion: 1);
        // One win on stage 0 meets three conditions: a completed stage (0), a win on dirt (5) and
        // the Australia stage (16). They are announced in ascending number.
        Assert.Equal([0, 5, 16], Desbloqueados());
        Assert.Equal(["COMPLETA 1 ETAPA", "GANA ETAPA DE TIERRA", "ETAPA AUSTRALIA"], Anunciados(m));
        Assert.Same(ArteEquipo.Logro(0), m.icono_logro!.Texture);
        // The first message is already on screen, so the first place in the queue holds the second
        // achievement.
        Assert.Same(ArteEquipo.Logro(5), m.cola_mensajes[0]!.textura_icono);
        Assert.Equal(2f, m.cola_mensajes[0]!.duracion);
    }

    /// <summary>
    /// Each name selects a branch of the switch in the test below, and a name without a branch
    /// would run on the plain career. Number 0, for completing a stage, appears in every row but
    /// the abandoned one.
    /// </summary>
    public static TheoryData<string, int[]> Casos() => new()
    {
        // name, expected unlocked set
        { "abandono con 100 km", [2] },
        { "99 km", [0] },
        { "500 km", [0, 2, 3] },
        { "ultima etapa ganando el campeonato", [0, 1, 5, 13, 23] },
        { "tres campeonatos ya ganados", [0, 13, 14] },
        { "todo el coche menos un avance", [0] },
        { "todo el coche", [0, 8] },
        { "toda la sede", [0, 9] },
        { "rally de Mexico entero", [0, 5, 18, 26] },
        { "rally entero pero una etapa borrada", [0, 5, 18] },
        { "etapas de asfalto y nieve", [0, 6, 7, 19, 20] },
        { "ocho victorias en el campeonato", [0, 10] },
    };

    [Theory]
    [MemberData(nameof(Casos))]
    public void CadaLogroTieneSuCondicion(string caso, int[] esperados)
    {
        using var f = new EquipoFixture();
        // Fifth place on stage 4 with nothing else prepared unlocks number 0 alone, so whatever
        // else a row expects comes from its own branch.
        int etapa = 4, posicion = 5;
        switch (caso)
        {
            // Abandoning withholds number 0, yet the kilometres still count: exactly 100 is enough
            // for number 2.
            case "abandono con 100 km": VariablesGlobales.abandonar_carrera = true; VariablesGlobales.SetKilometrosRealizados(100); break;
            case "99 km": VariablesGlobales.SetKilometrosRealizados(99); break;
            // 500 km passes both distance marks at once, so numbers 2 and 3 unlock together.
            case "500 km": VariablesGlobales.SetKilometrosRealizados(500); break;
            // Stage 31 is the last one. Winning the championship there brings number 13 without
            // the counter being set beforehand.
            case "ultima etapa ganando el campeonato": etapa = 31; posicion = 1; Ganada(31); break;
            // Three titles unlock 13 and also 14, so the lower mark is granted along with the
            // higher.
            case "tres campeonatos ya ganados": VariablesGlobales.SetCampeonatosGanados(3); break;
            case "todo el coche menos un avance":
            case "todo el coche":
                for (int i = 0; i < 5; i++)
                {
                    VariablesGlobales.SetMejorasMotorDesbloqueadas(i); VariablesGlobales.SetMejorasTransmisionDesbloqueadas(i);
                    VariablesGlobales.SetMejorasNeumaticosDesbloqueadas(i); VariablesGlobales.SetMejorasSuspensionDesbloqueadas(i);
                    VariablesGlobales.SetMejorasAerodinamicaDesbloqueadas(i); VariablesGlobales.SetMejorasGasolinaDesbloqueadas(i);
                    VariablesGlobales.SetMejorasEscapeDesbloqueadas(i); VariablesGlobales.SetMejorasFrenosDesbloqueadas(i);
                }
                // Leaving out index 7 makes 48 of the 49 car upgrades, and number 8 must then stay
                // locked.
                for (int i = 0; i < 9; i++) if (caso == "todo el coche" || i != 7) VariablesGlobales.SetMejoras_i_mas_d_Desbloqueadas(i);
                break;
            case "toda la sede":
                for (int i = 0; i < 16; i++)
                {
                    VariablesGlobales.SetMejorasSedeIngenieriaDesbloqueadas(i); VariablesGlobales.SetMejorasSedeAerodinamicaDesbloqueadas(i);
                    VariablesGlobales.SetMejorasSedeFormacionIngenierosDesbloqueadas(i); VariablesGlobales.SetMejorasSedeFormacionMecanicosDesbloqueadas(i);
                }
                break;
            // Stages 8 to 11 make up this rally. The stage just run is 12, in fifth place, so 18
            // and 26 come from the stored scores and not from the latest position.
            case "rally de Mexico entero": for (int e = 8; e < 12; e++) Ganada(e); etapa = 12; break;
            // Stops before stage 11: with three wins out of four, number 26 is withheld while 5
            // and 18 remain.
            case "rally entero pero una etapa borrada": for (int e = 8; e < 11; e++) Ganada(e); etapa = 12; break;
            case "etapas de asfalto y nieve": Ganada(16); Ganada(13); etapa = 17; break;
            case "ocho victorias en el campeonato": VariablesGlobales.SetCarrerasGanadasCampeonato(8); break;
        }
        ComprobarEnResultado(f, etapa, posicion);
        // Compares the full set, so an achievement unlocked by mistake fails the test just as a
        // missing one does.
        Assert.Equal(esperados, Desbloqueados());
    }

    [Fact]
    public void UnLogroYaDesbloqueadoNoSeVuelveAAnunciar()
    {
        using var f = new EquipoFixture();
        VariablesGlobales.SetLogrosDesbloqueados(0);
        // 150 km lies between the marks of 100 and 500, so number 2 is the one new achievement;
        // number 0 was unlocked above and must stay silent.
        VariablesGlobales.SetKilometrosRealizados(150);
        var m = ComprobarEnResultado(f);
        Assert.Equal(["100 KM"], Anunciados(m));
    }

    [Fact]
    public void UnSoloMensajeEntraConSuSonidoYSeQuedaEnSuSitio()
    {
        using var f = new EquipoFixture();
        f.Host.Audio.History.Clear();
        var m = ComprobarEnResultado(f);
        var y = m.texto_logro!.PixelOffset.Y;
        Assert.Single(f.Host.Audio.History, h => h.Clip == "logro");
        f.Host.RunSeconds(0.3f);
        Assert.True(m.texto_logro.Color.A >= 1f);
        // The background follows the text's opacity at a fifth of its strength, while the icon
        // matches it exactly.
        Assert.Equal(m.texto_logro.Color.A * 0.2f, m.fondo_texto_logro!.Color.A, 4);
        Assert.Equal(m.texto_logro.Color.A, m.icono_logro!.Color.A, 4);
        // Much longer than the 2 s a message is held when others wait: with an empty queue it
        // neither fades nor rises.
        f.Host.RunSeconds(5f);
        Assert.True(m.texto_logro.IsShown && m.icono_logro.IsShown && m.fondo_texto_logro.IsShown);
        Assert.Equal(y, m.texto_logro.PixelOffset.Y);
        Assert.Equal(m.posicion_original_texto_logro.Y, m.texto_logro.PixelOffset.Y);
    }

    [Fact]
    public void TresMensajesSeSucedenYElUltimoSeQueda()
    {
        using var f = new EquipoFixture();
        Ganada(0);
        f.Host.Audio.History.Clear();
        var m = ComprobarEnResultado(f, etapa: 0, posicion: 1);
        float y0 = m.posicion_original_texto_logro.Y;
        // The first rises while the others wait.
        f.Host.RunSeconds(1f);
        Assert.Equal("COMPLETA 1 ETAPA", m.texto_logro!.Text);
        // With others queued, the message moves up from its starting place.
        Assert.True(m.texto_logro.PixelOffset.Y > y0 + 5f);
        Assert.Equal(1, f.Host.Audio.History.Count(h => h.Clip == "logro"));
        // Fade-in 0.2 s, hold 2 s, fade-out 34 steps: the second starts in the starting place.
        Assert.True(f.Host.RunUntil(() => m.texto_logro.Text == "GANA ETAPA DE TIERRA", 200));
        Assert.Equal(2, f.Host.Audio.History.Count(h => h.Clip == "logro"));
        Assert.True(f.Host.RunUntil(() => m.texto_logro.Text == "ETAPA AUSTRALIA", 300));
        Assert.Equal(3, f.Host.Audio.History.Count(h => h.Clip == "logro"));
        // Once the last message is on screen nothing is left waiting, so it stays where it
        // started.
        Assert.False(m.mensajes_en_cola);
        f.Host.RunSeconds(6f);
        Assert.Equal("ETAPA AUSTRALIA", m.texto_logro.Text);
        Assert.True(m.texto_logro.IsShown);
        Assert.Equal(y0, m.texto_logro.PixelOffset.Y);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void LaColaDeTreintaYDosPlazasDescartaElSobrante()
    {
        using var f = new EquipoFixture();
        f.Abrir(Resultado);
        var m = EquipoFixture.Buscar<GestionadorMensajesLogros>();
        // M0 goes straight to the screen, M1 to M32 fill the 32 places, and M33 finds no room and
        // is dropped.
        for (int i = 0; i < 34; i++) m.MostrarNuevoMensajeLogro("M" + i, 2f, null);
        Assert.Equal("M0", m.texto_logro!.Text);
        Assert.Equal("M1", m.cola_mensajes[0]!.texto);
        Assert.Equal("M32", m.cola_mensajes[31]!.texto);
        // Removing the head moves the others down one place and leaves the last one null.
        m.EliminarMensajeCola();
        Assert.Equal("M2", m.cola_mensajes[0]!.texto);
        Assert.Null(m.cola_mensajes[31]);
    }

    [Fact]
    public void LaGaleriaMuestraCadaLogroSegunSuEstado()
    {
        using var f = new EquipoFixture();
        VariablesGlobales.SetLogrosDesbloqueados(3);
        VariablesGlobales.SetLogrosDesbloqueados(31);
        f.Abrir(EscenaLogros.Nombre);
        // Unlocked achievements must use their own icon object and the rest the common empty one;
        // 31 checks the end of the range.
        for (int n = 0; n < 32; n++)
            Assert.Same(n is 3 or 31 ? ArteEquipo.Logro(n) : ArteEquipo.LogroVacio(), f.Imagen("IconoLogro" + n).Texture);
        Assert.Equal("500 KM", f.Texto("TituloLogro3").Text);
        Assert.StartsWith("Completa 1 etapa", f.Texto("DescripcionLogro0").Text);
        f.Tocar("BotonMenuPrincipal");
        Assert.True(f.Host.RunUntil(() => f.Escena == "EscenaMenuPrincipal", 30));
    }

    [Fact]
    public void ConLaPruebaActivaTodosSeMuestranDesbloqueadosSinTocarLaPartida()
    {
        using var f = new EquipoFixture();
        // Wraps the gallery in a test scene so that the flag is set right after building, within
        // the scene's own set-up.
        f.Host.RegisterScene("GaleriaPrueba", () =>
        {
            EscenaLogros.Construir();
            World.Current!.FindObjectsOfType<ComprobadorLogrosDesbloqueados>().Single().prueba_todo_desbloqueado = true;
        });
        f.Abrir("GaleriaPrueba");
        for (int n = 0; n < 32; n++) Assert.Same(ArteEquipo.Logro(n), f.Imagen("IconoLogro" + n).Texture);
        // The flag affects the display alone: no achievement has been recorded as unlocked.
        Assert.Empty(Desbloqueados());
    }

    [Fact]
    public void PasarDePaginaLlevaLosPanelesUnAnchoDePantalla()
    {
        using var f = new EquipoFixture();
        f.Abrir(EscenaLogros.Nombre);
        var p0 = f.Imagen("FondoLogro0");
        // A page holds eight panels, so number 8 is the first of the second page and shares panel
        // 0's designed X, one screen width further right: 25.6 and 1305.6.
        var p8 = f.Imagen("FondoLogro8");
        float x = 0.02f * 1280;
        Assert.Equal(x, p0.PixelInset.X, 1);
        Assert.Equal(x + 1280, p8.PixelInset.X, 1);
        Assert.True(p0.IsShown);
        Assert.False(p8.IsShown);
        f.Tocar("BotonDerecha");
        f.Host.RunSeconds(4f);
        Assert.InRange(p8.PixelInset.X, x - 1f, x + 1f);
        Assert.True(p8.IsShown && f.Texto("TituloLogro8").IsShown);
        Assert.False(p0.IsShown);
        Assert.False(f.Texto("DescripcionLogro0").IsShown);
    }

    /// <summary>
    /// The odd height of 721 covers the rounding of the screen's middle, and 960 a narrower format.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1280, 721)]
    [InlineData(960, 720)]
    public void LasBandasRodeanElCentroYLosPanelesSeCentranEnEllas(int w, int h)
    {
        using var f = new EquipoFixture(w, h);
        f.Abrir(EscenaLogros.Nombre);
        var sup = f.Imagen("FondoPanelSuperior").PixelInset;
        var inf = f.Imagen("FondoPanelInferior").PixelInset;
        float g = 0.02f * sup.Height;
        // h / 2 is a whole-number division, so 721 gives 360. The bands lie above and below that
        // line, each separated from it by 2% of the upper band's height.
        Assert.Equal(h / 2 + g, sup.Y, 3);
        Assert.Equal(h / 2 - inf.Height - g, inf.Y, 3);
        Assert.Equal(sup.Y, f.Imagen("FondoLogro2").PixelInset.Y, 3);
        Assert.Equal(inf.Y, f.Imagen("FondoLogro13").PixelInset.Y, 3);
        Assert.True(sup.Y + sup.Height <= f.Imagen("BarraSuperior").PixelInset.Y);
        var fondo = f.Imagen("FondoLogro5").PixelInset;
        var icono = f.Imagen("IconoLogro5").PixelInset;
        // Y grows upwards, so this hangs the icon from the panel's top edge with a gap of 8% of
        // its height: an icon 100 high leaves 8.
        Assert.Equal(fondo.Y + fondo.Height - 1.08f * icono.Height, icono.Y, 3);
        // The title sits at 2/7 of the panel's height and the description at 1/7, so the title is
        // twice as high above the lower edge.
        Assert.Equal(fondo.Y + fondo.Height / 3.5f, f.Texto("TituloLogro5").PixelOffset.Y, 3);
        Assert.Equal(fondo.Y + fondo.Height / 7f, f.Texto("DescripcionLogro5").PixelOffset.Y, 3);
    }
}
