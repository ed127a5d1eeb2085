/*
 * Checks the standings table, which the screen draws as a flat list of immediate-mode labels
 * rather than as scene objects. Fila cuts that list into rows of Celdas labels, so the tests
 * depend on the rows having equal numbers of cells. Scores go into the store before LoadScene,
 * because the screen reads them on opening, and a frame must run before the labels can be read.
 * The last tests measure the cells and follow the button back to the main menu.
 */
using Tramo.Engine;
using Tramo.Game.Art.Menus;
using Tramo.Game.Championship;
using Tramo.Game.State;
using Tramo.Game.Tests.Championship;
using Xunit;

namespace Tramo.Game.Tests.Menus;

public class ClasificacionTests
{
    private const int Celdas = 34; // name, 32 stages, total

    /// <summary>The labels of one table row (0 the header), as the last immediate pass laid them out.</summary>
    private static ImGuiLabel[] Fila(int fila) => World.Current!.Gui.Labels.Skip(fila * Celdas).Take(Celdas).ToArray();

    [Fact]
    public void UnaCarreraNuevaMuestraCerosYElPilotoContratadoPrimero()
    {
        using var p = new PantallasMenu();
        p.Host.LoadScene("EscenaClasificacion");
        p.Host.RunFrames(1);
        // One header and ten cars make 11 rows, 374 labels.
        Assert.Equal(11 * Celdas, World.Current!.Gui.Labels.Count);
        var cabecera = Fila(0);
        Assert.Equal("PILOT", cabecera[0].Text);
        Assert.Equal("1", cabecera[1].Text);
        Assert.Equal("32", cabecera[32].Text);
        Assert.Equal("Total", cabecera[33].Text);
        Assert.Equal(VariablesGlobales.array_nombres_pilotos[0], Fila(1)[0].Text);
        for (int c = 1; c <= 10; c++)
            Assert.All(Fila(c).Skip(1), l => Assert.Equal("0", l.Text));
        // Row 1 is the player, so computer driver k stands in row k + 2.
        for (int k = 0; k < 9; k++) Assert.Equal(VariablesGlobales.array_nombres_pilotos_ia[k], Fila(k + 2)[0].Text);
    }

    [Fact]
    public void LosPuntosYLosTotalesSalenEnOrdenDeCocheNoDePuntos()
    {
        using var p = new PantallasMenu();
        VariablesGlobales.SetPilotoContratado(4);
        // Five stages raced: the player scores in some, computer car 3 more.
        int[] player = [10, 0, 25, 4, 1];
        for (int e = 0; e < player.Length; e++)
        {
            p.Store.SetInt($"PUNTUACION_PLAYER_0_CIRCUITO_{e}", player[e]);
            p.Store.SetInt($"PUNTUACION_PLAYER_3_CIRCUITO_{e}", 25);
        }
        // Car n stands in row n + 1 and stage e in column e + 1, so this score appears at
        // Fila(10)[32] and, being the car's only one, also as its total.
        p.Store.SetInt("PUNTUACION_PLAYER_9_CIRCUITO_31", 18);
        p.Host.LoadScene("EscenaClasificacion");
        p.Host.RunFrames(1);

        var listado = PantallasMenu.Buscar<LogicaListadoClasificacion>();
        Assert.Equal(40, listado.array_puntuaciones_totales[0]);
        Assert.Equal(125, listado.array_puntuaciones_totales[3]);

        var filaPlayer = Fila(1);
        Assert.Equal(VariablesGlobales.array_nombres_pilotos[4], filaPlayer[0].Text);
        Assert.Equal(["10", "0", "25", "4", "1", "0"], filaPlayer.Skip(1).Take(6).Select(l => l.Text));
        Assert.Equal("40", filaPlayer[33].Text);
        // Computer car 3 outscores the player and still stands below.
        var fila3 = Fila(4);
        // Car 0 is the player, so car 3 takes name 2 of the computer drivers.
        Assert.Equal(VariablesGlobales.array_nombres_pilotos_ia[2], fila3[0].Text);
        Assert.Equal("125", fila3[33].Text);
        // Columns 6 to 32 are the 27 stages not raced; the total in column 33 is left out.
        Assert.All(fila3.Skip(6).Take(27), l => Assert.Equal("0", l.Text));
        Assert.Equal("18", Fila(10)[32].Text);
        Assert.Equal("18", Fila(10)[33].Text);

        // The table shows the state of the moment the screen opened.
        p.Store.SetInt("PUNTUACION_PLAYER_0_CIRCUITO_5", 25);
        p.Host.RunFrames(1);
        Assert.Equal("40", Fila(1)[33].Text);
    }

    [Fact]
    public void MedidasEnUnaPantallaDe1280YFilasDelJugadorResaltadas()
    {
        using var p = new PantallasMenu(1280, 720);
        p.Host.LoadScene("EscenaClasificacion");
        p.Host.RunFrames(1);
        var listado = PantallasMenu.Buscar<LogicaListadoClasificacion>();
        Assert.Equal(28f, listado.ancho_fila);
        var fila = Fila(1);
        // The stage cell is the unit: the name takes 3.5 of them (98) and the total 2 (56).
        Assert.Equal(98f, fila[0].Width);
        Assert.Equal(28f, fila[1].Width);
        Assert.Equal(56f, fila[33].Width);
        Assert.Equal(12, fila[0].Style.FontSize);
        Assert.Equal(12, Fila(0)[0].Style.FontSize);
        Assert.Equal(2f, fila[0].Style.MarginTop);
        Assert.Equal(4f, fila[0].Style.MarginRight);
        Assert.Same(ArteMenus.CasillaPlayer(), fila[5].Style.Background);
        Assert.All(Enumerable.Range(2, 9), c => Assert.Same(ArteMenus.CasillaIa(), Fila(c)[5].Style.Background));
        // The area starts at 3 % of the width and 15 % of the height from the top; every cell stays inside it.
        Assert.Equal(0.03f * 1280, Fila(0)[0].X, 3);
        Assert.Equal(0.15f * 720 + 0, Fila(0)[0].Y, 3);
        // The right margin mirrors the left 3 %, so cells must end by 1241.6; the 0.01 absorbs
        // float rounding.
        Assert.All(World.Current!.Gui.Labels, l => Assert.True(l.X + l.Width <= 0.97f * 1280 + 0.01f, $"{l.Text} at {l.X}"));
    }

    [Fact]
    public void ElBotonVuelveAlMenuYElFondoPierdeSusDosPrimerosCoches()
    {
        using var p = new PantallasMenu();
        p.Host.LoadScene("EscenaClasificacion");
        var gestor = PantallasMenu.Buscar<GestionadorEscenarioMenu>();
        Assert.False(gestor.coches[0].ActiveSelf);
        Assert.False(gestor.coches[1].ActiveSelf);
        Assert.True(gestor.coches[2].ActiveSelf);
        var boton = PantallasMenu.Imagen("BotonMenuPrincipal");
        p.Host.Press(PantallasMenu.Centro(boton));
        p.Host.RunFrames(1);
        // Alpha 0.3 marks the button as held; 0.5 comes back on the release frame, which also
        // starts the scene change.
        Assert.Equal(0.3f, boton.Color.A);
        p.Host.Release();
        p.Host.RunFrames(1);
        Assert.Equal(0.5f, boton.Color.A);
        Assert.True(PantallasMenu.Buscar<LogicaEscenaClasificacion>().cargando_escena);
        Assert.True(p.Host.RunUntil(() => p.Escena == "EscenaMenuPrincipal", 30));
    }
}
