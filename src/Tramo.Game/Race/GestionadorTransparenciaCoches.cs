using System.Numerics;
using Tramo.Engine;
using Tramo.Game.Gui;

namespace Tramo.Game.Race;

/// <summary>
/// Keeps the player's car in sight. Cars drive through one another, so a computer car often
/// sits over or inside the player's car on the screen: while it does, that car fades to
/// see-through (its own near side only), and comes back solid once it has moved off. Runs
/// after the camera has followed the car, so the test uses this frame's view.
/// </summary>
public sealed class GestionadorTransparenciaCoches : Component
{
    /// <summary>The cars, the player's first, and their body materials in the same order.</summary>
    public GameObject[] array_coches = [];
    public Material[] array_materiales_coches = [];
    /// <summary>The opacity of a car that covers the player's.</summary>
    public float alfa_transparente = 0.25f;
    /// <summary>Opacity change per second, both ways.</summary>
    public float velocidad_fundido = 4f;
    /// <summary>Half the length of a car, in metres: the size of its disc on the screen.</summary>
    public float radio_coche = 2.2f;
    /// <summary>A computer car this close to the player's (metres) is faded whatever the view.</summary>
    public float distancia_solape = 4.5f;

    public override int ExecutionOrder => OrdenEjecucion.Seguidores;

    /// <summary>What every car is compared with in one frame: the camera and the player's car as it sees it.</summary>
    private readonly struct Vista
    {
        public readonly Camera cam;
        public readonly Vector3 pp, sp;
        public readonly float f;

        private Vista(Camera cam, Vector3 pp)
        {
            this.cam = cam;
            this.pp = pp;
            sp = cam.WorldToScreenPoint(pp);
            f = Screen.Height * 0.5f / MathF.Tan(cam.FieldOfView * 0.5f * MathX.Deg2Rad);
        }

        public static Vista? Ahora(GameObject player)
        {
            var cam = Camera.Main;
            if (cam == null || !player.ActiveInHierarchy) return null;
            return new Vista(cam, player.Transform.Position);
        }
    }

    private bool Tapa(in Vista v, GameObject coche)
    {
        if (!coche.ActiveInHierarchy) return false;
        var pc = coche.Transform.Position;
        if (Vector3.DistanceSquared(v.pp, pc) < distancia_solape * distancia_solape) return true;
        var sp = v.sp;
        var sc = v.cam.WorldToScreenPoint(pc);
        // Only a car nearer the camera than the player's can hide it.
        if (sc.Z <= v.cam.NearClip || sp.Z <= v.cam.NearClip || sc.Z >= sp.Z) return false;
        float alcance = v.f * radio_coche * (1f / sc.Z + 1f / sp.Z);
        float dx = sc.X - sp.X, dy = sc.Y - sp.Y;
        return dx * dx + dy * dy < alcance * alcance;
    }

    protected override void LateUpdate()
    {
        float paso = velocidad_fundido * Time.DeltaTime;
        // The camera and the player's car are looked at once a frame, not once per car.
        var vista = array_coches.Length > 0 ? Vista.Ahora(array_coches[0]) : null;
        for (int i = 1; i < array_coches.Length && i < array_materiales_coches.Length; i++)
        {
            var m = array_materiales_coches[i];
            float actual = m.Color.A;
            float objetivo = vista is { } v && Tapa(v, array_coches[i]) ? alfa_transparente : 1f;
            if (actual == objetivo) continue;
            float nuevo = actual < objetivo ? MathF.Min(objetivo, actual + paso) : MathF.Max(objetivo, actual - paso);
            m.Color = m.Color.WithAlpha(nuevo);
        }
    }
}
