/*
 * Gives single GUI elements small self-contained animations, plus a timed switch-off and a
 * frame-rate label. Each component works alone, and the animated ones fetch the text or image on
 * their own object. The size effects share one pattern: Awake stores the resting size, OnEnable
 * rewinds, and Update moves the running value aux until it reaches that size, then lowers
 * iniciar_progresion. The pulses instead recompute alpha each frame from a stored starting value.
 */
using System.Collections;
using System.Globalization;
using Tramo.Engine;

namespace Tramo.Game.Gui;

// Effects on one element each. All run on scaled time: at time scale 0 they stand still.
// The size effects read their resting size at creation, after the fraction layout.

/// <summary>A text that grows from nothing to its size.</summary>
public sealed class EfectoTextoProgresivoAsc : Component
{
    public float size_fuente_definitiva;
    /// <summary>
    /// Font size units per second: at 48, a text of size 24 takes half a second to grow.
    /// </summary>
    public float smooth = 48f;
    public bool iniciar_progresion;
    public GuiText? gui_text;
    /// <summary>
    /// Holds the fractional size, because FontSize is whole. At 60 frames a second a step is 0.8,
    /// which would be cut to nothing if it were added to FontSize itself.
    /// </summary>
    public float aux;

    public override int ExecutionOrder => OrdenEjecucion.PanelesYEfectos;

    protected override void Awake()
    {
        gui_text = GetComponent<GuiText>();
        // The size must be read before it is zeroed here and in OnEnable, or the text would have 0
        // as its goal.
        size_fuente_definitiva = gui_text!.FontSize;
        gui_text.FontSize = 0;
    }

    protected override void Start() => iniciar_progresion = true;

    protected override void OnEnable()
    {
        iniciar_progresion = true;
        gui_text!.FontSize = 0;
        aux = 0;
    }

    protected override void Update()
    {
        if (!iniciar_progresion) return;
        aux += smooth * Time.DeltaTime;
        gui_text!.FontSize = (int)aux;
        // The last step may pass the goal, so the exact resting size is written before the effect
        // stops.
        if (gui_text.FontSize >= size_fuente_definitiva)
        {
            gui_text.FontSize = (int)size_fuente_definitiva;
            iniciar_progresion = false;
            aux = 0;
        }
    }
}

/// <summary>A text that lands from three times its size like a stamp, fading in, with an impact sound.</summary>
public sealed class EfectoTextoProgresivoDesc : Component
{
    public float size_fuente_definitiva;
    /// <summary>
    /// Font size units lost per second: a text of size 20 starts at 60 and lands after 40 / 80 =
    /// half a second.
    /// </summary>
    public float smooth = 80f;
    public bool iniciar_progresion;
    public GuiText? gui_text;
    public float aux;
    public AudioSource? sonido_texto_impacto_final;
    public bool aumentar_alpha;

    public override int ExecutionOrder => OrdenEjecucion.PanelesYEfectos;

    protected override void Awake()
    {
        gui_text = GetComponent<GuiText>();
        size_fuente_definitiva = gui_text!.FontSize;
    }

    protected override void Start() => Comenzar();

    protected override void OnEnable() => Comenzar();

    /// <summary>
    /// Starts from the stored resting size, not the current one, so repeated calls from Start and
    /// OnEnable give the same size instead of tripling it again. The fade continues from whatever
    /// alpha the text has.
    /// </summary>
    private void Comenzar()
    {
        gui_text!.FontSize = (int)(size_fuente_definitiva * 3f);
        aux = gui_text.FontSize;
        aumentar_alpha = true;
        iniciar_progresion = true;
    }

    /// <summary>
    /// The fade advances 0.01 per fixed step, independently of smooth: from fully transparent it
    /// needs about 100 steps, whether or not the text has already landed.
    /// </summary>
    protected override void FixedUpdate()
    {
        if (!aumentar_alpha) return;
        var c = gui_text!.Color;
        if (c.A >= 1f) aumentar_alpha = false;
        else gui_text.Color = c.WithAlpha(c.A + 0.01f);
    }

    protected override void Update()
    {
        if (!iniciar_progresion) return;
        aux -= smooth * Time.DeltaTime;
        gui_text!.FontSize = (int)aux;
        // The cast drops the fraction, so a text of size 20 lands as soon as aux falls below 21.
        // Lowering the flag makes the impact sound play once per run.
        if (gui_text.FontSize <= size_fuente_definitiva)
        {
            gui_text.FontSize = (int)size_fuente_definitiva;
            sonido_texto_impacto_final?.PlayOneShot(sonido_texto_impacto_final.Clip, 1f);
            iniciar_progresion = false;
            aux = 0;
        }
    }
}

/// <summary>An image that lands from four times its height like a stamp, with an impact sound.</summary>
public sealed class EfectoGuitextureProgresivoDesc : Component
{
    /// <summary>
    /// Taken from the height alone; the effect uses it as both width and height, so the image is
    /// drawn square.
    /// </summary>
    public float size_textura_definitiva;
    /// <summary>
    /// Pixels lost per second: a side of 100 starts at 400 and lands after 300 / 400 = 0.75
    /// seconds.
    /// </summary>
    public float smooth = 400f;
    public bool iniciar_progresion;
    public GuiTexture? gui_texture;
    public float aux;
    public AudioSource? sonido_impacto_final;
    public System.Numerics.Vector2 posicion_original_y_final;

    public override int ExecutionOrder => OrdenEjecucion.PanelesYEfectos;

    protected override void Awake()
    {
        gui_texture = GetComponent<GuiTexture>();
        var r = gui_texture!.PixelInset;
        size_textura_definitiva = r.Height;
        posicion_original_y_final = new(r.X, r.Y);
    }

    protected override void Start() => Comenzar();

    protected override void OnEnable() => Comenzar();

    private void Comenzar()
    {
        aux = size_textura_definitiva * 4f;
        var r = gui_texture!.PixelInset;
        r.Width = aux; r.Height = aux;
        gui_texture.PixelInset = r;
        CuadrarGUITexture();
        iniciar_progresion = true;
    }

    /// <summary>Keeps the image centred horizontally on its resting place while it shrinks.</summary>
    public void CuadrarGUITexture()
    {
        var r = gui_texture!.PixelInset;
        // Half of the extra width goes to each side. With a resting x of 50 and side of 100, a
        // width of 400 gives x = 50 - 150 = -100, and the centre stays at 100. Y is left alone, so
        // the image shrinks towards its y edge.
        r.X = posicion_original_y_final.X - (r.Width - size_textura_definitiva) * 0.5f;
        gui_texture.PixelInset = r;
    }

    protected override void Update()
    {
        if (!iniciar_progresion) return;
        aux -= smooth * Time.DeltaTime;
        var r = gui_texture!.PixelInset;
        r.Width = aux; r.Height = aux;
        gui_texture.PixelInset = r;
        CuadrarGUITexture();
        // A step can overshoot, for example from 103 to 96 with a side of 100, so both sides are
        // set back to the resting size before the sound plays.
        if (gui_texture.PixelInset.Width <= size_textura_definitiva)
        {
            r = gui_texture.PixelInset;
            r.Width = size_textura_definitiva; r.Height = size_textura_definitiva;
            gui_texture.PixelInset = r;
            sonido_impacto_final?.PlayOneShot(sonido_impacto_final.Clip, 1f);
            iniciar_progresion = false;
            aux = 0;
        }
    }
}

/// <summary>A flip-book: the image shows each texture in turn.</summary>
public sealed class EfectoAnimacionGUITexture : Component
{
    public Texture2D[] array_texturas = [];
    public float retardo_animacion = 0.25f;
    /// <summary>
    /// Game time after which the next texture is due; 0 lets the first one appear at once.
    /// </summary>
    public float tiempo;
    public int contador;
    public GuiTexture? este_guitexture;

    protected override void Awake() => este_guitexture = GetComponent<GuiTexture>();

    protected override void Update()
    {
        // The empty check also protects the index below. At most one texture changes per frame,
        // and the next delay counts from now, so a slow frame postpones the sequence instead of
        // skipping textures.
        if (array_texturas.Length == 0 || Time.GameTime <= tiempo) return;
        este_guitexture!.Texture = array_texturas[contador];
        tiempo = Time.GameTime + retardo_animacion;
        contador++;
        if (contador >= array_texturas.Length) contador = 0;
    }
}

/// <summary>A text whose alpha pulses around its starting value.</summary>
public sealed class IluminacionPeriodicaGUIText : Component
{
    /// <summary>
    /// Radians per second: at 3, a full pulse lasts 2π / 3, about 2.1 seconds.
    /// </summary>
    public float velocidad = 3f;
    /// <summary>
    /// Swing to either side of the starting alpha: 0.5 with a range of 0.2 moves between 0.3 and
    /// 0.7.
    /// </summary>
    public float rango = 0.2f;
    public float intensidad_inicial;
    public GuiText? este_guitext;

    protected override void Start()
    {
        este_guitext = GetComponent<GuiText>();
        intensidad_inicial = este_guitext!.Color.A;
    }

    /// <summary>
    /// Built from the stored alpha, not the current one, so the pulse does not drift. The shared
    /// game clock keeps elements of equal speed in step.
    /// </summary>
    protected override void Update() =>
        este_guitext!.Color = este_guitext.Color.WithAlpha(intensidad_inicial + rango * MathF.Sin(Time.GameTime * velocidad));
}

/// <summary>An image whose alpha pulses around its starting value.</summary>
public sealed class IluminacionPeriodicaGUITexture : Component
{
    public float velocidad = 3f;
    public float rango = 0.2f;
    public float intensidad_inicial;
    public GuiTexture? este_guitexture;

    protected override void Start()
    {
        este_guitexture = GetComponent<GuiTexture>();
        intensidad_inicial = este_guitexture!.Color.A;
    }

    /// <summary>
    /// Alpha is overwritten each frame, while the rest of the colour is kept, so another script may
    /// still tint the image.
    /// </summary>
    protected override void Update() =>
        este_guitexture!.Color = este_guitexture.Color.WithAlpha(intensidad_inicial + rango * MathF.Sin(Time.GameTime * velocidad));
}

/// <summary>Switches its own object off some seconds after the screen opens.</summary>
public sealed class DesactivarPorTiempo : Component
{
    public float tiempo = 1f;

    /// <summary>
    /// The countdown belongs to Start; enabling the object again does not restart it from here.
    /// </summary>
    protected override void Start() => StartCoroutine(Esperar());

    private IEnumerator Esperar()
    {
        yield return new WaitSeconds(tiempo);
        GameObject.SetActive(false);
    }
}

/// <summary>A frames-per-second read-out for diagnosis (the mean of time scale ÷ frame time).</summary>
public sealed class MostrarFPS : Component
{
    public float updateInterval = 0.5f;
    public float accum;
    public int frames;
    public float timeleft;
    public string Frames = "";
    public float Ancho_Pantalla, Ancho_GUI_FRAMES, Alto_GUI_FRAMES, Posicion_X_FRAMES, Posicion_Y_FRAMES;
    public GuiSkin? MiSkin;

    /// <summary>
    /// Rebuilt only when an interval ends, so OnGui draws a ready string instead of formatting one
    /// on each call.
    /// </summary>
    private string etiqueta = "FPS : ";

    protected override void Awake()
    {
        int w = Screen.Width;
        Ancho_Pantalla = w;
        // Whole-number division: a width of 1024 gives 204, and the label's box then starts at x =
        // 512 - 102 = 410.
        Ancho_GUI_FRAMES = w / 5;
        Alto_GUI_FRAMES = w / 2;
        Posicion_X_FRAMES = w * 0.5f - Ancho_GUI_FRAMES * 0.5f;
        Posicion_Y_FRAMES = Screen.Height * 0.5f;
    }

    protected override void Start() => timeleft = updateInterval;

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        // A frame run at time scale 0 has no length: it is left out of the mean (it would be 0 ÷ 0).
        if (dt <= 0f) return;
        timeleft -= dt;
        // Dividing the time scale by the scaled frame time gives the real rate: at scale 0.5, a
        // real frame of 0.02 seconds measures 0.01, and 0.5 / 0.01 = 50.
        accum += Time.TimeScale / dt;
        frames++;
        if (timeleft <= 0f)
        {
            timeleft = updateInterval;
            // Averages the rates of the frames, so one at 50 and one at 100 show 75.00. At least
            // one frame has been counted by now, so the divisor is not zero.
            Frames = (accum / frames).ToString("f2", CultureInfo.InvariantCulture);
            etiqueta = "FPS : " + Frames;
            accum = 0;
            frames = 0;
        }
    }

    protected override void OnGui()
    {
        if (MiSkin != null) ImGui.CurrentSkin = MiSkin;
        var style = ImGui.CurrentSkin.Label;
        style.TextColor = Color.Black;
        style.FontSize = Screen.Width / 40;
        ImGui.Label(Posicion_X_FRAMES, Posicion_Y_FRAMES, Ancho_GUI_FRAMES, Alto_GUI_FRAMES, etiqueta, style);
    }
}
