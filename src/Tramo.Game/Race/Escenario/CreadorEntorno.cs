using System.Numerics;
using Tramo.Engine;

namespace Tramo.Game.Race;

/// <summary>
/// Populates a route's surroundings while the scene runs: a car of the designer's drives the
/// waypoints from "Waypoint_0" and, at timed intervals, copies of tree groups, single trees and
/// spectators are dropped beside it, each drop on the other side from the one before.
/// </summary>
public sealed class CreadorEntorno : Component
{
    public float tiempo_0;
    public float tiempo_1;
    public float tiempo_2;
    public float retardo_grupo_arboles;
    public float retardo_arboles_sueltos;
    public float retardo_gente;
    public float distancia_minima_punto = 5f;
    public GameObject coche_forestal = null!;
    public Template[] array_plantillas_grupo_arboles = [];
    public Template[] array_plantillas_arboles_sueltos = [];
    public Template[] array_plantillas_gente = [];
    public GameObject contenedor_arboles = null!;
    public GameObject contenedor_arboles_sueltos = null!;
    public GameObject contenedor_gente_cerca_calzada = null!;
    public float velocidad;
    public float velocidad_rotacion;
    public float distancia_minima_calzada;
    public float distancia_maxima_calzada;
    public Waypoint? waypoint_activo;
    public bool derecha = true;
    public Vector3 pos;
    public GameObject? grupo_arboles;
    public GameObject? arbol_suelto;
    public GameObject? gente;
    public bool grupo_arbol_creado;
    public bool crear_arboles;
    public bool crear_gente;
    public bool arboles_sueltos;

    protected override void Awake() => waypoint_activo = GameObject.Find("Waypoint_0")!.GetComponent<Waypoint>();

    protected override void Update()
    {
        // Past the route's last waypoint the car stands and nothing more drops.
        if (waypoint_activo == null) return;
        MoverCoche(waypoint_activo.Transform.Position);
        if (Vector3.Distance(waypoint_activo.Transform.Position, coche_forestal.Transform.Position) < distancia_minima_punto)
            waypoint_activo = waypoint_activo.ActivarSiguienteWaypoint();
        if (crear_arboles) GenerarArbolesEscenario();
        if (crear_gente) GenerarGenteEscenario();
    }

    public void GenerarGenteEscenario()
    {
        if (Time.GameTime <= tiempo_2) return;
        bool aDerecha = ElegirLadoYPunto();
        gente = Copiar(array_plantillas_gente);
        var t = gente.Transform;
        t.Position = new Vector3(pos.X, 2f, pos.Z);
        t.Rotation = coche_forestal.Transform.Rotation * MathX.Euler(0f, aDerecha ? 90f : -90f, 0f);
        t.SetParent(contenedor_gente_cerca_calzada.Transform);
        tiempo_2 = Time.GameTime + retardo_gente;
    }

    public void GenerarArbolesEscenario()
    {
        if (Time.GameTime > tiempo_0)
        {
            grupo_arbol_creado = true;
            ElegirLadoYPunto();
            grupo_arboles = Soltar(array_plantillas_grupo_arboles, contenedor_arboles);
            tiempo_0 = Time.GameTime + retardo_grupo_arboles;
        }
        if (arboles_sueltos && Time.GameTime > tiempo_1 && !grupo_arbol_creado)
        {
            ElegirLadoYPunto();
            arbol_suelto = Soltar(array_plantillas_arboles_sueltos, contenedor_arboles_sueltos);
            tiempo_1 = Time.GameTime + retardo_arboles_sueltos;
        }
        grupo_arbol_creado = false;
    }

    /// <summary>Steers the car toward <paramref name="p"/>, level, and moves it one frame's way along its nose.</summary>
    public void MoverCoche(Vector3 p)
    {
        var t = coche_forestal.Transform;
        var d = p - t.Position;
        if (d != Vector3.Zero)
        {
            t.Rotation = MathX.Slerp(t.Rotation, MathX.LookRotation(d), velocidad_rotacion * Time.DeltaTime);
            t.EulerAngles = new Vector3(0f, t.EulerAngles.Y, 0f);
        }
        t.Position += t.Forward * (velocidad * Time.DeltaTime);
    }

    /// <summary>Flips the side and sets the drop point beside the car; true when this drop goes right.</summary>
    private bool ElegirLadoYPunto()
    {
        bool aDerecha = derecha;
        derecha = !derecha;
        float r = Rng.Range(distancia_minima_calzada, distancia_maxima_calzada);
        pos = coche_forestal.Transform.TransformPoint(new Vector3(aDerecha ? r : -r, 0f, 0f));
        return aDerecha;
    }

    private static GameObject Copiar(Template[] plantillas) =>
        GameObject.Instantiate(plantillas[Rng.Range(0, plantillas.Length)], Vector3.Zero, Quaternion.Identity);

    private GameObject Soltar(Template[] plantillas, GameObject contenedor)
    {
        var o = Copiar(plantillas);
        o.Transform.Position = pos;
        o.Transform.Rotation = coche_forestal.Transform.Rotation;
        o.Transform.SetParent(contenedor.Transform);
        return o;
    }
}
