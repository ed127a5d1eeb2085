/*
 * Covers the six sponsor slots: the two countdowns that advance all slots by one step, the renewal
 * of a contract that has run out, and the table getters indexed by slot and sponsor. State 2 makes
 * a slot's contract count down, and state 0 makes its offer counter count down. Countdown tests
 * set states and counters through the setters, call the update once per step and read all slots
 * again. Table tests need no host, as the getters depend only on their two arguments.
 */
using Tramo.Game.Tests.Support;
using Xunit;
using VG = Tramo.Game.State.VariablesGlobales;

namespace Tramo.Game.Tests.State;

/// <summary>Sponsor slots: stage countdowns, contract renewal and the offer tables.</summary>
public class PatrocinadoresTests
{
    /// <summary>
    /// Nothing is written beforehand: slot 0 starts at 3 by default, so five calls read 2, 1, 0, 0,
    /// 0. The last two show that the count stops at zero instead of going negative.
    /// </summary>
    [Fact]
    public void TheFirstContractRunsOutAfterThreeFinishedStagesAndStaysAtZero()
    {
        using var t = new GameTestHost();
        var restantes = new List<int>();
        for (int etapa = 0; etapa < 5; etapa++)
        {
            VG.ActualizarExpiracionContratosSlots();
            restantes.Add(VG.GetExpiracionContratoSlot(0));
        }
        Assert.Equal(new[] { 2, 1, 0, 0, 0 }, restantes);
        for (int s = 1; s < 6; s++) Assert.Equal(0, VG.GetExpiracionContratoSlot(s));
    }

    [Fact]
    public void OnlyContractsUnderWayCountDown()
    {
        using var t = new GameTestHost();
        // Slots 0, 3 and 4 are in state 2: 5 becomes 4, 1 becomes 0, and 0 stays 0. Slots in state
        // 0 or 1 keep their count. Reaching zero does not change the state, as the last assertion
        // shows.
        int[] estados = { 2, 0, 1, 2, 2, 0 };
        int[] antes = { 5, 4, 4, 1, 0, 3 };
        for (int s = 0; s < 6; s++) { VG.SetEstadoSlot(s, estados[s]); VG.SetExpiracionContratoSlot(s, antes[s]); }

        VG.ActualizarExpiracionContratosSlots();

        Assert.Equal(new[] { 4, 4, 4, 0, 0, 3 }, Enumerable.Range(0, 6).Select(VG.GetExpiracionContratoSlot));
        Assert.Equal(estados, Enumerable.Range(0, 6).Select(VG.GetEstadoSlot));
    }

    [Fact]
    public void OnlyEmptySlotsCountDownToOffers()
    {
        using var t = new GameTestHost();
        // Here state 0 is the one that counts, in slots 1, 3 and 4. Slot 1 needs two calls to go
        // from 2 to 0, and the third call shows that zero is the floor.
        int[] estados = { 2, 0, 1, 0, 0, 2 };
        int[] antes = { 3, 2, 2, 1, 0, 4 };
        for (int s = 0; s < 6; s++) { VG.SetEstadoSlot(s, estados[s]); VG.SetContadorAparicionOfertasSlot(s, antes[s]); }

        VG.ActualizarTemporizadoresSlots();
        Assert.Equal(new[] { 3, 1, 2, 0, 0, 4 }, Enumerable.Range(0, 6).Select(VG.GetContadorAparicionOfertasSlot));
        VG.ActualizarTemporizadoresSlots();
        Assert.Equal(new[] { 3, 0, 2, 0, 0, 4 }, Enumerable.Range(0, 6).Select(VG.GetContadorAparicionOfertasSlot));
        VG.ActualizarTemporizadoresSlots();
        Assert.Equal(new[] { 3, 0, 2, 0, 0, 4 }, Enumerable.Range(0, 6).Select(VG.GetContadorAparicionOfertasSlot));
    }

    /// <summary>
    /// The updates store a key only where a count changes. Empty slots already have an offer
    /// counter of 0, so the first call stores nothing; the second lowers only slot 0, from 3 to 2.
    /// </summary>
    [Fact]
    public void CountdownsOnANewCareerWriteOnlySlotZeroContract()
    {
        using var t = new GameTestHost();
        VG.ActualizarTemporizadoresSlots();
        Assert.Empty(t.Store.Keys);
        VG.ActualizarExpiracionContratosSlots();
        Assert.Equal(new[] { "ExpiracionContratoSlot_0" }, t.Store.Keys);
    }

    [Fact]
    public void ARunOutContractGetsTheSponsorsFullLengthAgain()
    {
        using var t = new GameTestHost();
        // Renewal acts only on a count of 0. Sponsor 3 in slot 2 has a length of 8 stages, so 0
        // becomes 8, while a contract with 1 stage left keeps its 1.
        VG.SetExpiracionContratoSlot(2, 0);
        VG.ResetearTiempoExpiracionContratoSlot(2, 3);
        Assert.Equal(8, VG.GetExpiracionContratoSlot(2));

        VG.SetExpiracionContratoSlot(2, 1);
        VG.ResetearTiempoExpiracionContratoSlot(2, 3);
        Assert.Equal(1, VG.GetExpiracionContratoSlot(2));

        // Slot 0 of a new career still has its 3 stages: nothing changes.
        VG.ResetearTiempoExpiracionContratoSlot(0, 5);
        Assert.Equal(3, VG.GetExpiracionContratoSlot(0));
    }

    [Fact]
    public void ASlotNumberOutsideTheTablesReadsSlotFiveButWritesItsOwnKey()
    {
        using var t = new GameTestHost();
        // Table and key treat the number differently: slot 7 takes its length of 3 from slot 5's
        // table, but the result is stored under slot 7's own key.
        VG.ResetearTiempoExpiracionContratoSlot(7, 0);
        Assert.Equal(3, t.Store.GetInt("ExpiracionContratoSlot_7", -1));
        Assert.False(t.Store.HasKey("ExpiracionContratoSlot_5"));
    }

    /// <summary>
    /// Slots 7 and -1 give the same 2700 as slot 5. A negative slot therefore falls to the last
    /// table and not to slot 0, unlike sponsor numbers, which go to the nearest end.
    /// </summary>
    [Theory]
    [InlineData(4, 2, 5000)]
    [InlineData(5, 2, 2700)]
    [InlineData(7, 2, 2700)]
    [InlineData(-1, 2, 2700)]
    [InlineData(0, 0, 1600)]
    public void AdvancesBySlotAndSponsor(int slot, int patrocinador, int adelanto) =>
        Assert.Equal(adelanto, VG.GetAdelanto(slot, patrocinador));

    [Fact]
    public void TheStartingContractAndATargetSponsor()
    {
        // The tuples hold advance, reward per stage, target, bonus for the target and length. Slot
        // 0 pays 3000 a stage with no target; slot 3 pays nothing per stage but 3000 for meeting
        // target 1.
        Assert.Equal((1600, 3000, 0, 0, 3),
            (VG.GetAdelanto(0, 0), VG.GetRecompensasEtapa(0, 0), VG.GetObjetivosPatrocinadores(0, 0),
             VG.GetRecompensasObjetivoCumplido(0, 0), VG.GetTiempoExpiracionContratoPatrocinador(0, 0)));
        Assert.Equal((2500, 0, 1, 3000, 4),
            (VG.GetAdelanto(3, 3), VG.GetRecompensasEtapa(3, 3), VG.GetObjetivosPatrocinadores(3, 3),
             VG.GetRecompensasObjetivoCumplido(3, 3), VG.GetTiempoExpiracionContratoPatrocinador(3, 3)));
    }

    /// <summary>
    /// Sponsor numbers are clamped to 0 to 5 in all five getters: -1 reads as 0, and 6 or
    /// int.MaxValue reads as 5.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(6, 5)]
    [InlineData(int.MaxValue, 5)]
    public void ASponsorNumberFromAnEditedSaveReadsTheNearestSponsor(int leido, int cercano)
    {
        for (int s = 0; s < 6; s++)
        {
            Assert.Equal(VG.GetAdelanto(s, cercano), VG.GetAdelanto(s, leido));
            Assert.Equal(VG.GetRecompensasEtapa(s, cercano), VG.GetRecompensasEtapa(s, leido));
            Assert.Equal(VG.GetObjetivosPatrocinadores(s, cercano), VG.GetObjetivosPatrocinadores(s, leido));
            Assert.Equal(VG.GetRecompensasObjetivoCumplido(s, cercano), VG.GetRecompensasObjetivoCumplido(s, leido));
            Assert.Equal(VG.GetTiempoExpiracionContratoPatrocinador(s, cercano), VG.GetTiempoExpiracionContratoPatrocinador(s, leido));
        }
    }
}
