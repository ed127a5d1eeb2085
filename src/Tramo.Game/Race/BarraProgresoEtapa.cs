using Tramo.Engine;
using Tramo.Game.Gui;

namespace Tramo.Game.Race;

/// <summary>
/// The stage progress bar at the right edge: fills from the bottom with the player's distance,
/// a tick at each checkpoint and the car's icon riding on the top of the fill.
/// </summary>
public sealed class BarraProgresoEtapa : Component
{
    public GuiTexture fondo_barra_progreso = null!, barra_progreso = null!, icono_coche = null!;
    public GuiTexture[] array_lineas_checkpoints = [];
    public GameLogic script_gamelogic = null!;
    public Coche script_coche_player = null!;

    public float distancia_total_etapa;
    public float factor_barra_progreso;

    // After the race controller has measured the route before the first frame.
    public override int ExecutionOrder => OrdenEjecucion.Abridores;

    protected override void Start()
    {
        float w = Screen.Width, h = Screen.Height;
        fondo_barra_progreso.PixelInset = new Rect(0.98f * w, 0.15f * h, 0.01f * w, 0.7f * h);
        barra_progreso.PixelInset = new Rect(0.98f * w, 0.15f * h, 0.01f * w, 0f);
        var fill = barra_progreso.PixelInset;
        icono_coche.PixelInset = icono_coche.PixelInset with { X = fill.X - (icono_coche.PixelInset.Width - fill.Width) * 0.5f };
        distancia_total_etapa = script_gamelogic.GetDistanciaEtapa();
        factor_barra_progreso = fondo_barra_progreso.PixelInset.Height / distancia_total_etapa;
        for (int k = 0; k < array_lineas_checkpoints.Length; k++)
        {
            var t = array_lineas_checkpoints[k];
            t.PixelInset = t.PixelInset with { Y = script_gamelogic.GetDistanciaCheckPoint(k) * factor_barra_progreso + fill.Y };
        }
        Seguir();
    }

    protected override void Update() => Seguir();

    private void Seguir()
    {
        float alto = Math.Clamp(script_coche_player.GetDistanciaRecorrida() * factor_barra_progreso, 0f, fondo_barra_progreso.PixelInset.Height);
        var fill = barra_progreso.PixelInset with { Height = alto };
        barra_progreso.PixelInset = fill;
        icono_coche.PixelInset = icono_coche.PixelInset with { Y = fill.Y + fill.Height - 0.5f * icono_coche.PixelInset.Height };
    }
}

/// <summary>A line image stretched every frame from an object of the 3D scene to a HUD element.</summary>
public sealed class LineaEntreObjetoYHUD : Component
{
    public GameObject objetivo_3D = null!;
    public GuiTexture objetivo_hud = null!;
    public GuiTexture this_guitexture = null!;

    protected override void Start() => this_guitexture = GetComponent<GuiTexture>()!;

    protected override void LateUpdate()
    {
        var camara = Camera.Main;
        if (camara == null) return;
        var p = camara.WorldToScreenPoint(objetivo_3D.Transform.Position);
        // A point behind the camera has no place on the screen: the line is not drawn then.
        this_guitexture.Enabled = p.Z > 0f;
        var destino = objetivo_hud.PixelInset;
        this_guitexture.PixelInset = new Rect(p.X, p.Y, destino.X - p.X, destino.Y - p.Y);
    }
}
