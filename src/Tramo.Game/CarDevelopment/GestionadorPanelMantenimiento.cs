using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Gui;
using Tramo.Game.State;

namespace Tramo.Game.CarDevelopment;

/// <summary>
/// The maintenance panel: the condition of the engine, suspension, brakes, body and oil as bars
/// with a percentage, and a repair button per part. A repair brings the part to 100 % for $1000,
/// whatever the money (it may go below zero). The free repair of the rewarded video repairs every
/// part at no cost. Once every part is at 100 % the hub's warning icon goes.
/// </summary>
public sealed class GestionadorPanelMantenimiento : Component
{
    public const int PrecioReparacion = 1000;

    public GuiTexture? fondo_barra;
    public float factor_conversion;
    public GuiTexture[] array_barras_ajustes = [];
    public GuiTexture[] array_botones_reparar = [];
    public GuiText[] array_valores_texto = [];
    public HUDDineroBarraSuperior? script_hud_dinero;
    public LogicaEscenaDesarrolloCoche? script_logica_escena_desarrollo_coche;
    public bool[] array_botones_reparar_pulsados = [];
    public AudioSource? sonido_boton;
    public AudioSource? sonido_comprar_mejora;
    public Vector2 input_position;

    private bool preparado;

    protected override void Start() => Preparar();

    /// <summary>Sizes the bars and writes the percentages from the stored conditions.</summary>
    private void Preparar()
    {
        preparado = true;
        factor_conversion = fondo_barra!.PixelInset.Width / 100f;
        if (array_botones_reparar_pulsados.Length != array_barras_ajustes.Length)
            array_botones_reparar_pulsados = new bool[array_barras_ajustes.Length];
        for (int i = 0; i < array_barras_ajustes.Length; i++)
        {
            var b = array_barras_ajustes[i];
            b.PixelInset = b.PixelInset with { Width = VariablesGlobales.GetEstadoMantenimiento(i) * factor_conversion };
            array_valores_texto[i].Text = MejorasCoche.Entero((int)MathF.Floor(b.PixelInset.Width / factor_conversion + 1e-4f)) + " %";
        }
    }

    protected override void Update()
    {
        int n = array_botones_reparar.Length;
        // Press: a touch in any phase over a part that needs it.
        for (int t = 0; t < Input.TouchCount; t++)
        {
            input_position = Input.GetTouch(t).Position;
            for (int i = 0; i < n; i++)
            {
                var b = array_botones_reparar[i];
                if (!b.HitTest(input_position) || !ElementoPantalla.Mostrado(b) || VariablesGlobales.GetEstadoMantenimiento(i) >= 100f) continue;
                array_botones_reparar_pulsados[i] = true;
                ElementoPantalla.SetAlpha(b, 0.3f);
                break;
            }
        }

        ControlOnOverBotones();

        for (int t = 0; t < Input.TouchCount; t++)
        {
            var touch = Input.GetTouch(t);
            if (touch.Phase != TouchPhase.Ended) continue;
            input_position = touch.Position;
            for (int i = 0; i < n; i++)
            {
                if (!array_botones_reparar_pulsados[i]) continue;
                var b = array_botones_reparar[i];
                array_botones_reparar_pulsados[i] = false;
                ElementoPantalla.SetAlpha(b, 0.5f);
                if (!b.HitTest(input_position)) continue;
                ActivarSonidoBoton();
                Reparar(i);
                break;
            }
        }
    }

    /// <summary>Repairs one part for $1000 when its bar is not full; then checks the warning icon.</summary>
    public void Reparar(int indice)
    {
        if (!preparado) Preparar();
        if (LlenarBarra(indice))
        {
            ActivarSonidoComprarMejora();
            VariablesGlobales.RestarDinero(PrecioReparacion);
            script_hud_dinero?.ActualizarHUDDinero(true);
        }
        ComprobarMantenimiento();
    }

    /// <summary>The free repair of every part (the rewarded video's reward); the money is not touched.</summary>
    public void RepararTodo()
    {
        // The reward may come before the panel was ever opened: the bars then still have the
        // widths they were built with, and must be sized from the stored conditions first.
        if (!preparado) Preparar();
        for (int i = 0; i < 5 && i < array_barras_ajustes.Length; i++) LlenarBarra(i);
        ActivarSonidoComprarMejora();
        ComprobarMantenimiento();
    }

    /// <summary>The rewarded video's reward reaches the panel as the message "RepararTodo".</summary>
    protected override bool OnMessage(string method)
    {
        if (method != nameof(RepararTodo)) return false;
        RepararTodo();
        return true;
    }

    private bool LlenarBarra(int i)
    {
        var b = array_barras_ajustes[i];
        float lleno = fondo_barra!.PixelInset.Width;
        if (b.PixelInset.Width >= lleno) return false;
        b.PixelInset = b.PixelInset with { Width = lleno };
        array_valores_texto[i].Text = "100 %";
        VariablesGlobales.SetEstadoMantenimiento(i, 100f);
        return true;
    }

    /// <summary>Hides the hub's warning icon once every part is at 100 %.</summary>
    public void ComprobarMantenimiento()
    {
        int enteros = 0;
        for (int i = 0; i < array_barras_ajustes.Length; i++)
            if (VariablesGlobales.GetEstadoMantenimiento(i) == 100f) enteros++;
        if (enteros == array_barras_ajustes.Length) script_logica_escena_desarrollo_coche?.DesactivarIconoMantenimiento();
    }

    public void ControlOnOverBotones()
    {
        for (int t = 0; t < Input.TouchCount; t++)
        {
            input_position = Input.GetTouch(t).Position;
            foreach (var b in array_botones_reparar)
                if (!b.HitTest(input_position)) ElementoPantalla.SetAlpha(b, 0.5f);
        }
    }

    public void ActivarSonidoComprarMejora() => sonido_comprar_mejora?.PlayOneShot(sonido_comprar_mejora.Clip, 1f);

    public void ActivarSonidoBoton() => sonido_boton?.PlayOneShot(sonido_boton.Clip, 1f);
}
