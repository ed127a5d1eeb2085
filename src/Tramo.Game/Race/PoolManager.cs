using Tramo.Engine;

namespace Tramo.Game.Race;

/// <summary>
/// Eight ready copies of one particle effect kept at a home point, so an effect can be shown
/// anywhere without creating objects during the race. Each copy goes home after its lifetime.
/// </summary>
public sealed class PoolManager : Component
{
    public const int Copias = 8;

    public Template plantilla_particulas_0 = null!;
    public GameObject punto_instanciacion_particulas_0 = null!;
    public GameObject[] array_particulas_0 = [];

    protected override void Awake() => InstanciarParticulas_0_Pool();

    public void InstanciarParticulas_0_Pool()
    {
        array_particulas_0 = new GameObject[Copias];
        var casa = punto_instanciacion_particulas_0.Transform;
        for (int i = 0; i < Copias; i++)
        {
            var copia = GameObject.Instantiate(plantilla_particulas_0, casa.Position, casa.Rotation);
            copia.Transform.SetParent(casa);
            copia.GetComponent<Reset>()!.EstablecerPuntoReset(punto_instanciacion_particulas_0);
            copia.SetActive(false);
            array_particulas_0[i] = copia;
        }
    }

    /// <summary>Shows the first idle copy at <paramref name="punto"/>; none when all eight are in use.</summary>
    public GameObject? ActivarParticulas_0(GameObject punto)
    {
        foreach (var copia in array_particulas_0)
        {
            if (copia.ActiveSelf) continue;
            copia.GetComponent<Reset>()!.RestaurarTiempoDesactivar();
            copia.Transform.SetParent(punto.Transform);
            copia.Transform.Position = punto.Transform.Position;
            copia.Transform.Rotation = punto.Transform.Rotation;
            copia.SetActive(true);
            return copia;
        }
        return null;
    }
}

/// <summary>Sends a pooled effect copy home once its lifetime (scaled time) has passed.</summary>
public sealed class Reset : Component
{
    public GameObject punto_reset = null!;
    public float tiempo_de_vida = 1f;
    public float tiempo_desactivar;

    public void EstablecerPuntoReset(GameObject p) => punto_reset = p;

    public void RestaurarTiempoDesactivar() => tiempo_desactivar = Time.GameTime + tiempo_de_vida;

    protected override void Start() => tiempo_desactivar = Time.GameTime + tiempo_de_vida;

    protected override void Update()
    {
        if (Time.GameTime > tiempo_desactivar) Resetear();
    }

    public void Resetear()
    {
        Transform.Position = punto_reset.Transform.Position;
        Transform.SetParent(punto_reset.Transform);
        Transform.LocalEulerAngles = System.Numerics.Vector3.Zero;
        GameObject.SetActive(false);
    }
}
