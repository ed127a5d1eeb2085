using System.Collections;
using Tramo.Engine;
using Tramo.Game.State;

namespace Tramo.Game.Race;

/// <summary>
/// Dresses the route once per stage: a flag structure on every sixth waypoint from the tenth on
/// (none on the last five), standing from the first frame, and an arch on every checkpoint one
/// second of race time later, optionally turned by the curve of the road there. The arches are
/// made with the scene, held out of it until their second comes: the stage loads their art with
/// the rest, and the moment they rise costs the race nothing.
/// </summary>
public sealed class EstructurasEscena : Component
{
    public Template estructura_checkpoint = null!;
    public Template banderas_verticales = null!;
    public GameObject waypoints = null!;
    public GameObject[] array_waypoints = [];
    public bool corregir_angulo_estructuras;

    protected override void Start() => StartCoroutine(ConfigurarEstructuras());

    public IEnumerator ConfigurarEstructuras()
    {
        waypoints = GameObject.Find("Waypoints")!;
        ExtraerWaypoints();
        ColocarBanderas();
        var puntos_control = GameObject.FindGameObjectsWithTag("PuntoControl");
        var espera = new GameObject("ArcosEnEspera");
        espera.SetActive(false);
        var arcos = new GameObject[puntos_control.Length];
        for (int i = 0; i < arcos.Length; i++) arcos[i] = ColocarArco(puntos_control[i], espera.Transform);
        GameObject.Find(RecorteEntorno.Nombre)?.GetComponent<RecorteEntorno>()?.HacerSitio(arcos);
        yield return new WaitSeconds(1f);
        // Out of the inactive holder, each arch wakes up now, as one made at this moment would.
        foreach (var arco in arcos) arco.Transform.SetParent(null);
        GameObject.Destroy(espera);
    }

    private GameObject ColocarArco(GameObject o, Transform espera)
    {
        var arco = GameObject.Instantiate(estructura_checkpoint, o.Transform.Position, o.Transform.Rotation, espera);
        if (!corregir_angulo_estructuras) return arco;
        var w = o.GetComponent<Waypoint>()!;
        float a = w.GetAnguloCurva();
        var e = arco.Transform.LocalEulerAngles;
        e.Y += w.GetDireccionCurva() == TipoCurva.izquierda ? a : -a;
        arco.Transform.LocalEulerAngles = e;
        return arco;
    }

    public void ExtraerWaypoints()
    {
        var t = waypoints.Transform;
        array_waypoints = new GameObject[t.ChildCount];
        for (int i = 0; i < array_waypoints.Length; i++) array_waypoints[i] = t.GetChild(i).GameObject;
    }

    /// <summary>Flags on the child indices 10, 16, 22, … below the count minus five.</summary>
    public void ColocarBanderas()
    {
        int c = 0;
        for (int i = 5; i < array_waypoints.Length - 5; i++)
        {
            if (c == 5)
            {
                var w = array_waypoints[i].Transform;
                GameObject.Instantiate(banderas_verticales, w.Position, w.Rotation);
            }
            c++;
            if (c == 6) c = 0;
        }
    }
}
