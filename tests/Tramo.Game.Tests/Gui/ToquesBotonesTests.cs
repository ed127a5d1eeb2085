using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Gui;
using Tramo.Game.Tests.Support;
using Xunit;

namespace Tramo.Game.Tests.Gui;

/// <summary>
/// The touch rules of screens with several buttons that no screen shows on its own: buttons
/// stacked over one spot, some taking the whole touch, a press order apart from the release
/// order, a release held back and a button that stays dimmed when the finger slides off.
/// </summary>
public class ToquesBotonesTests
{
    private static readonly Vector2 Encima = new(150, 150), Fuera = new(600, 500);

    /// <summary>Three buttons over the same spot, set up by each test.</summary>
    private sealed class Botones : Component, IBotonesPantalla
    {
        public GuiTexture[] botones = [];
        public bool[] pulsados = new bool[3];
        public bool[] toman_el_toque = new bool[3];
        public int[] orden = [0, 1, 2];
        public bool[] retenidos = new bool[3];
        public bool[] sin_luz_fuera = new bool[3];
        public readonly List<int> soltados = [];
        public Vector2 input_position;

        protected override void Update() => ToquesBotones.Actualizar(this, ref input_position);

        int IBotonesPantalla.CantidadBotones => botones.Length;
        GuiTexture IBotonesPantalla.Boton(int i) => botones[i];
        ref bool IBotonesPantalla.Pulsado(int i) => ref pulsados[i];
        bool IBotonesPantalla.PuedePulsarse(int i) => true;
        bool IBotonesPantalla.TomaElToque(int i) => toman_el_toque[i];
        void IBotonesPantalla.Soltado(int i) => soltados.Add(i);
        int IBotonesPantalla.OrdenPulsacion(int k) => orden[k];
        bool IBotonesPantalla.PuedeSoltarse(int i) => !retenidos[i];
        bool IBotonesPantalla.SeIluminaFuera(int i) => !sin_luz_fuera[i];
    }

    private static (GameTestHost juego, Botones botones) Pantalla(Action<Botones> preparar)
    {
        var juego = new GameTestHost();
        Botones b = null!;
        juego.Host.RegisterScene("Botones", () =>
        {
            var imagenes = new GuiTexture[3];
            for (int i = 0; i < 3; i++)
                imagenes[i] = new GameObject("Boton" + i).AddComponent(new GuiTexture { PixelInset = new Rect(100, 100, 100, 100) });
            b = new GameObject("Botones").AddComponent(new Botones { botones = imagenes });
            preparar(b);
        });
        juego.Host.LoadScene("Botones");
        return (juego, b);
    }

    private static int[] Marcados(Botones b) => [.. Enumerable.Range(0, 3).Where(i => b.pulsados[i])];

    public static TheoryData<bool[], int[], int[]> Pilas() => new()
    {
        // A row: every button under the finger answers the same touch.
        { [false, false, false], [0, 1, 2], [0, 1, 2] },
        // A button that takes the whole touch hides the ones after it.
        { [false, true, false], [0, 1, 2], [0, 1] },
        // The press walk follows the press order.
        { [true, true, true], [2, 0, 1], [2] },
    };

    [Theory]
    [MemberData(nameof(Pilas))]
    public void UnToqueSobreBotonesApiladosMarcaYSueltaLosQueLeTocan(bool[] toman, int[] orden, int[] esperados)
    {
        var (juego, b) = Pantalla(p => { p.toman_el_toque = toman; p.orden = orden; });
        using var _ = juego;
        juego.Host.Press(Encima);
        juego.Host.RunFrames(1);
        Assert.Equal(esperados, Marcados(b));
        juego.Host.Release();
        juego.Host.RunFrames(1);
        Assert.Equal(esperados, b.soltados);
        Assert.Empty(Marcados(b));
    }

    [Fact]
    public void UnaLiberacionRetenidaDejaLaMarcaYPasaAlSiguienteBoton()
    {
        var (juego, b) = Pantalla(p => p.retenidos[0] = true);
        using var _ = juego;
        juego.Host.Tap(Encima);
        Assert.Equal([1, 2], b.soltados);
        Assert.Equal([0], Marcados(b));
    }

    [Fact]
    public void UnBotonSinLuzFueraSigueAtenuadoHastaQueSeLevantaElDedo()
    {
        var (juego, b) = Pantalla(p => p.sin_luz_fuera[1] = true);
        using var _ = juego;
        juego.Host.Press(Encima);
        juego.Host.RunFrames(1);
        juego.Host.Move(Fuera);
        juego.Host.RunFrames(1);
        Assert.Equal([0.5f, 0.3f, 0.5f], b.botones.Select(x => MathF.Round(x.Color.A, 3)));
        juego.Host.Release();
        juego.Host.RunFrames(1);
        Assert.All(b.botones, x => Assert.Equal(0.5f, x.Color.A, 3));
        Assert.Empty(b.soltados);
    }
}
