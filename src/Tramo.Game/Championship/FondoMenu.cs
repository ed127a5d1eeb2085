using System.Numerics;
using Tramo.Engine;
using Tramo.Game.State;

namespace Tramo.Game.Championship;

/// <summary>A car of the menus' backdrop, driving a closed loop of waypoints for ever.</summary>
public sealed class CocheMenu : Component
{
    public float velocidad = 12f;
    public float velocidad_rotacion = 2f;
    public WaypointMenu? waypoint_activo;
    public float distancia_a_waypoint;
    public float distancia_minima_punto = 10f;

    protected override void Update()
    {
        var w = waypoint_activo;
        if (!w.IsAlive()) return;
        var objetivo = w.Transform.Position;
        distancia_a_waypoint = Vector3.Distance(Transform.Position, objetivo);
        MoverseHacia(objetivo);
        if (distancia_a_waypoint < distancia_minima_punto)
            waypoint_activo = w.ActivarSiguienteWaypoint() ?? w;
    }

    /// <summary>Turns towards a point, staying level, and moves forward for one frame.</summary>
    public void MoverseHacia(Vector3 posicion)
    {
        var d = posicion - Transform.Position;
        if (d != Vector3.Zero)
        {
            Transform.Rotation = MathX.Slerp(Transform.Rotation, MathX.LookRotation(d), velocidad_rotacion * Time.DeltaTime);
            Transform.EulerAngles = new Vector3(0f, Transform.EulerAngles.Y, 0f);
        }
        Transform.Position += Transform.Forward * (velocidad * Time.DeltaTime);
    }
}

/// <summary>One point of a backdrop car's loop.</summary>
public sealed class WaypointMenu : Component
{
    public WaypointMenu? next;

    private bool avisado;

    public WaypointMenu? ActivarSiguienteWaypoint()
    {
        if (next == null && !avisado)
        {
            avisado = true;
            Log.Warning("Este waypoint no esta conectado a ningun waypoint!");
        }
        return next;
    }
}

/// <summary>Per-scene changes to the backdrop: the standings show it without its first two cars.</summary>
public sealed class GestionadorEscenarioMenu : Component
{
    public GameObject[] coches = [];

    protected override void Awake()
    {
        if (World.Current?.CurrentSceneName != "EscenaClasificacion") return;
        // A list shorter than two hides what there is.
        for (int i = 0; i < 2 && i < coches.Length; i++) coches[i]?.SetActive(false);
    }
}

/// <summary>Carries the menu camera's pose from one menu scene to the next.</summary>
public sealed class MantenerRotacionPosicionEntreEscenas : Component
{
    protected override void Start()
    {
        Transform.Rotation = VariablesGlobales.rotacion_camara_menus;
        Transform.Position = VariablesGlobales.posicion_camara_menus;
    }

    protected override void LateUpdate()
    {
        VariablesGlobales.rotacion_camara_menus = Transform.Rotation;
        VariablesGlobales.posicion_camara_menus = Transform.Position;
    }
}

/// <summary>
/// The menu music: one object, kept across scene loads, playing a loop that is muted while the
/// career state says the menu music should not sound (during a race).
/// </summary>
public sealed class MusicaFondo : Component
{
    public const string EtiquetaMusica = "ObjetoMusicaFondo";

    public AudioClip? sound_clip;
    public AudioSource? sound_source;

    protected override void Awake()
    {
        GameObject.DontDestroyOnLoad(GameObject);
        if (GameObject.CountWithTag(EtiquetaMusica) >= 2)
        {
            // The one kept from an earlier scene plays on; this copy goes.
            GameObject.Destroy(GameObject);
            return;
        }
        sound_source ??= GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
    }

    protected override void Start()
    {
        var s = sound_source!;
        s.Volume = 0.5f;
        s.Clip = sound_clip;
        s.Loop = true;
        s.Pitch = 0.8f;
        if (!s.IsPlaying) s.Play();
    }

    protected override void Update() => sound_source!.Mute = !VariablesGlobales.reproducir_musica_menus;
}

/// <summary>The menu camera's own slow turn, so the backdrop drifts behind the menus.</summary>
public sealed class GiroCamaraMenu : Component
{
    /// <summary>Degrees per second about the vertical axis.</summary>
    public float velocidad_giro = 3f;

    protected override void Update() => Transform.Rotate(0f, velocidad_giro * Time.DeltaTime, 0f);
}
