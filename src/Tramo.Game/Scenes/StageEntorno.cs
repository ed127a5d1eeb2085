using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Art.Race;
using Tramo.Game.Race;
using Tramo.Game.State;

namespace Tramo.Game.Scenes;

/// <summary>
/// The designer of a stage's living surroundings: the roadside vegetation that travels with the
/// player's car, the route's flags and checkpoint arches, the props that move (television
/// helicopters, windmills, a swinging sponsor sign, beacons, crowds, parked cars) and, on the
/// stages that carry one, the stage's own render settings.
/// </summary>
internal static class StageEntorno
{
    public const float CercaMinima = 20f, CercaMaxima = 30f, LejosMinima = 38f, LejosMaxima = 72f;

    /// <summary>The stage's own light and fog, for the stages that carry render settings (scene data).</summary>
    internal sealed record Ambiente(Color Ambiental, Color Niebla, Color Cielo, float Intensidad, float InicioNiebla, float FinNiebla,
        bool SinNiebla, int DistanciaMapaBase, int ErrorPixeles);

    /// <summary>
    /// Suecia's stages carry their own winter mood: an overcast blue-grey sky, a pale fog that
    /// closes in at 700 m and a cool fill light. The fog colour sits between clear and rain, so a
    /// wet stage there still reads as wet (the weather's own sun dims as before).
    /// </summary>
    public static Ambiente? AmbienteDe(int etapa) => etapa / 4 == 6
        ? new Ambiente(new Color(0.50f, 0.53f, 0.61f), new Color(0.74f, 0.78f, 0.85f), new Color(0.50f, 0.58f, 0.72f), 0.25f, 40f, 700f,
            false, 600, 6)
        : null;

    public static void Crear(StageData d, GameObject[] waypoints)
    {
        // Structures and props are drawn only while the camera can see them.
        new GameObject(RecorteEntorno.Nombre).AddComponent(new RecorteEntorno());
        CrearVegetacion(d);
        CrearEstructuras(d);
        CrearAtrezo(d, waypoints);
        CrearGrupoSalida(d);
        if (AmbienteDe(d.Etapa) is { } a) CrearAmbiente(a);
    }

    // ------------------------------------------------------------------ vegetation

    private static void CrearVegetacion(StageData d)
    {
        var pais = d.Pais;
        // The two bush materials are shared by every object of the pool: the snow rule dresses them once.
        var arbusto0 = new Material(Color.White);
        var arbusto1 = new Material(Color.White);
        var tronco = pais.Tronco;
        var sombra = ArteEscenario.MaterialSombra();
        var tipo = pais.Arbol;
        // Pairs of a near and a far object on each side, one pair per waypoint of the window.
        int porLado = d.ObjetosVegetacionPorLado;
        var plantilla = new Template("VegetacionEscena", () =>
        {
            var raiz = new GameObject("VegetacionEscena");
            var derecha = new GameObject[porLado];
            var izquierda = new GameObject[porLado];
            var ladoDer = new GameObject("VegetacionDerecha", raiz.Transform).Transform;
            var ladoIzq = new GameObject("VegetacionIzquierda", raiz.Transform).Transform;
            for (int i = 0; i < porLado; i++)
            {
                derecha[i] = ObjetoVegetacion(ladoDer, i, tipo, arbusto0, arbusto1, tronco, sombra);
                izquierda[i] = ObjetoVegetacion(ladoIzq, i + 7, tipo, arbusto0, arbusto1, tronco, sombra);
            }
            raiz.AddComponent(new VegetacionEscenario
            {
                array_vegetacion_derecha = derecha,
                array_vegetacion_izquierda = izquierda,
                distancia_minima_vegetacion_calzada_cerca = CercaMinima,
                distancia_maxima_vegetacion_calzada_cerca = CercaMaxima,
                distancia_minima_vegetacion_calzada_lejos = LejosMinima,
                distancia_maxima_vegetacion_calzada_lejos = LejosMaxima,
                semilla = d.Semilla + 29,
            });
            // Drawn only while the camera can see them; a grove and its shadow reach 12 m from their centre.
            var recorte = raiz.AddComponent(new RecorteEntorno { distancia_visible = 520f });
            foreach (var o in derecha) recorte.Registrar(o, 12f);
            foreach (var o in izquierda) recorte.Registrar(o, 12f);
            return raiz;
        });
        var follaje = pais.Follaje;
        new GameObject("GestionadorVegetacion").AddComponent(new GestionadorVegetacionEscena
        {
            plantilla_vegetacion_escena = plantilla,
            textura_arbusto_0 = ArteEntornoEtapa.Arbusto(follaje, 0, false),
            textura_arbusto_1 = ArteEntornoEtapa.Arbusto(follaje, 1, false),
            textura_arbusto_nieve_0 = ArteEntornoEtapa.Arbusto(follaje, 0, true),
            textura_arbusto_nieve_1 = ArteEntornoEtapa.Arbusto(follaje, 1, true),
            material_arbusto_0 = arbusto0,
            material_arbusto_1 = arbusto1,
        });
    }

    /// <summary>
    /// Object i of one side: even ones are near bush clusters, odd ones far groves of the
    /// country's trees, each drawn as one mesh (a grove's trunks go through its bush material).
    /// </summary>
    private static GameObject ObjetoVegetacion(Transform lado, int i, TipoArbol tipo, Material arbusto0, Material arbusto1, Color tronco, Material sombra)
    {
        bool cerca = i % 2 == 0;
        var o = new GameObject(cerca ? "Matorral_" + i : "Arboleda_" + i, lado);
        int variante = (i / 2) % 3;
        // Bushes have no trunks to draw: only the groves carry theirs.
        var malla = cerca ? ArteEntornoEtapa.MatorralCercano(variante) : ArteEntornoEtapa.ArboledaConTroncos(tipo, variante, tronco);
        o.AddComponent(new MeshRenderer { Mesh = malla, SharedMaterial = cerca ? arbusto0 : arbusto1, CastShadows = false });
        var s = new GameObject("Sombra", o.Transform);
        s.Transform.LocalPosition = new Vector3(0, 0.06f, 0);
        float radio = cerca ? 3.5f : 6.5f;
        s.Transform.LocalScale = new Vector3(radio, radio, 1f);
        s.AddComponent(new MeshRenderer { Mesh = ArteVegetacion.MallaSombraPlana, SharedMaterial = sombra, CastShadows = false, ReceiveShadows = false });
        o.AddComponent(new PosicionadorAlturaArbol { sombra_arbol = s });
        return o;
    }

    // ------------------------------------------------------------------ flags and arches

    internal static void CrearEstructuras(StageData d)
    {
        var pais = d.Pais;
        float ancho = StageScenery.AnchoCarretera;
        var metal = new Material(new Color(0.74f, 0.75f, 0.78f));
        var tela = new Material(pais.Bandera);
        var pancarta = new Material(Color.White, ArteEstructuras.TexturaPancartas);
        // The structures stand on the ground, below the waypoint (at the cars' height) they are placed on.
        var abajo = new Vector3(0, -ArteEntornoEtapa.StageAltura, 0);
        var mallaBanderas = ArteEntornoEtapa.Partes("banderas_ruta", "banderas_ruta_telas", (postes, telas) =>
        {
            foreach (float lado in new[] { -1f, 1f })
                ArteEstructuras.Banderas(postes, telas, new Vector3(lado * (ancho * 0.5f + 3f), 0, 0), Vector3.UnitZ);
        });
        var mallaArco = ArteEntornoEtapa.Partes("arco_control", "arco_control_pancarta", (estructura, banner) => ArteEstructuras.Arco(estructura, banner, Vector3.Zero, Vector3.UnitZ, TipoArco.Control));
        // One drawn part of a structure, standing on the ground under it.
        void Pieza(GameObject o, string nombre, Mesh malla, Material material)
        {
            var p = new GameObject(nombre, o.Transform);
            p.Transform.LocalPosition = abajo;
            p.AddComponent(new MeshRenderer { Mesh = malla, SharedMaterial = material, CastShadows = false });
        }
        var banderas = new Template("BanderasVerticales", () =>
        {
            var o = new GameObject("BanderasVerticales");
            o.AddComponent(new ObjetoRecortable { radio = ancho * 0.5f + 5f });
            Pieza(o, "Postes", mallaBanderas.a, metal);
            Pieza(o, "Telas", mallaBanderas.b, tela);
            return o;
        });
        var arco = new Template("ArcoCheckPoint", () =>
        {
            var o = new GameObject("ArcoCheckPoint");
            o.AddComponent(new ObjetoRecortable { radio = ancho * 0.5f + 6f });
            Pieza(o, "Estructura", mallaArco.a, metal);
            Pieza(o, "Pancarta", mallaArco.b, pancarta);
            // Amber beacons on both towers, pulsing out of step.
            for (int k = 0; k < 2; k++)
            {
                var b = new GameObject("Baliza_" + k, o.Transform);
                b.Transform.LocalPosition = new Vector3((k == 0 ? -1 : 1) * (ancho * 0.5f + 1.8f), -ArteEntornoEtapa.StageAltura + 6.9f, 0);
                b.AddComponent(new MeshRenderer { Mesh = ArteEntornoEtapa.Baliza(), Material = new Material(new Color(1f, 0.62f, 0.1f, 0.6f)) { Lit = false }, CastShadows = false });
                b.AddComponent(new IluminacionPeriodicaObjeto { velocidad = k == 0 ? 6f : 6.6f, rango = 0.35f });
            }
            return o;
        });
        new GameObject("EstructurasEscena").AddComponent(new EstructurasEscena
        {
            estructura_checkpoint = arco,
            banderas_verticales = banderas,
            corregir_angulo_estructuras = true,
        });
    }

    // ------------------------------------------------------------------ props

    private static void CrearAtrezo(StageData d, GameObject[] waypoints)
    {
        var atrezo = new GameObject("Atrezo").Transform;
        var pts = d.Puntos;
        var dir0 = Vector3.Normalize(pts[0] - d.PuntoInicio);
        var der0 = new Vector3(dir0.Z, 0, -dir0.X);

        // Television helicopters: one circling the start, one the middle checkpoint.
        Helicoptero(atrezo, "Salida", d.PuntoInicio + dir0 * 70f, 38f, 26f, 24f);
        var medio = pts[d.PuntosDeControl[2]];
        Helicoptero(atrezo, "Control", medio, 45f, 30f, -20f);

        // Crowds along both sides of every checkpoint, standing up to face the road.
        var gente = new[] { new Material(Color.White, ArteEntornoEtapa.Gente(0)), new Material(Color.White, ArteEntornoEtapa.Gente(1)) };
        for (int k = 0; k < d.PuntosDeControl.Length; k++)
        {
            var w = waypoints[d.PuntosDeControl[k]];
            var i = d.PuntosDeControl[k];
            var dir = Vector3.Normalize(pts[i + 1] - pts[i]);
            var der = new Vector3(dir.Z, 0, -dir.X);
            foreach (float lado in new[] { -1f, 1f })
            {
                var o = new GameObject("Publico_" + k + (lado < 0 ? "_I" : "_D"), atrezo);
                var p = pts[i] + der * lado * (StageScenery.AnchoCarretera * 0.5f + 4.5f) - dir * 12f;
                o.Transform.Position = new Vector3(p.X, 0, p.Z);
                o.Transform.Rotation = MathX.LookRotation(der * lado);
                o.AddComponent(new MeshRenderer { Mesh = ArteEntornoEtapa.TableroGente(), SharedMaterial = gente[(k + (lado < 0 ? 1 : 0)) % 2], CastShadows = false });
                o.AddComponent(new RotacionGente { obj = w });
                o.AddComponent(new ObjetoRecortable { radio = 5f });
            }
        }

        // A sponsor sign swinging on its post beside the start gantry.
        var cartel = new GameObject("CartelPatrocinador", atrezo);
        cartel.Transform.Position = d.PuntoInicio + dir0 * 18f + der0 * (StageScenery.AnchoCarretera * 0.5f + 5f);
        cartel.AddComponent(new MeshRenderer { Mesh = ArteEntornoEtapa.PosteCartel(), Material = new Material(new Color(0.3f, 0.3f, 0.33f)), CastShadows = false });
        var tablero = new GameObject("Tablero", cartel.Transform);
        tablero.AddComponent(new MeshRenderer { Mesh = ArteEntornoEtapa.CartelPatrocinador(), Material = new Material(Color.White, ArteEntornoEtapa.TexturaCartel(d.Pais.Bandera)), CastShadows = false });
        tablero.AddComponent(new GiroPeriodico { velocidad_rotacion = 1.1f, angulo_maximo = 35f });
        cartel.AddComponent(new ObjetoRecortable { radio = 5f });

        // The service park: two crew cars parked beside the start, left at their natural size.
        var libreas = ArteCoches.TexturasCarrocerias;
        for (int k = 0; k < 2; k++)
        {
            var c = new GameObject("CocheDecorativo_" + k, atrezo);
            c.Transform.Position = d.PuntoInicio - dir0 * (10f + k * 7f) - der0 * (StageScenery.AnchoCarretera * 0.5f + 4f);
            c.Transform.Rotation = MathX.LookRotation(der0 + dir0 * 0.4f);
            c.Transform.LocalScale = new Vector3(0.9f, 0.9f, 0.9f);
            c.AddComponent(new MeshRenderer { Mesh = ArteCoches.Malla, Material = new Material(Color.White, libreas[(d.Etapa + 3 + k * 4) % libreas.Length]), CastShadows = false });
            c.AddComponent(new Sizecochesdecorativos());
            c.AddComponent(new ObjetoRecortable { radio = 4f });
        }

        // Windmills on the high ground of the windy countries.
        if (d.Rally is 1 or 5 or 7)
        {
            var blanco = new Material(new Color(0.93f, 0.94f, 0.95f));
            var rnd = new StageData.Aleatorio(d.Semilla + 91);
            for (int k = 0; k < 4; k++)
            {
                int i = Math.Min(pts.Length - 2, 6 + k * pts.Length / 4);
                var dir = Vector3.Normalize(pts[i + 1] - pts[i]);
                var der = new Vector3(dir.Z, 0, -dir.X);
                var p = pts[i] + der * (k % 2 == 0 ? 1 : -1) * rnd.Rango(150f, 260f);
                var torre = new GameObject("Molino_" + k, atrezo);
                torre.Transform.Position = new Vector3(p.X, 0, p.Z);
                torre.Transform.Rotation = MathX.LookRotation(-dir);
                torre.AddComponent(new MeshRenderer { Mesh = ArteEntornoEtapa.TorreMolino(), SharedMaterial = blanco, CastShadows = false });
                // The hub's holder lays the blades' turning axis along the tower's nose.
                var eje = new GameObject("Eje", torre.Transform);
                eje.Transform.LocalPosition = new Vector3(0, 30.4f, 2.2f);
                eje.Transform.LocalRotation = MathX.Euler(90, 0, 0);
                var aspas = new GameObject("Aspas", eje.Transform);
                aspas.AddComponent(new MeshRenderer { Mesh = ArteEntornoEtapa.AspasMolino(), SharedMaterial = blanco, CastShadows = false });
                aspas.AddComponent(new Rotor { velocidad_rotacion = 40f + k * 6f });
                torre.AddComponent(new ObjetoRecortable { radio = 46f });
            }
        }
    }

    private static void Helicoptero(Transform padre, string nombre, Vector3 centro, float radio, float altura, float velocidad)
    {
        var pivote = new GameObject("PivoteHelicoptero" + nombre, padre);
        pivote.Transform.Position = new Vector3(centro.X, 0, centro.Z);
        var h = new GameObject("Helicoptero" + nombre, padre);
        h.Transform.Position = new Vector3(centro.X + radio, altura, centro.Z);
        // Nose along the circle: a positive turn about y is clockwise seen from above.
        h.Transform.Rotation = MathX.LookRotation(velocidad > 0 ? -Vector3.UnitZ : Vector3.UnitZ);
        h.AddComponent(new MeshRenderer { Mesh = ArteEntornoEtapa.Helicoptero(), Material = new Material(new Color(0.92f, 0.35f, 0.12f)), CastShadows = false });
        h.AddComponent(new RotorPivot { pivot = pivote, velocidad_rotacion = velocidad });
        var rotor = new GameObject("Rotor", h.Transform);
        rotor.Transform.LocalPosition = new Vector3(0, 1.3f, 0.2f);
        rotor.AddComponent(new MeshRenderer { Mesh = ArteEntornoEtapa.Palas(9f, 0.3f), Material = new Material(new Color(0.15f, 0.15f, 0.17f)), CastShadows = false });
        rotor.AddComponent(new Rotor { velocidad_rotacion = 900f });
        // The camera pod hangs level whatever the helicopter does.
        var camara = new GameObject("CamaraTV", h.Transform);
        camara.Transform.LocalPosition = new Vector3(0, -0.9f, 1.6f);
        camara.AddComponent(new MeshRenderer { Mesh = ArteEntornoEtapa.Camara(), Material = new Material(new Color(0.2f, 0.2f, 0.22f)), CastShadows = false });
        camara.AddComponent(new MantenerRotacion());
        h.AddComponent(new ObjetoRecortable { radio = 8f });
    }

    /// <summary>Two groves placed by hand either side of the start, with their authoring drops switched off in the race.</summary>
    private static void CrearGrupoSalida(StageData d)
    {
        var pais = d.Pais;
        var dir0 = Vector3.Normalize(d.Puntos[0] - d.PuntoInicio);
        var der0 = new Vector3(dir0.Z, 0, -dir0.X);
        var grupo = new GameObject("GrupoArbolesSalida");
        var copa = new Material(Color.White, ArteEntornoEtapa.Arbusto(pais.Follaje, 1, d.Terreno == TipoTerreno.nieve));
        var drops = new PosicionadorAlturaArbol[2];
        for (int k = 0; k < 2; k++)
        {
            var o = new GameObject("ArboledaSalida_" + k, grupo.Transform);
            var p = d.PuntoInicio - dir0 * 30f + der0 * (k == 0 ? 1 : -1) * 30f;
            o.Transform.Position = new Vector3(p.X, 0, p.Z);
            o.AddComponent(new MeshRenderer { Mesh = ArteEntornoEtapa.ArboledaConTroncos(pais.Arbol, k + 1, pais.Tronco), SharedMaterial = copa, CastShadows = false });
            drops[k] = o.AddComponent(new PosicionadorAlturaArbol());
            o.AddComponent(new PosicionadorAlturaArbolEditor());
            o.AddComponent(new ObjetoRecortable { radio = 14f });
        }
        grupo.AddComponent(new GestionadorGrupoArboles { array_script_posicionador_arbol = drops });
    }

    // ------------------------------------------------------------------ render settings

    private static void CrearAmbiente(Ambiente a)
    {
        // The fill light from the sky's side, which the stage's render settings drive.
        var luz = new GameObject("Luz_1");
        luz.Transform.Rotation = MathX.Euler(35, 200, 0);
        luz.AddComponent(new Light { Type = LightType.Directional, Intensity = a.Intensidad, Color = new Color(0.85f, 0.9f, 1f) });
        var o = new GameObject("ConfiguracionEscena");
        o.AddComponent(new ConfiguracionRenderSetting
        {
            iluminacion_color_despejado = a.Ambiental,
            color_niebla_despejado = a.Niebla,
            intensidad_luz_despejado = a.Intensidad,
            inicio_distancia_niebla = a.InicioNiebla,
            fin_distancia_niebla = a.FinNiebla,
            desactivar_niebla = a.SinNiebla,
            skybox = new Material(a.Cielo),
        });
        o.AddComponent(new ConfiguracionTerrain { basemap_distancia = a.DistanciaMapaBase, pixel_error = a.ErrorPixeles });
        o.AddComponent(new EstablecerSombras());
    }
}
