using System.Numerics;
using Tramo.Engine;

namespace Tramo.Game.Gui;

// Screen-fraction layout. x and widths are fractions of the screen width W, y of the height H,
// and image heights and font sizes are fractions of W too, so an element keeps its shape on any
// screen. Each element carries a pair: the authoring half (what the designer edits; it copies its
// values into the run-time half and lays the element out while the scene is edited) and the
// run-time half (lays the element out once, at creation, and switches the authoring half off).

/// <summary>Run-time half of an image's fraction layout.</summary>
public sealed class ParametrosGUITexture : Component
{
    public float posicion_x;
    public float posicion_y;
    public int posicion_z;
    public float escala_x;
    public float escala_y;
    public GuiTexture? este_guitexture;

    public override int ExecutionOrder => OrdenEjecucion.DisposicionFracciones;

    public void SetPosicion_X(float p) => posicion_x = p;
    public void SetPosicion_Y(float p) => posicion_y = p;
    public void SetPosicion_Z(int p) => posicion_z = p;
    public void SetEscala_X(float e) => escala_x = e;
    public void SetEscala_Y(float e) => escala_y = e;

    protected override void Awake()
    {
        este_guitexture = GetComponent<GuiTexture>();
        SituarGUITexture();
        var autor = GetComponent<PosicionadorGUITexture>();
        if (autor != null) autor.Enabled = false;
    }

    public void SituarGUITexture() =>
        Aplicar(este_guitexture!, Transform, posicion_x, posicion_y, posicion_z, escala_x, escala_y);

    /// <summary>The five steps, each reading the current rectangle and writing it back.</summary>
    internal static void Aplicar(GuiTexture g, Transform t, float px, float py, int pz, float ex, float ey)
    {
        t.LocalPosition = new Vector3(0f, 0f, pz);
        t.LocalScale = Vector3.Zero;
        g.Depth = pz;
        float w = Screen.Width, h = Screen.Height;
        var r = g.PixelInset;
        r.Width = ex * w; g.PixelInset = r;
        r = g.PixelInset; r.Height = ey * w; g.PixelInset = r;
        r = g.PixelInset; r.X = px * w; g.PixelInset = r;
        r = g.PixelInset; r.Y = py * h; g.PixelInset = r;
    }
}

/// <summary>Authoring half of an image's fraction layout; on the device it is switched off at creation.</summary>
public sealed class PosicionadorGUITexture : Component
{
    public float posicion_x;
    public float posicion_y;
    public float escala_x;
    public float escala_y;
    public int posicion_z;
    public ParametrosGUITexture? script_parametros_gui_texture;
    public GuiTexture? este_guitexture;

    public override int ExecutionOrder => OrdenEjecucion.DisposicionFracciones;

    protected override void Start()
    {
        este_guitexture = GetComponent<GuiTexture>();
        script_parametros_gui_texture = GetComponent<ParametrosGUITexture>();
    }

    protected override void Update()
    {
        if (este_guitexture == null) return;
        ParametrosGUITexture.Aplicar(este_guitexture, Transform, posicion_x, posicion_y, posicion_z, escala_x, escala_y);
        var p = script_parametros_gui_texture;
        if (p == null) return;
        p.SetPosicion_X(posicion_x);
        p.SetPosicion_Y(posicion_y);
        p.SetPosicion_Z(posicion_z);
        p.SetEscala_X(escala_x);
        p.SetEscala_Y(escala_y);
    }
}

/// <summary>Run-time half of a text's fraction layout.</summary>
public sealed class ParametrosGUIText : Component
{
    public float posicion_x;
    public float posicion_y;
    public float size_fuente;
    public GuiText? este_guitext;

    public override int ExecutionOrder => OrdenEjecucion.DisposicionFracciones;

    public void SetPosicion_X(float p) => posicion_x = p;
    public void SetPosicion_Y(float p) => posicion_y = p;
    public void SetSizeFuente(float s) => size_fuente = s;

    protected override void Awake()
    {
        este_guitext = GetComponent<GuiText>();
        SituarGUIText();
        var autor = GetComponent<PosicionadorGUIText>();
        if (autor != null) autor.Enabled = false;
    }

    /// <summary>Font size and offset; the anchor and depth stored with the scene stay.</summary>
    public void SituarGUIText() => Aplicar(este_guitext!, Transform, posicion_x, posicion_y, size_fuente);

    internal static void Aplicar(GuiText g, Transform t, float px, float py, float size)
    {
        float w = Screen.Width, h = Screen.Height;
        g.FontSize = (int)(size * w);
        t.LocalScale = Vector3.Zero;
        g.PixelOffset = new Vector2(px * w, g.PixelOffset.Y);
        g.PixelOffset = new Vector2(g.PixelOffset.X, py * h);
    }
}

/// <summary>Authoring half of a text's fraction layout; on the device it is switched off at creation.</summary>
public sealed class PosicionadorGUIText : Component
{
    public float posicion_x;
    public float posicion_y;
    public float size_fuente;
    public ParametrosGUIText? script_parametros_gui_text;
    public int posicion_z;
    public GuiText? este_guitext;

    public override int ExecutionOrder => OrdenEjecucion.DisposicionFracciones;

    protected override void Start()
    {
        este_guitext = GetComponent<GuiText>();
        script_parametros_gui_text = GetComponent<ParametrosGUIText>();
    }

    protected override void Update()
    {
        if (este_guitext == null) return;
        ParametrosGUIText.Aplicar(este_guitext, Transform, posicion_x, posicion_y, size_fuente);
        Transform.LocalPosition = new Vector3(0f, 0f, posicion_z);
        este_guitext.Depth = posicion_z;
        var p = script_parametros_gui_text;
        if (p == null) return;
        p.SetPosicion_X(posicion_x);
        p.SetPosicion_Y(posicion_y);
        p.SetSizeFuente(size_fuente);
    }
}
