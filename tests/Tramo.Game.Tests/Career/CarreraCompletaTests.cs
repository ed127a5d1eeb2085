/*
 * Plays a career from the start-up screen by tapping what is shown, and checks screen texts,
 * global state and stored preferences against each other. Visto finds the one visible element of a
 * name, Tocar and Texto build on it, and Esperar runs frames until a scene is reached. Trips begin
 * and end at the main menu, where AlMenu first closes a tip that would be in the way. Etapa plays
 * a whole stage and returns the new balance. The tests keep their own running sum of money and
 * pass it on, so a wrong amount shows up at the step that caused it.
 */
using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Championship;
using Tramo.Game.Scenes;
using Tramo.Game.State;
using Tramo.Game.Team;
using Tramo.Game.Tests.Road;
using Xunit;

namespace Tramo.Game.Tests.Career;

/// <summary>
/// A new player's first hour, played through the real screens with the finger only: start-up,
/// set-up, the team, the car, sponsors and the first stages of the championship.
/// </summary>
public class CarreraCompletaTests
{
    private static T Uno<T>() where T : Component => World.Current!.FindObjectsOfType<T>().Single();

    /// <summary>The element with this name that the player sees now (exactly one).</summary>
    private static T Visto<T>(RoadFixture f, string nombre) where T : ScreenElement
    {
        // Hidden elements do not count, so several may share a name as long as one is shown. None
        // or two visible both fail, with the count and the scene in the message.
        var vistos = f.Host.World.ScreenElements.OfType<T>().Where(e => e.IsShown && e.GameObject.Name == nombre).ToList();
        Assert.True(vistos.Count == 1, $"'{nombre}' shown {vistos.Count} times in {f.Escena}");
        return vistos[0];
    }

    /// <summary>
    /// Goes through Visto, so a button that is missing or hidden fails here and not at some later
    /// wait.
    /// </summary>
    private static void Tocar(RoadFixture f, string nombre) => f.Host.Tap(Visto<GuiTexture>(f, nombre));

    private static string Texto(RoadFixture f, string nombre) => Visto<GuiText>(f, nombre).Text;

    private static void Esperar(RoadFixture f, string escena, int frames = 240)
    {
        // RunUntil stops as soon as the scene arrives; the frame count is only the limit, by
        // default 240 frames or four seconds at 60 per second.
        Assert.True(f.Host.RunUntil(() => f.Escena == escena, frames), $"expected {escena}, still in {f.Escena}");
        // Gives the new scene a frame of its own before its elements are looked up.
        f.Host.RunFrames(1);
    }

    private static void IrDesdeMenu(RoadFixture f, string boton, string escena)
    {
        Assert.Equal("EscenaMenuPrincipal", f.Escena);
        Tocar(f, boton);
        Esperar(f, escena);
    }

    /// <summary>
    /// Writes amounts as the game shows them: 50000 becomes "$50,000" and 0 becomes "$0". The
    /// invariant culture keeps the comma whatever the machine's settings.
    /// </summary>
    private static string Dinero(int d) => "$" + d.ToString("#,0", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Waits for the main menu and closes the tip it opens on the first visits.</summary>
    private static void AlMenu(RoadFixture f)
    {
        // Takes a longer limit than the default, since the way back can lead through the
        // intermediate scene, which waits before it opens the menu.
        Esperar(f, "EscenaMenuPrincipal", 600);
        f.Host.RunSeconds(1.5f);
        // The tip is optional here, so the button is looked up with a pattern; Tocar would fail on
        // visits without a tip.
        if (f.Host.Element<GuiTexture>("BotonCerrar") is { IsShown: true } cerrar)
        {
            f.Host.Tap(cerrar);
            f.Host.RunSeconds(1f);
        }
        Assert.True(Visto<GuiTexture>(f, "BotonContinuarCampeonato").IsShown);
    }

    /// <summary>
    /// Dinero is the balance after the stage. Pago is only the fee for completing it, without the
    /// objective or place bonus, and Logro is null when no achievement was shown.
    /// </summary>
    private record Resultado(int Dinero, int Pago, string? Logro);

    /// <summary>
    /// Main menu → pre-race (tyres chosen in the strategy menu) → the stage at triple speed →
    /// result → back to the main menu. Checks what the player sees on the way.
    /// </summary>
    private static Resultado Etapa(RoadFixture f, int etapa, TipoNeumatico neumatico, string piloto, int dinero)
    {
        // Stages count from zero, and the caller's index must match the stored counter before the
        // start; the result screen then stores etapa + 1.
        Assert.Equal(etapa, VariablesGlobales.GetEtapaActual());
        IrDesdeMenu(f, "BotonContinuarCampeonato", "EscenaPreviaPartida");
        Tocar(f, "BotonEstrategia");
        // The option's name ends in the number of the enum member, so renumbering TipoNeumatico
        // would break this lookup.
        Tocar(f, "OpcionNeumatico_" + (int)neumatico);
        Tocar(f, "BotonAceptar");
        Assert.Equal((int)neumatico, VariablesGlobales.neumaticos_seleccionados);
        Tocar(f, "BotonContinuar");
        // Asks for the scene's name before the start, while the counter still points at this
        // stage.
        string escena = VariablesGlobales.EtapaACargar();
        Tocar(f, "BotonIniciarRally");
        Esperar(f, escena);

        // In the race: the hired pilot drives on the chosen tyres; triple speed from the bar.
        var player = GameObject.FindWithTag("Player")!.GetComponent<Tramo.Game.Race.Coche>()!;
        Assert.Equal(neumatico, player.script_neumaticos.neumaticos_montados);
        Tocar(f, "boton_velocidad_2_apagado");
        // The button whose name ends in 2 sets the time scale to 3.
        Assert.Equal(3f, Time.TimeScale);
        f.Host.RunSeconds(2f);
        Assert.Contains(f.Host.ShownTexts(), t => t.Text.Contains(piloto, StringComparison.Ordinal));
        // The limit is very high because a whole stage has to be driven; the wait ends when the
        // result screen opens.
        Esperar(f, "EscenaResultadoPartida", 200000);

        // The result: points, place, time and money; the record and the counter stored.
        var l = Uno<LogicaEscenaResultadoEtapa>();
        // The place is read from the run, not assumed, so the points and money expected below
        // follow whatever the race produced.
        int lugar = VariablesGlobales.posicion_player_ultima_carrera;
        int[] puntos = [25, 18, 15, 10, 8, 6, 4, 2, 1, 0];
        // Places count from 1, so first place reads index 0 (25 points) and tenth reads index 9 (0
        // points). The default of -1 tells a missing key from a stored zero.
        Assert.Equal(puntos[lugar - 1], f.Store.GetInt(ClavesPreferencias.Puntuacion(0, etapa), -1));
        Assert.Equal(etapa + 1, f.Store.GetInt(ClavesPreferencias.numero_etapa_actual, -1));
        Assert.Equal(VariablesGlobales.tiempo_player_ultima_carrera, f.Store.GetFloat(ClavesPreferencias.RecordEtapa(etapa), -1f));
        // The place bonus of 5000 goes to the first five. With a fee of 10000 and no objective
        // met, fifth place earns 15000 and sixth 10000.
        int premio = l.dinero_etapa_completada + l.dinero_objetivo_patrocinador + (lugar <= 5 ? 5000 : 0);
        Assert.Equal(premio, l.dinero_conseguido_etapa);
        dinero += premio;
        Assert.Equal(dinero, VariablesGlobales.GetDinero());
        // The stored balance is right at once, but the figures on the screen are read only after
        // they have had time to settle.
        f.Host.RunSeconds(4f);
        Assert.Equal(Dinero(dinero), Texto(f, "TextoValor_9"));
        Assert.Equal(Dinero(premio), Texto(f, "TextoValor_8"));
        // The screen numbers stages from 1, so index 0 is shown as "1".
        Assert.Equal((etapa + 1).ToString(), Texto(f, "TextoValor_0"));
        Assert.Equal(lugar + "º", Texto(f, "TextoValor_1"));
        Assert.Equal(Dinero(dinero), Texto(f, "TextoDinero"));
        string? logro = f.Host.Element<GuiText>("TextoLogro") is { IsShown: true } t ? t.Text : null;

        Tocar(f, "BotonMenuPrincipal");
        Esperar(f, "EscenaIntermediaIntersticial");
        AlMenu(f);
        Assert.Equal(Dinero(dinero), Texto(f, "TextoDinero"));
        return new Resultado(dinero, l.dinero_etapa_completada, logro);
    }

    [Fact]
    public void A_new_player_sets_up_the_team_and_races_the_first_stages()
    {
        using var f = new RoadFixture(seed: 777);
        f.Host.LoadScene(SceneCatalog.FirstScene);

        // First start: the cookie notice in the device's Spanish, then the language screen.
        f.Host.RunSeconds(1f);
        Assert.Equal(SceneCatalog.FirstScene, f.Escena);
        Assert.Equal("Aceptar", Texto(f, "TextoBotonAceptarCookies"));
        Tocar(f, "BotonAceptarCookies");
        Esperar(f, "EscenaOpciones");
        Tocar(f, "BanderaIngles");
        Assert.Equal("Main Menu", Texto(f, "TextoBotonMenuPrincipal"));
        Tocar(f, "BotonMenuPrincipal");
        Esperar(f, "EscenaMenuPrincipal");

        // The first tip covers the menu until it is closed.
        Assert.Equal(50000, VariablesGlobales.GetDinero());
        f.Host.RunSeconds(2f);
        // Uses Tocar and not AlMenu: on this first visit the tip has to be there, and its absence
        // must fail the test.
        Tocar(f, "BotonCerrar");
        f.Host.RunSeconds(1f);
        Assert.Equal("$50,000", Texto(f, "TextoDinero"));
        Assert.Equal("Continue world championship", Texto(f, "TextoBotonContinuar"));

        // Career set-up: the team's name typed on the keyboard, a paint and an emblem, stored on the way out.
        IrDesdeMenu(f, "BotonConfiguracionManager", "EscenaConfiguracionManager");
        Tocar(f, "BotonEscribirNombreEquipo");
        f.Host.Type("Ventisca RT");
        f.Host.RunFrames(1);
        // The name shows while the keyboard is still open; the line break typed next finishes the
        // entry.
        Assert.Equal("Ventisca RT", Texto(f, "TextoNombreEquipo"));
        f.Host.Type("\n");
        f.Host.RunFrames(1);
        Tocar(f, "MuestraColor_2");
        Tocar(f, "IconoEquipo_3");
        Tocar(f, "BotonMenuPrincipal");
        AlMenu(f);
        Assert.Equal("Ventisca RT", VariablesGlobales.GetNombreEquipo());
        // Gives null when there is no keyboard or when it is done, so only one still open fails.
        Assert.Null(ScreenKeyboard.Current is { Done: false } ? ScreenKeyboard.Current : null);

        // Hire the second pilot of the list.
        IrDesdeMenu(f, "BotonEscenaPilotos", EscenaContratacion.Pilotos);
        f.Host.RunSeconds(3f);
        Tocar(f, "BotonContratar1");
        f.Host.RunSeconds(2f);
        // Hiring takes two taps, the button and its confirmation, and the money is checked after
        // the second. The list counts from zero, so 1 is the second pilot.
        Tocar(f, "BotonContratarValidacion1");
        f.Host.RunSeconds(3f);
        int dinero = 50000 - EscenaContratacion.Precios[1];
        Assert.Equal(dinero, VariablesGlobales.GetDinero());
        Assert.Equal(Dinero(dinero), Texto(f, "TextoDinero"));
        Assert.Equal(1, VariablesGlobales.GetPilotoContratado());
        string piloto = VariablesGlobales.array_nombres_pilotos[1];
        Tocar(f, "BotonMenuPrincipal");
        AlMenu(f);
        Assert.Equal(Dinero(dinero), Texto(f, "TextoDinero"));

        // The first engine improvement, through the car development screen.
        IrDesdeMenu(f, "BotonEscenaCoche", "EscenaDesarrolloCoche");
        Tocar(f, "BotonEscenaMejorasMotor");
        Esperar(f, "EscenaMejorasMotor");
        f.Host.RunSeconds(3f);
        Tocar(f, "BotonComprarMejora");
        dinero -= EscenaMejoras.Costes[0][0];
        // The purchase is booked on the tap, while the caption is compared only after three more
        // seconds.
        Assert.Equal(dinero, VariablesGlobales.GetDinero());
        Assert.True(VariablesGlobales.GetMejorasMotorDesbloqueadas(0));
        f.Host.RunSeconds(3f);
        Assert.Equal(Dinero(dinero), Texto(f, "TextoDinero"));
        Tocar(f, "BotonMenuDesarrolloCoche");
        Esperar(f, "EscenaDesarrolloCoche");
        Tocar(f, "BotonMenuPrincipal");
        Esperar(f, "EscenaIntermediaIntersticial");
        AlMenu(f);

        // A headquarters upgrade.
        IrDesdeMenu(f, "BotonEscenaInfraestructura", EscenaDesarrolloInfraestructura.Nombre);
        f.Host.RunSeconds(1f);
        Tocar(f, "BotonMejorarAerodinamica");
        dinero -= 20000;
        Assert.Equal(dinero, VariablesGlobales.GetDinero());
        Assert.Equal(1, VariablesGlobales.GetNivelDesarrolloInfraestructura());
        f.Host.RunSeconds(3f);
        Assert.Equal(Dinero(dinero), Texto(f, "TextoDinero"));
        Tocar(f, "BotonMenuPrincipal");
        AlMenu(f);

        // The starting sponsor: three stages to run.
        IrDesdeMenu(f, "BotonEscenaPatrocinadores", EscenaPatrocinadores.Nombre);
        Assert.Equal("Expires in: 3 races", Texto(f, "TextoExpiracion0"));
        Tocar(f, "BotonMenuPrincipal");
        AlMenu(f);

        // Three stages: gravel, asphalt, asphalt.
        TipoNeumatico[] neumaticos = [TipoNeumatico.tierra_blando, TipoNeumatico.asfalto_medio, TipoNeumatico.asfalto_duro];
        // Holds the state of part 0 after the previous stage, starting from a new car at 100.
        float desgaste = 100f;
        for (int etapa = 0; etapa < 3; etapa++)
        {
            var r = Etapa(f, etapa, neumaticos[etapa], piloto, dinero);
            dinero = r.Dinero;
            // Each stage costs the part 5 to 7 points, measured from the last value: from 100 it
            // must land in 93 to 95, and from 94 in 87 to 89.
            Assert.InRange(VariablesGlobales.GetEstadoMantenimiento(0), desgaste - 7f, desgaste - 5f);
            desgaste = VariablesGlobales.GetEstadoMantenimiento(0);
            Assert.Equal(VariablesGlobales.GetRecompensasEtapa(0, 0), r.Pago);
            if (etapa == 0) Assert.Equal(TitulosLogros.Titulo(0), r.Logro);

            IrDesdeMenu(f, "BotonEscenaPatrocinadores", EscenaPatrocinadores.Nombre);
            // The contract of three stages shows 2 after index 0 and 1 after index 1. After index
            // 2 it has run out and the slot says "No offers".
            if (etapa < 2) Assert.Equal($"Expires in: {2 - etapa} races", Texto(f, "TextoExpiracion0"));
            else Assert.Equal("No offers", Texto(f, "TextoSinOfertas0"));
            Tocar(f, "BotonMenuPrincipal");
            AlMenu(f);
        }

        // The standings: the hired pilot heads the player's row with the points of the three stages.
        IrDesdeMenu(f, "BotonEscenaClasificacion", EscenaClasificacion.Nombre);
        // The table is read from the labels in drawing order, 34 to a row. Skipping the first row
        // leaves the player's, so a label added or moved before it shifts these checks.
        var fila = World.Current!.Gui.Labels.Skip(34).Take(34).Select(l => l.Text).ToArray();
        int[] mios = Enumerable.Range(0, 3).Select(e => f.Store.GetInt(ClavesPreferencias.Puntuacion(0, e), 0)).ToArray();
        Assert.Equal(piloto, fila[0]);
        // The range leaves out its end, so 1..4 takes cells 1, 2 and 3, the three stages raced;
        // the last cell of the row is the total.
        Assert.Equal(mios.Select(p => p.ToString()), fila[1..4]);
        Assert.Equal(mios.Sum().ToString(), fila[^1]);
        Tocar(f, "BotonMenuPrincipal");
        AlMenu(f);

        // After three stages the second slot has offers: sign the first one.
        IrDesdeMenu(f, "BotonEscenaPatrocinadores", EscenaPatrocinadores.Nombre);
        Tocar(f, "BotonVerOfertas1");
        // The terms of offer 0 in slot 1 are noted before signing, to compare with the balance and
        // the caption afterwards.
        int adelanto = VariablesGlobales.GetAdelanto(1, 0);
        int etapas = VariablesGlobales.GetTiempoExpiracionContratoPatrocinador(1, 0);
        Tocar(f, "BotonContratarOferta0");
        dinero += adelanto;
        Assert.Equal(dinero, VariablesGlobales.GetDinero());
        Assert.Equal($"Expires in: {etapas} races", Texto(f, "TextoExpiracion1"));
        Tocar(f, "BotonMenuPrincipal");
        AlMenu(f);

        // Its first stage pays its fee, and one stage fewer is left.
        var ultima = Etapa(f, 3, TipoNeumatico.tierra_medio, piloto, dinero);
        // The first contract has ended, so the fee now comes from the sponsor signed in slot 1.
        Assert.Equal(VariablesGlobales.GetRecompensasEtapa(1, 0), ultima.Pago);
        IrDesdeMenu(f, "BotonEscenaPatrocinadores", EscenaPatrocinadores.Nombre);
        Assert.Equal($"Expires in: {etapas - 1} races", Texto(f, "TextoExpiracion1"));
    }

    [Fact]
    public void A_stage_abandoned_from_the_pause_menu_pays_nothing_and_the_career_goes_on()
    {
        using var f = new RoadFixture(seed: 31);
        // These preferences must be stored before the first scene loads. They skip the cookie
        // notice, the language screen and the tips, and put the texts in English.
        f.Store.SetString("AvisoCookiesAceptado", "true");
        f.Store.SetInt("IdiomaEstablecido", 1);
        f.Store.SetInt("Idioma", 1);
        f.Store.SetInt("ConsejosMostrados", 3);
        f.Host.LoadScene(SceneCatalog.FirstScene);
        AlMenu(f);

        // Stage 1 raced and finished, stage 2 abandoned a few seconds after the start.
        int dinero = Etapa(f, 0, TipoNeumatico.tierra_medio, VariablesGlobales.array_nombres_pilotos[0], 50000).Dinero;
        // Wear and contract are noted after the finished stage, so the checks below measure the
        // abandoned one alone.
        float desgaste = VariablesGlobales.GetEstadoMantenimiento(0);
        int expira = VariablesGlobales.GetExpiracionContratoSlot(0);
        IrDesdeMenu(f, "BotonContinuarCampeonato", "EscenaPreviaPartida");
        Tocar(f, "BotonContinuar");
        string escena = VariablesGlobales.EtapaACargar();
        Tocar(f, "BotonIniciarRally");
        Esperar(f, escena);
        f.Host.RunSeconds(6f);
        Tocar(f, "boton_salir");
        // The pause stops game time but frames still run, so the tap on the abandon button is
        // handled.
        Assert.Equal(0f, Time.TimeScale);
        Tocar(f, "boton_abandonar");
        Esperar(f, "EscenaResultadoPartida", 600);

        // Last place, no points, no money, no record; the car still wears and the counter moves on.
        f.Host.RunSeconds(4f);
        Assert.Equal("10º", Texto(f, "TextoValor_1"));
        Assert.Equal("0", Texto(f, "TextoValor_2"));
        Assert.Equal(Dinero(0), Texto(f, "TextoValor_8"));
        Assert.Equal(Dinero(dinero), Texto(f, "TextoValor_9"));
        Assert.Equal(dinero, VariablesGlobales.GetDinero());
        // A zero is really stored for the abandoned stage; a missing key would give -1.
        Assert.Equal(0, f.Store.GetInt(ClavesPreferencias.Puntuacion(0, 1), -1));
        Assert.False(f.Store.HasKey(ClavesPreferencias.RecordEtapa(1)));
        Assert.Equal(2, VariablesGlobales.GetEtapaActual());
        // An abandoned stage does not use up one of the sponsor's stages, although the car wears
        // as usual.
        Assert.Equal(expira, VariablesGlobales.GetExpiracionContratoSlot(0));
        Assert.InRange(VariablesGlobales.GetEstadoMantenimiento(0), desgaste - 7f, desgaste - 5f);
        // Leaving from the pause has to restore the time scale, which was 0 when the stage was
        // abandoned.
        Assert.Equal(1f, Time.TimeScale);

        Tocar(f, "BotonMenuPrincipal");
        Esperar(f, "EscenaIntermediaIntersticial");
        AlMenu(f);
        Assert.Equal(Dinero(dinero), Texto(f, "TextoDinero"));
        IrDesdeMenu(f, "BotonContinuarCampeonato", "EscenaPreviaPartida");
        Assert.Equal(2, VariablesGlobales.GetEtapaActual());
    }
}
