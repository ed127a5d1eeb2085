using System.Numerics;
using Tramo.Engine;

namespace Tramo.Game.Race;

/// <summary>
/// Creates the stage's roadside vegetation from its template when the scene's objects are
/// created, and dresses the two shared bush materials for the stage: on the snow stages they get
/// the snow textures and only the far band of the vegetation is used.
/// </summary>
public sealed class GestionadorVegetacionEscena : Component
{
    /// <summary>The snow stages, by scene name (stages 12 to 15 and 24 to 27).</summary>
    public static readonly string[] EscenasNieve =
    [
        "EscenaJuego_6", "EscenaJuego_6_1", "EscenaJuego_7", "EscenaJuego_7_1",
        "EscenaJuego_12", "EscenaJuego_12_1", "EscenaJuego_13", "EscenaJuego_13_1",
    ];

    public Template plantilla_vegetacion_escena = null!;
    public string nombre_etapa = "";
    public Texture2D textura_arbusto_0 = null!;
    public Texture2D textura_arbusto_1 = null!;
    public Texture2D textura_arbusto_nieve_0 = null!;
    public Texture2D textura_arbusto_nieve_1 = null!;
    public Material material_arbusto_0 = null!;
    public Material material_arbusto_1 = null!;
    public VegetacionEscenario script_vegetacion_escenario = null!;

    protected override void Awake()
    {
        var instancia = GameObject.Instantiate(plantilla_vegetacion_escena, Vector3.Zero, Quaternion.Identity);
        script_vegetacion_escenario = instancia.GetComponent<VegetacionEscenario>()!;
        nombre_etapa = World.Current!.CurrentSceneName;
        if (Array.IndexOf(EscenasNieve, nombre_etapa) >= 0)
        {
            material_arbusto_0.MainTexture = textura_arbusto_nieve_0;
            material_arbusto_1.MainTexture = textura_arbusto_nieve_1;
            script_vegetacion_escenario.SetSoloVegetacionExterior(true);
        }
        else
        {
            material_arbusto_0.MainTexture = textura_arbusto_0;
            material_arbusto_1.MainTexture = textura_arbusto_1;
        }
    }
}

/// <summary>
/// A fixed pool of roadside objects that travels with the player's car. A window of n
/// consecutive waypoints carries, on each side of the road, one object in a near band and one in
/// a far band (pair j at window entry j). When the car starts driving to window entry 5 the window
/// moves one waypoint on and the pair that stood at the rearmost waypoint leaps to the new front:
/// the pairs form a ring. Nothing is created or destroyed after the start.
/// </summary>
public sealed class VegetacionEscenario : Component
{
    /// <summary>The window entry whose arrival makes the rearmost pair leap ahead.</summary>
    public const int EntradaSalto = 5;

    public Coche script_coche = null!;
    public Waypoint[] grupo_waypoints_activar_vegetacion = [];
    public PosicionadorAlturaArbol[] array_script_posicionador_altura_vegetacion_derecha = [];
    public PosicionadorAlturaArbol[] array_script_posicionador_altura_vegetacion_izquierda = [];
    public GameObject[] array_vegetacion_derecha = [];
    public GameObject[] array_vegetacion_izquierda = [];
    public float distancia_minima_vegetacion_calzada_cerca;
    public float distancia_maxima_vegetacion_calzada_cerca;
    public float distancia_minima_vegetacion_calzada_lejos;
    public float distancia_maxima_vegetacion_calzada_lejos;
    public float variacion_x;
    public float variacion_z;
    public Vector3 pos;
    public int indice_vegetacion_movimiento;
    public bool solo_vegetacion_exterior;
    /// <summary>
    /// The seed of the vegetation's own random numbers (a designer value, one per stage): the
    /// scenery draws apart from the race's random numbers, so it never changes a seeded race.
    /// </summary>
    public int semilla;
    private Random azar = null!;

    public void SetSoloVegetacionExterior(bool b) => solo_vegetacion_exterior = b;

    protected override void Start()
    {
        azar = new Random(semilla);
        script_coche = GameObject.FindWithTag("Player")!.GetComponent<Coche>()!;
        int total = array_vegetacion_derecha.Length;
        int n = total / 2;
        grupo_waypoints_activar_vegetacion = new Waypoint[n];
        array_script_posicionador_altura_vegetacion_derecha = new PosicionadorAlturaArbol[total];
        array_script_posicionador_altura_vegetacion_izquierda = new PosicionadorAlturaArbol[total];
        for (int i = 0; i < total; i++)
        {
            array_script_posicionador_altura_vegetacion_derecha[i] = array_vegetacion_derecha[i].GetComponent<PosicionadorAlturaArbol>()!;
            array_script_posicionador_altura_vegetacion_izquierda[i] = array_vegetacion_izquierda[i].GetComponent<PosicionadorAlturaArbol>()!;
        }
        var ventana = grupo_waypoints_activar_vegetacion;
        ventana[0] = script_coche.GetWaypointActivo();
        for (int j = 1; j < n; j++) ventana[j] = ventana[j - 1].GetNext()!;

        for (int j = 0; j < n; j++)
        {
            int k = 2 * j;
            var w = ventana[j];
            SortearVariacion();
            if (solo_vegetacion_exterior) array_vegetacion_derecha[k].SetActive(false);
            else ColocarInicial(array_vegetacion_derecha[k], array_script_posicionador_altura_vegetacion_derecha[k], w, 1f, true);
            ColocarInicial(array_vegetacion_derecha[k + 1], array_script_posicionador_altura_vegetacion_derecha[k + 1], w, 1f, false);
            SortearVariacion();
            if (solo_vegetacion_exterior) array_vegetacion_izquierda[k].SetActive(false);
            else ColocarInicial(array_vegetacion_izquierda[k], array_script_posicionador_altura_vegetacion_izquierda[k], w, -1f, true);
            ColocarInicial(array_vegetacion_izquierda[k + 1], array_script_posicionador_altura_vegetacion_izquierda[k + 1], w, -1f, false);
        }
    }

    protected override void Update()
    {
        var ventana = grupo_waypoints_activar_vegetacion;
        if (script_coche.GetWaypointActivo() != ventana[EntradaSalto] || ventana[^1].GetNext() == null) return;
        for (int j = 0; j < ventana.Length; j++) ventana[j] = ventana[j].GetNext()!;
        RecolocarVegetacionEscenario();
    }

    /// <summary>One leap: the pair at the ring index moves, on both sides, to the new front waypoint.</summary>
    public void RecolocarVegetacionEscenario()
    {
        int p = indice_vegetacion_movimiento;
        var ventana = grupo_waypoints_activar_vegetacion;
        var frente = ventana[^1];
        // Leaping objects take the rearmost waypoint's rotation, as they always have.
        var giro = ventana[0].Transform.Rotation;
        SortearVariacion();
        if (!solo_vegetacion_exterior) ColocarSalto(array_vegetacion_derecha[p], array_script_posicionador_altura_vegetacion_derecha[p], frente, 1f, true, giro);
        ColocarSalto(array_vegetacion_derecha[p + 1], array_script_posicionador_altura_vegetacion_derecha[p + 1], frente, 1f, false, giro);
        SortearVariacion();
        if (!solo_vegetacion_exterior) ColocarSalto(array_vegetacion_izquierda[p], array_script_posicionador_altura_vegetacion_izquierda[p], frente, -1f, true, giro);
        ColocarSalto(array_vegetacion_izquierda[p + 1], array_script_posicionador_altura_vegetacion_izquierda[p + 1], frente, -1f, false, giro);
        indice_vegetacion_movimiento += 2;
        if (indice_vegetacion_movimiento > array_vegetacion_derecha.Length - 1) indice_vegetacion_movimiento = 0;
    }

    /// <summary>The jitter: whole numbers from −15 to 14 along the world's x and z.</summary>
    private void SortearVariacion()
    {
        variacion_x = azar.Next(-15, 15);
        variacion_z = azar.Next(-15, 15);
    }

    private float Entre(float minimo, float maximo) => minimo + (maximo - minimo) * azar.NextSingle();

    private void ColocarInicial(GameObject o, PosicionadorAlturaArbol altura, Waypoint w, float lado, bool cerca)
    {
        Situar(o, w, lado, cerca);
        altura.PosicionarAlturaArbol();
        o.Transform.Rotation = w.Transform.Rotation;
    }

    private void ColocarSalto(GameObject o, PosicionadorAlturaArbol altura, Waypoint w, float lado, bool cerca, Quaternion giro)
    {
        Situar(o, w, lado, cerca);
        o.Transform.Rotation = giro;
        altura.PosicionarAlturaArbol();
    }

    /// <summary>Puts an object in its band beside a waypoint (its local x points to the right of the road), plus the jitter.</summary>
    private void Situar(GameObject o, Waypoint w, float lado, bool cerca)
    {
        float d = cerca
            ? Entre(distancia_minima_vegetacion_calzada_cerca, distancia_maxima_vegetacion_calzada_cerca)
            : Entre(distancia_minima_vegetacion_calzada_lejos, distancia_maxima_vegetacion_calzada_lejos);
        pos = w.Transform.TransformPoint(new Vector3(lado * d, 0f, 0f));
        pos.X += variacion_x;
        pos.Z += variacion_z;
        o.Transform.Position = pos;
    }
}

/// <summary>
/// Drops its tree or bush onto the ground below it: a ray straight down from height 200; only
/// ground tagged "Terreno" counts (a hit on the road or another object leaves the height alone),
/// and the flat shadow is laid on the slope there.
/// </summary>
public sealed class PosicionadorAlturaArbol : Component
{
    public GameObject? sombra_arbol;

    public void PosicionarAlturaArbol() => SoltarEnTerreno(Transform, sombra_arbol);

    internal static void SoltarEnTerreno(Transform t, GameObject? sombra)
    {
        var p = t.Position;
        if (!Physics.Raycast(new Vector3(p.X, 200f, p.Z), -Vector3.UnitY, out var hit, 1000f) || hit.Tag != "Terreno") return;
        var local = t.LocalPosition;
        t.LocalPosition = new Vector3(local.X, hit.Point.Y, local.Z);
        if (sombra != null) sombra.Transform.Rotation = MathX.FromToRotation(-Vector3.UnitZ, hit.Normal);
    }
}

/// <summary>The authoring twin of the ground drop, for trees placed while a scene is built; it switches itself off in a race.</summary>
public sealed class PosicionadorAlturaArbolEditor : Component
{
    public GameObject? sombra_arbol;

    protected override void Awake() => Enabled = false;

    protected override void Update() { }

    public void PosicionarArbol() => PosicionadorAlturaArbol.SoltarEnTerreno(Transform, sombra_arbol);
}

/// <summary>Lists the ground drops of a group of trees for authoring; it switches itself off in a race.</summary>
public sealed class GestionadorGrupoArboles : Component
{
    public PosicionadorAlturaArbol[] array_script_posicionador_arbol = [];

    protected override void Awake() => Enabled = false;

    protected override void Start() { }

    protected override void Update() { }
}
