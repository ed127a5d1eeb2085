using Tramo.Engine;
using Tramo.Game.Gui;

namespace Tramo.Game.Race;

/// <summary>
/// The camera button: each touch that begins on it moves to the next of three views; a view's
/// value becomes both the follow height and the follow distance.
/// </summary>
public sealed class ControlCamara : Component
{
    public GuiTexture boton_cambio_camara = null!;
    public bool boton_cambio_camara_pulsado;
    public int estado_camara;
    public SmoothFollow script_camara = null!;
    public float distancia_cam_0, distancia_cam_1, distancia_cam_2;

    protected override void Awake() => script_camara = GameObject.Find("ContenedorCamara")!.GetComponent<SmoothFollow>()!;

    protected override void Start() => estado_camara = 0;

    protected override void Update()
    {
        for (int i = 0; i < Input.TouchCount; i++)
        {
            var t = Input.GetTouch(i);
            if (t.Phase == TouchPhase.Began && boton_cambio_camara.HitTest(t.Position) && ElementoPantalla.Mostrado(boton_cambio_camara))
                boton_cambio_camara_pulsado = true;
        }
        if (!boton_cambio_camara_pulsado) return;
        boton_cambio_camara_pulsado = false;
        CambiarSiguienteVistaCamara();
    }

    public void CambiarSiguienteVistaCamara()
    {
        estado_camara++;
        if (estado_camara >= 3) estado_camara = 0;
        float v = estado_camara switch { 0 => distancia_cam_0, 1 => distancia_cam_1, _ => distancia_cam_2 };
        script_camara.SetAltura(v);
        script_camara.SetDistancia(v);
    }
}

/// <summary>Keeps its object at the point (1, 1, 1) of another object's frame (the player's car), every frame.</summary>
public sealed class SiguePlayer : Component
{
    public GameObject player = null!;

    protected override void Update() => Transform.Position = player.Transform.TransformPoint(new System.Numerics.Vector3(1, 1, 1));
}
