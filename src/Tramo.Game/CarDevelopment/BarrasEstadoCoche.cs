using System.Collections;
using Tramo.Engine;
using Tramo.Game.Gui;
using Tramo.Game.State;

namespace Tramo.Game.CarDevelopment;

/// <summary>
/// The car's performance panel: four bars (top speed, acceleration, grip, braking) that follow the
/// stored statistics, growing from nothing half a second after the screen opens and again after
/// every purchase, and four read-outs computed from what has been bought.
/// </summary>
public sealed class BarrasEstadoCoche : Component
{
    public GuiText[] array_guitex_hud_numerico_barras_estado = [];
    public int[] array_hud_numerico_barras_estado = new int[9];
    public GuiTexture? fondo_barra_velocidad_maxima_coche;
    public GuiTexture? barra_velocidad_maxima_coche;
    public GuiTexture? barra_aceleracion_coche;
    public GuiTexture? barra_agarre_coche;
    public GuiTexture? barra_frenada_coche;
    public float factor_conversion;
    public float smooth = 2f;
    public bool escalar_barras;

    private GuiTexture[] barras = [];
    private bool iniciado;

    protected override void Start()
    {
        iniciado = true;
        barras = [barra_velocidad_maxima_coche!, barra_aceleracion_coche!, barra_agarre_coche!, barra_frenada_coche!];
        // The opening: read-outs, the scale, empty bars, and half a second later they grow.
        EstablecerHUDNumericoBarrasEstadoCoche();
        factor_conversion = fondo_barra_velocidad_maxima_coche!.PixelInset.Width / 100f;
        PonerAnchos(0f);
        StartCoroutine(Esperar());
    }

    // A panel hidden during its opening half second loses the waiting routine with it; shown
    // again, it waits afresh instead of keeping its bars empty for good.
    protected override void OnEnable()
    {
        if (iniciado && !escalar_barras) StartCoroutine(Esperar());
    }

    private IEnumerator Esperar()
    {
        yield return new WaitSeconds(0.5f);
        escalar_barras = true;
    }

    protected override void Update()
    {
        if (!escalar_barras) return;
        float k = Deslizamiento.Factor(smooth);
        for (int i = 0; i < barras.Length; i++)
        {
            var r = barras[i].PixelInset;
            float objetivo = Estadistica(i) * factor_conversion;
            barras[i].PixelInset = r with { Width = r.Width + (objetivo - r.Width) * k };
        }
    }

    private static float Estadistica(int i) => i switch
    {
        0 => VariablesGlobales.GetVelocidadMaximaCoche(),
        1 => VariablesGlobales.GetAceleracionCoche(),
        2 => VariablesGlobales.GetAgarreCoche(),
        _ => VariablesGlobales.GetFrenadaCoche(),
    };

    /// <summary>Drops the four bars to nothing; they grow back to their statistics.</summary>
    public void ReescalarBarras()
    {
        if (barras.Length == 0) barras = [barra_velocidad_maxima_coche!, barra_aceleracion_coche!, barra_agarre_coche!, barra_frenada_coche!];
        PonerAnchos(0f);
    }

    private void PonerAnchos(float w)
    {
        foreach (var b in barras) b.PixelInset = b.PixelInset with { Width = w };
    }

    /// <summary>Recounts what is bought and rewrites the four read-outs.</summary>
    public void EstablecerHUDNumericoBarrasEstadoCoche()
    {
        array_hud_numerico_barras_estado = new int[9];
        var n = array_hud_numerico_barras_estado;
        MejorasCoche.Contar(n);
        int s = n[(int)TipoMejoraCoche.motor] + n[(int)TipoMejoraCoche.transmision] + n[(int)TipoMejoraCoche.aerodinamica]
            + n[(int)TipoMejoraCoche.gasolina] + n[(int)TipoMejoraCoche.escape] + n[8];
        int agarre = n[(int)TipoMejoraCoche.neumaticos] + n[(int)TipoMejoraCoche.suspension] + n[(int)TipoMejoraCoche.aerodinamica];
        int frenada = n[(int)TipoMejoraCoche.neumaticos] + n[(int)TipoMejoraCoche.frenos];
        var t = array_guitex_hud_numerico_barras_estado;
        t[0].Text = "+- " + MejorasCoche.Decimal(220f + 2f * s) + " Km/h";
        t[1].Text = MejorasCoche.Decimal(4.0f - 0.06f * s) + " sec";
        t[2].Text = MejorasCoche.Decimal(3f + 2f * agarre) + " t";
        t[3].Text = MejorasCoche.Decimal(80f - 1.5f * frenada) + " mts";
    }
}

/// <summary>
/// Places the performance panel's two backgrounds from the top of the screen: the bars' background
/// four of its own heights below the top edge, the title's background right on top of it.
/// </summary>
public sealed class PosicionadorHUDEstadoCoche : Component
{
    public GuiTexture? fondo_barras;
    public GuiTexture? fondo_texto;

    public override int ExecutionOrder => OrdenEjecucion.Anclajes;

    protected override void Awake()
    {
        var b = fondo_barras!.PixelInset;
        float y = Screen.Height - 4f * b.Height;
        fondo_barras.PixelInset = b with { Y = y };
        fondo_texto!.PixelInset = fondo_texto.PixelInset with { Y = y + b.Height };
    }
}
