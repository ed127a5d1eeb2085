/*
 * Builds the sponsors screen, with six slots in two blocks and one offers panel that all the slots
 * share. Construir first derives every size from the screen's shape, then creates the two offer
 * cards with CartaOferta, because each slot built by ConstruirSlot keeps references to them. Slot
 * and Carta only carry the created pieces from those builders to the positioners and managers. The
 * references run both ways, so the offers panel gets its own manager only after all six slot
 * managers exist, and is deactivated after that.
 */
using Tramo.Engine;
using Tramo.Game.Art.Team;
using Tramo.Game.Art.Ui;
using Tramo.Game.Gui;
using Tramo.Game.Team;
using Tramo.Game.Text;
using K = Tramo.Game.Gui.KitPantalla;
using E = Tramo.Game.Scenes.KitEquipo;

namespace Tramo.Game.Scenes;

/// <summary>
/// Sponsors: two blocks of three slots (per-race sponsors on the left, bonus sponsors on the
/// right), each slot showing its empty card, its view-offers button or its contract; and the
/// offers panel with the two offer cards and their sign buttons.
/// </summary>
public static class EscenaPatrocinadores
{
    public const string Nombre = "EscenaPatrocinadores";

    /// <summary>
    /// Collects the pieces of one slot so that Construir can regroup them by kind for the block's
    /// positioner. The null-forgiving fields are all filled by ConstruirSlot before it returns.
    /// </summary>
    private sealed class Slot
    {
        public GuiTexture Fondo = null!, FondoSinOfertas = null!, IconoVacio0 = null!, IconoVacio1 = null!, BotonVerOfertas = null!;
        public GuiTexture Icono = null!, FondoExpiracion = null!;
        public GuiTexture[] FondosRecompensas = new GuiTexture[4];
        public GestionadorSlotPatrocinadores Gestor = null!;
    }

    public static void Construir()
    {
        var b = E.Construir(IconosUi.Patrocinadores());
        var gui = b.Gui.Transform;
        // Screen height in units of its width: 0.5625 at 16:9 and 0.75 at 4:3. The cast is needed
        // because integer division would give 0 on a landscape screen. The scale f below is then 1
        // at 16:9, about 1.33 at 4:3, and never under 1.
        float v = (float)Screen.Height / Screen.Width;
        // Sizes grow with a taller screen, so the six slots fill any aspect ratio.
        float f = Math.Max(1f, v / 0.5625f);

        // The slot area, as tall as the space under the bar allows (the layout centres it on the screen).
        float barra = K.Medidas.AltoBarra;
        // The area keeps a margin of 0.012 · f above and below: at 16:9, 0.5625 − 0.024 = 0.5385.
        // The row limits that follow are offsets from the screen's centre, so the lower one is
        // negative.
        float altoArea = v - 2f * 0.012f * f - 0.0f;
        float sep = 0.01f * altoArea;
        float altoTitulo = 0.03f * f;
        float arribaFilas = v * 0.5f - barra - 0.006f - altoTitulo - sep;
        float abajoFilas = -altoArea * 0.5f + sep;
        // Three rows and the two gaps between them must fill the space exactly. Adding one gap
        // before dividing and removing it after does this: a space of 0.4 with gaps of 0.005 gives
        // rows of 0.13, and 3 × 0.13 + 2 × 0.005 = 0.4.
        float altoFila = (arribaFilas - abajoFilas + sep) / 3f - sep;
        // A transparent image serves only as the rectangle that both block positioners measure
        // against.
        var area = E.Imagen("FondoSlots", gui, TexturasUi.Transparente(), 0.02f, -altoArea * 0.5f, 0.96f, altoArea, K.Capas.Fondo + 1);

        // The offers panel (built first: the slots fill its cards).
        var panelOfertas = new GameObject("PanelesOfertasDisponibles");
        var po = panelOfertas.Transform;
        // The veil covers the full width and height, one layer under the cards and above the
        // slots' panels, so the slots look dimmed while offers are open.
        K.Imagen("VeloOfertas", po, null, 0f, 0f, 1f, v, K.Capas.Panel + 60, new Color(0f, 0f, 0f, 0.3f));
        var cartas = new Carta[2];
        for (int k = 0; k < 2; k++) cartas[k] = CartaOferta(po, k, v, f);

        var slots = new Slot[6];
        var titulos = new GuiText[2];
        for (int bloque = 0; bloque < 2; bloque++)
        {
            // The blocks span 0.02 to 0.49 and 0.51 to 0.98, symmetrical about the middle. The
            // width 0.47 is repeated in ConstruirSlot and must match.
            float x = bloque == 0 ? 0.02f : 0.51f;
            var fondoTitulo = E.Caja("FondoTituloBloque" + bloque, gui, EstiloCaja.PanelInterior, x, 0f, 0.47f, altoTitulo, K.Capas.Panel, "FondoElemento");
            titulos[bloque] = K.Rotulo("TituloBloque" + bloque, gui, fondoTitulo, x + 0.235f, "", 0.0145f * f, K.Capas.Rotulo, Paleta.Acento);
            var fila = new Slot[3];
            for (int r = 0; r < 3; r++)
            {
                // The top row holds the block's first slot.
                int s = bloque * 3 + (2 - r);
                // Each slot is stored under two orders: by row from the bottom in fila, for the
                // positioner, and by slot number in slots, for the offers manager. In the right
                // block, r = 0 gives slot 5 and r = 2 gives slot 3.
                fila[r] = slots[s] = ConstruirSlot(gui, s, x, altoFila, sep, f, b, panelOfertas, cartas);
            }
            // The pieces were created at height 0; this component gets them as parallel arrays in
            // bottom-to-top order. Inside the lambdas, x is a slot and not the block's left edge.
            new GameObject("PosicionadorSlots" + bloque).AddComponent(new PosicionadorSlotsPatrocinadores
            {
                fondo_titulos_bloques = fondoTitulo,
                fondo_slots = area,
                array_fondos_slots = fila.Select(x => x.Fondo).ToArray(),
                array_iconos_vacio_modo_0 = fila.Select(x => x.IconoVacio0).ToArray(),
                array_fondo_sin_ofertas = fila.Select(x => x.FondoSinOfertas).ToArray(),
                array_iconos_vacio_modo_1 = fila.Select(x => x.IconoVacio1).ToArray(),
                array_botones_contratar = fila.Select(x => x.BotonVerOfertas).ToArray(),
                array_iconos_patrocinadores = fila.Select(x => x.Icono).ToArray(),
                array_fondo_recompensas_0 = fila.Select(x => x.FondosRecompensas[0]).ToArray(),
                array_fondo_recompensas_1 = fila.Select(x => x.FondosRecompensas[1]).ToArray(),
                array_fondo_recompensas_2 = fila.Select(x => x.FondosRecompensas[2]).ToArray(),
                array_fondo_recompensas_3 = fila.Select(x => x.FondosRecompensas[3]).ToArray(),
                array_fondo_tiempo_expiracion_contrato = fila.Select(x => x.FondoExpiracion).ToArray(),
            });
        }

        // The managers are listed by slot number, so position n holds the one whose indice_slot is
        // n. This needs the finished slots, and so cannot move above the loop.
        panelOfertas.AddComponent(new GestionadorOfertasDisponiblesPatrocinadores
        {
            boton_contratar_0 = cartas[0].Boton,
            boton_contratar_1 = cartas[1].Boton,
            sonido_boton = b.Click,
            sonido_comprar_mejora = b.Compra,
            sonido_desplazamiento_botones = b.Desliza,
            array_script_gestionadores_slots = slots.Select(x => x.Gestor).ToArray(),
            script_hud_dinero = b.Dinero,
        });
        // Shut until a slot opens it; its cards lay themselves out when it first opens.
        panelOfertas.SetActive(false);

        var logica = new GameObject("LogicaEscenaPatrocinadores");
        logica.AddComponent(new LogicaEscenaPatrocinadores
        {
            boton_menu_principal = b.BotonMenu,
            sonido_boton = b.Click,
            sonido_comprar_mejora = b.Compra,
            sonido_desplazamiento_botones = b.Desliza,
        });
        // Title 0 belongs to the left block, paid per race, and title 1 to the right block, paid
        // by objective.
        logica.AddComponent(new TextoEscenaPatrocinadores
        {
            guitext_boton_menu_principal = b.TextoMenu,
            guitext_titulo_slot_por_carrera = titulos[0],
            guitext_titulo_slot_por_objetivo = titulos[1],
        });
    }

    /// <summary>A line's caption on the left and value on the right, centred on its background.</summary>
    private static (GuiText, GuiText) Linea(string n, Transform t, GuiTexture fondo, float x, float ancho, float fuente, int z)
    {
        // Both texts start at height 0 and follow the given background through their positioners.
        // They are inset by 0.008 from its edges and anchored outwards, so longer text grows
        // towards the middle.
        var titulo = K.Texto("Titulo" + n, t, "", x + 0.008f, 0f, fuente, z, TextAnchor.MiddleLeft, TextAlignment.Left, Paleta.TextoSuave);
        titulo.GameObject.AddComponent(new PosicionadorGUITextRelativoFondo { fondo_guitexture = fondo });
        var valor = K.Texto("Valor" + n, t, "", x + ancho - 0.008f, 0f, fuente, z, TextAnchor.MiddleRight, TextAlignment.Right, Paleta.Resaltado);
        valor.GameObject.AddComponent(new PosicionadorGUITextRelativoFondo { fondo_guitexture = fondo });
        return (titulo, valor);
    }

    /// <summary>
    /// Creates the three alternative contents of a slot under separate objects and gives them to
    /// its manager, which needs them apart to show one state at a time. Nothing is hidden here. The
    /// heights passed in were computed from the screen, while the vertical places are left at 0 for
    /// the block's positioner.
    /// </summary>
    private static Slot ConstruirSlot(Transform gui, int s, float x, float altoFila, float sep, float f, E.Base b, GameObject panelOfertas, Carta[] cartas)
    {
        const float ancho = 0.47f;
        var root = new GameObject("Slot" + s, gui);
        var t = root.Transform;
        var slot = new Slot();
        slot.Fondo = E.Caja("FondoSlot" + s, t, EstiloCaja.Panel, x, 0f, ancho, altoFila, K.Capas.Panel, "FondoPanel");
        float linea = 0.024f * f;
        // What is left of the row after five gaps, the contract line and the badge is split
        // between the four terms. With f = 1, a row of 0.13 and gaps of 0.005, that is 0.055 / 4 =
        // 0.01375.
        float alto_term = (altoFila - 3f * sep - linea - 2f * sep - 0.026f * f) / 4f;
        // The font also shrinks with the term height so that the text fits its line: in the same
        // example 0.6 × 0.01375 = 0.00825 wins over 0.0105.
        float fuente = Math.Min(0.0105f * f, alto_term * 0.6f);

        // Empty: the no-offers card.
        var vacio = new GameObject("HudSlotModo0_" + s, t);
        slot.FondoSinOfertas = E.Caja("FondoSinOfertas" + s, vacio.Transform, EstiloCaja.PanelInterior, x + 0.01f, 0f, ancho - 0.02f, linea, K.Capas.Boton);
        var sinOfertas = K.Rotulo("TextoSinOfertas" + s, vacio.Transform, slot.FondoSinOfertas, x + ancho * 0.5f, "", fuente, K.Capas.Rotulo, Paleta.TextoSuave);
        // The empty-slot picture is square and takes the height left beside the text line and four
        // gaps, up to 0.09 · f.
        float altoVacio = Math.Min(altoFila - linea - 4f * sep, 0.09f * f);
        slot.IconoVacio0 = E.Imagen("IconoVacio0_" + s, vacio.Transform, IconosUi.Patrocinadores(), x + (ancho - altoVacio) * 0.5f, 0f, altoVacio, altoVacio, K.Capas.Icono,
            Paleta.Neutro.WithAlpha(0.18f));

        // Offers: the view-offers button (kept clear of the offers panel's sign buttons).
        var ofertas = new GameObject("HudSlotModo1_" + s, t);
        // Left slots put the button at 0.03 to 0.21 and right slots at 0.79 to 0.97. The offer
        // cards span 0.225 to 0.775, so the two never overlap across the screen.
        float xb = s < 3 ? x + 0.01f : x + ancho - 0.19f;
        slot.BotonVerOfertas = E.Caja("BotonVerOfertas" + s, ofertas.Transform, EstiloCaja.Principal, xb, 0f, 0.18f, linea, K.Capas.Boton);
        var verOfertas = K.Rotulo("TextoBotonVerOfertas" + s, ofertas.Transform, slot.BotonVerOfertas, xb + 0.09f, "", fuente, K.Capas.Rotulo);
        slot.IconoVacio1 = E.Imagen("IconoVacio1_" + s, ofertas.Transform, IconosUi.Patrocinadores(), x + (ancho - altoVacio) * 0.5f, 0f, altoVacio, altoVacio, K.Capas.Icono);

        // Under contract: the sponsor's badge, its four terms and the contract line.
        var contrato = new GameObject("HudSlotModo2_" + s, t);
        var ct = contrato.Transform;
        float iconoAlto = 0.026f * f;
        // Created without a picture: the manager receives this image together with the textures
        // for its slot.
        slot.Icono = E.Imagen("IconoPatrocinador" + s, ct, null, x + 0.012f, 0f, iconoAlto, iconoAlto, K.Capas.Icono);
        var lineas = new (GuiText, GuiText)[4];
        // The index fixes the meaning of each term: 0 advance, 1 payment per race, 2 target
        // position, 3 bonus. The manager's fields below and the offer cards use the same order.
        for (int k = 0; k < 4; k++)
        {
            slot.FondosRecompensas[k] = E.Caja($"FondoRecompensa{k}_{s}", ct, EstiloCaja.PanelInterior, x + 0.01f, 0f, ancho - 0.02f, alto_term, K.Capas.Boton);
            lineas[k] = Linea($"Recompensa{k}_{s}", ct, slot.FondosRecompensas[k], x + 0.01f, ancho - 0.02f, fuente, K.Capas.Rotulo);
        }
        slot.FondoExpiracion = E.Caja("FondoExpiracion" + s, ct, EstiloCaja.PanelInterior, x + 0.01f, 0f, ancho - 0.02f, linea, K.Capas.Boton);
        var expiracion = K.Rotulo("TextoExpiracion" + s, ct, slot.FondoExpiracion, x + ancho * 0.5f, "", fuente, K.Capas.Rotulo);

        // All six managers receive the same two cards, so the cards hold the offers of one slot at
        // a time. In every offer array, index 0 is the left card and index 1 the right one.
        slot.Gestor = root.AddComponent(new GestionadorSlotPatrocinadores
        {
            indice_slot = s,
            array_texturas_iconos_patrocinadores = ArteEquipo.Patrocinadores(s),
            hud_slot_modo_0_vacio = vacio,
            hud_slot_modo_1_ofertas_disponibles = ofertas,
            hud_slot_modo_2_patrocinador_contratado = contrato,
            paneles_ofertas_disponibles = panelOfertas,
            guitexture_icono_patrocinador = slot.Icono,
            guitext_titulo_adelanto = lineas[0].Item1,
            guitext_titulo_pagos_por_carrera = lineas[1].Item1,
            guitext_titulo_posicion_objetivo = lineas[2].Item1,
            guitext_titulo_prima = lineas[3].Item1,
            guitext_valor_adelanto = lineas[0].Item2,
            guitext_valor_pagos_por_carrera = lineas[1].Item2,
            guitext_valor_posicion_objetivo = lineas[2].Item2,
            guitext_valor_prima = lineas[3].Item2,
            guitext_sin_ofertas = sinOfertas,
            guitext_expiracion_contrato = expiracion,
            guitext_boton_ver_ofertas = verOfertas,
            boton_ver_ofertas = slot.BotonVerOfertas,
            guitexture_oferta_icono_patrocinador = cartas.Select(c => c.Icono).ToArray(),
            guitext_oferta_titulo_adelanto = cartas.Select(c => c.Titulos[0]).ToArray(),
            guitext_oferta_titulo_pagos_por_carrera = cartas.Select(c => c.Titulos[1]).ToArray(),
            guitext_oferta_titulo_posicion_objetivo = cartas.Select(c => c.Titulos[2]).ToArray(),
            guitext_oferta_titulo_prima = cartas.Select(c => c.Titulos[3]).ToArray(),
            guitext_oferta_valor_adelanto = cartas.Select(c => c.Valores[0]).ToArray(),
            guitext_oferta_valor_pagos_por_carrera = cartas.Select(c => c.Valores[1]).ToArray(),
            guitext_oferta_valor_posicion_objetivo = cartas.Select(c => c.Valores[2]).ToArray(),
            guitext_oferta_valor_prima = cartas.Select(c => c.Valores[3]).ToArray(),
            guitext_oferta_expiracion_contrato = cartas.Select(c => c.Expiracion).ToArray(),
            guitext_oferta_boton_contratar = cartas.Select(c => c.TextoBoton).ToArray(),
            sonido_boton = b.Click,
            sonido_comprar_mejora = b.Compra,
            sonido_desplazamiento_botones = b.Desliza,
        });
        return slot;
    }

    /// <summary>
    /// The pieces of one offer card that the slot managers and the offers manager need. Titulos and
    /// Valores follow the term order used by the slots.
    /// </summary>
    private sealed class Carta
    {
        public GuiTexture Boton = null!, Icono = null!;
        public GuiText[] Titulos = new GuiText[4], Valores = new GuiText[4];
        public GuiText Expiracion = null!, TextoBoton = null!;
    }

    /// <summary>Offer card k of the offers panel: badge, the four terms, the contract length and the sign button.</summary>
    private static Carta CartaOferta(Transform po, int k, float v, float f)
    {
        const float ancho = 0.27f;
        // The cards span 0.225 to 0.495 and 0.505 to 0.775, leaving a gap of 0.01 centred on the
        // screen.
        float x = k == 0 ? 0.225f : 0.505f;
        const int z = K.Capas.Panel + 61;
        var c = new Carta();
        float linea = 0.034f * f, icono = 0.09f * f;
        // Room for six lines (four terms, the contract length and the button), the badge, six gaps
        // of one hundredth of the screen height and some padding. At 16:9 this is 0.03375 + 0.204
        // + 0.09 + 0.02 = 0.34775.
        float alto = 6f * 0.01f * v + 6f * linea + icono + 0.02f * f;
        var fondo = E.Caja("FondoCartaOferta" + k, po, EstiloCaja.Panel, x, 0f, ancho, alto, z, "FondoPanel");
        c.Boton = E.Caja("BotonContratarOferta" + k, po, EstiloCaja.Principal, x + 0.02f, 0f, ancho - 0.04f, linea, z + 1);
        c.TextoBoton = K.Rotulo("TextoBotonContratarOferta" + k, po, c.Boton, x + ancho * 0.5f, "", K.Medidas.FuenteBoton * f, z + 2);
        // This local function makes only a line's background and hides the class method of the
        // same name, which is why the loop below writes EscenaPatrocinadores.Linea in full.
        GuiTexture Linea(string n) => E.Caja(n + k, po, EstiloCaja.PanelInterior, x + 0.01f, 0f, ancho - 0.02f, linea, z + 1);
        var adelanto = Linea("FondoAdelantoOferta");
        var pagos = Linea("FondoPagosOferta");
        var objetivo = Linea("FondoObjetivoOferta");
        var prima = Linea("FondoPrimaOferta");
        var expiracion = Linea("FondoExpiracionOferta");
        // The array order decides which background each caption and value is tied to, so it must
        // stay advance, payments, target, bonus.
        GuiTexture[] fondos = [adelanto, pagos, objetivo, prima];
        float fuente = 0.0108f * f;
        for (int i = 0; i < 4; i++) (c.Titulos[i], c.Valores[i]) = EscenaPatrocinadores.Linea($"Oferta{k}_{i}", po, fondos[i], x + 0.01f, ancho - 0.02f, fuente, z + 2);
        c.Expiracion = K.Rotulo("TextoExpiracionOferta" + k, po, expiracion, x + ancho * 0.5f, "", 0.0098f * f, z + 2);
        c.Icono = E.Imagen("IconoOferta" + k, po, null, x + (ancho - icono) * 0.5f, 0f, icono, icono, z + 2);
        // The positioner goes on the shared panel object, which therefore ends up with one per
        // card, each holding only its own card's pieces.
        po.GameObject.AddComponent(new PosicionadorPanelPatrocinadorDisponible
        {
            fondo_panel = fondo,
            fondo_boton_contratar = c.Boton,
            fondo_adelanto = adelanto,
            fondo_pagos_por_carrera = pagos,
            fondo_objetivo_prima = objetivo,
            fondo_prima = prima,
            fondo_expiracion_contrato = expiracion,
            icono_patrocinador = c.Icono,
        });
        return c;
    }
}
