/*
 * Tests how VariablesGlobales stores the hired driver, co-driver and engineer: each role has nine
 * keys, a prefix plus an index from 0 to 8, and the hired candidate's key holds 1. Setters rewrite
 * the whole group, and getters return the lowest index holding exactly 1, or 0 when there is none.
 * The roles dictionary pairs each prefix with its accessors, so the same checks run for all three
 * roles.
 */
using Tramo.Game.Tests.Support;
using Xunit;
using VG = Tramo.Game.State.VariablesGlobales;

namespace Tramo.Game.Tests.State;

/// <summary>Hired staff: nine one-hot keys per role.</summary>
public class PersonalContratadoTests
{
    private static readonly Dictionary<string, (Func<int> Get, Action<int> Set)> roles = new()
    {
        ["PilotoContratado"] = (VG.GetPilotoContratado, VG.SetPilotoContratado),
        ["CopilotoContratado"] = (VG.GetCopilotoContratado, VG.SetCopilotoContratado),
        ["IngenieroContratado"] = (VG.GetIngenieroContratado, VG.SetIngenieroContratado),
    };

    public static TheoryData<string> Roles => new(roles.Keys);

    [Theory]
    [MemberData(nameof(Roles))]
    public void HiringWritesZeroToTheNineKeysThenOneToTheChosen(string prefijo)
    {
        using var t = new GameTestHost();
        var (get, set) = roles[prefijo];
        Assert.Equal(0, get());

        set(5);
        // All nine keys must exist, since the default of -1 would give away one that was never
        // written.
        for (int k = 0; k < 9; k++)
            Assert.Equal(k == 5 ? 1 : 0, t.Store.GetInt(prefijo + k, -1));
        Assert.Equal(5, get());

        set(8);
        // Hiring 8 must also clear 5; otherwise the getter, which takes the lowest index, would go
        // on returning 5.
        Assert.Equal(0, t.Store.GetInt(prefijo + 5, -1));
        Assert.Equal(8, get());
    }

    [Theory]
    [InlineData(new int[0], 0)]              // nobody hired: candidate 0
    [InlineData(new[] { 3 }, 3)]
    [InlineData(new[] { 6, 2 }, 2)]          // two keys at 1: the lower index
    public void TheHiredCandidateIsTheLowestKeyHoldingOne(int[] unos, int esperado)
    {
        using var t = new GameTestHost();
        // The roles can share one store because their prefixes differ, so the keys of one role do
        // not affect the next.
        foreach (var (prefijo, (get, _)) in roles)
        {
            foreach (var i in unos) t.Store.SetInt(prefijo + i, 1);
            Assert.Equal(esperado, get());
        }
    }

    [Fact]
    public void AKeyHoldingTwoDoesNotCountAsHired()
    {
        using var t = new GameTestHost();
        // The value must be exactly 1: the getter passes over index 4, which holds 2, and finds 7.
        t.Store.SetInt("PilotoContratado4", 2);
        Assert.Equal(0, VG.GetPilotoContratado());
        t.Store.SetInt("PilotoContratado7", 1);
        Assert.Equal(7, VG.GetPilotoContratado());
    }

    [Fact]
    public void HiringADriverAlsoNamesThePlayersDriver()
    {
        using var t = new GameTestHost();
        VG.SetPilotoContratado(5);
        // NombrePiloto stores the candidate's index, not a text. Only hiring a driver writes it,
        // so hiring the other two roles must leave the 5 in place.
        Assert.Equal(5, t.Store.GetInt("NombrePiloto", -1));

        VG.SetCopilotoContratado(3);
        VG.SetIngenieroContratado(2);
        Assert.Equal(5, t.Store.GetInt("NombrePiloto", -1));
        Assert.Equal((5, 3, 2), (VG.GetPilotoContratado(), VG.GetCopilotoContratado(), VG.GetIngenieroContratado()));
    }
}
