/*
 * Drives the sponsors screen through the test host and checks that what it shows agrees with the
 * career state. Each test creates an EquipoFixture, adjusts VariablesGlobales where it needs to,
 * and then opens the scene, because opening is what turns cycle and contract data into slot states
 * and offers. It then taps elements by name and reads back texts, images and state. The six slots
 * use 0 for empty, 1 for offers available and 2 for contracted, and Grupo reports the visible side
 * with the same numbers. The state is static and shared, so values are set after the fixture
 * exists and before the opening that reads them.
 */
using Tramo.Engine;
using Tramo.Game.Gui;
using Tramo.Game.Scenes;
using Tramo.Game.State;
using Tramo.Game.Team;
using Xunit;

namespace Tramo.Game.Tests.Team;

public class PatrocinadoresTests
{
    /// <summary>
    /// Single throws when no slot component, or more than one, carries the index, so a duplicated
    /// index fails the test instead of picking one of them.
    /// </summary>
    private static GestionadorSlotPatrocinadores Slot(int s) =>
        EquipoFixture.Todos<GestionadorSlotPatrocinadores>().Single(g => g.indice_slot == s);

    /// <summary>
    /// Checks the three HUD groups in order and returns the first active one, or -1 when none is. A
    /// result of 2 therefore also proves that the empty and offers groups are hidden.
    /// </summary>
    private static int Grupo(GestionadorSlotPatrocinadores g) =>
        g.hud_slot_modo_0_vacio!.ActiveSelf ? 0 : g.hud_slot_modo_1_ofertas_disponibles!.ActiveSelf ? 1 : g.hud_slot_modo_2_patrocinador_contratado!.ActiveSelf ? 2 : -1;

    /// <summary>
    /// Slot 0 begins a new career under contract and the other five begin empty, which is why tests
    /// that need offers in slot 0 first set its state to 0.
    /// </summary>
    [Fact]
    public void UnaCarreraNuevaTieneElSlotCeroContratadoYLosDemasVacios()
    {
        using var f = new EquipoFixture();
        f.Abrir(EscenaPatrocinadores.Nombre);
        var s0 = Slot(0);
        Assert.Equal(2, Grupo(s0));
        Assert.Equal("Expira en: 3 carreras", f.Texto("TextoExpiracion0").Text);
        // Row 0 is the signing advance and row 1 the stage reward; four dashes mean the contract
        // has no reward of that kind.
        Assert.Equal("$1,600", f.Texto("ValorRecompensa0_0").Text);
        Assert.Equal("$3,000", f.Texto("ValorRecompensa1_0").Text);
        Assert.Equal("----", f.Texto("ValorRecompensa2_0").Text);
        Assert.Equal("----", f.Texto("ValorRecompensa3_0").Text);
        // Same compares references, so the image must hold the very texture found at the sponsor's
        // index in the slot's array.
        Assert.Same(s0.array_texturas_iconos_patrocinadores[0], f.Imagen("IconoPatrocinador0").Texture);
        for (int s = 1; s < 6; s++)
        {
            Assert.Equal(0, Grupo(Slot(s)));
            Assert.Equal(0, VariablesGlobales.GetEstadoSlot(s));
        }
        Assert.Equal("Sin ofertas", f.Texto("TextoSinOfertas3").Text);
        Assert.Equal("Por carrera", f.Texto("TituloBloque0").Text);
        Assert.Equal("Por objetivos", f.Texto("TituloBloque1").Text);
        f.Tocar("BotonMenuPrincipal");
        Assert.True(f.Host.RunUntil(() => f.Escena == "EscenaMenuPrincipal", 30));
    }

    /// <summary>
    /// With no races left, opening the screen ends the contract: the state goes to 0 and the
    /// sponsor to -1. A counter of 2 to 4 is set for the next offers, so the slot shows as empty
    /// during this visit instead of passing straight to offers.
    /// </summary>
    [Fact]
    public void AbrirLaPantallaTerminaUnContratoAgotadoSinOfertasEnLaMismaVisita()
    {
        using var f = new EquipoFixture();
        VariablesGlobales.SetExpiracionContratoSlot(0, 0);
        var logs = new List<string>();
        // The listener is static, so it is cleared in finally; otherwise a failed opening would
        // leave later tests writing into this list.
        Log.Listener = logs.Add;
        try { f.Abrir(EscenaPatrocinadores.Nombre); }
        finally { Log.Listener = null; }
        Assert.Equal(0, VariablesGlobales.GetEstadoSlot(0));
        Assert.Equal(-1, VariablesGlobales.GetPatrocinadorActualSlot(0));
        int contador = VariablesGlobales.GetContadorAparicionOfertasSlot(0);
        Assert.InRange(contador, 2, 4);
        Assert.Contains(logs, l => l.Contains("SLOT: 0 TIEMPO APARICION: " + contador));
        Assert.Equal(0, Grupo(Slot(0)));
        // The remaining races do not stay at 0 but return to the full contract length of slot 0
        // with sponsor 0.
        Assert.Equal(VariablesGlobales.GetTiempoExpiracionContratoPatrocinador(0, 0), VariablesGlobales.GetExpiracionContratoSlot(0));
    }

    /// <summary>
    /// The pair is two neighbouring sponsors that move up as the cycle grows, at thresholds that
    /// differ by slot. Some rows sit on both sides of a step: slot 0 offers 0 and 1 at cycle 20 but
    /// 1 and 2 at 21, and slot 5 goes from 3 and 4 at 115 to 4 and 5 at 116.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1)]
    [InlineData(0, 20, 0, 1)]
    [InlineData(0, 21, 1, 2)]
    [InlineData(0, 101, 4, 5)]
    [InlineData(1, 3, 0, 1)]
    [InlineData(1, 44, 2, 3)]
    [InlineData(3, 9, 0, 1)]
    [InlineData(3, 90, 3, 4)]
    [InlineData(5, 115, 3, 4)]
    [InlineData(5, 116, 4, 5)]
    public void LaParejaOfrecidaSubeConElCiclo(int s, int ciclo, int primero, int segundo)
    {
        using var f = new EquipoFixture();
        if (s == 0) VariablesGlobales.SetEstadoSlot(0, 0);
        VariablesGlobales.SetReseteoCicloPatrocinadores(ciclo);
        f.Abrir(EscenaPatrocinadores.Nombre);
        var g = Slot(s);
        Assert.Equal(1, VariablesGlobales.GetEstadoSlot(s));
        Assert.Equal(1, Grupo(g));
        Assert.Equal(primero, g.GetOfertasDisponibles(0));
        Assert.Equal(segundo, g.GetOfertasDisponibles(1));
        Assert.Equal("Ver ofertas", f.Texto("TextoBotonVerOfertas" + s).Text);
    }

    /// <summary>
    /// Opening leaves a slot empty until the cycle reaches its turn. Slot 1 is still empty at 2,
    /// while the pair test has it offering at 3.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(5, 14)]
    public void AntesDeSuTurnoDelCicloElSlotSigueVacio(int s, int ciclo)
    {
        using var f = new EquipoFixture();
        VariablesGlobales.SetReseteoCicloPatrocinadores(ciclo);
        f.Abrir(EscenaPatrocinadores.Nombre);
        Assert.Equal(0, VariablesGlobales.GetEstadoSlot(s));
        Assert.Equal(0, Grupo(Slot(s)));
    }

    /// <summary>
    /// State 1 set by hand survives the opening, but no pair is worked out for it, so both fields
    /// hold 0 and card 0 shows the terms of sponsor 0.
    /// </summary>
    [Fact]
    public void UnSlotConOfertasLasConservaAunqueElCicloVuelvaACero()
    {
        using var f = new EquipoFixture();
        VariablesGlobales.SetEstadoSlot(4, 1);
        f.Abrir(EscenaPatrocinadores.Nombre);
        var g = Slot(4);
        Assert.Equal(1, Grupo(g));
        Assert.Equal((0, 0), (g.GetOfertasDisponibles(0), g.GetOfertasDisponibles(1)));
        // Its button still opens the panel, with the pair fields' values.
        f.Tocar("BotonVerOfertas4");
        Assert.True(f.Imagen("BotonContratarOferta0").IsShown);
        Assert.Equal(4, VariablesGlobales.indice_slot_activo);
        // The invariant culture keeps the comma as group separator whatever the machine's regional
        // settings are.
        Assert.Equal("$" + VariablesGlobales.GetAdelanto(4, 0).ToString("#,0", System.Globalization.CultureInfo.InvariantCulture), f.Texto("ValorOferta0_0").Text);
    }

    /// <summary>
    /// In the second row, slot 3 at cycle 110 has sponsor 5 on its second card, so button 1 raises
    /// the money from 50,000 to 52,800 and starts a contract of 4 races.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "BotonContratarOferta0", 1600, 0, 3)]
    [InlineData(3, 110, "BotonContratarOferta1", 2800, 5, 4)]
    public void FirmarPagaElAdelantoYEmpiezaElContrato(int s, int ciclo, string boton, int adelanto, int patrocinador, int etapas)
    {
        using var f = new EquipoFixture();
        if (s == 0) VariablesGlobales.SetEstadoSlot(0, 0);
        VariablesGlobales.SetReseteoCicloPatrocinadores(ciclo);
        f.Abrir(EscenaPatrocinadores.Nombre);
        f.Tocar("BotonVerOfertas" + s);
        var panel = EquipoFixture.Todos<GestionadorOfertasDisponiblesPatrocinadores>().Single();
        Assert.True(panel.GameObject.ActiveSelf);
        f.Tocar(boton);
        Assert.Equal(50000 + adelanto, VariablesGlobales.GetDinero());
        Assert.Equal(2, VariablesGlobales.GetEstadoSlot(s));
        Assert.Equal(patrocinador, VariablesGlobales.GetPatrocinadorActualSlot(s));
        Assert.Equal(etapas, VariablesGlobales.GetExpiracionContratoSlot(s));
        // Signing closes the panel and redraws the slot without reopening the scene, so the checks
        // below read the same screen.
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.Equal(2, Grupo(Slot(s)));
        Assert.Equal($"Expira en: {etapas} carreras", f.Texto("TextoExpiracion" + s).Text);
        Assert.True(EquipoFixture.Buscar<HUDDineroBarraSuperior>().iniciar_progresion);
        if (s == 0)
        {
            Assert.Equal("$3,000", f.Texto("ValorRecompensa1_0").Text);
        }
        else
        {
            Assert.Equal("----", f.Texto("ValorRecompensa1_3").Text);
            Assert.Equal("3º o superior", f.Texto("ValorRecompensa2_3").Text);
            Assert.Equal("$6,000", f.Texto("ValorRecompensa3_3").Text);
        }
    }

    /// <summary>
    /// In names such as ValorOferta0_1 the first digit is the card and the second the term row: 0
    /// advance, 1 stage reward, 2 required position. Card 1 holds the second sponsor of the pair,
    /// hence icon 3.
    /// </summary>
    [Fact]
    public void LasTarjetasDeOfertaMuestranLosTerminosDeLaPareja()
    {
        using var f = new EquipoFixture();
        VariablesGlobales.SetReseteoCicloPatrocinadores(60);
        f.Abrir(EscenaPatrocinadores.Nombre);
        f.Tocar("BotonVerOfertas4");
        // Slot 4 at R = 60 offers sponsors 2 and 3.
        Assert.Equal("$5,000", f.Texto("ValorOferta0_0").Text);
        Assert.Equal("----", f.Texto("ValorOferta0_1").Text);
        Assert.Equal("3º o superior", f.Texto("ValorOferta0_2").Text);
        Assert.Equal("Duración del contrato: 8 carreras", f.Texto("TextoExpiracionOferta1").Text);
        Assert.Equal("Contratar", f.Texto("TextoBotonContratarOferta1").Text);
        Assert.Same(Slot(4).array_texturas_iconos_patrocinadores[3], f.Imagen("IconoOferta1").Texture);
        // Another slot's button refills the open panel and takes it over.
        f.Tocar("BotonVerOfertas1");
        Assert.Equal(1, VariablesGlobales.indice_slot_activo);
        // Slot 4 showed dashes in this row, so a dollar amount taken from slot 1's table proves
        // that the card was really refilled.
        Assert.Equal("$" + VariablesGlobales.GetRecompensasEtapa(1, 2).ToString("#,0", System.Globalization.CultureInfo.InvariantCulture), f.Texto("ValorOferta0_1").Text);
    }

    /// <summary>
    /// A signature needs press and release on the same button. Letting go over the other card
    /// leaves the 50,000 untouched and slot 2 still in state 1, while the pressed button's alpha
    /// goes from 0.3 when held back to 0.5.
    /// </summary>
    [Fact]
    public void UnToqueQueEmpiezaEnUnBotonYTerminaEnElOtroNoFirma()
    {
        using var f = new EquipoFixture();
        VariablesGlobales.SetReseteoCicloPatrocinadores(30);
        f.Abrir(EscenaPatrocinadores.Nombre);
        f.Tocar("BotonVerOfertas2");
        var b1 = f.Imagen("BotonContratarOferta1");
        f.Host.Press(EquipoFixture.Centro(b1));
        // A frame runs after the press and another after the release, so the screen handles them
        // as separate events.
        f.Host.RunFrames(1);
        Assert.Equal(0.3f, b1.Color.A);
        f.Host.Release(0, EquipoFixture.Centro(f.Imagen("BotonContratarOferta0")));
        f.Host.RunFrames(1);
        Assert.Equal(0.5f, b1.Color.A);
        Assert.Equal(50000, VariablesGlobales.GetDinero());
        Assert.Equal(1, VariablesGlobales.GetEstadoSlot(2));
    }

    /// <summary>
    /// Slot 0 is contracted and slot 2 empty, which covers both states that have no offers to show.
    /// </summary>
    [Fact]
    public void ElBotonDeVerOfertasDeUnSlotSinOfertasNoHaceNada()
    {
        using var f = new EquipoFixture();
        f.Abrir(EscenaPatrocinadores.Nombre);
        f.Tocar("BotonVerOfertas0");
        f.Tocar("BotonVerOfertas2");
        Assert.False(Slot(0).paneles_ofertas_disponibles!.ActiveSelf);
    }

    /// <summary>
    /// Runs the layout at 16:9 and 4:3. Y grows upwards, so Y plus Height is an element's top edge
    /// and the title row must end at or below the Y of the top bar.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void LasFilasDeSlotsYLasOfertasCabenEnPantalla(int w, int h)
    {
        using var f = new EquipoFixture(w, h);
        VariablesGlobales.SetReseteoCicloPatrocinadores(50);
        f.Abrir(EscenaPatrocinadores.Nombre);
        float barra = f.Imagen("BarraSuperior").PixelInset.Y;
        Assert.True(f.Imagen("FondoTituloBloque0").PixelInset.Y + f.Imagen("FondoTituloBloque0").PixelInset.Height <= barra);
        for (int s = 0; s < 6; s++)
        {
            var fondo = f.Imagen("FondoSlot" + s).PixelInset;
            Assert.True(fondo.Y >= 0, "slot " + s);
            foreach (var e in new[] { "IconoPatrocinador" + s, "FondoRecompensa0_" + s, "FondoRecompensa3_" + s, "FondoExpiracion" + s, "BotonVerOfertas" + s, "IconoVacio0_" + s })
            {
                var r = f.Imagen(e).PixelInset;
                // The top edge gets half a pixel of tolerance; the bottom edge gets none.
                Assert.True(r.Y >= fondo.Y && r.Y + r.Height <= fondo.Y + fondo.Height + 0.5f, e);
            }
        }
        // The offers panel lays its cards out when it first opens; the sign buttons stay clear of every view-offers button.
        f.Tocar("BotonVerOfertas1");
        var carta = f.Imagen("FondoCartaOferta0").PixelInset;
        // The card is centred vertically: on a screen 720 high, a card of 400 would start at 160.
        // Its sign button shares the card's bottom edge.
        Assert.Equal((h - carta.Height) * 0.5f, carta.Y, 2);
        Assert.Equal(carta.Y, f.Imagen("BotonContratarOferta0").PixelInset.Y, 2);
        var icono = f.Imagen("IconoOferta0").PixelInset;
        Assert.True(icono.Y + icono.Height <= carta.Y + carta.Height + 0.5f);
        // The view-offers buttons keep working while the panel is open, so an overlap would let
        // one touch reach both. The loops compare two sign buttons with six slot buttons, 12 pairs
        // in total.
        for (int k = 0; k < 2; k++)
            for (int s = 0; s < 6; s++)
                Assert.False(Solapan(f.Imagen("BotonContratarOferta" + k).PixelInset, f.Imagen("BotonVerOfertas" + s).PixelInset), $"{k} {s}");
    }

    /// <summary>
    /// The strict comparisons let rectangles share an edge without overlapping: one spanning X 0 to
    /// 10 and another starting at 10 give false.
    /// </summary>
    private static bool Solapan(Rect a, Rect b) => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
