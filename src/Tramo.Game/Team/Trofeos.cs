using Tramo.Engine;
using Tramo.Game.State;

namespace Tramo.Game.Team;

/// <summary>The trophies screen: one trophy on the shelf for every championship won.</summary>
public sealed class GestionadorTrofeosConseguidos : Component
{
    /// <summary>Trophy i stands for the (i+1)-th title.</summary>
    public GameObject[] array_trofeos = [];

    protected override void Awake()
    {
        for (int i = 0; i < array_trofeos.Length; i++) array_trofeos[i].SetActive(false);
    }

    protected override void Start()
    {
        int n = VariablesGlobales.GetCampeonatosGanados();
        for (int i = 0; i < array_trofeos.Length && i < n; i++) array_trofeos[i].SetActive(true);
    }
}

/// <summary>
/// The championship summary's trophy: when the championship was won, the trophy of this title
/// (the 16th for every title from the 16th on) with the celebration; otherwise no celebration.
/// </summary>
public sealed class GestionadorTrofeosCampeonatoGanado : Component
{
    public GameObject[] array_trofeos = [];
    public GameObject particulas = null!;

    protected override void Start()
    {
        if (!VariablesGlobales.campeonato_ganado)
        {
            particulas.SetActive(false);
            return;
        }
        int n = VariablesGlobales.GetCampeonatosGanados();
        if (n <= 0 || array_trofeos.Length == 0) return;
        array_trofeos[Math.Min(n, Math.Min(16, array_trofeos.Length)) - 1].SetActive(true);
    }
}

/// <summary>Keeps its object a fixed distance straight ahead of the main camera, facing the same way.</summary>
public sealed class PosicionadorPuntoTrofeo : Component
{
    public float distancia = 5f;

    protected override void Update()
    {
        var camara = Camera.Main;
        if (camara == null) return;
        var t = camara.Transform;
        Transform.Position = t.TransformPoint(new System.Numerics.Vector3(0f, 0f, distancia));
        Transform.Rotation = t.Rotation;
    }
}
