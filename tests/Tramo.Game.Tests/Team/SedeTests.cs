/*
 * Checks the team headquarters screen, where upgrades at $20,000 each are bought in four
 * categories of 16. Tests prepare money and owned upgrades in VariablesGlobales, open the scene
 * through Abrir, tap the buy buttons and compare the logic component, the stored state and the
 * drawn texts and boxes. A category's level is its unbroken run of owned upgrades starting at
 * index 0. The four levels add up to the infrastructure level, while the two training levels also
 * shorten the checkpoint stop. The last test follows that sum through hiring an engineer and into
 * the research level.
 */
using Tramo.Engine;
using Tramo.Game.Gui;
using Tramo.Game.Scenes;
using Tramo.Game.State;
using Tramo.Game.Team;
using Xunit;

namespace Tramo.Game.Tests.Team;

public class SedeTests
{
    private static readonly string[] Categorias = ["Ingenieria", "Aerodinamica", "FormacionIngenieros", "FormacionMecanicos"];

    /// <summary>
    /// Writes the upgrade straight into the career state, with no payment and no redraw. Callers
    /// use it before Abrir, so that the screen works out its levels from these values when it
    /// opens. The category numbers are 0 engineering, 1 aerodynamics, 2 engineer training and 3
    /// mechanic training.
    /// </summary>
    private static void Comprar(int categoria, int k)
    {
        switch (categoria)
        {
            case 0: VariablesGlobales.SetMejorasSedeIngenieriaDesbloqueadas(k); break;
            case 1: VariablesGlobales.SetMejorasSedeAerodinamicaDesbloqueadas(k); break;
            case 2: VariablesGlobales.SetMejorasSedeFormacionIngenierosDesbloqueadas(k); break;
            default: VariablesGlobales.SetMejorasSedeFormacionMecanicosDesbloqueadas(k); break;
        }
    }

    /// <summary>
    /// Uses the same category numbers as Comprar, so the two mappings must change together.
    /// </summary>
    private static bool Comprada(int categoria, int k) => categoria switch
    {
        0 => VariablesGlobales.GetMejorasSedeIngenieriaDesbloqueadas(k),
        1 => VariablesGlobales.GetMejorasSedeAerodinamicaDesbloqueadas(k),
        2 => VariablesGlobales.GetMejorasSedeFormacionIngenierosDesbloqueadas(k),
        _ => VariablesGlobales.GetMejorasSedeFormacionMecanicosDesbloqueadas(k),
    };

    /// <summary>
    /// Returns the logic component of the newly opened scene, which holds the levels, the box
    /// arrays and the two box colours that tests compare against.
    /// </summary>
    private static LogicaEscenaDesarrolloInfraestructura Abrir(EquipoFixture f)
    {
        f.Abrir(EscenaDesarrolloInfraestructura.Nombre);
        return EquipoFixture.Buscar<LogicaEscenaDesarrolloInfraestructura>();
    }

    /// <summary>
    /// Sets the baseline for the other tests: with nothing owned, the stop lasts 8 seconds and the
    /// levels are 0.
    /// </summary>
    [Fact]
    public void UnaCarreraNuevaEmpiezaSinMejorasConParadaDeOchoSegundos()
    {
        using var f = new EquipoFixture();
        var l = Abrir(f);
        Assert.Equal([0, 0, 0, 0], new[] { l.GetNivelIngenieria(), l.GetNivelAerodinamica(), l.GetNivelFormacionIngenieros(), l.GetNivelFormacionMecanicos() });
        Assert.Equal(8f, VariablesGlobales.GetTiempoParadaCheckpoints());
        Assert.Equal(0, VariablesGlobales.GetNivelDesarrolloInfraestructura());
        Assert.All(l.array_hud_desarrollo_ingenieria, c => Assert.Equal(l.color_no_mejorado, c.Color));
        // The captions mirror each other: the engineering one puts the price after the level, and
        // the mechanic training one puts it before the name.
        Assert.Equal("Nivel Ingenieria: <color=#ffff00>0</color><color=#ffff00>    $20000</color>", f.Texto("TituloIngenieria").Text);
        Assert.Equal("<color=#ffff00>$20000    </color> Nivel Formacion Mecanicos: <color=#ffff00>0</color>", f.Texto("TituloFormacionMecanicos").Text);
        Assert.Equal("Tiempo parada Checkpoints: <color=#ffff00>+ - 8 seg</color>", f.Texto("TituloTiempoParada").Text);
        Assert.Equal("Nivel General Infraestructura: <color=#ffff00>0</color>", f.Texto("TituloNivelInfraestructura").Text);
    }

    /// <summary>
    /// Each training level takes 0.1 seconds off the 8. Levels 5 and 3 give 8 - 0.8 = 7.2, and two
    /// full categories give 8 - 3.2 = 4.8. The second row has 20 upgrades outside training, so the
    /// infrastructure level rises to 20 but the stop stays at 8.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 5, 3, 7.2f, 8)]
    [InlineData(4, 16, 0, 0, 8f, 20)]
    [InlineData(0, 0, 16, 16, 4.8f, 32)]
    public void SoloLaFormacionAcortaLaParadaYTodasSumanInfraestructura(int ing, int aero, int fi, int fm, float parada, int nivel)
    {
        using var f = new EquipoFixture();
        int[] niveles = [ing, aero, fi, fm];
        // Buys from index 0 upwards, because a gap would lower the level the row expects.
        for (int c = 0; c < 4; c++) for (int k = 0; k < niveles[c]; k++) Comprar(c, k);
        var l = Abrir(f);
        Assert.Equal(parada, VariablesGlobales.GetTiempoParadaCheckpoints(), 4);
        Assert.Equal(nivel, VariablesGlobales.GetNivelDesarrolloInfraestructura());
        Assert.EndsWith("<color=#ffff00>+ - " + FormatoEquipo.Decimal(l.GetTiempoParadaCheckpoints()) + " seg</color>", f.Texto("TituloTiempoParada").Text);
        // The line above builds its expected text with the same formatter family the screen's
        // number style relies on, so this row also pins the literal text, with a point as decimal
        // separator. Comparing floats exactly works here because both sides come from the same
        // literal.
        if (parada == 7.2f) Assert.Contains("+ - 7.2 seg", f.Texto("TituloTiempoParada").Text);
        Assert.Contains($"<color=#ffff00>{nivel}</color>", f.Texto("TituloNivelInfraestructura").Text);
    }

    /// <summary>
    /// The second row has exactly the price, so a balance of 20,000 is enough and ends at 0.
    /// </summary>
    [Theory]
    [InlineData(50000, 30000)]
    [InlineData(20000, 0)]
    public void ComprarPagaGuardaLaSiguienteMejoraYPintaSuCasilla(int dinero, int queda)
    {
        using var f = new EquipoFixture();
        VariablesGlobales.SetDinero(dinero);
        var l = Abrir(f);
        // Drops the sounds made while opening the scene, so the history holds what the tap causes.
        f.Host.Audio.History.Clear();
        f.Tocar("BotonMejorarAerodinamica");
        Assert.Equal(queda, VariablesGlobales.GetDinero());
        Assert.True(VariablesGlobales.GetMejorasSedeAerodinamicaDesbloqueadas(0));
        Assert.False(VariablesGlobales.GetMejorasSedeAerodinamicaDesbloqueadas(1));
        Assert.Equal(1, l.GetNivelAerodinamica());
        // Box 0 changes colour and box 1 does not, which shows that one tap buys one upgrade and
        // that the screen is repainted without reopening.
        Assert.Equal(l.color_mejorado, l.array_hud_desarrollo_aerodinamica[0].Color);
        Assert.Equal(l.color_no_mejorado, l.array_hud_desarrollo_aerodinamica[1].Color);
        Assert.Equal(1, VariablesGlobales.GetNivelDesarrolloInfraestructura());
        Assert.Contains("Nivel Aerodinamica: <color=#ffff00>1</color>", f.Texto("TituloAerodinamica").Text);
        Assert.True(EquipoFixture.Buscar<HUDDineroBarraSuperior>().iniciar_progresion);
        Assert.Contains(f.Host.Audio.History, h => h.Clip == "comprar_mejora");
        Assert.False(f.Host.Element<GuiText>("TextoDineroInsuficiente")!.IsShown);
    }

    /// <summary>
    /// One dollar short of the price: the tap opens the notice, and money, stored upgrade and level
    /// stay as they were.
    /// </summary>
    [Fact]
    public void SinDineroSuficienteSeAbreElAvisoYNoCambiaNada()
    {
        using var f = new EquipoFixture();
        VariablesGlobales.SetDinero(19999);
        var l = Abrir(f);
        f.Host.Audio.History.Clear();
        f.Tocar("BotonMejorarIngenieria");
        Assert.Equal(19999, VariablesGlobales.GetDinero());
        Assert.False(VariablesGlobales.GetMejorasSedeIngenieriaDesbloqueadas(0));
        Assert.Equal(0, l.GetNivelIngenieria());
        // The notice is checked after 30 frames and not right after the tap, which leaves time for
        // the panel to come in.
        f.Host.RunFrames(30);
        var aviso = f.Texto("TextoDineroInsuficiente");
        Assert.True(aviso.IsShown);
        Assert.StartsWith("Dinero insuficiente", aviso.Text);
        Assert.False(f.Imagen("BotonMejorarIngenieria").IsShown);
        // The whole list is compared in order, so a purchase sound in it would fail the test.
        Assert.Equal(["click_boton", "deslizamiento"], f.Host.Audio.History.Select(h => h.Clip).ToArray());
        // Closing the panel brings the screen back.
        f.Tocar("BotonCerrar");
        f.Host.RunSeconds(0.5f);
        Assert.True(f.Imagen("BotonMejorarIngenieria").IsShown);
    }

    /// <summary>
    /// With upgrades 0, 1 and 3 owned, the level is 2 and box 3 keeps the colour of an upgrade not
    /// yet bought. The next purchase takes index 2, the first one missing, and the level jumps from
    /// 2 to 4 because upgrade 3 now joins the run.
    /// </summary>
    [Fact]
    public void UnHuecoCortaElNivelYLaCompraLoRellena()
    {
        using var f = new EquipoFixture();
        Comprar(3, 0); Comprar(3, 1); Comprar(3, 3);
        var l = Abrir(f);
        Assert.Equal(2, l.GetNivelFormacionMecanicos());
        Assert.Equal(l.color_mejorado, l.array_hud_desarrollo_formacion_mecanicos[1].Color);
        Assert.Equal(l.color_no_mejorado, l.array_hud_desarrollo_formacion_mecanicos[3].Color);
        f.Tocar("BotonMejorarFormacionMecanicos");
        Assert.True(Comprada(3, 2));
        Assert.Equal(4, l.GetNivelFormacionMecanicos());
    }

    /// <summary>
    /// Starting from 15 owned, one purchase fills the category and leaves 30,000. That still covers
    /// another upgrade, so it is the full category and not the balance that stops the second press.
    /// </summary>
    [Fact]
    public void UnaCategoriaCompletaNoResponde()
    {
        using var f = new EquipoFixture();
        for (int k = 0; k < 15; k++) Comprar(0, k);
        var l = Abrir(f);
        Assert.Equal(15, l.GetNivelIngenieria());
        f.Tocar("BotonMejorarIngenieria");
        Assert.Equal(16, l.GetNivelIngenieria());
        Assert.Equal(30000, VariablesGlobales.GetDinero());
        var boton = f.Imagen("BotonMejorarIngenieria");
        // Press and release are sent separately here, because the pressed flag has to be read
        // while the button is still held.
        f.Host.Press(EquipoFixture.Centro(boton));
        f.Host.RunFrames(1);
        Assert.False(l.boton_mejorar_ingenieria_pulsado);
        f.Host.Release();
        f.Host.RunFrames(1);
        Assert.Equal(30000, VariablesGlobales.GetDinero());
        Assert.All(l.array_hud_desarrollo_ingenieria, c => Assert.Equal(l.color_mejorado, c.Color));
    }

    /// <summary>
    /// The menu scene does not have to be there at once: RunUntil keeps the host running until the
    /// scene name matches or its limit of 30 is reached.
    /// </summary>
    [Fact]
    public void ElBotonDeVueltaLlevaAlMenuPrincipal()
    {
        using var f = new EquipoFixture();
        Abrir(f);
        f.Tocar("BotonMenuPrincipal");
        Assert.True(f.Host.RunUntil(() => f.Escena == "EscenaMenuPrincipal", 30));
    }

    /// <summary>
    /// Y grows upwards, so each fit test compares the lower edge with Y and the upper edge with Y
    /// plus Height. The two training rows belong to the right column and the other two to the left.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void LasFilasQuedanDentroDeSusColumnasYLosTitulosEnSusFilas(int w, int h)
    {
        using var f = new EquipoFixture(w, h);
        Abrir(f);
        var derecha = f.Imagen("FondoGenericoDerecha").PixelInset;
        var izquierda = f.Imagen("FondoGenericoIzquierda").PixelInset;
        foreach (var (nombre, columna) in new[] { ("FormacionIngenieros", derecha), ("FormacionMecanicos", derecha), ("Ingenieria", izquierda), ("Aerodinamica", izquierda) })
        {
            var fila = f.Imagen("Fondo" + nombre).PixelInset;
            Assert.True(fila.Y >= columna.Y && fila.Y + fila.Height <= columna.Y + columna.Height, nombre);
            // A title is placed by its pixel offset and not by a rectangle, so the check covers
            // its anchor point and not the height of its text.
            float y = f.Texto("Titulo" + nombre).PixelOffset.Y;
            Assert.InRange(y, fila.Y, fila.Y + fila.Height);
            var casilla = f.Imagen($"Casilla{nombre}_0").PixelInset;
            Assert.True(casilla.Y >= fila.Y && casilla.Y + casilla.Height <= fila.Y + fila.Height, nombre);
            var boton = f.Imagen("BotonMejorar" + nombre).PixelInset;
            Assert.True(boton.Y >= fila.Y && boton.Y + boton.Height <= fila.Y + fila.Height, nombre);
        }
        // The second row sits 0.1 × column height above the column's bottom, the first three gaps above it.
        float g = 0.1f * derecha.Height;
        // With a column 400 high the gap is 40: the mechanics row starts 40 above the column's
        // bottom, and the engineers row 120 above the top of the mechanics row.
        Assert.Equal(derecha.Y + g, f.Imagen("FondoFormacionMecanicos").PixelInset.Y, 3);
        var baja = f.Imagen("FondoFormacionMecanicos").PixelInset;
        Assert.Equal(baja.Y + baja.Height + 3 * g, f.Imagen("FondoFormacionIngenieros").PixelInset.Y, 3);
        var todo = f.Imagen("FondoResultados").PixelInset;
        Assert.True(todo.Y >= 0 && izquierda.Y + izquierda.Height <= f.Imagen("BarraSuperior").PixelInset.Y);
    }

    /// <summary>
    /// Three purchases use 60,000 of the 200,000 and leave money for the hire. Two in engineering
    /// and one in mechanic training make level 3, and the single training upgrade brings the stop
    /// down to 7.9.
    /// </summary>
    [Fact]
    public void LaSedeYElIngenieroContratadoFormanElNivelDeInvestigacion()
    {
        using var f = new EquipoFixture();
        VariablesGlobales.SetDinero(200000);
        Abrir(f);
        f.Tocar("BotonMejorarIngenieria");
        f.Tocar("BotonMejorarIngenieria");
        f.Tocar("BotonMejorarFormacionMecanicos");
        Assert.Equal(3, VariablesGlobales.GetNivelDesarrolloInfraestructura());
        Assert.Equal(7.9f, VariablesGlobales.GetTiempoParadaCheckpoints(), 4);

        // Hire engineer 3 (research value 4) on the engineers' screen.
        f.Abrir(EscenaContratacion.Ingenieros);
        f.Tocar("BotonDerecha");
        // Time has to pass after the arrow, and again after the first hire tap, before the next
        // button is used. Hiring takes two taps, BotonContratar3 and then its confirmation.
        f.Host.RunSeconds(3f);
        f.Tocar("BotonContratar3");
        f.Host.RunSeconds(2f);
        f.Tocar("BotonContratarValidacion3");
        Assert.Equal(3, VariablesGlobales.GetIngenieroContratado());
        Assert.Equal("I + D + i : 4", f.Texto("Mejora0Contratado3").Text);

        f.Abrir(EscenaAvancesTecnologicos.Nombre);
        f.Host.RunFrames(2);
        // The research level is the hired engineer's value plus the infrastructure level, here 4 +
        // 3 = 7. It is read after the technology screen has opened and run two frames.
        Assert.Equal(VariablesGlobales.array_valores_mejora_0_ingenieros[3] + 3, VariablesGlobales.GetNivelIMasD());
    }
}
