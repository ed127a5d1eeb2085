using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Gui;
using Tramo.Game.State;

namespace Tramo.Game.CarDevelopment;

/// <summary>
/// One set-up panel of the car development screen (gearing, suspension or brakes): a bar per
/// value with − and + buttons. Holding a button moves its bar at 100 pixels a second; every change
/// is shown and stored at once. Releasing does nothing: all changes happen while holding.
/// </summary>
public sealed class GestionadorPanelAjustesCoche : Component
{
    public TipoPanelConfiguracionCoche tipo_panel_configuracion;
    public GuiTexture? fondo_barra;
    public float factor_conversion;
    public float[] factores_correccion_reglajes = new float[6];
    public GuiTexture[] array_barras_ajustes = [];
    public GuiTexture[] array_botones_aumentar_barras_ajustes = [];
    public GuiTexture[] array_botones_disminuir_barras_ajustes = [];
    public GuiText[] array_valores_texto = [];
    public bool[] array_botones_aumentar_barras_ajustes_pulsados = [];
    public bool[] array_botones_disminuir_barras_ajustes_pulsados = [];
    public Vector2 input_position;

    /// <summary>
    /// A hair added before a width is turned into a whole value, so that a bar at exactly 90 % of
    /// its track reads 90 % of the top speed (108 for gear 1) and not one less by rounding.
    /// </summary>
    private const float Holgura = 1e-4f;

    // The value texts are built only when the number they show changes.
    private int[] mostrados = [];

    protected override void Start()
    {
        float ancho = fondo_barra!.PixelInset.Width;
        factor_conversion = ancho / 100f;
        factores_correccion_reglajes = new float[6];
        for (int i = 0; i < array_barras_ajustes.Length && i < 6; i++)
            factores_correccion_reglajes[i] = ancho / ReglajesCoche.array_velocidad_maxima_marchas[i];
        int n = array_barras_ajustes.Length;
        array_botones_aumentar_barras_ajustes_pulsados = new bool[n];
        array_botones_disminuir_barras_ajustes_pulsados = new bool[n];
        mostrados = new int[n];
        for (int i = 0; i < n; i++)
        {
            float ppu = PixelesPorUnidad(i);
            var b = array_barras_ajustes[i];
            b.PixelInset = b.PixelInset with { Width = ValorGuardado(i) * ppu };
            mostrados[i] = int.MinValue;
            Mostrar(i, (int)MathF.Floor(b.PixelInset.Width / ppu + Holgura));
        }
    }

    private float PixelesPorUnidad(int i) =>
        tipo_panel_configuracion == TipoPanelConfiguracionCoche.reglajes_marchas ? factores_correccion_reglajes[i] : factor_conversion;

    private int ValorGuardado(int i) => tipo_panel_configuracion switch
    {
        TipoPanelConfiguracionCoche.reglajes_marchas => VariablesGlobales.GetReglajesMarchas(i),
        TipoPanelConfiguracionCoche.ajustes_suspension => VariablesGlobales.GetAjustesSuspension(i),
        _ => VariablesGlobales.GetAjustesFrenos(i),
    };

    private void Guardar(int i, int valor)
    {
        switch (tipo_panel_configuracion)
        {
            case TipoPanelConfiguracionCoche.reglajes_marchas: VariablesGlobales.SetReglajesMarchas(i, valor); break;
            case TipoPanelConfiguracionCoche.ajustes_suspension: VariablesGlobales.SetAjustesSuspension(i, valor); break;
            case TipoPanelConfiguracionCoche.ajustes_frenos: VariablesGlobales.SetAjustesFrenos(i, valor); break;
        }
    }

    private void Mostrar(int i, int valor)
    {
        if (mostrados[i] == valor) return;
        mostrados[i] = valor;
        array_valores_texto[i].Text = MejorasCoche.Entero(valor);
    }

    protected override void Update()
    {
        int n = array_barras_ajustes.Length;
        // Press and hold: every phase moves the bar under the finger by one step.
        for (int t = 0; t < Input.TouchCount; t++)
        {
            input_position = Input.GetTouch(t).Position;
            for (int i = 0; i < n; i++)
            {
                var mas = array_botones_aumentar_barras_ajustes[i];
                if (mas.HitTest(input_position) && ElementoPantalla.Mostrado(mas))
                {
                    array_botones_aumentar_barras_ajustes_pulsados[i] = true;
                    ElementoPantalla.SetAlpha(mas, 0.3f);
                    Aumentar(i);
                    break;
                }
                var menos = array_botones_disminuir_barras_ajustes[i];
                if (menos.HitTest(input_position) && ElementoPantalla.Mostrado(menos))
                {
                    array_botones_disminuir_barras_ajustes_pulsados[i] = true;
                    ElementoPantalla.SetAlpha(menos, 0.3f);
                    Disminuir(i);
                    break;
                }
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
                GuiTexture boton;
                if (array_botones_aumentar_barras_ajustes_pulsados[i])
                {
                    array_botones_aumentar_barras_ajustes_pulsados[i] = false;
                    boton = array_botones_aumentar_barras_ajustes[i];
                }
                else if (array_botones_disminuir_barras_ajustes_pulsados[i])
                {
                    array_botones_disminuir_barras_ajustes_pulsados[i] = false;
                    boton = array_botones_disminuir_barras_ajustes[i];
                }
                else continue;
                ElementoPantalla.SetAlpha(boton, 0.5f);
                if (boton.HitTest(input_position)) break;
            }
        }
    }

    public void Aumentar(int indice) => Mover(indice, 100f * Time.DeltaTime);

    public void Disminuir(int indice) => Mover(indice, -100f * Time.DeltaTime);

    private void Mover(int indice, float paso)
    {
        var b = array_barras_ajustes[indice];
        float lleno = fondo_barra!.PixelInset.Width;
        float minimo = tipo_panel_configuracion == TipoPanelConfiguracionCoche.reglajes_marchas ? 0.9f * lleno : 0f;
        float w = Math.Clamp(b.PixelInset.Width + paso, minimo, lleno);
        b.PixelInset = b.PixelInset with { Width = w };
        int valor = (int)MathF.Floor(w / PixelesPorUnidad(indice) + Holgura);
        Mostrar(indice, valor);
        Guardar(indice, valor);
    }

    public void ControlOnOverBotones()
    {
        for (int t = 0; t < Input.TouchCount; t++)
        {
            input_position = Input.GetTouch(t).Position;
            for (int i = 0; i < array_barras_ajustes.Length; i++)
            {
                if (!array_botones_aumentar_barras_ajustes[i].HitTest(input_position)) ElementoPantalla.SetAlpha(array_botones_aumentar_barras_ajustes[i], 0.5f);
                if (!array_botones_disminuir_barras_ajustes[i].HitTest(input_position)) ElementoPantalla.SetAlpha(array_botones_disminuir_barras_ajustes[i], 0.5f);
            }
        }
    }
}

/// <summary>
/// Lays out one panel of the car development screen (the maintenance panel too) from the screen
/// height: the panel at three tenths of the free height, its title just above it, the icon and the
/// explanation in its upper part, and the rows from the top down with equal gaps, each row's
/// caption and value a little above its bar.
/// </summary>
public sealed class PosicionadorPanelAjustesCoche : Component
{
    public TipoPanelConfiguracionCoche tipo_panel_configuracion;
    public GuiTexture? fondo_panel;
    public GuiTexture? fondo_titulo;
    public GuiText[] array_textos_info = [];
    public GuiText[] array_textos_valor = [];
    public GuiTexture[] array_fondos_barras = [];
    public GuiTexture? boton_mantenimiento;
    public GuiTexture? icono_panel;
    public GuiText? texto_informacion_panel;
    public float separacion;
    public float separacion_texto_barras;

    // Before the placers that put bars, buttons and captions into the rows.
    public override int ExecutionOrder => OrdenEjecucion.Anclajes;

    protected override void Awake()
    {
        var panel = fondo_panel!.PixelInset;
        float h = panel.Height;
        separacion = h * tipo_panel_configuracion switch
        {
            TipoPanelConfiguracionCoche.mantenimiento => 0.16f,
            TipoPanelConfiguracionCoche.ajustes_frenos => 0.24f,
            _ => 0.135f,
        };
        separacion_texto_barras = h * 0.08f;

        float y = (Screen.Height - h) * 0.3f;
        fondo_panel.PixelInset = panel with { Y = y };
        if (tipo_panel_configuracion == TipoPanelConfiguracionCoche.mantenimiento && boton_mantenimiento != null)
            ElementoPantalla.SetY(boton_mantenimiento, y + 0.2f * separacion);
        ElementoPantalla.SetY(fondo_titulo!, y + 1.02f * h);
        ElementoPantalla.SetY(texto_informacion_panel!, y + 0.65f * h);
        ElementoPantalla.SetY(icono_panel!, y + h - 1.1f * icono_panel!.PixelInset.Height);
        int n = array_fondos_barras.Length;
        for (int i = 0; i < n; i++)
        {
            float fila = y + separacion * (n - i);
            ElementoPantalla.SetY(array_fondos_barras[i], fila);
            if (i < array_textos_valor.Length) ElementoPantalla.SetY(array_textos_valor[i], fila + separacion_texto_barras);
            if (i < array_textos_info.Length) ElementoPantalla.SetY(array_textos_info[i], fila + separacion_texto_barras);
        }
    }
}
