/*
 * Checks the car values that VariablesGlobales serves: defaults, the preference keys the setters
 * write, the copy kept in memory, and the cost of per-frame access. Each test builds a
 * GameTestHost, which resets the static state, then compares the getters with what the store
 * holds. A setter updates memory and store together. A value put straight into the store stays
 * unseen until ResetForTests runs or another store becomes current, and several tests rely on that
 * order.
 */
using Tramo.Game.State;
using Tramo.Game.Tests.Support;
using Xunit;
using VG = Tramo.Game.State.VariablesGlobales;

namespace Tramo.Game.Tests.State;

/// <summary>The car's statistics, set-up and maintenance: read once, kept in memory, written through.</summary>
public class ValoresCocheTests
{
    /// <summary>
    /// The getters fall back to these defaults when the store has no key, and reading must not
    /// write them back, so the store is still empty at the end.
    /// </summary>
    [Fact]
    public void ANewCareerHasTheDefaultCar()
    {
        using var t = new GameTestHost();
        Assert.Equal(new[] { 50f, 50f, 50f, 50f },
            new[] { VG.GetVelocidadMaximaCoche(), VG.GetAceleracionCoche(), VG.GetAgarreCoche(), VG.GetFrenadaCoche() });
        Assert.Equal(new[] { 107, 135, 153, 178, 204, 224 }, Enumerable.Range(0, 6).Select(VG.GetReglajesMarchas));
        Assert.All(Enumerable.Range(0, 6), i => Assert.Equal(50, VG.GetAjustesSuspension(i)));
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(50, VG.GetAjustesFrenos(i)));
        Assert.All(Enumerable.Range(0, 5), i => Assert.Equal(100f, VG.GetEstadoMantenimiento(i)));
        Assert.Empty(t.Store.Keys);
    }

    /// <summary>
    /// Each row gives a key prefix, an index and a value; prefix plus index is the stored key, so
    /// the second row expects "Velocidad_Marcha_2". The brake rows take the values 0 and 100.
    /// </summary>
    public static TheoryData<string, int, int> Ajustes => new()
    {
        { "Velocidad_Marcha_", 0, 110 }, { "Velocidad_Marcha_", 2, 160 }, { "Velocidad_Marcha_", 5, 250 },
        { "AjustesSuspension_", 0, 10 }, { "AjustesSuspension_", 5, 90 },
        { "AjustesFrenos_", 0, 0 }, { "AjustesFrenos_", 2, 100 },
    };

    /// <summary>
    /// Picks the getter and setter for a key prefix. The last arm takes whatever is left, so a new
    /// prefix in Ajustes needs its own arm or it would exercise the brake accessors.
    /// </summary>
    private static (Func<int, int> Get, Action<int, int> Set) Familia(string prefijo) => prefijo switch
    {
        "Velocidad_Marcha_" => (VG.GetReglajesMarchas, VG.SetReglajesMarchas),
        "AjustesSuspension_" => (VG.GetAjustesSuspension, VG.SetAjustesSuspension),
        _ => (VG.GetAjustesFrenos, VG.SetAjustesFrenos),
    };

    [Theory]
    [MemberData(nameof(Ajustes))]
    public void SetUpSettersWriteMemoryAndKeyAsADecimal(string prefijo, int i, int valor)
    {
        using var t = new GameTestHost();
        var (get, set) = Familia(prefijo);
        set(i, valor);
        Assert.Equal(valor, get(i));
        // The -1 fallback tells a missing key from a stored zero; with a fallback of 0 the row for
        // brake 0 would pass even if nothing had been written.
        Assert.Equal((float)valor, t.Store.GetFloat(prefijo + i, -1f));
        Assert.Equal(-1, t.Store.GetInt(prefijo + i, -1));   // stored as a decimal, not a whole number
        // Setting one index must not write its neighbours.
        Assert.Single(t.Store.Keys);
    }

    [Fact]
    public void MaintenanceKeepsTheDecimalButReadsRoundedDown()
    {
        using var t = new GameTestHost();
        VG.SetEstadoMantenimiento(1, 87.6f);
        Assert.Equal(87.6f, t.Store.GetFloat("Mantenimiento_1"));
        Assert.Equal(87f, VG.GetEstadoMantenimiento(1));
        // A negative value shows that reading takes the floor: -0.5 becomes -1, where cutting off
        // the decimals would give 0.
        VG.SetEstadoMantenimiento(4, -0.5f);
        Assert.Equal(-1f, VG.GetEstadoMantenimiento(4));
    }

    [Fact]
    public void CachedValuesAreReadOnceAndAStoreWriteBehindThemWaitsForTheNextRun()
    {
        using var t = new GameTestHost();
        t.Store.SetFloat("VelocidadMaximaCoche", 71.5f);
        t.Store.SetFloat("Velocidad_Marcha_3", 190.9f);
        t.Store.SetFloat("AjustesSuspension_4", 12f);
        t.Store.SetFloat("AjustesFrenos_1", 77f);
        t.Store.SetFloat("Mantenimiento_0", 42.2f);

        // The memory copy predates the direct writes above, so the defaults still answer.
        Assert.Equal(50f, VG.GetVelocidadMaximaCoche());
        Assert.Equal(178, VG.GetReglajesMarchas(3));
        Assert.Equal(50, VG.GetAjustesSuspension(4));
        Assert.Equal(50, VG.GetAjustesFrenos(1));
        Assert.Equal(100f, VG.GetEstadoMantenimiento(0));

        VG.ResetForTests();   // a new run reads the store again
        Assert.Equal(71.5f, VG.GetVelocidadMaximaCoche());
        // The gear getter returns a whole number, so 190.9 reads as 190, while top speed above
        // keeps its 71.5.
        Assert.Equal(190, VG.GetReglajesMarchas(3));
        Assert.Equal(12, VG.GetAjustesSuspension(4));
        Assert.Equal(77, VG.GetAjustesFrenos(1));
        Assert.Equal(42f, VG.GetEstadoMantenimiento(0));
    }

    [Fact]
    public void WhatASetterWroteIsThereInTheNextRun()
    {
        using var t = new GameTestHost();
        VG.SetReglajesMarchas(0, 115);
        VG.SetEstadoMantenimiento(2, 63.25f);
        VG.ResetForTests();
        Assert.Equal(115, VG.GetReglajesMarchas(0));
        Assert.Equal(63f, VG.GetEstadoMantenimiento(2));
        // Gear 1 was not set, so the next run finds no key for it and falls back to the default.
        Assert.Equal(135, VG.GetReglajesMarchas(1));
    }

    [Fact]
    public void WhenTheGamesStoreIsReplacedTheCarIsReadFromTheNewOne()
    {
        using var t = new GameTestHost();
        Assert.Equal(178, VG.GetReglajesMarchas(3));

        var guardada = Tramo.Engine.PreferenceStore.InMemory();
        guardada.SetFloat("Velocidad_Marcha_3", 195f);
        guardada.SetFloat("Mantenimiento_2", 55f);
        // Building a second host makes its store the current one. ResetForTests is not called
        // here, so the getters themselves must notice the change and drop the values loaded from
        // the first store.
        using var otra = new Tramo.Engine.HeadlessHost(store: guardada);

        Assert.Equal(195, VG.GetReglajesMarchas(3));
        VG.SetEstadoMantenimiento(0, 90f);
        Assert.Equal(55f, VG.GetEstadoMantenimiento(2));   // the other values were not lost
        Assert.Equal(90f, guardada.GetFloat("Mantenimiento_0"));
    }

    [Fact]
    public void PerFrameReadsAndSetUpWritesDoNotAllocate()
    {
        using var t = new GameTestHost();
        // One simulated frame. The remainders keep each index inside its family and vary the
        // written values from frame to frame.
        void Marco(int n)
        {
            _ = VG.GetVelocidadMaximaCoche() + VG.GetAceleracionCoche() + VG.GetAgarreCoche() + VG.GetFrenadaCoche();
            for (int i = 0; i < 5; i++) _ = VG.GetEstadoMantenimiento(i);
            VG.SetReglajesMarchas(n % 6, 100 + n % 50);
            VG.SetAjustesSuspension(n % 6, n % 100);
            VG.SetAjustesFrenos(n % 3, n % 100);
            VG.SetEstadoMantenimiento(n % 5, n % 100);
            _ = VG.GetDinero() + VG.GetPilotoContratado() + VG.GetEstadoSlot(n % 6);
            _ = VG.GetLogrosDesbloqueados(n % 32) | VG.GetMejorasFrenosDesbloqueadas(n % 5) | VG.GetMejorasSedeIngenieriaDesbloqueadas(n % 16);
            _ = VG.EtapaACargar();
            _ = VG.GetTerrenoEtapa();
        }
        // The first pass absorbs one-time costs such as compilation and filling the caches; the
        // measured pass repeats the same 200 frames and must add zero bytes on this thread.
        for (int n = 0; n < 200; n++) Marco(n);   // warm up
        long antes = GC.GetAllocatedBytesForCurrentThread();
        for (int n = 0; n < 200; n++) Marco(n);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - antes);
    }
}
