using System.Numerics;
using Tramo.Engine;
using Tramo.Game.State;

namespace Tramo.Game.Race;

/// <summary>
/// A node of the stage route: its successor, the distance to it, the turn at this node and
/// whether it is a checkpoint or the stage end. Each node looks at its successor when created.
/// </summary>
public sealed class Waypoint : Component
{
    public Waypoint? next;
    public float angulo_curva;
    public TipoCurva direccion_curva = TipoCurva.derecha;
    public float distancia_a_next;
    public bool punto_de_control;
    public bool final_etapa;

    public float GetDistanciaNext() => distancia_a_next;
    public bool GetEsPuntoDeControl() => punto_de_control;
    public float GetAnguloCurva() => angulo_curva;
    public TipoCurva GetDireccionCurva() => direccion_curva;
    public Waypoint? GetNext() => next;
    public bool GetFinalEtapa() => final_etapa;
    public void SetNext(Waypoint? w) => next = w;
    public void SetAnguloCurva(float a) => angulo_curva = a;
    public void SetDireccionCurva(TipoCurva d) => direccion_curva = d;

    protected override void Awake()
    {
        if (punto_de_control) GameObject.Tag = "PuntoControl";
        else if (final_etapa) GameObject.Tag = "FinalEtapa";
        if (next == null) Log.Info("Este waypoint no esta conectado a ningun waypoint! (" + Name + ")");
        distancia_a_next = next == null ? 0f : Vector3.Distance(Transform.Position, next.Transform.Position);
        AlinearWaypoint();
    }

    protected override void Start() => EstablecerAnguloCurvaWaypointNext();

    /// <summary>The successor, for a car that has reached this node.</summary>
    public Waypoint? ActivarSiguienteWaypoint() => next;

    public void AlinearWaypoint()
    {
        if (next != null) Transform.LookAt(next.Transform.Position);
    }

    /// <summary>Editor drawing: a green line to the successor; a checkpoint gets its marker if it has none.</summary>
    public void DibujarGizmos(GizmosRuta g)
    {
        if (next != null) g.Linea(Transform.Position, next.Transform.Position, GizmosRuta.ColorLinea);
        if (punto_de_control && GetComponent<IndicadorCheckPoint>() == null) GameObject.AddComponent(new IndicadorCheckPoint());
    }

    /// <summary>Editor drawing of the selected waypoint: a red line to the successor.</summary>
    public void DibujarGizmosSeleccionado(GizmosRuta g)
    {
        if (next != null) g.Linea(Transform.Position, next.Transform.Position, GizmosRuta.ColorSeleccion);
    }

    public void EstablecerAnguloCurvaWaypointNext()
    {
        if (next == null) return;
        float a = MathX.Angle(Transform.Forward, next.Transform.Forward);
        next.SetAnguloCurva(a == 180f ? 0f : a);
        if (next.next != null)
        {
            var local = Transform.InverseTransformPoint(next.next.Transform.Position);
            next.SetDireccionCurva(local.X <= 0f ? TipoCurva.izquierda : TipoCurva.derecha);
        }
    }
}

/// <summary>An editor marker over a checkpoint: its icon at height 10 above it; it has no effect in a race.</summary>
public sealed class IndicadorCheckPoint : Component
{
    public const float AlturaIcono = 10f;

    public void DibujarGizmos(GizmosRuta g) => g.Icono(new Vector3(Transform.Position.X, AlturaIcono, Transform.Position.Z));
}

/// <summary>Removes the marker sphere the waypoint template carries, so it is not seen in a race.</summary>
public sealed class EliminarEsferaWaypoint : Component
{
    protected override void Start()
    {
        var s = Transform.Find("Sphere");
        if (s != null) GameObject.Destroy(s.GameObject);
    }
}
