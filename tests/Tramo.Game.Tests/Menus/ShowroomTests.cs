/*
 * Plays the showroom scene with key presses and checks where its camera, lights and car models end
 * up, then checks that menu buttons open their screens and lead back. Each showroom test makes its
 * own PantallasMenu, loads the scene through Abrir and plays keys through Tecla. Tecla runs a
 * single frame, so checks right after it see the stand or model index at once, while checks on the
 * camera's resting place first run three seconds.
 */
using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Championship;
using Tramo.Game.Tests.Championship;
using Xunit;

namespace Tramo.Game.Tests.Menus;

public class ShowroomTests
{
    private static Navigation Abrir(PantallasMenu p)
    {
        p.Host.LoadScene("EscenaShowroom");
        return PantallasMenu.Buscar<Navigation>();
    }

    /// <summary>
    /// Calls KeyUp and then runs one frame, because the scene only gets to act on the key when a
    /// frame runs. An index read before that frame would still be the old one.
    /// </summary>
    private static void Tecla(PantallasMenu p, Key k)
    {
        p.Host.KeyUp(k);
        p.Host.RunFrames(1);
    }

    [Fact]
    public void LasFlechasRecorrenLosStandsDandoLaVueltaYLaCamaraLlega()
    {
        using var p = new PantallasMenu();
        var nav = Abrir(p);
        Assert.Equal(0, nav.CurrentStandIndex);
        Tecla(p, Key.Left);
        // Left from stand 0 wraps to the last index, Length - 1, and the Right that follows wraps
        // back to 0.
        Assert.Equal(nav.Stands.Length - 1, nav.CurrentStandIndex);
        Tecla(p, Key.Right);
        Assert.Equal(0, nav.CurrentStandIndex);
        Tecla(p, Key.Right);
        Assert.Equal(1, nav.CurrentStandIndex);

        // The lights aim half a unit above the stand in view.
        var stand = nav.Stands[1].Transform.Position;
        Assert.All(nav.LightList, l => Assert.Equal(stand + new Vector3(0f, 0.5f, 0f), l.Target));

        // Stand 1 brings the camera closer: it settles within 0.1 of the zoomed offset.
        p.Host.RunSeconds(3f);
        var objetivo = stand + nav.PositionOffsetZoom;
        Assert.True(Vector3.Distance(nav.Transform.Position, objetivo) <= 0.1f);
        // The zoomed offset is the normal one divided by 2.8 in X and by 1.8 in Y, compared to
        // four decimals.
        Assert.Equal(nav.PositionOffset.X / 2.8f, nav.PositionOffsetZoom.X, 4);
        Assert.Equal(nav.PositionOffset.Y / 1.8f, nav.PositionOffsetZoom.Y, 4);
    }

    [Fact]
    public void CambiarDeStandEnPlenoViajeSigueDesdeDondeEsta()
    {
        using var p = new PantallasMenu();
        var nav = Abrir(p);
        Tecla(p, Key.Right);
        p.Host.RunFrames(8);
        var antes = nav.Transform.Position;
        // Proves that the camera is still travelling after eight frames; if it had already
        // settled, the second key press would not test a change in mid-journey.
        Assert.NotEqual(Vector3.Zero, nav.velocity);
        Tecla(p, Key.Right);
        // No jump: one frame moves only a little from where the camera was.
        Assert.True(Vector3.Distance(antes, nav.Transform.Position) < 2f);
        p.Host.RunSeconds(3f);
        // Stand 2 is viewed from the plain offset, unlike stand 1, which uses the zoomed one.
        Assert.True(Vector3.Distance(nav.Transform.Position, nav.Stands[2].Transform.Position + nav.PositionOffset) <= 0.1f);
    }

    [Fact]
    public void ArribaYAbajoCambianElModeloYUnStandVacioNoMuestraNada()
    {
        using var p = new PantallasMenu();
        var nav = Abrir(p);
        var stand = nav.Stands[0].GetComponent<StandManager>()!;
        // Kept so that the first model can be checked for destruction after the stand has moved on
        // to the next.
        var primero = stand.CurrentPrefab!;
        Assert.NotNull(primero.GetComponent<Rotate>());
        Assert.Equal(stand.Transform.Position + new Vector3(0f, 0.5f, 0f), primero.Transform.Position);
        int n = stand.StandPrefabs.Length;
        int inicio = stand.CurrentPrefabsIndex;

        Tecla(p, Key.Down);
        Assert.True(primero.IsDestroyed);
        Assert.Equal((inicio + 1) % n, stand.CurrentPrefabsIndex);
        Tecla(p, Key.Up);
        Tecla(p, Key.Up);
        // One Down and two Ups end one place before the start. Adding n keeps the remainder from
        // going negative: with inicio 0 and n 5, (0 - 1 + 5) % 5 gives 4.
        Assert.Equal((inicio - 1 + n) % n, stand.CurrentPrefabsIndex);
        // The distance test leaves out models on other stands, so a single match means that three
        // changes left no extra model behind on this one.
        Assert.Single(World.Current!.Objects, o => o.Name.StartsWith("CocheLibrea_") && !o.IsDestroyed
            && Vector3.Distance(o.Transform.Position, stand.Transform.Position) < 1f);

        // The model spins about the vertical axis.
        var giro = stand.CurrentPrefab!.Transform.Forward;
        p.Host.RunSeconds(0.5f);
        Assert.NotEqual(giro, stand.CurrentPrefab.Transform.Forward);
        Assert.Equal(0f, stand.CurrentPrefab.Transform.Forward.Y, 4);

        // The empty stand.
        Tecla(p, Key.Right);
        Tecla(p, Key.Right);
        var vacio = nav.Stands[2].GetComponent<StandManager>()!;
        Assert.Empty(vacio.StandPrefabs);
        // With no prefabs, wrapping an index by the length would divide by zero, so both
        // directions are tried.
        Tecla(p, Key.Down);
        Tecla(p, Key.Up);
        Assert.Null(vacio.CurrentPrefab);
    }

    [Fact]
    public void ElShowroomEstaRegistrado()
    {
        using var p = new PantallasMenu();
        Assert.Contains("EscenaShowroom", p.Host.World.SceneNames);
    }
}

public class SalidasMenusTests
{
    [Theory]
    [InlineData("BotonConfiguracionManager", "EscenaConfiguracionManager")]
    [InlineData("BotonEscenaClasificacion", "EscenaClasificacion")]
    [InlineData("BotonEscenaCampeonatoRally", "EscenaCampeonatoRally")]
    public void ElMenuLlevaALaPantallaYSuBotonDevuelveAlMenu(string boton, string escena)
    {
        using var p = new PantallasMenu();
        p.AbrirMenuSinConsejos();
        p.Host.Tap(PantallasMenu.Imagen(boton));
        Assert.True(p.Host.RunUntil(() => p.Escena == escena, 30));
        // Gives the new screen a frame of its own before its return button is looked up and
        // tapped.
        p.Host.RunFrames(1);
        p.Host.Tap(PantallasMenu.Imagen("BotonMenuPrincipal"));
        Assert.True(p.Host.RunUntil(() => p.Escena == "EscenaMenuPrincipal", 30));
    }
}
