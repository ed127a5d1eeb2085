using System.Numerics;
using Tramo.Engine;

namespace Tramo.Game.Gui;

// Single-purpose placers. Each changes only the coordinate its rule names. Those that run at
// creation read their reference's rectangle after the fraction layout (see OrdenEjecucion).

/// <summary>Centres a text vertically on a background: y = background y + height × 0.5.</summary>
public sealed class PosicionadorGUITextRelativoFondo : Component
{
    public GuiTexture? fondo_guitexture;

    public override int ExecutionOrder => OrdenEjecucion.RelativosFondo;

    protected override void Awake()
    {
        var t = GetComponent<GuiText>()!;
        var r = fondo_guitexture!.PixelInset;
        t.PixelOffset = new Vector2(t.PixelOffset.X, r.Y + r.Height * 0.5f);
    }
}

/// <summary>Keeps a text centred on a background that moves (a sliding panel), every frame.</summary>
public sealed class PosicionadorGUITextRelativoFondoUpdate : Component
{
    public GuiTexture? fondo;
    public GuiText? este_guitext;

    // Runs after the panels have glided this frame, so the caption never lags its background.
    public override int ExecutionOrder => OrdenEjecucion.Seguidores;

    protected override void Awake() => este_guitext = GetComponent<GuiText>();

    protected override void Update()
    {
        var r = fondo!.PixelInset;
        var t = este_guitext!;
        t.PixelOffset = new Vector2(r.X + r.Width * 0.5f, t.PixelOffset.Y);
        t.PixelOffset = new Vector2(t.PixelOffset.X, r.Y + r.Height * 0.5f);
    }
}

/// <summary>Centres an image vertically on the screen: y = (H − own height) × 0.5.</summary>
public sealed class PosicionadorGUITextureCentrado : Component
{
    public GuiTexture? este_guitexture;

    public override int ExecutionOrder => OrdenEjecucion.Anclajes;

    protected override void Awake()
    {
        este_guitexture = GetComponent<GuiTexture>();
        var r = este_guitexture!.PixelInset;
        r.Y = (Screen.Height - r.Height) * 0.5f;
        este_guitexture.PixelInset = r;
    }
}

/// <summary>Centres an image vertically in a background: y = bg y + (bg height − own height) × 0.5.</summary>
public sealed class PosicionadorGUITextureRelativoFondo : Component
{
    public GuiTexture? fondo_guitexture;
    public GuiTexture? este_guitexture;

    public override int ExecutionOrder => OrdenEjecucion.RelativosFondo;

    protected override void Awake()
    {
        este_guitexture = GetComponent<GuiTexture>();
        var f = fondo_guitexture!.PixelInset;
        var r = este_guitexture!.PixelInset;
        r.Y = f.Y + (f.Height - r.Height) * 0.5f;
        este_guitexture.PixelInset = r;
    }
}

/// <summary>An image that follows an object of the 3D scene on the screen.</summary>
public sealed class PosicionadorGUITextureRelativoObjeto3D : Component
{
    public GameObject? target;
    public float ajuste_y = 0.02f;
    public float ajuste_x = 0.05f;
    public float ancho;
    public float alto;
    public GuiTexture? este_guitexture;

    public override int ExecutionOrder => OrdenEjecucion.RelativosFondo;

    protected override void Awake()
    {
        este_guitexture = GetComponent<GuiTexture>();
        ajuste_y = Screen.Width * ajuste_y;
        ajuste_x = Screen.Width * ajuste_x;
        AjustarGUI();
    }

    protected override void LateUpdate() => SituarGUI();

    public void AjustarGUI()
    {
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalScale = Vector3.Zero;
        var g = este_guitexture!;
        g.Depth = 0;
        var r = g.PixelInset;
        r.Width = Screen.Width * ancho;
        r.Height = Screen.Width * alto;
        g.PixelInset = r;
    }

    public void SituarGUI()
    {
        var cam = Camera.Main;
        if (cam == null || !target.IsAlive()) return;
        var g = este_guitexture!;
        var r = g.PixelInset;
        r.X = cam.WorldToScreenPoint(target.Transform.Position).X + ajuste_x;
        r.Y = cam.WorldToScreenPoint(target.Transform.Position).Y + ajuste_y;
        g.PixelInset = r;
    }
}

/// <summary>Pins the top bar of a between-stage screen to the top edge.</summary>
public sealed class PosicionadorBarraSuperiorMenus : Component
{
    public GuiTexture? fondo_barra;

    public override int ExecutionOrder => OrdenEjecucion.Anclajes;

    protected override void Awake() => CorregirSituacionElementos();

    public void CorregirSituacionElementos()
    {
        var r = fondo_barra!.PixelInset;
        r.Y = Screen.Height - r.Height;
        fondo_barra.PixelInset = r;
    }
}

/// <summary>Top-aligns an alert icon inside its background, before the first frame.</summary>
public sealed class PosicionadorIconoAlerta : Component
{
    public GuiTexture? fondo_guitexture;
    public GuiTexture? este_guitexture;

    public override int ExecutionOrder => OrdenEjecucion.RelativosFondo;

    protected override void Start()
    {
        este_guitexture = GetComponent<GuiTexture>();
        var f = fondo_guitexture!.PixelInset;
        var r = este_guitexture!.PixelInset;
        r.Y = f.Y + f.Height - r.Height;
        este_guitexture.PixelInset = r;
    }
}

/// <summary>Sets the page dots one hundredth of the screen height above a bottom button.</summary>
public sealed class PosicionadorIndicadoresCarousel : Component
{
    public GuiTexture[] array_indicadores = [];
    public GuiTexture? boton_inferior;

    public override int ExecutionOrder => OrdenEjecucion.RelativosFondo;

    protected override void Awake()
    {
        float y = boton_inferior!.PixelInset.Height + 0.01f * Screen.Height;
        foreach (var d in array_indicadores)
        {
            var r = d.PixelInset;
            r.Y = y;
            d.PixelInset = r;
        }
    }
}
