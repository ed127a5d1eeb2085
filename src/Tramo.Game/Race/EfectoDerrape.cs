using System.Collections;
using Tramo.Engine;
using Tramo.Game.State;

namespace Tramo.Game.Race;

/// <summary>
/// A car's skid: the body turns into sharp bends, a brake squeal plays in cycles and, on
/// asphalt, tyre smoke shows while the squeal is heard. A car without a squeal neither squeals
/// nor smokes. The squeal's cycle is kept on two clocks of scaled time, checked after the
/// frame's updates (where a waiting routine would resume), so a skid allocates nothing.
/// </summary>
public sealed class EfectoDerrape : Component
{
    public Coche script_coche = null!;
    public GameObject mesh_coche = null!;
    public float velocidad_derrape = 4f;
    public float velocidad_enderezar = 3f;
    public float angulo_maximo_derrape = 15f;
    public AudioSource? sonido_frenada;
    public GameObject? particulas_derrape;
    public bool efecto_particulas;
    public bool activar_sonido_frenada = true;

    private bool esPlayer;
    private TipoTerreno terreno;
    // When the squeal is heard and when it stops again (scaled time); NaN while not waiting.
    private float oirFrenadaEn = float.NaN, callarFrenadaEn = float.NaN;

    protected override void Start()
    {
        esPlayer = GameObject.CompareTag("Player");
        terreno = VariablesGlobales.GetTerrenoEtapa();
        if (sonido_frenada != null)
        {
            sonido_frenada.Play();
            sonido_frenada.Mute = true;
        }
        // The squeal starts muted, so the player's smoke is armed from the start on asphalt.
        if (esPlayer && terreno == TipoTerreno.asfalto) efecto_particulas = true;
    }

    protected override void Update()
    {
        var w = script_coche.GetWaypointActivo();
        float angulo = w.GetAnguloCurva();
        bool derrapa = script_coche.GetDerrapar() && angulo > 20f && !w.GetFinalEtapa();
        var cuerpo = mesh_coche.Transform;
        if (derrapa)
        {
            float giro = w.GetDireccionCurva() == TipoCurva.derecha ? angulo_maximo_derrape : -angulo_maximo_derrape;
            var deseada = Transform.Rotation * MathX.AngleAxis(giro, System.Numerics.Vector3.UnitY);
            cuerpo.Rotation = MathX.Nlerp(cuerpo.Rotation, deseada, velocidad_derrape * Time.DeltaTime);
            if (sonido_frenada != null && angulo > 35f)
            {
                if (activar_sonido_frenada)
                {
                    // ActivarNuevoSonidoFrenada(0.5) and DesactivarNuevoSonidoFrenada(1.5), on the clocks.
                    oirFrenadaEn = Time.GameTime + 0.5f;
                    activar_sonido_frenada = false;
                    callarFrenadaEn = Time.GameTime + 1.5f;
                }
                if (terreno == TipoTerreno.asfalto && efecto_particulas) ActivarParticulasDerrape();
            }
        }
        else cuerpo.Rotation = MathX.Nlerp(cuerpo.Rotation, Transform.Rotation, velocidad_enderezar * Time.DeltaTime);

        if (esPlayer && terreno == TipoTerreno.asfalto && (sonido_frenada == null || sonido_frenada.Mute)) DesactivarParticulasDerrape();
    }

    protected override void LateUpdate()
    {
        float t = Time.GameTime;
        if (t >= oirFrenadaEn)
        {
            oirFrenadaEn = float.NaN;
            if (sonido_frenada != null) sonido_frenada.Mute = false;
        }
        if (t >= callarFrenadaEn)
        {
            callarFrenadaEn = float.NaN;
            if (sonido_frenada != null) sonido_frenada.Mute = true;
            activar_sonido_frenada = true;
        }
    }

    protected override void OnDisable()
    {
        // A deactivated car's waits end with it, as its routines would.
        oirFrenadaEn = callarFrenadaEn = float.NaN;
    }

    public void ActivarParticulasDerrape()
    {
        particulas_derrape?.SetActive(true);
        efecto_particulas = false;
    }

    public void DesactivarParticulasDerrape()
    {
        particulas_derrape?.SetActive(false);
        efecto_particulas = true;
    }

    public IEnumerator ActivarNuevoSonidoFrenada(float t)
    {
        yield return new WaitSeconds(t);
        if (sonido_frenada != null) sonido_frenada.Mute = false;
    }

    public IEnumerator DesactivarNuevoSonidoFrenada(float t)
    {
        activar_sonido_frenada = false;
        yield return new WaitSeconds(t);
        if (sonido_frenada != null) sonido_frenada.Mute = true;
        activar_sonido_frenada = true;
    }
}

/// <summary>The dust trail on gravel and snow: shown while the car runs at 10 m/s or more outside the pits.</summary>
public sealed class EfectoEstelaTierra : Component
{
    public Coche script_coche = null!;
    public GameObject particulas = null!;

    protected override void Start()
    {
        if (VariablesGlobales.GetTerrenoEtapa() != TipoTerreno.asfalto) return;
        particulas.SetActive(false);
        Enabled = false;
    }

    protected override void Update()
    {
        bool visible = !script_coche.GetEnParada() && script_coche.GetVelocidad() >= 10f;
        if (particulas.ActiveSelf != visible) particulas.SetActive(visible);
    }
}

/// <summary>The body's gentle sway from side to side while the car races.</summary>
public sealed class EfectosCoche : Component
{
    public Coche script_coche = null!;
    public GameObject carroceria = null!;
    public float rango = 0.03f;
    public float velocidad_desplazamiento;
    public bool derecha, izquierda;
    public GestionadorSalida script_gestionar_salida = null!;

    protected override void Start()
    {
        script_gestionar_salida = GameObject.Find("GameLogic")!.GetComponent<GestionadorSalida>()!;
        if (Rng.Range(0, 2) == 1) izquierda = true;
        else derecha = true;
        velocidad_desplazamiento = Rng.Range(0.2f, 0.5f);
    }

    protected override void Update()
    {
        if (!script_gestionar_salida.GetSalidaPermitida() || script_coche.GetEnParada()) return;
        var t = carroceria.Transform;
        if (t.LocalPosition.X < -rango)
        {
            derecha = true; izquierda = false;
            velocidad_desplazamiento = Rng.Range(0.2f, 0.5f);
        }
        if (t.LocalPosition.X > rango)
        {
            derecha = false; izquierda = true;
            velocidad_desplazamiento = Rng.Range(0.2f, 0.5f);
        }
        var p = t.LocalPosition;
        if (derecha) t.LocalPosition = p with { X = p.X + velocidad_desplazamiento * Time.DeltaTime };
        else if (izquierda) t.LocalPosition = p with { X = p.X - velocidad_desplazamiento * Time.DeltaTime };
    }
}
