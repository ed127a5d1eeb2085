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

    /// <summary>Whether car i covers the player's car as the main camera sees it now.</summary>
    public bool TapaAlPlayer(int i)
    {
        var cam = Camera.Main;
        var player = array_coches[0];
        var coche = array_coches[i];
        if (cam == null || !player.ActiveInHierarchy || !coche.ActiveInHierarchy) return false;
        var pp = player.Transform.Position;
        var pc = coche.Transform.Position;
        if (Vector3.DistanceSquared(pp, pc) < distancia_solape * distancia_solape) return true;
        var sp = cam.WorldToScreenPoint(pp);
        var sc = cam.WorldToScreenPoint(pc);
        // Only a car nearer the camera than the player's can hide it.
        if (sc.Z <= cam.NearClip || sp.Z <= cam.NearClip || sc.Z >= sp.Z) return false;
        float f = Screen.Height * 0.5f / MathF.Tan(cam.FieldOfView * 0.5f * MathX.Deg2Rad);
        float alcance = f * radio_coche * (1f / sc.Z + 1f / sp.Z);
        float dx = sc.X - sp.X, dy = sc.Y - sp.Y;
        return dx * dx + dy * dy < alcance * alcance;
    }

    protected override void LateUpdate()
    {
        float paso = velocidad_fundido * Time.DeltaTime;
        for (int i = 1; i < array_coches.Length && i < array_materiales_coches.Length; i++)
        {
            var m = array_materiales_coches[i];
            float actual = m.Color.A;
            float objetivo = TapaAlPlayer(i) ? alfa_transparente : 1f;
            if (actual == objetivo) continue;
            float nuevo = actual < objetivo ? MathF.Min(objetivo, actual + paso) : MathF.Max(objetivo, actual - paso);
            m.Color = m.Color.WithAlpha(nuevo);
        }
    }
}
