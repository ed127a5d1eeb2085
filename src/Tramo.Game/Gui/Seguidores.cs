/*
 * Eases captions and images onto the place of a target element as a screen opens, and paints the
 * screen's tagged backgrounds. Both gliders work the same way: Start raises a flag, at once for a
 * text and after a delay for an image, and from then on Update closes part of the remaining gap
 * each frame. The target is read afresh every frame, so one that moves is still followed. The
 * painter shares no state with them and does its work once, in Awake.
 */
using System.Collections;
using System.Numerics;
using Tramo.Engine;

namespace Tramo.Game.Gui;

/// <summary>A text that glides onto the place of a target text and fades in (entrance animation).</summary>
public sealed class PosicionadorSmoothGUIText : Component
{
    public GuiText? objetivo_guitext_smooth;
    public float smooth = 5f;
    public Vector2 vector_objetivo;
    /// <summary>
    /// Set by Start and not cleared in this class, so the glide keeps tracking the target after
    /// arrival.
    /// </summary>
    public bool posicionar_guitext;
    public bool aumentar_alpha;
    public bool activar_sonido_movimiento_individual;
    public AudioSource? sonido_desplazamiento_botones;
    public GuiText? este_guitext;

    public override int ExecutionOrder => OrdenEjecucion.Seguidores;

    protected override void Start()
    {
        este_guitext = GetComponent<GuiText>();
        if (activar_sonido_movimiento_individual && sonido_desplazamiento_botones != null)
            sonido_desplazamiento_botones.PlayOneShot(sonido_desplazamiento_botones.Clip, 1f);
        posicionar_guitext = true;
        aumentar_alpha = true;
    }

    protected override void Update()
    {
        if (!posicionar_guitext) return;
        var p = este_guitext!.PixelOffset;
        var q = objetivo_guitext_smooth!.PixelOffset;
        vector_objetivo = p + (q - p) * Deslizamiento.Factor(smooth);
        este_guitext.PixelOffset = new Vector2(vector_objetivo.X, p.Y);
        // X was written just above with the old Y; this second write completes the move.
        este_guitext.PixelOffset = new Vector2(este_guitext.PixelOffset.X, vector_objetivo.Y);
    }

    protected override void FixedUpdate()
    {
        if (!aumentar_alpha) return;
        var c = este_guitext!.Color;
        // Adds 0.02 per fixed step, so a text starting at alpha 0 needs about 50 steps. The flag
        // drops on the step after alpha reaches 1.
        if (c.A >= 1f) aumentar_alpha = false;
        else este_guitext.Color = c.WithAlpha(c.A + 0.02f);
    }
}

/// <summary>An image that glides onto the place of a target image, optionally holding back its texts.</summary>
public sealed class PosicionadorSmoothGUITexture : Component
{
    public GuiTexture? objetivo_guitexture_smooth;
    public float smooth = 5f;
    public Vector2 vector_objetivo;
    public bool posicionar_guitexture;
    public bool activar_sonido_movimiento_individual;
    public AudioSource? sonido_desplazamiento_botones;
    public bool aparecer_texto_despues_movimiento;
    public GameObject[] textos = [];
    public GuiTexture? guitexture;
    /// <summary>
    /// Offset in pixels subtracted from the target's X and Y; stays 0 unless diferencia_escala is
    /// set.
    /// </summary>
    public float diferencia;
    public bool diferencia_escala;

    public override int ExecutionOrder => OrdenEjecucion.Seguidores;

    protected override void Start() => StartCoroutine(Inicio());

    private IEnumerator Inicio()
    {
        guitexture = GetComponent<GuiTexture>();
        if (diferencia_escala) CalcularDiferenciaEscala();
        // Runs before the first wait, so the texts are hidden before the image starts to move.
        if (aparecer_texto_despues_movimiento)
            foreach (var t in textos) t.SetActive(false);
        yield return new WaitSeconds(0.3f);
        if (activar_sonido_movimiento_individual && sonido_desplazamiento_botones != null)
            sonido_desplazamiento_botones.PlayOneShot(sonido_desplazamiento_botones.Clip, 1f);
        posicionar_guitexture = true;
        if (aparecer_texto_despues_movimiento)
        {
            // Timed, not tied to arrival: the texts appear 1.5 s after the coroutine begins (0.3 +
            // 1.2).
            yield return new WaitSeconds(1.2f);
            foreach (var t in textos) t.SetActive(true);
        }
    }

    public void CalcularDiferenciaEscala()
    {
        float a = guitexture!.PixelInset.Width, b = objetivo_guitexture_smooth!.PixelInset.Width;
        // Half the width difference, measured once. An image 200 wide with a target 100 wide gives
        // 50, so it rests 50 to the left of the target's X and is centred on it horizontally; Y is
        // shifted by the same 50.
        diferencia = a != b ? (a - b) * 0.5f : 0f;
    }

    protected override void Update()
    {
        // The flag is raised only after the 0.3 s wait, so the image holds its starting place
        // until then.
        if (!posicionar_guitexture || guitexture == null || !guitexture.GameObject.ActiveInHierarchy) return;
        var r = guitexture.PixelInset;
        var t = objetivo_guitexture_smooth!.PixelInset;
        var p = new Vector2(r.X, r.Y);
        var q = new Vector2(t.X - diferencia, t.Y - diferencia);
        vector_objetivo = p + (q - p) * Deslizamiento.Factor(smooth);
        r.X = vector_objetivo.X;
        guitexture.PixelInset = r;
        r.Y = vector_objetivo.Y;
        guitexture.PixelInset = r;
    }
}

/// <summary>Paints every panel background of a screen in one of four colours, chosen by its tag.</summary>
public sealed class ConfiguradorColorGUITexturesEscena : Component
{
    public GameObject[] array_auxiliar = [];
    public Color color_guitextures_fondo_panel_general = Color.NeutralTint;
    public Color color_guitextures_fondo_panel = Color.NeutralTint;
    public Color color_guitextures_fondo_generico_0 = Color.NeutralTint;
    public Color color_guitextures_fondo_generico_1 = Color.NeutralTint;

    public const string TagFondoPanelGeneral = "FondoPanelGeneral";
    public const string TagFondoPanel = "FondoPanel";
    public const string TagFondoElemento = "FondoElemento";
    public const string TagFondoElemento1 = "FondoElemento_1";

    public override int ExecutionOrder => OrdenEjecucion.DisposicionFracciones;

    protected override void Awake()
    {
        Pintar(TagFondoPanelGeneral, color_guitextures_fondo_panel_general);
        Pintar(TagFondoPanel, color_guitextures_fondo_panel);
        Pintar(TagFondoElemento, color_guitextures_fondo_generico_0);
        Pintar(TagFondoElemento1, color_guitextures_fondo_generico_1);
    }

    private void Pintar(string tag, Color color)
    {
        // Each call replaces the array, so after Awake it holds only the objects of the last tag
        // painted.
        array_auxiliar = GameObject.FindGameObjectsWithTag(tag);
        foreach (var o in array_auxiliar)
        {
            var g = o.GetComponent<GuiTexture>();
            // Replaces the whole colour, alpha included; tagged objects without an image are
            // skipped.
            if (g != null) g.Color = color;
        }
    }
}
