using System.Numerics;
using Tramo.Engine;

namespace Tramo.Game.Race;

/// <summary>
/// Places a route by clicking on the road: each primary click or touch that hits a collider
/// tagged "Carretera" creates a waypoint from the template there, names it in sequence, chains
/// it behind the one placed before and turns the follow camera to it.
/// </summary>
public sealed class CreadorWaypoints : Component
{
    public Template plantilla_waypoint = null!;
    public Waypoint? script_waypoint;
    public int contador;
    public Waypoint[] array_scripts_waypoints = [];
    public GameObject contenedor_waypoints = null!;
    public SmoothFollow script_camara = null!;

    protected override void Start() => array_scripts_waypoints = new Waypoint[1000];

    protected override void Update()
    {
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var t = Input.GetTouch(i);
            if (t.FingerId == 0 && t.Phase == TouchPhase.Began) CrearWP(t.Position);
        }
    }

    public void CrearWP(Vector2 puntero)
    {
        // The route holds at most as many waypoints as the table: later clicks place none.
        if (contador >= array_scripts_waypoints.Length) return;
        var cam = Camera.Main;
        if (cam == null || !Physics.Raycast(cam.ScreenPointToRay(puntero), out var hit, 10000f) || hit.Tag != "Carretera") return;
        var o = GameObject.Instantiate(plantilla_waypoint, hit.Point, Quaternion.Identity);
        o.Transform.SetParent(contenedor_waypoints.Transform);
        script_camara.SetTarget(o.Transform);
        script_waypoint = o.GetComponent<Waypoint>()!;
        array_scripts_waypoints[contador] = script_waypoint;
        o.Name = "Waypoint_" + contador;
        if (contador >= 1) array_scripts_waypoints[contador - 1].SetNext(script_waypoint);
        contador++;
    }
}

/// <summary>
/// Turns a route around once before the first frame: the children of <see cref="waypoints"/> are
/// renamed from the far end ("Waypoint_0" is the last child) and each child's successor becomes
/// the child before it. Child order, flags and positions stay; the first child keeps its successor.
/// </summary>
public sealed class InvertirWaypointsEscena : Component
{
    public GameObject waypoints = null!;
    public Waypoint[] script_waypoints = [];
    public int numero_waypoints;

    protected override void Start()
    {
        var t = waypoints.Transform;
        numero_waypoints = t.ChildCount;
        script_waypoints = new Waypoint[numero_waypoints];
        for (int i = 0; i < numero_waypoints; i++) script_waypoints[i] = t.GetChild(i).GameObject.GetComponent<Waypoint>()!;
        for (int j = 0; j < numero_waypoints; j++) t.GetChild(numero_waypoints - 1 - j).GameObject.Name = "Waypoint_" + j;
        for (int c = numero_waypoints - 1; c >= 1; c--) script_waypoints[c].SetNext(script_waypoints[c - 1]);
    }
}

/// <summary>
/// The route drawn as an editor shows it, for the authoring scenes: every frame each waypoint
/// under "Waypoints" draws a line to its successor (green, red for the selected one) and a
/// checkpoint marks itself with its icon high above the road. Lines and icons are objects of a
/// pool that grows with the route and never shrinks.
/// </summary>
public sealed class GizmosRuta : Component
{
    public static readonly Color ColorLinea = new(0.2f, 0.9f, 0.3f);
    public static readonly Color ColorSeleccion = new(0.95f, 0.15f, 0.15f);

    public GameObject contenedor_waypoints = null!;
    /// <summary>The selected waypoint (the one the camera looks at); null: none.</summary>
    public Func<Transform?> seleccion = () => null;
    public Mesh malla_linea = null!;
    public Mesh malla_icono = null!;
    public Texture2D textura_icono = null!;

    private readonly List<MeshRenderer> lineas = new();
    private readonly List<MeshRenderer> iconos = new();
    private int lineasUsadas, iconosUsados;

    public IReadOnlyList<MeshRenderer> Lineas => lineas;
    public int LineasDibujadas => lineasUsadas;
    public int IconosDibujados => iconosUsados;

    protected override void LateUpdate()
    {
        lineasUsadas = iconosUsados = 0;
        var sel = seleccion();
        var t = contenedor_waypoints.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var o = t.GetChild(i).GameObject;
            var w = o.GetComponent<Waypoint>();
            if (w == null) continue;
            w.DibujarGizmos(this);
            if (o.Transform == sel) w.DibujarGizmosSeleccionado(this);
            o.GetComponent<IndicadorCheckPoint>()?.DibujarGizmos(this);
        }
        for (int i = lineasUsadas; i < lineas.Count; i++) lineas[i].Enabled = false;
        for (int i = iconosUsados; i < iconos.Count; i++) iconos[i].Enabled = false;
    }

    /// <summary>A line between two world points.</summary>
    public void Linea(Vector3 desde, Vector3 hasta, Color color)
    {
        if (lineasUsadas == lineas.Count) lineas.Add(Nueva("LineaRuta", malla_linea, null));
        var r = lineas[lineasUsadas++];
        var d = hasta - desde;
        r.Enabled = true;
        r.Transform.Position = (desde + hasta) * 0.5f + new Vector3(0f, 0.4f, 0f);
        if (d.LengthSquared() > 1e-8f) r.Transform.Rotation = MathX.LookRotation(d);
        r.Transform.LocalScale = new Vector3(1f, 1f, d.Length());
        r.Material.Color = color;
    }

    /// <summary>The checkpoint icon at a point, facing the camera, unscaled.</summary>
    public void Icono(Vector3 punto)
    {
        if (iconosUsados == iconos.Count) iconos.Add(Nueva("IconoCheckPoint", malla_icono, textura_icono));
        var r = iconos[iconosUsados++];
        r.Enabled = true;
        r.Transform.Position = punto;
        var cam = Camera.Main;
        if (cam != null)
        {
            var d = punto - cam.Transform.Position;
            d.Y = 0f;
            if (d.LengthSquared() > 1e-8f) r.Transform.Rotation = MathX.LookRotation(d);
        }
    }

    private MeshRenderer Nueva(string nombre, Mesh malla, Texture2D? textura)
    {
        var o = new GameObject(nombre, Transform);
        return o.AddComponent(new MeshRenderer { Mesh = malla, Material = new Material(Color.White, textura) { Lit = false }, CastShadows = false });
    }
}
