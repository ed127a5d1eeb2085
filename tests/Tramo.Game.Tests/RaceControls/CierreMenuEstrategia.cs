using Tramo.Engine;
using Tramo.Game.Race;

namespace Tramo.Game.Tests.RaceControls;

/// <summary>
/// A stand-in player for race tests that are not about the strategy menu: whenever the menu has
/// opened by itself at a checkpoint it taps Cancel, then puts back the time scale the test had
/// set before the checkpoint (tests may set it directly rather than through the speed bar).
/// It lives across scene loads and does nothing outside a stage.
/// </summary>
public sealed class CierreMenuEstrategia : Component
{
    private HeadlessHost host = null!;
    private float escala = 1f;
    private int fase; // 0 watching, 1 pressed, 2 released

    public override int ExecutionOrder => 10000;

    public static void Instalar(HeadlessHost host)
    {
        var o = new GameObject("CierreMenuEstrategia");
        o.AddComponent(new CierreMenuEstrategia { host = host });
        GameObject.DontDestroyOnLoad(o);
    }

    protected override void Update()
    {
        var logica = GameObject.Find("GameLogic");
        var menu = logica?.GetComponent<MenuEstrategia>();
        if (menu == null || menu.menu_estrategia == null) { fase = 0; return; }
        bool abierto = menu.menu_estrategia.ActiveSelf;
        switch (fase)
        {
            case 0:
                if (!abierto) { if (Time.TimeScale > 0) escala = Time.TimeScale; return; }
                var r = menu.boton_cancelar.PixelInset;
                host.Press(new System.Numerics.Vector2(r.CenterX, r.CenterY), 9);
                fase = 1;
                break;
            case 1:
                host.Release(9);
                fase = 2;
                break;
            default:
                if (abierto) return;
                Time.TimeScale = escala;
                fase = 0;
                break;
        }
    }
}
